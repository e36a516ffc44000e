using GaleBlade.Engine;
using GaleBlade.Game;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace GaleBlade.Desktop;

/// <summary>
/// The program with a window: opens it, runs one engine frame per drawn frame on real time, draws,
/// and on the last frame writes the screenshot that was asked for.
/// </summary>
/// <remarks>Needs a display; check <see cref="DisplayCheck"/> first.</remarks>
public sealed class WindowedHost(DesktopOptions options, int seed, ConsoleLog log, TextWriter errors)
{
    public const string Title = "Gale Blade";
    public static readonly Color ClearColour = new(22, 26, 40, 255);

    const int FallbackFrameRate = 60;

    public int Run()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        InitWindow(options.Width, options.Height, Title);
        if (!IsWindowReady())
        {
            errors.WriteLine("GaleBlade: could not open a window");
            return ExitCodes.Failure;
        }

        try
        {
            // Esc belongs to the game; only closing the window ends the program.
            SetExitKey(KeyboardKey.Null);
            int refreshRate = GetMonitorRefreshRate(GetCurrentMonitor());
            SetTargetFPS(refreshRate > 0 ? refreshRate : FallbackFrameRate);
            if (options.Fullscreen)
                ToggleBorderlessWindowed();

            var engine = GameContent.CreateEngine(seed);
            engine.Log.Written += log.Write;
            using var font = UiFont.Load();
            return RunFrames(engine, new FrameRateLabel(font));
        }
        finally
        {
            CloseWindow();
        }
    }

    int RunFrames(GameEngine engine, FrameRateLabel frameRate)
    {
        bool screenshotWritten = true;
        for (int frame = 1; ; frame++)
        {
            engine.Frame(GetFrameTime());
            bool last = frame == options.Frames || WindowShouldClose();

            BeginDrawing();
            Draw(Viewport.FromWindow(), frameRate);
            if (last && options.ScreenshotPath is { } path)
                screenshotWritten = ScreenCapture.Save(path);
            EndDrawing();

            if (last)
                break;
        }

        if (!screenshotWritten)
        {
            errors.WriteLine($"GaleBlade: could not write the screenshot '{options.ScreenshotPath}'");
            return ExitCodes.Failure;
        }
        return ExitCodes.Success;
    }

    static void Draw(Viewport viewport, FrameRateLabel frameRate)
    {
        ClearBackground(ClearColour);
        frameRate.Draw(viewport);
    }
}
