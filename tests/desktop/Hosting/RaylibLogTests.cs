/*
 * Hands raylib trace lines to the translation and compares the level and text that come out, where
 * a null result stands for a line that is dropped.
 */
using Raylib_cs;

namespace GaleBlade.Desktop.Tests.Hosting;

public class RaylibLogTests
{
    /// <summary>
    /// Each row gives raylib's level and message, then the expected pair. Fatal comes out as Error,
    /// and lines that pass gain a "raylib: " prefix.
    /// </summary>
    public static TheoryData<TraceLogLevel, string, LogLevel?, string?> Lines => new()
    {
        { TraceLogLevel.Info, "TEXTURE: [ID 3] Texture loaded successfully", null, null },
        { TraceLogLevel.Debug, "RLGL: batch drawn", null, null },
        { TraceLogLevel.Warning, "FILEIO: [/ro/shot.png] Failed to open file", LogLevel.Warning, "raylib: FILEIO: [/ro/shot.png] Failed to open file" },
        { TraceLogLevel.Error, "GLFW: Failed to initialize", LogLevel.Error, "raylib: GLFW: Failed to initialize" },
        { TraceLogLevel.Fatal, "out of memory", LogLevel.Error, "raylib: out of memory" },
        // Its own F12 copy, which the window deletes and reports in its stead.
        { TraceLogLevel.Warning, "FILEIO: [screenshot000.png] Failed to open file", null, null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void WarningsAndErrorsComeThroughInOurFormAndInformationStaysOut(TraceLogLevel level, string message, LogLevel? ours, string? shown)
    {
        var line = RaylibLog.Translate(level, message);

        // A dropped line yields null for both values, matching the two nulls in its row.
        Assert.Equal(ours, line?.Level);
        Assert.Equal(shown, line?.Message);
    }
}
