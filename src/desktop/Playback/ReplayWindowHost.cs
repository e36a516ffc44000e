using System.Globalization;
using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace GaleBlade.Desktop;

/// <summary>
/// Plays a replay in a window at the pace it was recorded: each recorded frame's step against real time,
/// times the chosen speed. Space pauses and resumes, the right arrow steps one frame while paused, + and −
/// change the speed (×0.25 to ×8), Esc or closing the window ends it; --screenshot's picture is the last one. Nothing else of the devices reaches the
/// game: its input is the file's. At the end it prints the <c>game …</c> line the recorded run printed.
/// </summary>
/// <remarks>
/// The window takes the recorded window's size as the recording goes, so the interface sits where it sat.
/// Reads the settings (the window's first size, the volume, the shake) and writes nothing: no settings, no best
/// run, no analytics. Exit codes as the headless playback's: 1 on a divergence, 2 for a file cut short.
/// </remarks>
public sealed unsafe class ReplayWindowHost(ReplayPlayer player, ConsoleLog log, TextWriter output, TextWriter errors, string settingsFolder, string? screenshotPath = null)
{
    // At ×8 on a slow machine the picture still comes now and then.
    const int MostFramesPerPicture = 64;
    static readonly Color StatusColour = new(236, 240, 255, 220);

    readonly Utf8TextCache texts = new();
    string status = "";
    (bool Paused, float Speed)? shownStatus;
    Vector2 followedSize;

    public int Run()
    {
        RaylibLog.RouteTo(log, showInformation: false);
        var settings = new SettingsStore(settingsFolder, errors).Load();
        if (!ProgramWindow.Open(settings.WindowWidth, settings.WindowHeight, WindowedHost.Title + " (replay)", settings.Fullscreen, errors)) return ExitCodes.Failure;

        try
        {
            var engine = player.CreateEngine();
            engine.Log.Written += log.Write;
            using var analytics = new AnalyticsScope(Analytics.Off, engine.Log);
            using var font = UiFont.Load();
            using var sound = new SoundPlayer(new MasterVolume(settings.Volume, settings.Muted), log);
            using var scene = new SceneRenderer();
            using var pauseMenu = new PauseMenuDrawer();
            var screen = new ScreenLayers(scene, new InterfaceRenderer(font, scene.Targets), pauseMenu);
            return Play(engine, screen, sound, LiveSettings.ShakeScale(settings.Shake));
        }
        finally
        {
            CloseWindow();
        }
    }

    int Play(GameEngine engine, ScreenLayers screen, SoundPlayer sound, float shakeScale)
    {
        var pace = new ReplayPace();
        float? pending = null;
        var ended = false;
        string? screenshotProblem = null;
        while (true)
        {
            var keys = RaylibDeviceReader.ReadReplayKeys();
            // Stopped by the viewer: the picture as it stands is the last one.
            var stopped = keys.End || WindowShouldClose();
            if (keys.TogglePause) pace.TogglePause();
            if (keys.Step) pace.Step();
            pace.ChangeSpeed(keys.SpeedChange);
            pace.Pass(GetFrameTime());

            for (var played = 0; !stopped && played < MostFramesPerPicture; played++)
            {
                if (pending is null)
                {
                    ended = !player.NextFrame(engine, out var delta);
                    if (ended) break;
                    pending = delta;
                }
                if (!pace.TakeFrame(pending.Value)) break;
                engine.Frame(pending.Value);
                pending = null;
                if (player.AfterFrame() is { } divergence)
                {
                    errors.WriteLine($"GaleBlade: the replay diverged at {divergence}");
                    return ExitCodes.Failure;
                }
            }

            FollowRecordedSize(engine.Interface.ScreenSize);
            if (EngineObject.IsLive(CameraCtrl.instance)) CameraCtrl.instance.shakeScale = shakeScale;
            sound.Drain(engine.Audio, engine.Rendering.MainCamera?.Node.Position);
            var last = ended || stopped;
            BeginDrawing();
            var viewport = Viewport.FromWindow();
            screen.Draw(engine, viewport, null);
            // The screenshot shows the game, without the playback's own line.
            if (last && screenshotPath is { } path) screenshotProblem = ScreenCapture.Save(path);
            DrawStatus(pace, viewport);
            EndDrawing();
            if (last) break;
        }

        if (player.Header.Scene == StartScene.Game) output.WriteLine(GameReport.Read());
        if (screenshotProblem is not null)
        {
            errors.WriteLine($"GaleBlade: could not write the screenshot {Shown.Value(screenshotPath!)}: {screenshotProblem}");
            return ExitCodes.Failure;
        }
        if (ended && player.EndProblem is { } cut)
        {
            errors.WriteLine($"GaleBlade: {cut}");
            return ExitCodes.BadReplay;
        }
        return ExitCodes.Success;
    }

    /// <summary>The interface is laid out for the recorded window's size: the window takes that size when the recording's changes, unless it fills the screen.</summary>
    void FollowRecordedSize(Vector2 recorded)
    {
        if (recorded == followedSize) return;
        followedSize = recorded;
        if (IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        // The recording speaks render pixels, the window's size screen points.
        var dpi = GetWindowScaleDPI();
        SetWindowSize(Math.Max(1, (int)MathF.Round(recorded.X / dpi.X)), Math.Max(1, (int)MathF.Round(recorded.Y / dpi.Y)));
    }

    /// <summary>A small line in the lower left corner: the speed, and whether it stands.</summary>
    void DrawStatus(ReplayPace pace, Viewport viewport)
    {
        if (shownStatus != (pace.Paused, pace.Speed))
        {
            shownStatus = (pace.Paused, pace.Speed);
            status = string.Create(CultureInfo.InvariantCulture, $"replay x{pace.Speed:0.##}{(pace.Paused ? "  paused: Space plays, Right steps" : "")}");
        }
        var size = Math.Max(14, viewport.Height / 36);
        fixed (byte* utf8 = texts.Get(status))
            DrawText((sbyte*)utf8, size / 2, viewport.Height - size * 3 / 2, size, StatusColour);
    }
}
