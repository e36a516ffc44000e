namespace GaleBlade.Desktop.Tests.Hosting;

public class HeadlessRunnerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(90)]
    [InlineData(600)]
    public void RunsTheFramesAskedForAtASixtiethOfASecondEach(int frames)
    {
        var summary = HeadlessRunner.Run(frames, seed: 11, log: (_, _) => { });

        Assert.Equal(frames, summary.Frames);
        // Scaled time: never ahead of the frames, and behind them only by the hit-stops of enemies' blows.
        Assert.InRange(summary.SimulatedSeconds, 0.8f * frames / 60f, frames / 60f + 1e-3f);
        Assert.True(summary.MeanMillisecondsPerFrame > 0);
        Assert.Equal(11, summary.Seed);
    }

    [Fact]
    public void EngineLogReachesTheGivenListener()
    {
        var lines = new List<(LogLevel, string)>();
        HeadlessRunner.Run(1, seed: 1, log: (level, message) => lines.Add((level, message)));

        Log.Warning("after the run");

        Assert.Contains((LogLevel.Warning, "after the run"), lines);
    }
}
