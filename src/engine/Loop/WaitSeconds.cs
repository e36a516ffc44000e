namespace GaleBlade.Engine;

/// <summary>Yielded by a routine: resume after this many seconds of scaled time (frozen while the time scale is 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
