namespace GaleBlade.Bench;

/// <summary>The tag of a body in the bare crowd's world: the game layer it stands on, which a dead enemy changes.</summary>
public sealed class BareTag(int layer)
{
    public int Layer { get; set; } = layer;
}
