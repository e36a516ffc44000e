namespace GaleBlade.Engine;

/// <summary>
/// A pass of a camera that draws the mesh and skinned renderers on <see cref="LayerMask"/> that the
/// camera sees once more, with <see cref="OverrideMaterial"/> in place of their own (the charge glow), or only where
/// something else hides them (<see cref="HiddenOnly"/>: the hero's mark through walls and crowds). An asset, so every
/// effect that refers to the pass shares it and its material.
/// </summary>
public sealed class RenderPass : Asset
{
    public RenderPass(string name, int layerMask, Material? overrideMaterial = null)
    {
        Name = name;
        LayerMask = layerMask;
        OverrideMaterial = overrideMaterial;
    }

    public int LayerMask { get; set; }

    /// <summary>Nothing is drawn while this is null.</summary>
    public Material? OverrideMaterial { get; set; }

    /// <summary>Whether the cameras that list the pass draw it this frame.</summary>
    public bool Drawn { get; set; } = true;

    /// <summary>
    /// Draws the objects only where something else lies in front of them, over it, which keeps its place in depth.
    /// Where they hide parts of themselves they keep their own look, so put such a pass before passes that add to it.
    /// </summary>
    public bool HiddenOnly { get; set; }

    public bool Includes(int layer) => (LayerMask & (1 << layer)) != 0;
}
