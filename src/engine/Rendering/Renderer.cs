namespace GaleBlade.Engine;

/// <summary>
/// What mesh and skinned renderers share. A renderer is in the draw lists of <see cref="RenderWorld"/>
/// while its object is active in the hierarchy; <see cref="Visible"/> hides it without taking it out.
/// </summary>
public abstract class Renderer : Component
{

    [field: EditorSet] public Material? Material { get; set; }

    [field: EditorSet] public bool Visible { get; set; } = true;

    /// <summary>A soft dark disc is drawn on the ground under the object.</summary>
    [field: EditorSet] public bool CastsBlobShadow { get; set; }

    /// <summary>
    /// The object is ground that blob shadows fall on: its top, as far as its bounds reach. A shadow is drawn only over
    /// such ground, on the highest top under the object that casts it.
    /// </summary>
    [field: EditorSet] public bool ReceivesBlobShadows { get; set; }

    /// <summary>The object's layer, which cameras and passes filter by.</summary>
    public int Layer => SceneObject.Layer;
}
