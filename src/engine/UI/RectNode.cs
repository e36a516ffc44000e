using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// The rectangle of an interface object, laid out in reference pixels of its canvas inside its
/// parent's rectangle (the nearest ancestor with a <see cref="RectNode"/>, else the whole canvas).
/// Layout runs y up, as an editor lays it out: anchor (0, 0) is the parent's bottom-left corner.
/// </summary>
/// <remarks>
/// The anchors mark a region of the parent (equal anchors: a point). The rectangle is that region
/// grown by <see cref="SizeDelta"/>, with its <see cref="Pivot"/> placed <see cref="AnchoredPosition"/>
/// away from the same relative point of the region. The node's own position plays no part.
/// </remarks>
public sealed class RectNode : Component
{
    [field: EditorSet] public Vector2 AnchorMin { get; set; } = new(0.5f);
    [field: EditorSet] public Vector2 AnchorMax { get; set; } = new(0.5f);

    /// <summary>The point of the rectangle that sits at its anchored position, relative to its size.</summary>
    [field: EditorSet] public Vector2 Pivot { get; set; } = new(0.5f);

    [field: EditorSet] public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size added to the anchored region; with equal anchors, the size itself.</summary>
    [field: EditorSet] public Vector2 SizeDelta { get; set; } = new(100f);

    /// <summary>Sets both anchors.</summary>
    public void Anchor(Vector2 at) => (AnchorMin, AnchorMax) = (at, at);

    /// <summary>Anchors to the parent's whole rectangle with no margin.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>The rectangle on the engine's current screen.</summary>
    public ScreenRect ScreenRect => ScreenRectOf(SceneObject, GameEngine.Current.Interface.ScreenSize);

    public ScreenRect GetScreenRect(Vector2 screenSize) => ScreenRectOf(SceneObject, screenSize);

    /// <summary>The rectangle that an object covers: its own, or its nearest laid-out ancestor's.</summary>
    internal static ScreenRect ScreenRectOf(SceneObject obj, Vector2 screenSize)
    {
        var scale = ScaleAt(obj, screenSize);
        LayoutOf(obj, screenSize, scale, out var min, out var size);
        return new ScreenRect(min.X * scale, screenSize.Y - (min.Y + size.Y) * scale, size.X * scale, size.Y * scale);
    }

    /// <summary>Screen pixels per reference pixel for an object (1 outside every canvas).</summary>
    internal static float ScaleAt(SceneObject obj, Vector2 screenSize) =>
        obj.GetComponentInParent<Canvas>()?.ScaleFactor(screenSize) ?? 1f;

    static void LayoutOf(SceneObject obj, Vector2 screenSize, float scale, out Vector2 min, out Vector2 size)
    {
        for (var node = obj.Node; node is not null; node = node.Parent)
        {
            var owner = node.SceneObject;
            if (owner.GetComponent<Canvas>() is not null) break;
            if (owner.GetComponent<RectNode>() is { } rect)
            {
                rect.Layout(screenSize, scale, out min, out size);
                return;
            }
        }
        min = Vector2.Zero;
        size = CanvasSize(screenSize, scale);
    }

    static Vector2 CanvasSize(Vector2 screenSize, float scale) => scale > 0f ? screenSize / scale : Vector2.Zero;

    void Layout(Vector2 screenSize, float scale, out Vector2 min, out Vector2 size)
    {
        var parentMin = Vector2.Zero;
        var parentSize = CanvasSize(screenSize, scale);
        if (Node.Parent is { } parent) LayoutOf(parent.SceneObject, screenSize, scale, out parentMin, out parentSize);

        var regionMin = parentMin + parentSize * AnchorMin;
        var regionMax = parentMin + parentSize * AnchorMax;
        size = regionMax - regionMin + SizeDelta;
        var pivotAt = Vector2.Lerp(regionMin, regionMax, Pivot) + AnchoredPosition;
        min = pivotAt - size * Pivot;
    }
}
