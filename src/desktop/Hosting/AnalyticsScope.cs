using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>Installs the run's analytics client and, at the end of the run, flushes it and puts the silent one back.</summary>
public sealed class AnalyticsScope : IDisposable
{
    readonly IAnalyticsClient client;

    public AnalyticsScope(string? setting, EngineLog log)
    {
        client = Analytics.Open(setting, log);
        Analytics.Client = client;
    }

    public void Dispose()
    {
        Analytics.Client = NullAnalyticsClient.Instance;
        client.Dispose();
    }
}
