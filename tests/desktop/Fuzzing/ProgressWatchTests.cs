using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.Fuzzing;

public class ProgressWatchTests
{
    const float Step = HeadlessRunner.FrameSeconds;

    /// <summary>
    /// Level0 played by the expert for a little over the watch's stretch. A pinned hero is put back at the start every
    /// frame, and the enemies, switched off, wait across the first bridge where it cannot reach them.
    /// </summary>
    static (string? Stall, float At) Play(bool pinned)
    {
        var engine = GameContent.CreateEngine(3);
        for (var i = 0; i < 10 && Scenes.GetSceneByName("level0") is null; i++) engine.Frame(Step);
        AutoPlayer.Join();
        var hero = GameCtrl.instance.playerSelf;
        var pin = hero.Node.Position;
        if (pinned)
        {
            engine.Frame(Step);
            foreach (var enemy in GameCtrl.instance.playerAIs) enemy.Enabled = false;
        }
        var watch = new ProgressWatch();
        var frames = (int)((ProgressWatch.StuckSeconds + 10f) / Step);
        for (var i = 0; i < frames; i++)
        {
            engine.Frame(Step);
            if (pinned) hero.Node.Position = pin;
            if (watch.Watch(Step) is { } stall) return (stall, i * Step);
        }
        return (null, frames * Step);
    }

    [Fact]
    public void AHeroPinnedWhereItCannotReachAnEnemyIsReportedStuckAfterTwoMinutesWithWhereItIsAndWhatItDoes()
    {
        var (stall, at) = Play(pinned: true);

        Assert.NotNull(stall);
        Assert.InRange(at, ProgressWatch.StuckSeconds, ProgressWatch.StuckSeconds + 5f);
        Assert.StartsWith("no progress for 120 s with ", stall);
        Assert.Contains("on level0: hero at (0.0, ", stall);
        Assert.Matches(@"state (idle|walk|attack), velocity \(.+\), nearest enemy \w+ \w+ at \(.+\), [0-9.]+ m off$", stall);
    }

    [Fact]
    public void TheExpertPlayingFreelyIsNeverReportedStuck()
    {
        var (stall, _) = Play(pinned: false);

        Assert.Null(stall);
    }
}
