namespace GaleBlade.Engine;

/// <summary>
/// What mesh and skinned renderers share. A renderer is in the draw lists of <see cref="RenderWorld"/>
/// while its object is active in the hierarchy; <see cref="Visible"/> hides it without taking it out.
/// </summary>
public abstract class Renderer : Component
{
    [EditorSet] Material? material;
    [EditorSet] bool visible = true;
    [EditorSet] bool castsBlobShadow;

    public Material? Material
    {
        get => material;
        set => material = value;
    }

    public bool Visible
    {
        get => visible;
        set => visible = value;
    }

    /// <summary>A soft dark disc is drawn on the ground under the object.</summary>
    public bool CastsBlobShadow
    {
        get => castsBlobShadow;
        set => castsBlobShadow = value;
    }

    /// <summary>The object's layer, which cameras and passes filter by.</summary>
    public int Layer => SceneObject.Layer;
}
