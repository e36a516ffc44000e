/*
 * Measures whole drawn frames of a crowded scene and prints their speed and allocation. Run checks
 * the arguments and the display before it opens a window, then builds the engine and the
 * renderers, which need that window. Warm-up and measured frames go through the same Frame method,
 * so they do the same work. Bad arguments return 2, a display problem 1 and a finished run 0.
 */
using System.Diagnostics;
using System.Globalization;
using GaleBlade.Desktop;
using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Bench;

/// <summary>
/// Draws the <see cref="RenderStressScene"/> in a 1280 x 720 window as fast as it goes (no vsync, no
/// frame cap) and reports the median frame rate, the 95th-percentile frame time and the managed bytes
/// allocated per frame, over the measured frames after a warm-up. Each frame is a whole frame of the
/// program: the engine's step, the 3D picture, the interface, the frame-rate label and the swap.
/// </summary>
public static class RenderBenchmark
{
    const int Width = 1280;
    const int Height = 720;
    const int WarmUpFrames = 180;
    const int DefaultMeasuredFrames = 900;
    /// <summary>
    /// At 600 frames, 30 samples lie from the 95th percentile upwards, so one slow frame cannot set
    /// it.
    /// </summary>
    const int LeastMeasuredFrames = 600;
    const float Step = 1f / 60f;

    public static int Run(IReadOnlyList<string> args)
    {
        var msaa = args.Contains("--msaa");
        var shot = ValueAfter(args, "--screenshot");
        var frames = DefaultMeasuredFrames;
        // An absent --frames skips the test and keeps the default; a given value must parse and
        // reach the minimum.
        if (ValueAfter(args, "--frames") is { } asked && !(int.TryParse(asked, CultureInfo.InvariantCulture, out frames) && frames >= LeastMeasuredFrames))
        {
            Console.Error.WriteLine($"render benchmark: --frames needs a whole number of at least {LeastMeasuredFrames} (for a steady 95th percentile), not '{asked}'");
            return 2;
        }
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"render benchmark: {problem}");
            return 1;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
        InitWindow(Width, Height, "Gale Blade render benchmark");
        // The using variables inside are disposed before the finally block runs, so graphics
        // resources are released while the window is still open.
        try
        {
            SetTargetFPS(0);
            var engine = RenderStressScene.CreateEngine();
            using var font = UiFont.Load();
            using var scene = new SceneRenderer();
            var screen = new ScreenLayers(scene, new InterfaceRenderer(font, scene.Targets), new PauseMenuDrawer());

            for (var i = 0; i < WarmUpFrames; i++)
                Frame(engine, screen, null);

            // Allocated before the byte count starts, so the array is not part of the result.
            var times = new double[frames];
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                // Only the last frame gets the screenshot path, so saving can slow one sample at
                // most.
                Frame(engine, screen, i == frames - 1 ? shot : null);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            var live = 0;
            foreach (var system in engine.Rendering.ParticleSystems)
                live += system.ParticleCount;
            Array.Sort(times);
            // For 900 sorted times the median is index 450 and the 95th percentile index 855.
            var median = times[frames / 2];
            var p95 = times[(int)(frames * 0.95)];
            Console.WriteLine(Invariant($"{RenderStressScene.Figures} figures, {engine.Rendering.SkinnedMeshRenderers.Count} skinned renderers, {live} live particles, {engine.Rendering.Trails.Count} trails, {scene.UploadedMeshCount} meshes on the card, msaa {(msaa ? "4x" : "off")}, {frames} frames measured after {WarmUpFrames}"));
            Console.WriteLine(Invariant($"render fps_median={1000.0 / median:F1} frame_ms_p95={p95:F2} alloc_bytes_per_frame={allocated / frames}"));
            return 0;
        }
        finally
        {
            CloseWindow();
        }
    }

    static void Frame(GameEngine engine, ScreenLayers screen, string? screenshot)
    {
        // Set before the engine's step, so the interface works with the current window size in
        // this frame.
        engine.Interface.ScreenSize = new System.Numerics.Vector2(GetRenderWidth(), GetRenderHeight());
        engine.Frame(Step);
        BeginDrawing();
        screen.Draw(engine, Viewport.FromWindow(), pausedMenu: null);
        // Saved before EndDrawing, which swaps the buffers and would take the finished picture
        // away.
        if (screenshot is not null)
            ScreenCapture.Save(Path.GetFullPath(screenshot));
        EndDrawing();
    }

    /// <summary>
    /// Returns the value after the first match. The loop stops one short of the end, so a name
    /// given last has no value and yields null.
    /// </summary>
    static string? ValueAfter(IReadOnlyList<string> args, string name)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name)
                return args[i + 1];
        }

        return null;
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
