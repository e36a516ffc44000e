using GaleBlade.Desktop;

namespace GaleBlade.Bench.Tests.Soak;

public sealed class SoakReplayTests : IDisposable
{
    const int Kills = 3;

    readonly string folder = Path.Combine(Path.GetTempPath(), "galeblade-soak-replays-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ASoakStoppedByACheckKeepsItsReplayAndTheReplayStopsAtTheSameFrameInTheSameState()
    {
        var atFault = new List<(int Frame, StateDigest State)>();
        var output = new StringWriter();

        var exit = SoakRun.Run(new SoakOptions(1, folder), output, TextWriter.Null, ForcedFault(atFault));

        Assert.Equal(1, exit);
        var replay = Assert.Single(Directory.GetFiles(folder));
        var frame = atFault[0].Frame;
        Assert.Equal($"{Path.GetFullPath(folder)}/soak-seed1-frame{frame}-{RunChecks.Extra}.replay", replay);
        Assert.Equal($"soak failed a check at sim minute 0.00: {Kills} kills; replay {replay}{Environment.NewLine}", output.ToString());
        var player = ReplayPlayer.Open(replay);
        Assert.Equal((SoakRun.Checks, frame), (player.Header.Checks, player.Frames));

        var played = HeadlessRunner.Replay(player, (_, _) => { }, extraCheck: ForcedFault(atFault));

        Assert.Null(played.Divergence);
        Assert.Equal(new RunFault(frame, RunChecks.Extra, $"{Kills} kills"), played.Fault);
        Assert.Equal(frame, atFault[1].Frame);
        Assert.Null(StateDigest.Compare(atFault[0].State, atFault[1].State));
    }

    /// <summary>A check of the test's own: the built-in player's third kill, with the frame and the state it came in.</summary>
    static Func<string?> ForcedFault(List<(int, StateDigest)> atFault) => () =>
    {
        if (GameCtrl.instance is not { } game || game.tally.kills < Kills) return null;
        atFault.Add((Time.FrameCount, StateDigest.Take()));
        return $"{Kills} kills";
    };
}
