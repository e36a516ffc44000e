/*
 * Records games through KeptRecording and checks that a saved file replays to the same end state,
 * and that a recording past its bound is refused. In the first test HostLoop steps the engine with
 * a built-in player and key presses, while its Restarting event feeds NoteRestart; HeadlessRunner
 * then plays the file back. Files go to a temporary folder made for each test and deleted by
 * Dispose.
 */
using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.Recording;

public sealed class KeptRecordingTests : IDisposable
{
    const float Step = 1f / 60f;

    readonly string folder = Directory.CreateTempSubdirectory("gale-blade-kept-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The menu's Restart happens between frames, outside the input the recorder sees: only its note brings it back.</summary>
    [Fact]
    public void AWindowRunRestartedFromTheMenuIsSavedWholeAndPlaysBackToTheSameState()
    {
        var engine = EngineStart.Create(StartScene.Game, 4);
        var path = Path.Combine(folder, "kept.replay");
        string recorded;
        using (var kept = new KeptRecording(engine, ReplayHeader.ForThisBuild(4, StartScene.Game, ArenaScenes.Level0, AutoplayKind.Novice)))
        {
            var loop = new HostLoop(engine, BuiltInPlayer.Join(AutoplayKind.Novice));
            loop.Restarting += kept.NoteRestart;
            var devices = new DeviceSnapshot();
            for (var i = 0; i < 400; i++) loop.Step(devices, Step);
            // Escape pauses on Resume, Down and Enter choose Restart, and Down and Enter leave No
            // for the answer that restarts.
            Tap(loop, devices, Key.Escape);
            Tap(loop, devices, Key.Down);
            Tap(loop, devices, Key.Enter);
            Tap(loop, devices, Key.Down);
            Tap(loop, devices, Key.Enter);
            Assert.False(loop.Paused);
            Assert.True(GameCtrl.instance.changingLevel, "the menu's Restart did not restart the run");
            // The run goes on well past the restart, so a replay that missed it would have time to
            // drift apart.
            for (var i = 0; i < 500; i++) loop.Step(devices, Step);
            // Read takes no engine, so the report is taken before the replay runs a game of its
            // own.
            recorded = GameReport.Read().ToString();

            Assert.Null(kept.Save(path));
        }

        var played = HeadlessRunner.Replay(ReplayPlayer.Open(path), (_, _) => { });

        Assert.Null(played.Divergence);
        Assert.Equal(recorded, played.Summary.Game!.ToString());
    }

    [Fact]
    public void PastItsBoundItKeepsNothingMoreAndASaveSaysSoAndWritesNothing()
    {
        var engine = EngineStart.Create(StartScene.Game, 1);
        using var kept = new KeptRecording(engine, ReplayHeader.ForThisBuild(1, StartScene.Game, ArenaScenes.Level0, null), bound: 200);
        var path = Path.Combine(folder, "long.replay");
        // The limit of 400 frames ends the loop even if TooLong never turns true; the assertion
        // below then fails instead of the test hanging.
        for (var i = 0; i < 400 && !kept.TooLong; i++) engine.Frame(Step);

        Assert.True(kept.TooLong);
        Assert.StartsWith("the recording became too long to keep", kept.Save(path));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    static void Tap(HostLoop loop, DeviceSnapshot devices, Key key)
    {
        // Press and release get a step each, so a later tap of the same key counts as a new press.
        devices.SetHeld(key, true);
        loop.Step(devices, Step);
        devices.SetHeld(key, false);
        loop.Step(devices, Step);
    }
}
