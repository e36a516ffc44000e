namespace GaleBlade.Engine;

/// <summary>The engine log: whoever hosts the engine listens to <see cref="Written"/>; tests capture it.</summary>
public sealed class EngineLog
{
    public event Action<LogLevel, string>? Written;

    public void Write(LogLevel level, string message) => Written?.Invoke(level, message);

    /// <summary>Collects every entry written until the capture is disposed.</summary>
    public LogCapture Capture() => new(this);
}
