using System.Runtime.InteropServices;

namespace GaleBlade.Desktop;

/// <summary>
/// Finds out, before raylib is touched, whether a window can open: raylib's window library kills the
/// process inside its start-up when it cannot reach a display, so the host must never get that far.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a window can open; otherwise one line saying why not.</summary>
    public static string? FindProblem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;

        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // The bundled window library speaks X11 only, so a Wayland session needs XWayland.
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "no display: DISPLAY is not set; start the game from a desktop session, or use --headless"
                : "no X11 display: DISPLAY is not set and the window needs X11; enable XWayland, or use --headless";
        }

        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0) return $"cannot open display '{display}'; is the X server running? (or use --headless)";
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed; install it, or use --headless";
        }
    }

    public static string? FindProblem() => FindProblem(Environment.GetEnvironmentVariable);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
