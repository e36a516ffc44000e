using JitterBody = Jitter2.Dynamics.RigidBody;

namespace GaleBlade.Bench;

/// <summary>A fighter of the bare crowd: its body and layer, how the game spawned it, and how far its chase has come.</summary>
public sealed class BareFighter(JitterBody body, BareTag tag, FighterStart start)
{
    public JitterBody Body { get; } = body;
    public BareTag Tag { get; } = tag;
    public FighterStart Start { get; } = start;

    /// <summary>It has seen the hero and chases it from anywhere, as the game's enemies do.</summary>
    public bool Noticed { get; set; }

    public bool Removed { get; set; }
}
