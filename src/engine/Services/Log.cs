/*
 * Passes each call to the log of the engine that is current at that moment.
 */
namespace GaleBlade.Engine;

/// <summary>The current engine's log.</summary>
public static class Log
{
    /// <summary>
    /// A handler stays with the log it was added to: it hears nothing from another engine, and
    /// removing it works only while the same engine is current.
    /// </summary>
    public static event Action<LogLevel, string>? Written
    {
        add => GameEngine.Current.Log.Written += value;
        remove => GameEngine.Current.Log.Written -= value;
    }

    public static void Debug(string message) => GameEngine.Current.Log.Write(LogLevel.Debug, message);
    public static void Info(string message) => GameEngine.Current.Log.Write(LogLevel.Info, message);
    public static void Warning(string message) => GameEngine.Current.Log.Write(LogLevel.Warning, message);
    public static void Error(string message) => GameEngine.Current.Log.Write(LogLevel.Error, message);
    public static LogCapture Capture() => GameEngine.Current.Log.Capture();
}
