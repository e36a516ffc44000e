namespace GaleBlade.Engine;

/// <summary>
/// Shared content (meshes, materials, clips, controllers, data assets): cloning an object that
/// refers to an asset shares the asset instead of copying it.
/// </summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
