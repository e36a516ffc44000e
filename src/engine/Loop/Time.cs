/*
 * Gives static access to the current engine's clock. Nothing is stored here: each property looks
 * the clock up and reads or writes through to it.
 */
namespace GaleBlade.Engine;

/// <summary>The current engine's clock.</summary>
public static class Time
{
    static FrameClock Clock => GameEngine.Current.Clock;

    /// <summary>Scaled seconds of this frame.</summary>
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>Scaled seconds since the engine started.</summary>
    public static float TimeSinceStart => Clock.TimeSinceStart;
    /// <summary>
    /// Sums frame times already capped at MaxFrameTime, so it falls behind real time after a long
    /// stall.
    /// </summary>
    public static float RealTimeSinceStart => Clock.RealTimeSinceStart;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }
}
