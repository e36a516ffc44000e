using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace GaleBlade.Engine.Tests.Services;

public sealed class LocalAnalyticsClientTests : IDisposable
{
    readonly GameEngine engine = TestWorld.Create();
    readonly string folder = Path.Combine(Path.GetTempPath(), "galeblade-analytics-" + Guid.NewGuid().ToString("N"));
    readonly ITestOutputHelper output;

    public LocalAnalyticsClientTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static JsonElement[] ReadLines(string path) =>
        File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement).ToArray();

    [Fact]
    public void EveryReportIsOneJsonLineWithTimeSessionEventAndValues()
    {
        var path = Path.Combine(folder, "not yet made", "analytics.jsonl");
        var before = DateTimeOffset.UtcNow;
        var client = new LocalAnalyticsClient(path, engine.Log);
        client.LevelStarted(0);
        client.LevelCompleted(1);
        client.ContentUnlocked("SelectSkill", -1);
        client.RoundStarted("wind \"gust\"\n", -1, -2);
        client.Dispose();

        var lines = ReadLines(path);
        Assert.Equal(4, lines.Length);
        Assert.All(lines, line =>
        {
            Assert.Equal(client.SessionId, line.GetProperty("session").GetString());
            var time = line.GetProperty("time").GetDateTimeOffset();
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
        using (var first = new LocalAnalyticsClient(path, engine.Log)) first.LevelStarted(0);
        using (var second = new LocalAnalyticsClient(path, engine.Log)) second.LevelStarted(0);

        var sessions = ReadLines(path).Select(l => l.GetProperty("session").GetString()).ToArray();
        Assert.Equal(2, sessions.Length);
        Assert.NotEqual(sessions[0], sessions[1]);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOneWarningAndNothingElse()
    {
        var blocker = Path.Combine(folder, "a file");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "GaleBlade", "analytics.jsonl");
        using var capture = engine.Log.Capture();

        var client = new LocalAnalyticsClient(path, engine.Log);
        client.LevelStarted(0);
        Assert.True(SpinWait.SpinUntil(() => client.HasFailed, TimeSpan.FromSeconds(10)));
        client.LevelCompleted(0);
        client.ContentUnlocked("SelectSkill", -1);
        client.Dispose();
        client.RoundStarted("wind", -1, -1);

        var warning = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(path, warning.Message);
        Assert.True(File.Exists(blocker));
    }

    [Fact]
    public async Task AFullQueueDropsReportsAndCountsThem()
    {
        // A named pipe stalls the writer in its open until a reader comes, so the queue fills up.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/mkfifo"))
        {
            output.WriteLine("Skipped: needs mkfifo to stall the writer.");
            return;
        }
        var pipe = Path.Combine(folder, "pipe");
        await Process.Start("/usr/bin/mkfifo", [pipe]).WaitForExitAsync();

        var client = new LocalAnalyticsClient(pipe, engine.Log, capacity: 2);
        for (var level = 0; level < 10; level++) client.LevelStarted(level);
        var reading = Task.Run(() => File.ReadAllLines(pipe));
        client.Dispose();
        var written = await reading;

        // The writer may have taken the first report off the queue before it stalled.
        Assert.InRange(client.DroppedEvents, 7, 8);
        Assert.Equal(10 - client.DroppedEvents, written.Length);
        Assert.Equal(0, JsonDocument.Parse(written[0]).RootElement.GetProperty("level").GetInt32());
        Assert.False(client.HasFailed);
    }

    [Fact]
    public void TheSettingPicksTheFileOrSwitchesAnalyticsOff()
    {
        Assert.Same(NullAnalyticsClient.Instance, Analytics.Open("off", engine.Log));
        Assert.Same(NullAnalyticsClient.Instance, Analytics.Open("OFF", engine.Log));

        var path = Path.Combine(folder, "chosen.jsonl");
        using var chosen = Assert.IsType<LocalAnalyticsClient>(Analytics.Open(path, engine.Log));
        Assert.Equal(path, chosen.FilePath);

        using var standard = Assert.IsType<LocalAnalyticsClient>(Analytics.Open(null, engine.Log));
        Assert.EndsWith(Path.Combine("GaleBlade", "analytics.jsonl"), standard.FilePath);
        Assert.False(File.Exists(path));
    }
}
