namespace GaleBlade.Engine;

/// <summary>
/// A pass of a camera that draws the mesh and skinned renderers on <see cref="LayerMask"/> that the
/// camera sees once more, with <see cref="OverrideMaterial"/> in place of their own (the charge glow). An asset, so every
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

    public bool Enabled { get; set; } = true;

    public bool Includes(int layer) => (LayerMask & (1 << layer)) != 0;
}
