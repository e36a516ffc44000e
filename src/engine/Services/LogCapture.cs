/*
 * Records what one engine log writes, in order, from construction until Dispose unsubscribes; the
 * entries collected by then stay readable.
 */
namespace GaleBlade.Engine;

public sealed class LogCapture : IDisposable
{
    readonly EngineLog log;
    readonly List<LogEntry> entries = [];

    internal LogCapture(EngineLog log)
    {
        this.log = log;
        log.Written += Collect;
    }

    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>
    /// Runs over the live list on each enumeration, so logging inside a loop over it makes the loop
    /// throw.
    /// </summary>
    public IEnumerable<string> Messages => entries.Select(e => e.Message);

    public void Dispose() => log.Written -= Collect;

    void Collect(LogLevel level, string message) => entries.Add(new LogEntry(level, message));
}
