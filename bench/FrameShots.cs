using System.Diagnostics;
using System.Globalization;
using GaleBlade.Desktop;
using GaleBlade.Engine;
using GaleBlade.Game;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Bench;

/// <summary>
/// The game played by the built-in player from a chosen level, one frame of 1/60 s at a time, drawn in a window
/// of a chosen size: the same frames come out of every run, so pictures of them can be compared between two
/// builds of the renderer. Writes the asked frames as PNGs and reports the frame times from a chosen frame on. With
/// --idle nobody plays: the hero stands where the level starts.
/// </summary>
/// <example>frame-shots --level level1 --seed 3 --width 1280 --height 720 --frames 900 --shots 60,300,600 --out /tmp/shots</example>
public static class FrameShots
{
    public static int Run(IReadOnlyList<string> args)
    {
        if (!FrameShotsOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"frame-shots: {error}");
            return 2;
        }
        var (level, seed, frames, measureFrom, shots, folder) = (options.Level, options.Seed, options.Frames, options.MeasureFrom, options.Shots, options.Folder);
        var (width, height) = (options.Size.Width, options.Size.Height);
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"frame-shots: {problem}");
            return 1;
        }

        Directory.CreateDirectory(folder);
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(0);
        InitWindow(width, height, "Gale Blade frame shots");
        try
        {
            SetTargetFPS(0);
            var engine = GameContent.CreateEngine(seed, level);
            if (!options.Idle) AutoPlayer.Join();
            using var font = UiFont.Load();
            using var scene = new SceneRenderer();
            var screen = new ScreenLayers(scene, new InterfaceRenderer(font, scene.Targets), new PauseMenuDrawer());
            var times = new List<double>(frames);
            var bytes = 0L;
            for (var frame = 1; frame <= frames; frame++)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                engine.Interface.ScreenSize = new System.Numerics.Vector2(GetRenderWidth(), GetRenderHeight());
                engine.Frame(AutoplaySession.Step);
                BeginDrawing();
                screen.Draw(engine, Viewport.FromWindow(), pausedMenu: null);
                if (shots.Contains(frame)) ScreenCapture.Save(Path.Combine(folder, Invariant($"{level}-s{seed}-{width}x{height}-f{frame:0000}.png")));
                EndDrawing();
                if (frame < measureFrom) continue;
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            }

            Console.WriteLine(Invariant($"frame-shots {level} seed {seed} {width}x{height}: {times.Count} frames from frame {measureFrom}: frame_ms_median={Statistics.Median(times):F2} p95={Statistics.Percentile(times, 0.95):F2} p99={Statistics.Percentile(times, 0.99):F2} alloc_bytes_per_frame={bytes / Math.Max(1, times.Count)}; {GameReport.Read()}"));
            return 0;
        }
        finally
        {
            CloseWindow();
        }
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
