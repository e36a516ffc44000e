namespace GaleBlade.Engine;

/// <summary>The real times at which one cue last sounded: a ring as long as the number allowed per window.</summary>
sealed class CueWindow(int capacity)
{
    readonly float[] times = new float[capacity];
    int count;
    int oldest;

    /// <summary>Takes a place for a sound at <paramref name="now"/>, unless the window before it is already full.</summary>
    public bool TryTake(float now, float window)
    {
        if (count < times.Length)
        {
            times[(oldest + count++) % times.Length] = now;
            return true;
        }
        if (now - times[oldest] < window) return false;
        times[oldest] = now;
        oldest = (oldest + 1) % times.Length;
        return true;
    }
}
