using GaleBlade.Engine;

/// <summary>
/// A renderer of an occluder that is drawn see-through: it wears a translucent copy of its own material
/// until it is given that material back. The shared material itself is never touched.
/// </summary>
/// <remarks>The copy is kept for the next renderer with the same material, so fading the same arena again copies nothing.</remarks>
public sealed class SeeThroughRenderer
{
    Renderer? renderer;
    Material? original;
    Material? copy;
    Material? copiedFrom;

    public void Wear(Renderer worn)
    {
        renderer = worn;
        original = worn.Material!;
        if (copiedFrom != original)
        {
            copy = original.Copy();
            copy.Blend = MaterialBlendMode.AlphaBlend;
            copiedFrom = original;
        }
        worn.Material = copy;
    }

    public void SetOpacity(float opacity)
    {
        var color = original!.Color;
        copy!.Color = color.WithAlpha(color.A * opacity);
    }

    /// <summary>Leaves alone a renderer that is gone or has since been given another material; returns the renderer it wore.</summary>
    public Renderer GiveBack()
    {
        var given = renderer!;
        if (EngineObject.IsLive(given) && given.Material == copy) given.Material = original;
        renderer = null;
        original = null;
        return given;
    }
}
