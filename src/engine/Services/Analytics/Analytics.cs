namespace GaleBlade.Engine;

/// <summary>
/// The analytics client of this process: the game reports through <see cref="Client"/>, which the
/// host sets at start-up (reports are dropped until it does) and disposes at exit.
/// </summary>
public static class Analytics
{
    /// <summary>The setting that switches analytics off.</summary>
    public const string Off = "off";

    static IAnalyticsClient client = NullAnalyticsClient.Instance;

    public static IAnalyticsClient Client
    {
        get => client;
        set => client = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// A client for a setting: null writes to <see cref="LocalAnalyticsClient.DefaultPath"/>,
    /// <see cref="Off"/> gives the null client, anything else is the path of the file to write
    /// (opened by <paramref name="open"/>, as <see cref="LocalAnalyticsClient"/> takes it).
    /// </summary>
    public static IAnalyticsClient Open(string? setting, EngineLog log, Func<string, Stream>? open = null)
    {
        if (string.Equals(setting, Off, StringComparison.OrdinalIgnoreCase)) return NullAnalyticsClient.Instance;
        return new LocalAnalyticsClient(setting ?? LocalAnalyticsClient.DefaultPath, log, open: open);
    }
}
