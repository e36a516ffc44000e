using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>Opens the window as every windowed run wants it: resizable, sharp on dense screens, paced to the monitor, Esc left to the program.</summary>
public static class ProgramWindow
{
    const int FallbackFrameRate = 60;

    /// <summary>Opens the window; false, with one line on <paramref name="errors"/>, when none opened.</summary>
    public static bool Open(int width, int height, string title, bool fullscreen, TextWriter errors)
    {
        // No multisampling: on software GL it costs about 3 ms a frame, which a crowded arena cannot spare.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        InitWindow(width, height, title);
        if (!IsWindowReady())
        {
            errors.WriteLine("GaleBlade: could not open a window");
            return false;
        }
        // Esc belongs to the game and the playback; only closing the window ends the program.
        SetExitKey(KeyboardKey.Null);
        var refreshRate = GetMonitorRefreshRate(GetCurrentMonitor());
        SetTargetFPS(refreshRate > 0 ? refreshRate : FallbackFrameRate);
        LiveSettings.ShowFullscreen(fullscreen);
        return true;
    }
}
