/*
 * Runs a short soak with two forced faults, then plays back the replays it leaves to see that they
 * fail in the same way. ForcedFaults is the check given to both the soak and the playback; it
 * notes the frame and state of each fault, and those notes are what the replays are measured
 * against. A second test covers a replay folder that cannot be used.
 */
using GaleBlade.Desktop;

namespace GaleBlade.Bench.Tests.Soak;

public sealed class SoakReplayTests : IDisposable
{
    const int Kills = 3;
    const string Thrown = "System.InvalidOperationException: the first kill";

    /// <summary>
    /// The test framework makes a new instance for each test, so each gets a folder name of its
    /// own; the folder itself is not made here, hence the test for it in Dispose.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "galeblade-soak-replays-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AnExceptionAndTheCheckThatStopsTheSoakKeepTheirReplaysAndEachReplayFailsAtTheSameFrameInTheSameState()
    {
        var faults = new ForcedFaults();
        var output = new StringWriter();
        var log = new StringWriter();

        var exit = SoakRun.Run(new SoakOptions(1, folder), output, log, faults.Check);

        Assert.Equal(1, exit);
        // The first entry is the kill that threw, which the soak outlives; the second is the check
        // that ended it.
        var (thrownAt, stoppedAt) = (faults.Seen[0].Frame, faults.Seen[1].Frame);
        var thrownReplay = Replay(thrownAt, RunFault.Exception);
        var stoppedReplay = Replay(stoppedAt, RunChecks.Extra);
        // Exactly these two files: a further replay in the folder fails the test as well.
        Assert.Equal([thrownReplay, stoppedReplay], Directory.GetFiles(folder).Order());
        Assert.StartsWith($"soak: frame {thrownAt} (replay {thrownReplay}): {Thrown}", log.ToString());
        Assert.Equal($"soak failed a check at sim minute 0.00: {Kills} kills; replay {stoppedReplay}{Environment.NewLine}", output.ToString());

        Assert.Equal((RunFault.Exception, thrownAt, Thrown), Replayed(thrownReplay, faults.Seen[0].State));
        Assert.Equal((RunChecks.Extra, stoppedAt, $"{Kills} kills"), Replayed(stoppedReplay, faults.Seen[1].State));
    }

    [Fact]
    public void AFolderThatCannotBeRecordedIntoIsSaidAtOnce()
    {
        Directory.CreateDirectory(folder);
        // A plain file stands where the folder should be, so no replay can be put beneath it.
        var notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "");
        var log = new StringWriter();

        Assert.Equal(2, SoakRun.Run(new SoakOptions(1, notAFolder), TextWriter.Null, log));

        Assert.StartsWith($"soak: cannot record into {Shown.Value(notAFolder)}: ", log.ToString());
    }

    string Replay(int frame, string check) => $"{Path.GetFullPath(folder)}/soak-seed1-frame{frame}-{check}.replay";

    /// <summary>Plays the replay with the test's check as the soak had it: what stopped it, and where, in the state the soak was in.</summary>
    static (string Check, int Frame, string Line) Replayed(string replay, StateDigest soakState)
    {
        var player = ReplayPlayer.Open(replay);
        Assert.Equal(SoakRun.Checks, player.Header.Checks);
        // A fresh instance, since the check counts its own faults: replaying the second fault has
        // to pass through the throw at the first kill again.
        var faults = new ForcedFaults();

        var played = HeadlessRunner.Replay(player, (_, _) => { }, extraCheck: faults.Check);

        Assert.Null(played.Divergence);
        // The recording ends with the frame of its fault, so the playback must fail on its last
        // frame, neither sooner nor later.
        Assert.Equal(player.Frames, played.Fault!.Frame);
        Assert.Null(StateDigest.Compare(soakState, faults.Seen[^1].State));
        return (played.Fault.Check, played.Fault.Frame, played.Fault.FirstLine);
    }

    /// <summary>Checks of the test's own on the built-in player's kills: the first throws, the third stops the soak; each keeps its frame and state.</summary>
    sealed class ForcedFaults
    {
        public List<(int Frame, StateDigest State)> Seen { get; } = [];

        public string? Check()
        {
            var kills = GameCtrl.instance is { } game ? game.tally.kills : 0;
            // With one kill it throws, with two it stays silent, with three it returns its
            // message, and after that it is silent for good.
            if (kills == 0 || (Seen.Count == 1 && kills < Kills) || Seen.Count == 2) return null;
            // Noted before the throw, or the first fault would leave no entry and the next call
            // would throw again.
            Seen.Add((Time.FrameCount, StateDigest.Take()));
            if (Seen.Count == 1) throw new InvalidOperationException("the first kill");
            return $"{Kills} kills";
        }
    }
}
