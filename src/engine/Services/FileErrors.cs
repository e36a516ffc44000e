using System.Text.RegularExpressions;

namespace GaleBlade.Engine;

/// <summary>What went wrong with a file, in the system's words, for a message that names the file itself.</summary>
public static partial class FileErrors
{
    /// <summary>The exception's message without the path that .NET names in it (the caller names the file it meant).</summary>
    public static string Reason(Exception error) => error switch
    {
        UnauthorizedAccessException => "permission denied",
        FileNotFoundException or DirectoryNotFoundException => "no such file or folder",
        _ => NamedPath().Replace(error.Message, ""),
    };

    [GeneratedRegex(@" : '[^']*'$")]
    private static partial Regex NamedPath();
}
