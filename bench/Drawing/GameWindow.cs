using System.Diagnostics;
using GaleBlade.Desktop;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Bench;

/// <summary>
/// A window in which the desktop's renderer draws an autoplay session as fast as it goes (no vsync, no frame cap):
/// each drawn frame is the game's frame at 1/60 s, the 3D picture, the interface and the swap.
/// </summary>
/// <remarks>Needs a display; check <see cref="DisplayCheck"/> first. One window at a time.</remarks>
public sealed class GameWindow : IDisposable
{
    readonly UiFont font;
    readonly SceneRenderer scene;
    readonly ScreenLayers screen;

    public GameWindow(WindowSize size, string title)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(0);
        InitWindow(size.Width, size.Height, title);
        SetTargetFPS(0);
        font = UiFont.Load();
        scene = new SceneRenderer();
        screen = new ScreenLayers(scene, new InterfaceRenderer(font, scene.Targets), new PauseMenuDrawer());
    }

    /// <summary>The size drawn at, which a screen smaller than the window asked for can make smaller.</summary>
    public static WindowSize DrawnSize => new(GetRenderWidth(), GetRenderHeight());

    public int UploadedMeshCount => scene.UploadedMeshCount;

    /// <summary>Render textures the renderer keeps on the card.</summary>
    public int RenderTargetCount => scene.Targets.Count;

    /// <summary>Runs and draws one frame and returns its milliseconds; with <paramref name="screenshot"/>, its picture is written there too (false when it could not be).</summary>
    public double Frame(AutoplaySession session, string? screenshot, out bool written)
    {
        var start = Stopwatch.GetTimestamp();
        var drawn = DrawnSize;
        session.Engine.Interface.ScreenSize = new System.Numerics.Vector2(drawn.Width, drawn.Height);
        session.Frame();
        BeginDrawing();
        screen.Draw(session.Engine, Viewport.FromWindow(), pausedMenu: null);
        written = screenshot is not null && ScreenCapture.Save(Path.GetFullPath(screenshot)) is null;
        EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        scene.Dispose();
        font.Dispose();
        CloseWindow();
    }
}
