using GaleBlade.Game;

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

    [Theory]
    [InlineData(AutoplayKind.Expert)]
    [InlineData(AutoplayKind.Novice)]
    public void TwoAutoplayRunsWithOneSeedEndTheSame(AutoplayKind kind)
    {
        (string Line, Vector3 Hero, Vector2 Press, Vector2 Deflection) Play()
        {
            var summary = HeadlessRunner.Run(400, seed: 21, log: (_, _) => { }, autoplay: kind);
            var input = InputCtrl.instance;
            return (summary.Game!.ToString(), GameCtrl.instance.playerSelf.Node.Position, input.fingerMove.BasePosition, input.v2);
        }

        var first = Play();
        var second = Play();

        Assert.Equal(first, second);
        Assert.NotEqual(Vector2.Zero, first.Press);
    }

    [Fact]
    public void TwoProgramsPlayingOneSeedEndTheSame()
    {
        // Apart, not in one process: what a process draws at random for itself (hashing, the physics' own
        // orders) must not reach the game. Two minutes of play: the hero clears squads that have slept, out of
        // the camera's sight, since their level began, and goes on through the portal into the next level.
        string Play()
        {
            var run = GameProcess.Run(["--headless", "--autoplay", "--frames", "7200", "--seed", "5"]);
            Assert.True(run.ExitCode == 0, run.Describe());
            return run.Output.Split('\n').Single(line => line.StartsWith("game ", StringComparison.Ordinal));
        }

        Assert.Equal(Play(), Play());
    }
}
