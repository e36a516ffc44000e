namespace GaleBlade.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
