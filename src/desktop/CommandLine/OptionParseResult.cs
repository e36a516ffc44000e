namespace GaleBlade.Desktop;

/// <summary>Exactly one of: options to run with, a request for help, or an error line.</summary>
public sealed class OptionParseResult
{
    OptionParseResult(DesktopOptions? options, bool helpRequested, string? error)
    {
        Options = options;
        HelpRequested = helpRequested;
        Error = error;
    }

    public DesktopOptions? Options { get; }
    public bool HelpRequested { get; }
    public string? Error { get; }

    public static OptionParseResult Run(DesktopOptions options) => new(options, false, null);
    public static OptionParseResult Help() => new(null, true, null);
    public static OptionParseResult Failed(string error) => new(null, false, error);
}
