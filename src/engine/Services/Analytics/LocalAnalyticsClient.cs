using System.Buffers;
using System.Diagnostics;
using System.Globalization;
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
/// A line is whole or absent: each goes to the file in one write, and a write that fails cuts the
/// file back to its last whole line. A file that ends inside a line (an earlier run cut short) gets
/// the next line on a line of its own. The file is opened afresh for every batch of reports, so one
/// deleted or replaced during the run is simply made again. A file that cannot seek (a named pipe)
/// is refused; an open that has not returned within <see cref="Patience"/> (a drive that hangs)
/// turns analytics off, and disposing waits no longer than that for the writing either.
/// Report and dispose from the main thread: the warning is written to the log there, at the next
/// report or at <see cref="Dispose"/>, never from the writing task.
/// </remarks>
public sealed class LocalAnalyticsClient : IAnalyticsClient
{
    public const int DefaultCapacity = 256;

    /// <summary>How long an open of the file, or the writing left at exit, may take.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    readonly Channel<AnalyticsEvent> queue;
    readonly Task writing;
    readonly EngineLog log;
    readonly Func<string, Stream> open;
    string? failure;
    bool failureLogged;
    bool disposed;
    long dropped;
    // Stopwatch ticks at which the writer began an open still under way; 0 when it is not opening.
    long openingSince;

    /// <param name="open">
    /// Opens the file to read and write, made if missing; <see cref="OpenFile"/> unless a host or a
    /// test checks more or writes elsewhere.
    /// </param>
    public LocalAnalyticsClient(string path, EngineLog log, int capacity = DefaultCapacity, Func<string, Stream>? open = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        FilePath = path;
        this.log = log;
        this.open = open ?? OpenFile;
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
        if (!writing.Wait(Patience))
        {
            Fail(Interlocked.Read(ref openingSince) != 0 ? OpenTooSlow : $"'{FilePath}' took longer than {PatienceShown} to write; what was left is lost");
        }
        LogFailureOnce();
    }

    /// <summary>
    /// Opens <paramref name="path"/> to read and write, making it and its folders if missing; a
    /// folder, or a path under a file, is refused with a message that says so.
    /// </summary>
    public static Stream OpenFile(string path)
    {
        var fullPath = Path.GetFullPath(path);
        if (Directory.Exists(fullPath)) throw new IOException("it is a folder, not a file");
        var folder = Path.GetDirectoryName(fullPath);
        for (var above = folder; !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above)) throw new IOException($"'{above}' is a file, not a folder");
        }
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Unbuffered, so every line is one write of its own; read and write, to see how the file ends,
        // and because a named pipe opened so never waits for a reader (and then cannot seek: refused).
        return new FileStream(fullPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
    }

    void Post(in AnalyticsEvent report)
    {
        GiveUpOnASlowOpen();
        LogFailureOnce();
        if (disposed || failureLogged) return;
        if (!queue.Writer.TryWrite(report)) Interlocked.Increment(ref dropped);
    }

    void GiveUpOnASlowOpen()
    {
        var since = Interlocked.Read(ref openingSince);
        if (since != 0 && Stopwatch.GetElapsedTime(since) > Patience) Fail(OpenTooSlow);
    }

    string OpenTooSlow => $"'{FilePath}' could not be opened within {PatienceShown}";

    static string PatienceShown => string.Create(CultureInfo.InvariantCulture, $"{Patience.TotalSeconds:0} s");

    void Fail(string reason) => Interlocked.CompareExchange(ref failure, $"Analytics are off for this run: {reason}", null);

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
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            if (HasFailed)
            {
                while (queue.Reader.TryRead(out _)) { }
                continue;
            }
            Stream? file = null;
            long whole = 0;
            // The disk is outside the game: whatever it throws ends the writing, never the game.
            try
            {
                file = OpenTimed();
                if (HasFailed) continue;
                if (!file.CanSeek) throw new IOException("it is not a regular file");
                whole = file.Seek(0, SeekOrigin.End);
                var newLineFirst = whole > 0 && !EndsInNewLine(file, whole);
                while (queue.Reader.TryRead(out var report))
                {
                    line.ResetWrittenCount();
                    if (newLineFirst) line.Write("\n"u8);
                    json.Reset(line);
                    WriteLine(json, report);
                    json.Flush();
                    line.Write("\n"u8);
                    file.Write(line.WrittenSpan);
                    file.Flush();
                    whole += line.WrittenCount;
                    newLineFirst = false;
                }
            }
            catch (Exception error)
            {
                Fail($"cannot write '{FilePath}': {FileErrors.Reason(error)}");
                CutBack(file, whole);
            }
            finally
            {
                Close(file);
            }
        }
    }

    Stream OpenTimed()
    {
        Interlocked.Exchange(ref openingSince, Stopwatch.GetTimestamp());
        try
        {
            return open(FilePath);
        }
        finally
        {
            Interlocked.Exchange(ref openingSince, 0);
        }
    }

    static bool EndsInNewLine(Stream file, long length)
    {
        file.Position = length - 1;
        var last = file.ReadByte();
        file.Position = length;
        return last == '\n';
    }

    /// <summary>What a failed write left of its line goes again, so the file ends on a whole line.</summary>
    static void CutBack(Stream? file, long whole)
    {
        try
        {
            if (file is { CanSeek: true } && file.Length > whole) file.SetLength(whole);
        }
        catch (Exception)
        {
            // A file that cannot be cut either is as the failed write left it.
        }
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

    static void Close(Stream? file)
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
