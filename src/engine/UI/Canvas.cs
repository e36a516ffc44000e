using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// The root of a piece of interface. It covers the whole screen; its descendants are laid out in
/// reference pixels (see <see cref="RectNode"/>) and drawn in hierarchy order, later on top.
/// Canvases draw by <see cref="SortOrder"/>, then in the order they became active.
/// </summary>
public sealed class Canvas : Component
{
    [EditorSet] Vector2 referenceResolution = new(1280f, 720f);
    [EditorSet] float matchWidthOrHeight;
    [EditorSet] int sortOrder;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The reference resolution must be positive.");
            referenceResolution = value;
        }
    }

    [field: EditorSet] public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.MatchWidthOrHeight;

    /// <summary>0 scales with the width, 1 with the height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Mathx.Clamp01(value);
    }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            GameEngine.Current.Interface.CanvasOrderChanged();
        }
    }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor(Vector2 screenSize)
    {
        var byWidth = screenSize.X / referenceResolution.X;
        var byHeight = screenSize.Y / referenceResolution.Y;
        return ScaleMode switch
        {
            CanvasScaleMode.ConstantPixelSize => 1f,
            // Blending in log space keeps a 2x-wide, 0.5x-high screen at scale 1 when matching halfway.
            CanvasScaleMode.MatchWidthOrHeight when byWidth > 0f && byHeight > 0f =>
                MathF.Pow(2f, Mathx.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), matchWidthOrHeight)),
            CanvasScaleMode.MatchWidthOrHeight => 0f,
            _ => MathF.Min(byWidth, byHeight),
        };
    }
}
