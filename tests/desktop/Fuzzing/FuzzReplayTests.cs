/*
 * Checks the recordings a FuzzRun keeps: a game that meets a fault leaves a replay file, a game
 * without one leaves nothing. The main test forces a fault at a fixed frame, plays the kept file
 * back through HeadlessRunner.Replay and compares both the fault and the game state at that
 * moment. Each test has its own folder, removed by Dispose.
 */
using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.Fuzzing;

public sealed class FuzzReplayTests : IDisposable
{
    const int Seed = 20240611;
    const int FaultFrame = 500;

    /// <summary>
    /// Only a path at this point; the folder is created later, which is why Dispose first asks
    /// whether it exists.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "galeblade-fuzz-replays-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AFaultKeepsTheReplayOfItsGameAndTheReplayMeetsTheSameFaultAtTheSameFrameInTheSameState()
    {
        var atFault = new List<StateDigest>();
        RunFault? fault;
        using (var run = new FuzzRun(Seed, folder, ForcedFault(atFault)))
        {
            // The loop has no limit of its own and relies on the forced check to end it at frame
            // 500.
            do fault = run.Step();
            while (fault is null);
            // The input goes on into a fresh game, recorded on its own.
            for (var i = 0; i < 30; i++) Assert.Null(run.Step());
        }

        // The file's path is chosen by the run, so it is copied from the result and only the other
        // fields are really compared.
        Assert.Equal(new RunFault(FaultFrame, RunChecks.Extra, "frame 500 reached", fault.Replay), fault);
        Assert.Equal([fault.Replay!], Directory.GetFiles(folder));
        var player = ReplayPlayer.Open(fault.Replay!);
        Assert.Equal(FuzzRun.Checks, player.Header.Checks);
        Assert.Equal(FaultFrame, player.Frames);

        // The same list is passed again: entry 0 is the state of the live game, entry 1 that of
        // the replay.
        var played = HeadlessRunner.Replay(player, (_, _) => { }, extraCheck: ForcedFault(atFault));

        Assert.Null(played.Divergence);
        Assert.Equal(fault with { Replay = null }, played.Fault);
        Assert.Null(StateDigest.Compare(atFault[0], atFault[1]));
    }

    [Fact]
    public void GamesWithoutAFaultLeaveNoRecordingBehind()
    {
        using (var run = new FuzzRun(Seed, folder))
        {
            for (var i = 0; i < 300; i++) Assert.Null(run.Step());
            // The running game is being recorded, so one file exists until the run is disposed.
            Assert.Single(Directory.GetFiles(folder));
        }
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void AReplayThatNamesACheckThisBuildCannotMakeIsRefused()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "gravity.replay");
        using (var file = File.Create(path))
        {
            var engine = GameContent.CreateEngine(Seed);
            // Declared after the file, the recorder is disposed before it and can still write its
            // last data.
            using var recorder = new ReplayRecorder(engine, ReplayHeader.ForThisBuild(Seed, StartScene.Game, ArenaScenes.Level0, null, "invariants,gravity"), file);
            engine.Frame(InputFuzzer.FrameSeconds);
        }

        var refused = Assert.Throws<ReplayFileException>(() => ReplayPlayer.Open(path));

        Assert.Equal($"{Shown.Value(path)} names a check this build cannot make: there is no check 'gravity' (known: invariants, progress)", refused.Message);
    }

    /// <summary>A check of the test's own that fires at <see cref="FaultFrame"/> and keeps the state it fired in.</summary>
    static Func<string?> ForcedFault(List<StateDigest> atFault) => () =>
    {
        if (Time.FrameCount != FaultFrame) return null;
        atFault.Add(StateDigest.Take());
        return "frame 500 reached";
    };
}
