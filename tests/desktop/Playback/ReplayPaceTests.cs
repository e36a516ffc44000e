namespace GaleBlade.Desktop.Tests.Playback;

public class ReplayPaceTests
{
    const float Frame = 1f / 60f;

    /// <summary>Frames of <see cref="Frame"/> each played in one second of real time, drawn at 60 pictures a second.</summary>
    static int FramesInASecond(ReplayPace pace)
    {
        var played = 0;
        for (var picture = 0; picture < 60; picture++)
        {
            pace.Pass(Frame);
            while (pace.TakeFrame(Frame)) played++;
        }
        return played;
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(-2, 15)]
    [InlineData(-9, 15)]
    [InlineData(1, 120)]
    [InlineData(3, 480)]
    [InlineData(9, 480)]
    public void ItPlaysTheRecordedPaceTimesTheSpeedFromAQuarterToEightfold(int speedSteps, int frames)
    {
        var pace = new ReplayPace();
        pace.ChangeSpeed(speedSteps);

        // Float time: a frame either way at the end of the second.
        Assert.InRange(FramesInASecond(pace), frames - 1, frames + 1);
    }

    [Fact]
    public void PausedItPlaysOnlyTheFramesSteppedAndResumesAtItsPace()
    {
        var pace = new ReplayPace();
        pace.TogglePause();
        Assert.Equal(0, FramesInASecond(pace));

        pace.Step();
        pace.Step();
        Assert.Equal(2, FramesInASecond(pace));

        pace.TogglePause();
        pace.Step();
        Assert.InRange(FramesInASecond(pace), 59, 61);
    }

    [Fact]
    public void AStalledWindowDoesNotRushAndALongRecordedFrameStillPlays()
    {
        var pace = new ReplayPace();
        pace.Pass(5f);
        var caughtUp = 0;
        while (pace.TakeFrame(Frame)) caughtUp++;
        Assert.InRange(caughtUp, 1, 16);

        // The first frame of a window run waits for the level to load.
        pace.Pass(0.3f);
        Assert.True(pace.TakeFrame(2f));
    }
}
