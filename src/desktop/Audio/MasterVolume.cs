namespace GaleBlade.Desktop;

/// <summary>The volume the player chose (0 to 100, from the settings or <c>--volume</c>) and whether it is muted.</summary>
public sealed class MasterVolume(int level, bool muted = false)
{
    public const int Max = 100;

    public int Level { get; set; } = level;

    public bool Muted { get; set; } = muted;

    /// <summary>What the mixer multiplies every sound by, 0..1.</summary>
    public float Gain => Muted ? 0f : Level / (float)Max;
}
