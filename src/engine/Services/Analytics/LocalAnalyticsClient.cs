using System.Buffers;
using System.Text.Json;
using System.Threading.Channels;

namespace GaleBlade.Engine;

/// <summary>
/// Appends one JSON line per report to a file: the time, this run's random session id, the event
/// name and its values. A background task does the writing through a bounded queue; when the queue
/// is full the report is dropped and counted. If the file cannot be written, one warning goes to
/// the engine log and every later report is dropped in silence.
/// </summary>
/// <remarks>
/// Report and dispose from the main thread: the warning is written to the log there, at the next
/// report or at <see cref="Dispose"/>, never from the writing task. Disposing waits until every
/// queued report is on disk.
/// </remarks>
public sealed class LocalAnalyticsClient : IAnalyticsClient
{
    public const int DefaultCapacity = 256;

    readonly Channel<AnalyticsEvent> queue;
    readonly Task writing;
    readonly EngineLog log;
    string? failure;
    bool failureLogged;
    bool disposed;
    long dropped;

    public LocalAnalyticsClient(string path, EngineLog log, int capacity = DefaultCapacity)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        FilePath = path;
        this.log = log;
        queue = Channel.CreateBounded<AnalyticsEvent>(new BoundedChannelOptions(capacity)
        {
            FullMode = BoundedChannelFullMode.Wait,
            SingleReader = true,
            SingleWriter = true,
        });
        writing = Task.Run(WriteQueued);
    }

    /// <summary>analytics.jsonl in the game's folder of the user's local application data.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "GaleBlade", "analytics.jsonl");

    public string FilePath { get; }

    public string SessionId { get; } = Guid.NewGuid().ToString("N");

    /// <summary>Reports dropped because the queue was full.</summary>
    public long DroppedEvents => Interlocked.Read(ref dropped);

    /// <summary>The file could not be written; nothing more will be.</summary>
    public bool HasFailed => Volatile.Read(ref failure) is not null;

    public void LevelStarted(int level) => Post(new AnalyticsEvent(AnalyticsEventKind.LevelStarted, DateTimeOffset.UtcNow, Level: level));

    public void LevelCompleted(int level) => Post(new AnalyticsEvent(AnalyticsEventKind.LevelCompleted, DateTimeOffset.UtcNow, Level: level));

    public void ContentUnlocked(string contentName, int contentNumber) =>
        Post(new AnalyticsEvent(AnalyticsEventKind.ContentUnlocked, DateTimeOffset.UtcNow, Name: contentName, Number: contentNumber));

    public void RoundStarted(string round, int wins, int losses) =>
        Post(new AnalyticsEvent(AnalyticsEventKind.RoundStarted, DateTimeOffset.UtcNow, Name: round, Wins: wins, Losses: losses));

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        queue.Writer.TryComplete();
        writing.Wait();
        LogFailureOnce();
    }

    void Post(in AnalyticsEvent report)
    {
        LogFailureOnce();
        if (disposed || failureLogged) return;
        if (!queue.Writer.TryWrite(report)) Interlocked.Increment(ref dropped);
    }

    void LogFailureOnce()
    {
        if (failureLogged || Volatile.Read(ref failure) is not { } message) return;
        failureLogged = true;
        log.Write(LogLevel.Warning, message);
    }

    async Task WriteQueued()
    {
        var line = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(line);
        FileStream? file = null;
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            // The disk is outside the game: whatever it throws ends the writing, never the game.
            try
            {
                while (queue.Reader.TryRead(out var report))
                {
                    if (HasFailed) continue;
                    line.ResetWrittenCount();
                    json.Reset(line);
                    WriteLine(json, report);
                    json.Flush();
                    line.Write("\n"u8);
                    file ??= Open();
                    file.Write(line.WrittenSpan);
                }
                file?.Flush();
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref failure, $"Analytics are off for this run: cannot write '{FilePath}': {error.Message}", null);
                Close(file);
                file = null;
            }
        }
        Close(file);
    }

    void WriteLine(Utf8JsonWriter json, in AnalyticsEvent report)
    {
        json.WriteStartObject();
        json.WriteString("time", report.Time);
        json.WriteString("session", SessionId);
        switch (report.Kind)
        {
            case AnalyticsEventKind.LevelStarted:
                json.WriteString("event", "level_started");
                json.WriteNumber("level", report.Level);
                break;
            case AnalyticsEventKind.LevelCompleted:
                json.WriteString("event", "level_complete");
                json.WriteNumber("level", report.Level);
                break;
            case AnalyticsEventKind.ContentUnlocked:
                json.WriteString("event", "content_unlocked");
                json.WriteString("content_name", report.Name);
                json.WriteNumber("content_number", report.Number);
                break;
            case AnalyticsEventKind.RoundStarted:
                json.WriteString("event", "round_started");
                json.WriteString("round", report.Name);
                json.WriteNumber("wins", report.Wins);
                json.WriteNumber("losses", report.Losses);
                break;
        }
        json.WriteEndObject();
    }

    FileStream Open()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    static void Close(FileStream? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception)
        {
            // What it could not flush is lost, like the reports after a failure.
        }
    }
}
