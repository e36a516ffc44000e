namespace GaleBlade.Engine;

public enum LogLevel
{
    /// <summary>For whoever works on the game: kept in the log, not shown to the player.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
