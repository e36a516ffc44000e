/*
 * Checks that a recorded run plays back to the same end, and that damaged recordings are reported
 * in one line. Most tests take the bytes of one shared RecordedRun, change a copy, write it with
 * Save and run it through DesktopProgram with Play, which gives the exit code and fills output and
 * errors. Others record a run of their own through HeadlessRunner or ReplayRecorder.
 * StateDigest.Take is given no engine and reads the state as it stands, so it has to be called
 * before another run starts.
 */
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.Replays;

public sealed class ReplayTests : IDisposable
{
    // Past two state checks, at frames 300 and 600.
    const int RecordedFrames = 660;
    /// <summary>
    /// Recorded once, on first use, and shared by the tests, so a test that spoils bytes must work
    /// on a clone.
    /// </summary>
    static readonly Lazy<RecordedRun> Recorded = new(() => RecordedRun.Record(RecordedFrames));

    /// <summary>
    /// xUnit makes a new instance for each test case, so the folder and both writers start empty
    /// every time.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("gale-blade-replays-").FullName;
    readonly StringWriter output = new();
    readonly StringWriter errors = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Save(byte[] bytes, string name = "run.replay")
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Both writers go on filling over several calls, so a test that counts lines can play once
    /// only.
    /// </summary>
    int Play(string path) => DesktopProgram.Run(["--headless", "--replay", path], output, errors);

    string[] Lines(StringWriter writer) => writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void ARecordedRunPlaysBackToItsGameLineAndState()
    {
        var run = Recorded.Value;

        Assert.Equal(ExitCodes.Success, Play(Save(run.Bytes)));

        Assert.Empty(errors.ToString());
        // The first line starts with the frame count, up to a comma; the game line follows on the
        // second.
        Assert.Equal($"{RecordedFrames} frames", Lines(output)[0].Split(',')[0]);
        Assert.Equal(run.GameLine, Lines(output)[1]);
        Assert.Null(StateDigest.Compare(run.End, StateDigest.Take()));
    }

    [Theory]
    [InlineData(AutoplayKind.Expert)]
    [InlineData(AutoplayKind.Novice)]
    public void ARecordedAutoplayRunReplaysWithoutItsPlayerToTheSameLineAndState(AutoplayKind kind)
    {
        (string Line, StateDigest State) Run(Stream? record)
        {
            var summary = HeadlessRunner.Run(1200, seed: 3, log: (_, _) => { }, autoplay: kind, record: record);
            return (summary.Game!.ToString(), StateDigest.Take());
        }

        // The run without a recording is the yardstick: recording must not change the game, and
        // the replay must match it too.
        var unrecorded = Run(null);
        var path = Path.Combine(folder, "autoplay.replay");
        // The file is closed at the end of this statement, before ReplayPlayer opens it.
        using (var file = File.Create(path)) Assert.Equal(unrecorded.Line, Run(file).Line);
        var player = ReplayPlayer.Open(path);
        var played = HeadlessRunner.Replay(player, (_, _) => { });

        Assert.Equal(kind, player.Header.Autoplay);
        // No autoplayer is in the scene after the replay, so the input came from the recording and
        // not from a second player making the same choices.
        Assert.Null(SceneObject.Find(kind == AutoplayKind.Expert ? nameof(AutoPlayer) : nameof(NovicePlayer)));
        Assert.Null(played.Divergence);
        Assert.Equal(unrecorded.Line, played.Summary.Game!.ToString());
        Assert.Null(StateDigest.Compare(unrecorded.State, StateDigest.Take()));
    }

    [Fact]
    public void ASpoiledInputIsReportedAtTheFirstCheckAfterIt()
    {
        // Flipping the lowest bit of the float's third byte turns 440 into 442. The file stays
        // well formed, so only the state check can notice: the drag is in frame 62, the first
        // check in frame 300.
        var bytes = (byte[])Recorded.Value.Bytes.Clone();
        // The drag's y, by a pixel or two: the hero runs a little off its recorded line.
        bytes[Recorded.Value.DragYAt + 2] ^= 0x01;

        Assert.Equal(ExitCodes.Failure, Play(Save(bytes)));

        Assert.Empty(output.ToString());
        var line = Assert.Single(Lines(errors));
        Assert.Matches(@"^GaleBlade: the replay diverged at frame 300: the hero's position [xz] was -?[\d.E-]+ when recorded, is -?[\d.E-]+ now$", line);
    }

    [Fact]
    public void AKilledRecordingPlaysBackUpToItsLastWholeFrame()
    {
        var path = Path.Combine(folder, "killed.replay");
        var engine = EngineStart.Create(StartScene.Game, RecordedRun.Seed);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        using var recorder = new ReplayRecorder(engine, ReplayHeader.ForThisBuild(RecordedRun.Seed, StartScene.Game, ArenaScenes.Level0, null), file);
        for (var frame = 1; frame <= 100; frame++)
        {
            // A pointer event makes the last record 12 bytes long: flags, count, id and phase at
            // one byte each, then x and y at four. Cutting 5 bytes therefore ends inside frame 100
            // and leaves frame 99 whole.
            if (frame == 100) engine.Interface.QueuePointer(0, PointerPhase.Down, new System.Numerics.Vector2(640f, 475f));
            engine.Frame(HeadlessRunner.FrameSeconds);
        }

        // The process dies here: nothing is closed. What reached the file is every frame so far...
        var onDisk = File.ReadAllBytes(path);
        Assert.Equal(100, ReplayPlayer.Open(path).Frames);
        // ...and a death in the middle of writing the last one leaves it cut.
        var cut = Save(onDisk[..^5], "cut.replay");

        Assert.Equal(ExitCodes.BadReplay, Play(cut));

        // A cut file is still played as far as it goes, so there is output as well as the error
        // line and the exit code.
        Assert.StartsWith("99 frames,", Lines(output)[0]);
        Assert.Equal(
            $"GaleBlade: '{cut}' ends inside frame 100, at byte {onDisk.Length - 12} of {onDisk.Length - 5}: played its 99 whole frames",
            Assert.Single(Lines(errors)));
    }

    /// <summary>The file a case makes out of the recorded one (null: none at all), and what is wrong with it, after its quoted path.</summary>
    static (byte[]? Bytes, string Problem) BadFile(string name, RecordedRun run)
    {
        var bytes = (byte[])run.Bytes.Clone();
        var firstFrame = run.FrameStarts[0];
        var dragFrame = run.FrameStarts[RecordedRun.DragFrame - 1];
        switch (name)
        {
            case "missing":
                return (null, "");
            case "empty":
                return ([], " is empty: nothing was recorded");
            case "foreign":
                return ("\x89PNG\r\n\x1a\n and more"u8.ToArray(), " is not a Gale Blade replay");
            case "header cut":
                // Byte 24 still belongs to the header, as the case of the other build shows, so 20
                // bytes end inside it.
                return (bytes[..20], " ends inside its header, at byte 20: nothing to play");
            case "other version":
                bytes[4] = 2;
                return (bytes, " is a replay of format version 2; this build plays version 1");
            case "other build":
                // Flipping all the bits gives a different byte whatever build made the recording.
                bytes[4 + 1 + 16 + 3] ^= 0xFF;
                return (bytes, " was recorded by another build of the game; it plays back only on the build that recorded it");
            case "unknown record":
                // The first byte of a record holds its flags. FrameStarts counts from 0, so entry
                // 99 is frame 100.
                bytes[run.FrameStarts[99]] = 0x40;
                return (bytes, $" is corrupt: an unknown record 0x40 at byte {run.FrameStarts[99]} (frame 100)");
            case "impossible phase":
                // Flags, count and id come first, so the phase is the fourth byte of the record.
                bytes[dragFrame + 3] = 9;
                return (bytes, $" is corrupt: a pointer phase numbered 9 at byte {dragFrame + 3} (frame {RecordedRun.DragFrame})");
            case "impossible frame time":
                // In the first frame the frame time comes right after the flags byte.
                BitConverter.TryWriteBytes(bytes.AsSpan(firstFrame + 1), float.NaN);
                return (bytes, $" is corrupt: a frame time of NaN at byte {firstFrame + 1} (frame 1)");
            default:
                // A misspelt case name fails here instead of passing with an unspoiled file.
                throw new ArgumentOutOfRangeException(nameof(name), name, null);
        }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("foreign")]
    [InlineData("header cut")]
    [InlineData("other version")]
    [InlineData("other build")]
    [InlineData("unknown record")]
    [InlineData("impossible phase")]
    [InlineData("impossible frame time")]
    public void AFileThatCannotPlayIsOneLineAndExitTwoWithNothingPlayed(string name)
    {
        var (bytes, problem) = BadFile(name, Recorded.Value);
        var path = bytes is null ? Path.Combine(folder, "none.replay") : Save(bytes);

        Assert.Equal(ExitCodes.BadReplay, Play(path));

        // Even damage as late as frame 100 leaves the output empty: a corrupt file is refused
        // before any frame counts as played, unlike one cut short.
        Assert.Empty(output.ToString());
        var expected = bytes is null ? $"GaleBlade: replay file not found: '{path}'" : $"GaleBlade: '{path}'{problem}";
        Assert.Equal(expected, Assert.Single(Lines(errors)));
    }

    [Fact]
    public void ARecordingWhoseDiskFillsStopsWithOneWarningAndTheGamePlaysOn()
    {
        var path = Path.Combine(folder, "full.replay");
        var warnings = new List<string>();
        const int Room = 3000;
        // The stream takes 3000 bytes and then fails, in the middle of the run. The block closes
        // it before the file is measured and played.
        using (var disk = new FullAfter(File.Create(path), Room))
        {
            var summary = HeadlessRunner.Run(RecordedFrames, seed: 3, log: (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); }, autoplay: AutoplayKind.Expert, record: disk);
            Assert.Equal(RecordedFrames, summary.Frames);
        }

        // Assert.Single also proves that the frames after the failure do not warn again.
        Assert.StartsWith("the replay stopped recording at frame ", Assert.Single(warnings));
        Assert.Equal(Room, new FileInfo(path).Length);
        // What reached the disk plays as a file cut short.
        Assert.Equal(ExitCodes.BadReplay, Play(path));
        Assert.Contains("whole frames", Assert.Single(Lines(errors)));
    }
}
