/*
 * Turns the real length of each frame into scaled and unscaled deltas, running totals and a frame
 * count. Advance sets them all from one reading, so they agree until the next call. A new time
 * scale first shows in the deltas of the next Advance.
 */
namespace GaleBlade.Engine;

/// <summary>The engine's time counters, advanced once at the start of every frame.</summary>
public sealed class FrameClock
{
    /// <summary>A fixed step below this would make the physics spin when the time scale nears zero.</summary>
    public const float MinFixedDeltaTime = 0.0001f;

    float timeScale = 1f;
    float fixedDeltaTime;

    public FrameClock(float maxFrameTime, float fixedDeltaTime)
    {
        // The negated comparison also rejects NaN, which a plain test for zero or less would let
        // through.
        if (!(maxFrameTime > 0f)) throw new ArgumentOutOfRangeException(nameof(maxFrameTime));
        MaxFrameTime = maxFrameTime;
        FixedDeltaTime = fixedDeltaTime;
    }

    public float MaxFrameTime { get; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeSinceStart { get; private set; }
    public float RealTimeSinceStart { get; private set; }
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of at least 0.");
            timeScale = value;
        }
    }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (float.IsNaN(value) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be finite.");
            // Zero and negative steps are raised to the minimum rather than refused.
            fixedDeltaTime = MathF.Max(value, MinFixedDeltaTime);
        }
    }

    internal void Advance(float realDeltaSeconds)
    {
        // A NaN let in here would stay in the running totals for good.
        if (float.IsNaN(realDeltaSeconds) || realDeltaSeconds < 0f) realDeltaSeconds = 0f;
        // Both totals grow by the capped value: with a cap of 0.1, a stall of 3 seconds adds only
        // 0.1 to RealTimeSinceStart.
        UnscaledDeltaTime = MathF.Min(realDeltaSeconds, MaxFrameTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        TimeSinceStart += DeltaTime;
        RealTimeSinceStart += UnscaledDeltaTime;
        FrameCount++;
    }
}
