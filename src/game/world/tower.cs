using GaleBlade.Engine;

// The game's data names this component "tower"; the name stays as it is.
#pragma warning disable CS8981

/// <summary>A decoration that starts its looping clip; nothing else ever drives it.</summary>
public sealed class tower : Behaviour
{
    public ClipPlayer anim = null!;

    protected override void OnStart() => anim.Play();
}
