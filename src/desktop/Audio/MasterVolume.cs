namespace GaleBlade.Desktop;

/// <summary>The volume the player chose (0 to 100, from <c>--volume</c>) and whether M has muted it.</summary>
public sealed class MasterVolume(int level)
{
    public const int Max = 100;

    public int Level { get; } = level;

    public bool Muted { get; private set; }

    /// <summary>What the mixer multiplies every sound by, 0..1.</summary>
    public float Gain => Muted ? 0f : Level / (float)Max;

    public void ToggleMute() => Muted = !Muted;
}
