using System.Globalization;
using GaleBlade.Engine;
using GaleBlade.Game;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>
/// The program with a window: opens it, runs one <see cref="HostLoop"/> step per drawn frame on real
/// time, draws the 3D picture, the interface and the overlays, and on the last frame writes the
/// screenshot that was asked for. The player's settings and best run are read from, and kept in,
/// <paramref name="settingsFolder"/>.
/// </summary>
/// <remarks>
/// The run records itself from its first frame: in memory always (<see cref="KeptRecording"/>, which F9 and
/// the Save replay entries write out), and to <paramref name="record"/> as it goes when --record gave one;
/// a recorded run prints its <c>game …</c> line at exit, as its playback will. Needs a display; check
/// <see cref="DisplayCheck"/> first.
/// </remarks>
public sealed class WindowedHost(DesktopOptions options, int seed, ConsoleLog log, TextWriter output, TextWriter errors, string settingsFolder, Stream? record = null)
{
    public const string Title = "Gale Blade";

    int raylibCaptures;

    public int Run()
    {
        RaylibLog.RouteTo(log, options.RaylibInformation);
        var session = new SettingsSession(new SettingsStore(settingsFolder, errors), options);
        var chosen = session.Current;
        if (!ProgramWindow.Open(chosen.WindowWidth, chosen.WindowHeight, Title, chosen.Fullscreen, errors)) return ExitCodes.Failure;

        try
        {
            var engine = EngineStart.Create(options.Scene, seed, options.Level, chosen.ShowFps);
            engine.Log.Written += log.Write;
            var autoplayKind = options.Scene == StartScene.Game ? options.Autoplay : null;
            var header = ReplayHeader.ForThisBuild(seed, options.Scene, options.Level, autoplayKind);
            using var kept = new KeptRecording(engine, header);
            using var recorder = record is null ? null : new ReplayRecorder(engine, header, record);
            using var analytics = new AnalyticsScope(options.AnalyticsSetting, engine.Log);
            using var font = UiFont.Load();
            using var sound = new SoundPlayer(new MasterVolume(chosen.Volume, chosen.Muted), log);
            var settings = new LiveSettings(session, sound);
            var bestRun = new BestRunKeeper(new BestRunStore(settingsFolder, errors));
            using var scene = new SceneRenderer();
            using var pauseMenu = new PauseMenuDrawer();
            var screen = new ScreenLayers(scene, new InterfaceRenderer(font, scene.Targets), pauseMenu);
            var autoplay = autoplayKind is { } kind ? BuiltInPlayer.Join(kind) : null;
            var menu = new PauseMenu(settings.Current);
            menu.SettingsChanged += settings.Change;
            var loop = new HostLoop(engine, autoplay, menu);
            loop.Restarting += kept.NoteRestart;
            if (recorder is not null) loop.Restarting += recorder.NoteRestart;
            var exitCode = RunFrames(loop, screen, sound, settings, bestRun, kept);
            if (recorder is not null && options.Scene == StartScene.Game) output.WriteLine(GameReport.Read());
            return exitCode;
        }
        finally
        {
            CloseWindow();
        }
    }

    int RunFrames(HostLoop loop, ScreenLayers screen, SoundPlayer sound, LiveSettings settings, BestRunKeeper bestRun, KeptRecording kept)
    {
        var devices = new DeviceSnapshot();
        var draggedSize = new DraggedWindowSize();
        string? screenshotProblem = null;
        for (var frame = 1; ; frame++)
        {
            RaylibDeviceReader.Read(devices);
            var deltaTime = GetFrameTime();
            var commands = loop.Step(devices, deltaTime);
            var menu = loop.Menu;
            // The keys change a setting as the menu does, so it is remembered and the settings page shows it.
            if (commands.HasFlag(HostCommands.ToggleFullscreen)) ChangeInPlay(settings, menu, settings.Current with { Fullscreen = !settings.Current.Fullscreen });
            if (commands.HasFlag(HostCommands.ToggleMute)) ChangeInPlay(settings, menu, settings.Current with { Muted = !settings.Current.Muted });
            if (commands.HasFlag(HostCommands.SaveReplay)) SaveReplay(kept);
            settings.Update();
            bestRun.Update();
            KeepDraggedSize(settings, menu, draggedSize, deltaTime);
            sound.Drain(loop.Engine.Audio, loop.Engine.Rendering.MainCamera?.Node.Position);
            var last = frame == options.Frames || WindowShouldClose() || commands.HasFlag(HostCommands.Quit);

            BeginDrawing();
            screen.Draw(loop.Engine, Viewport.FromWindow(), loop.Paused ? menu : null);
            if (commands.HasFlag(HostCommands.SaveScreenshot)) SaveRequestedScreenshot();
            if (last && options.ScreenshotPath is { } path) screenshotProblem = ScreenCapture.Save(path);
            EndDrawing();

            if (last) break;
        }

        if (screenshotProblem is not null)
        {
            errors.WriteLine($"GaleBlade: could not write the screenshot {Shown.Value(options.ScreenshotPath!)}: {screenshotProblem}");
            return ExitCodes.Failure;
        }
        return ExitCodes.Success;
    }

    static void ChangeInPlay(LiveSettings settings, PauseMenu menu, GameSettings chosen)
    {
        settings.Change(chosen);
        menu.Settings = settings.Current;
    }

    /// <summary>A window the player dragged to another size keeps it, as if chosen on the settings page.</summary>
    static void KeepDraggedSize(LiveSettings settings, PauseMenu menu, DraggedWindowSize dragged, float deltaTime)
    {
        var current = settings.Current;
        var fullscreen = current.Fullscreen || IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (dragged.Watch((GetScreenWidth(), GetScreenHeight()), (current.WindowWidth, current.WindowHeight), fullscreen, deltaTime) is { } size)
            ChangeInPlay(settings, menu, current with { WindowWidth = size.Width, WindowHeight = size.Height });
    }

    /// <summary>Beside the screenshots, named by the date and time.</summary>
    void SaveReplay(KeptRecording kept)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"galeblade-{DateTime.Now:yyyyMMdd-HHmmss}.replay");
        var path = Path.Combine(Environment.CurrentDirectory, name);
        if (kept.Save(path) is { } problem) log.Write(LogLevel.Warning, $"could not save the replay to {Shown.Value(path)}: {problem}");
        else log.Write(LogLevel.Info, $"replay saved to {path}");
    }

    void SaveRequestedScreenshot()
    {
        // raylib has F12 built in too and has already dropped its own numbered copy in the working folder.
        var raylibCopy = Path.Combine(Environment.CurrentDirectory, string.Create(CultureInfo.InvariantCulture, $"screenshot{raylibCaptures++:000}.png"));
        try
        {
            File.Delete(raylibCopy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An older copy in a folder that no longer lets us remove it: ours is written beside it all the same.
        }

        var name = string.Create(CultureInfo.InvariantCulture, $"galeblade-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        var path = Path.Combine(Environment.CurrentDirectory, name);
        if (ScreenCapture.Save(path) is { } problem) log.Write(LogLevel.Warning, $"could not save a screenshot to {Shown.Value(path)}: {problem}");
        else log.Write(LogLevel.Info, $"screenshot saved to {path}");
    }
}
