using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>
/// raylib's own log, through ours: its warnings and errors go to the error stream as ours do
/// (<c>warning: raylib: ...</c>), its information lines only when asked for.
/// </summary>
/// <remarks>
/// raylib has F12 built in as well; what it says about its own numbered copy, which the window
/// deletes, is dropped: the window reports the screenshot itself.
/// </remarks>
public static unsafe partial class RaylibLog
{
    static ConsoleLog? target;

    /// <summary>The least raylib line shown: <see cref="TraceLogLevel.Warning"/>, or <see cref="TraceLogLevel.Info"/> when asked for.</summary>
    public static TraceLogLevel Level { get; private set; } = TraceLogLevel.Warning;

    public static void RouteTo(ConsoleLog log, bool showInformation)
    {
        target = log;
        Level = showInformation ? TraceLogLevel.Info : TraceLogLevel.Warning;
        SetTraceLogLevel(Level);
        SetTraceLogCallback(&Write);
    }

    /// <summary>The line raylib sent, in our form; null when it is not shown.</summary>
    public static (LogLevel Level, string Message)? Translate(TraceLogLevel level, string message)
    {
        if (level < Level || OwnScreenshotCopy().IsMatch(message)) return null;
        var ours = level switch
        {
            <= TraceLogLevel.Info => LogLevel.Info,
            TraceLogLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Error,
        };
        return (ours, $"raylib: {message}");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* format, sbyte* arguments)
    {
        if (target is null) return;
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (Translate((TraceLogLevel)level, message) is { } line) target.Write(line.Level, line.Message);
    }

    [GeneratedRegex(@"\bscreenshot\d{3}\.png\b")]
    private static partial Regex OwnScreenshotCopy();
}
