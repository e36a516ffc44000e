using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>Prints the engine log: information to the output, warnings and errors to the error stream; debug lines stay unprinted.</summary>
public sealed class ConsoleLog(TextWriter output, TextWriter errors)
{
    public void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Debug:
                break;
            case LogLevel.Info:
                output.WriteLine(message);
                break;
            case LogLevel.Warning:
                errors.WriteLine($"warning: {message}");
                break;
            default:
                errors.WriteLine($"error: {message}");
                break;
        }
    }
}
