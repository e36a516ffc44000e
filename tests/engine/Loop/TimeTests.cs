/*
 * Advances the engine by known frame lengths and reads the static Time back, covering scaling, the
 * clamp on long frames and the limits on its settings.
 */
namespace GaleBlade.Engine.Tests.Loop;

public class TimeTests
{
    readonly GameEngine engine = TestWorld.Create();

    [Fact]
    public void ScaledAndRealClocksAdvanceByTheirOwnRules()
    {
        Time.TimeScale = 0.5f;
        engine.Frames(10, 0.1f);

        Assert.Equal(10, Time.FrameCount);
        Assert.Equal(0.05f, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        // Ten frames of 0.1 s make 1 s of real time, and half of that at scale 0.5.
        Assert.Equal(0.5f, Time.TimeSinceStart, 4);
        Assert.Equal(1f, Time.RealTimeSinceStart, 4);
    }

    [Fact]
    public void OneStalledFrameCountsForNoMoreThanTheClamp()
    {
        engine.Frame(5f);
        // The unscaled delta is clamped too: a 5 s frame counts as 1/3 s on both clocks.
        Assert.Equal(1f / 3f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(1f / 3f, Time.TimeSinceStart, 5);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ATimeScaleThatIsNotAFiniteNonNegativeNumberIsRefused(float scale) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = scale);

    [Fact]
    public void TheFixedStepIsClampedFromBelow()
    {
        Time.FixedDeltaTime = 0f;
        Assert.Equal(FrameClock.MinFixedDeltaTime, Time.FixedDeltaTime);
    }
}
