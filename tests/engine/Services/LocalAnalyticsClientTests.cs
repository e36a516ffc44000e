/*
 * Exercises the analytics client that appends JSON lines to a file, both when writing works and
 * when the file, folder, disk or open call fails. Reports are queued by the caller and written by
 * a separate writer, so a test must wait before it looks at the result: either Dispose, which lets
 * the writer finish, or a SpinUntil poll on HasFailed or on the file itself. Failures are observed
 * through a log capture, which has to be opened before the client so that it sees the warning.
 * SmallDisk and the gated open delegates stand between the client and the real file to force a
 * full disk or a stalled open.
 */
using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace GaleBlade.Engine.Tests.Services;

/// <summary>
/// xUnit makes a new instance for every test case, so each case gets an engine and a folder of its
/// own, and Dispose removes the folder afterwards.
/// </summary>
public sealed class LocalAnalyticsClientTests : IDisposable
{
    readonly GameEngine engine = TestWorld.Create();
    /// <summary>
    /// The random part of the name keeps runs that overlap on one machine out of each other's
    /// files.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "galeblade-analytics-" + Guid.NewGuid().ToString("N"));
    readonly ITestOutputHelper output;

    public LocalAnalyticsClientTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Parses every line by itself, so a torn or blank line throws and fails the calling test.
    /// </summary>
    static JsonElement[] ReadLines(string path) =>
        File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement).ToArray();

    [Fact]
    public void EveryReportIsOneJsonLineWithTimeSessionEventAndValues()
    {
        // The middle folder does not exist, so the client has to create it before it can open the
        // file.
        var path = Path.Combine(folder, "not yet made", "analytics.jsonl");
        var before = DateTimeOffset.UtcNow;
        var client = new LocalAnalyticsClient(path, engine.Log);
        client.LevelStarted(0);
        client.LevelCompleted(1);
        client.ContentUnlocked("SelectSkill", -1);
        // The quotes and the newline must be escaped in the JSON; a raw newline would split this
        // report in two and break the count of four lines. The negative numbers must come through
        // unchanged.
        client.RoundStarted("wind \"gust\"\n", -1, -2);
        // Dispose drains the queue, so all four reports are on disk before the file is read.
        client.Dispose();

        var lines = ReadLines(path);
        Assert.Equal(4, lines.Length);
        Assert.All(lines, line =>
        {
            Assert.Equal(client.SessionId, line.GetProperty("session").GetString());
            var time = line.GetProperty("time").GetDateTimeOffset();
            // The upper bound is taken afresh here, after the writing is over, so the range covers
            // the whole life of the client.
            Assert.InRange(time, before, DateTimeOffset.UtcNow);
        });
        Assert.Equal(["level_started", "level_complete", "content_unlocked", "round_started"], lines.Select(l => l.GetProperty("event").GetString()));
        Assert.Equal(0, lines[0].GetProperty("level").GetInt32());
        Assert.Equal(1, lines[1].GetProperty("level").GetInt32());
        Assert.Equal("SelectSkill", lines[2].GetProperty("content_name").GetString());
        Assert.Equal(-1, lines[2].GetProperty("content_number").GetInt32());
        Assert.Equal("wind \"gust\"\n", lines[3].GetProperty("round").GetString());
        Assert.Equal(-1, lines[3].GetProperty("wins").GetInt32());
        Assert.Equal(-2, lines[3].GetProperty("losses").GetInt32());
    }

    [Fact]
    public void ALaterRunAppendsUnderItsOwnSession()
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        // The first client is disposed before the second is made, so the two runs do not overlap
        // and the file holds one line from each.
        using (var first = new LocalAnalyticsClient(path, engine.Log)) first.LevelStarted(0);
        using (var second = new LocalAnalyticsClient(path, engine.Log)) second.LevelStarted(0);

        var sessions = ReadLines(path).Select(l => l.GetProperty("session").GetString()).ToArray();
        Assert.Equal(2, sessions.Length);
        Assert.NotEqual(sessions[0], sessions[1]);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOneWarningAndNothingElse()
    {
        // A plain file stands where the path needs a folder, so creating the folder fails whatever
        // rights the user running the tests has.
        var blocker = Path.Combine(folder, "a file");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "GaleBlade", "analytics.jsonl");
        using var capture = engine.Log.Capture();

        var client = new LocalAnalyticsClient(path, engine.Log);
        client.LevelStarted(0);
        // The failure happens on the writer's side, some time after the call. Waiting for it here
        // makes sure the next two reports meet a client that has already given up.
        Assert.True(SpinWait.SpinUntil(() => client.HasFailed, TimeSpan.FromSeconds(10)));
        client.LevelCompleted(0);
        client.ContentUnlocked("SelectSkill", -1);
        client.Dispose();
        // A report after Dispose must be ignored without an exception or a second warning.
        client.RoundStarted("wind", -1, -1);

        var warning = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(path, warning.Message);
        // The client must not clear the obstacle out of its way to make room for its folder.
        Assert.True(File.Exists(blocker));
    }

    [Fact]
    public void AFullQueueDropsReportsAndCountsThem()
    {
        // An open that waits for the test stalls the writer, so the queue fills up.
        using var gate = new ManualResetEventSlim();
        var path = Path.Combine(folder, "analytics.jsonl");
        var client = new LocalAnalyticsClient(path, engine.Log, capacity: 2, open: file =>
        {
            gate.Wait();
            return LocalAnalyticsClient.OpenFile(file);
        });
        // LevelStarted must return at once even with a full queue; if it waited for room, this
        // loop would hang, since the gate opens after it.
        for (var level = 0; level < 10; level++) client.LevelStarted(level);
        // The gate has to open before Dispose, which otherwise gives up on an open that does not
        // return.
        gate.Set();
        client.Dispose();

        // The writer may have taken the first report off the queue before it stalled.
        Assert.InRange(client.DroppedEvents, 7, 8);
        var written = ReadLines(path);
        Assert.Equal(10 - client.DroppedEvents, written.Length);
        // Level 0 survives because a full queue turns away the new report rather than pushing out
        // the oldest.
        Assert.Equal(0, written[0].GetProperty("level").GetInt32());
        Assert.False(client.HasFailed);
    }

    /// <summary>
    /// With 0 bytes left nothing fits, with 40 a line is cut short, and 200 leaves more room before
    /// the failure comes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(200)]
    public void AFullDiskCutsTheFileBackToItsLastWholeLineAndWarnsOnce(int bytesLeft)
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        // Writes level 0 through the real file, so there is a whole line that the failing run must
        // leave alone.
        using (var earlier = new LocalAnalyticsClient(path, engine.Log)) earlier.LevelStarted(0);
        var before = File.ReadAllBytes(path);
        var disk = new SmallDisk(bytesLeft);
        using var capture = engine.Log.Capture();

        var client = new LocalAnalyticsClient(path, engine.Log, open: disk.Open);
        for (var level = 1; level <= 5; level++) client.LevelStarted(level);
        client.Dispose();

        var after = File.ReadAllBytes(path);
        // The cut may remove what the failing run wrote, but not a byte of what was there before.
        Assert.Equal(before, after[..before.Length]);
        Assert.EndsWith("\n", File.ReadAllText(path));
        var lines = ReadLines(path);
        // Levels must run 0, 1, 2 without a gap: once a write has failed, no later report may slip
        // in behind the lost one.
        Assert.Equal(Enumerable.Range(0, lines.Length), lines.Select(l => l.GetProperty("level").GetInt32()));
        // At least the earlier line remains, and at most two of the five new ones.
        Assert.InRange(lines.Length, 1, 3);
        var warning = Assert.Single(capture.Entries);
        Assert.Contains("No space left", warning.Message);
    }

    [Fact]
    public void AWriteToDevFullIsOneWarning()
    {
        // This Linux device accepts an open but answers writes with a "no space" error. Elsewhere
        // the test returns early and counts as passed.
        if (!File.Exists("/dev/full"))
        {
            output.WriteLine("Skipped: no /dev/full here.");
            return;
        }
        using var capture = engine.Log.Capture();
        var client = new LocalAnalyticsClient("/dev/full", engine.Log);
        client.LevelStarted(0);
        Assert.True(SpinWait.SpinUntil(() => client.HasFailed, TimeSpan.FromSeconds(10)));
        client.LevelCompleted(0);
        client.Dispose();

        var warning = Assert.Single(capture.Entries);
        // Checks the quoted path and leaves the reason open.
        Assert.Contains("'/dev/full'", warning.Message);
    }

    [Fact]
    public void AFileThatEndsInsideALineGetsTheNextLineOnALineOfItsOwn()
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        // One whole line, then a fragment that stops inside a string with no newline, as a run cut
        // off in mid-write would leave it.
        const string Torn = "{\"level\":7}\n{\"time\":\"2026-12-25T15:08:36.0949";
        File.WriteAllText(path, Torn);

        using (var client = new LocalAnalyticsClient(path, engine.Log)) client.LevelStarted(3);

        // Read as plain text because the fragment on the second line is not valid JSON and
        // ReadLines would throw on it.
        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        // The old text stays byte for byte, and the client adds a newline first so that its own
        // report does not stick to the fragment.
        Assert.Equal(Torn + "\n", File.ReadAllText(path)[..(Torn.Length + 1)]);
        Assert.Equal(3, JsonDocument.Parse(lines[2]).RootElement.GetProperty("level").GetInt32());
    }

    [Fact]
    public void AFileDeletedOrReplacedDuringTheRunIsMadeAgainAndKeepsEveryLaterReport()
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        using var capture = engine.Log.Capture();
        var client = new LocalAnalyticsClient(path, engine.Log);
        client.LevelStarted(0);
        // Level 0 must be on disk before the delete; otherwise it could land in the new file and
        // spoil the check for level 1 alone.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(path) && File.ReadAllText(path).EndsWith('\n'), TimeSpan.FromSeconds(10)));
        File.Delete(path);
        client.LevelStarted(1);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(path) && File.ReadAllText(path).EndsWith('\n'), TimeSpan.FromSeconds(10)));
        Assert.Equal([1], ReadLines(path).Select(l => l.GetProperty("level").GetInt32()));

        // Moved aside and replaced, as a log rotation does: the new file gets the rest.
        File.Move(path, path + ".old");
        // The replacement has a line of its own, which shows that the client appends to a file it
        // finds rather than emptying it.
        File.WriteAllText(path, "{\"level\":9}\n");
        client.LevelStarted(2);
        client.Dispose();

        Assert.Equal([9, 2], ReadLines(path).Select(l => l.GetProperty("level").GetInt32()));
        // Losing the file in this way is recovered from silently, so it must not count as a
        // failure.
        Assert.Empty(capture.Entries);
    }

    [Fact]
    public async Task ANamedPipeIsRefusedWithOneWarning()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/mkfifo"))
        {
            output.WriteLine("Skipped: needs mkfifo.");
            return;
        }
        var pipe = Path.Combine(folder, "pipe");
        await Process.Start("/usr/bin/mkfifo", [pipe]).WaitForExitAsync();
        using var capture = engine.Log.Capture();

        // Opened to write only, a pipe with no reader would hold the open, and the exit, for ever;
        // opened to read and write it opens at once, and cannot seek.
        var client = new LocalAnalyticsClient(pipe, engine.Log);
        client.LevelStarted(0);
        // No polling is needed here: Dispose waits for the writer, and the warning is logged by
        // the time it returns.
        client.Dispose();

        var warning = Assert.Single(capture.Entries);
        Assert.Equal($"Analytics are off for this run: cannot write '{pipe}': it is not a regular file", warning.Message);
    }

    [Fact]
    public void AnOpenThatDoesNotReturnTurnsAnalyticsOffAndExitWaitsOnlyAMoment()
    {
        using var gate = new ManualResetEventSlim();
        var path = Path.Combine(folder, "analytics.jsonl");
        using var capture = engine.Log.Capture();
        var client = new LocalAnalyticsClient(path, engine.Log, open: file =>
        {
            gate.Wait();
            return LocalAnalyticsClient.OpenFile(file);
        });
        client.LevelStarted(0);
        // The gate is still closed, so Dispose meets a writer stuck in its open call and must give
        // up by itself.
        var exit = Stopwatch.StartNew();
        client.Dispose();
        exit.Stop();
        gate.Set();

        // Bounded, not timed: without the limit this call would never return.
        Assert.True(exit.Elapsed < TimeSpan.FromSeconds(30), $"exit waited {exit.Elapsed}");
        var warning = Assert.Single(capture.Entries);
        Assert.Equal($"Analytics are off for this run: '{path}' could not be opened within 1 s", warning.Message);
        // The open that comes back late writes nothing.
        Assert.False(SpinWait.SpinUntil(() => File.Exists(path) && new FileInfo(path).Length > 0, TimeSpan.FromMilliseconds(300)));
    }

    /// <summary>A disk with room for so many more bytes: a write past them puts what fits and then fails, as a full disk does.</summary>
    sealed class SmallDisk(int bytesLeft)
    {
        /// <summary>
        /// Shared by all streams from this disk, so closing and reopening the file does not bring
        /// back any room.
        /// </summary>
        int left = bytesLeft;

        public Stream Open(string path) => new Part(this, LocalAnalyticsClient.OpenFile(path));

        /// <summary>
        /// Passes everything but writing straight to the real file. SetLength gives no room back to
        /// the disk, yet it still works when the disk is full, which lets the client cut off a torn
        /// line.
        /// </summary>
        sealed class Part(SmallDisk disk, Stream file) : Stream
        {
            public override bool CanRead => file.CanRead;
            public override bool CanSeek => file.CanSeek;
            public override bool CanWrite => file.CanWrite;
            public override long Length => file.Length;
            public override long Position { get => file.Position; set => file.Position = value; }
            public override void Flush() => file.Flush();
            public override int Read(byte[] buffer, int offset, int count) => file.Read(buffer, offset, count);
            public override long Seek(long offset, SeekOrigin origin) => file.Seek(offset, origin);
            public override void SetLength(long value) => file.SetLength(value);
            /// <summary>
            /// Sends the array overload through the span overload so that both draw on the same
            /// remaining room.
            /// </summary>
            public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

            public override void Write(ReadOnlySpan<byte> buffer)
            {
                // With 40 bytes left and a 100-byte write, 40 reach the file, the room drops to 0
                // and the exception follows. The partial write comes first on purpose, as it
                // leaves the torn line the client has to remove.
                var fits = Math.Min(buffer.Length, disk.left);
                file.Write(buffer[..fits]);
                disk.left -= fits;
                if (fits < buffer.Length) throw new IOException("No space left on device");
            }

            protected override void Dispose(bool disposing)
            {
                if (disposing) file.Dispose();
                base.Dispose(disposing);
            }
        }
    }

    [Fact]
    public void TheSettingPicksTheFileOrSwitchesAnalyticsOff()
    {
        // The word is matched without regard to case and yields the shared do-nothing client.
        Assert.Same(NullAnalyticsClient.Instance, Analytics.Open("off", engine.Log));
        Assert.Same(NullAnalyticsClient.Instance, Analytics.Open("OFF", engine.Log));

        var path = Path.Combine(folder, "chosen.jsonl");
        using var chosen = Assert.IsType<LocalAnalyticsClient>(Analytics.Open(path, engine.Log));
        Assert.Equal(path, chosen.FilePath);

        // Null picks the default location. No report is sent to this client.
        using var standard = Assert.IsType<LocalAnalyticsClient>(Analytics.Open(null, engine.Log));
        Assert.EndsWith(Path.Combine("GaleBlade", "analytics.jsonl"), standard.FilePath);
        // The chosen client is open but has had no report, and opening alone must not create the
        // file.
        Assert.False(File.Exists(path));
    }
}
