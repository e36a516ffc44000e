/*
 * Holds one log message with its level, compared by value.
 */
namespace GaleBlade.Engine;

/// <summary>
/// A default entry has level Debug and a null Message.
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
