using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>Installs the run's analytics client and, at the end of the run, flushes it and puts the silent one back.</summary>
/// <remarks>A named pipe or a device in the file's place is refused before it is opened, so nothing waits on it.</remarks>
public sealed class AnalyticsScope : IDisposable
{
    readonly IAnalyticsClient client;

    public AnalyticsScope(string? setting, EngineLog log)
    {
        client = Analytics.Open(setting, log, OpenRegularFile);
        Analytics.Client = client;
    }

    public void Dispose()
    {
        Analytics.Client = NullAnalyticsClient.Instance;
        client.Dispose();
    }

    static Stream OpenRegularFile(string path) => FileKinds.Of(path) == FileKind.Special
        ? throw new IOException("it is a named pipe or a device, not a regular file")
        : LocalAnalyticsClient.OpenFile(path);
}
