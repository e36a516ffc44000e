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
/// <example>frame-shots --level level1 --seed 3 --size 1280x720 --frames 900 --shots 60,300,600 --out /tmp/shots</example>
public static class FrameShots
{
    public static int Run(IReadOnlyList<string> args)
    {
        var level = ValueAfter(args, "--level") ?? ArenaScenes.Level0;
        var seed = Number(args, "--seed", 1);
        var frames = Number(args, "--frames", 600);
        var measureFrom = Number(args, "--measure-from", 120);
        var size = (ValueAfter(args, "--size") ?? "1280x720").Split('x');
        var width = int.Parse(size[0], CultureInfo.InvariantCulture);
        var height = int.Parse(size[1], CultureInfo.InvariantCulture);
        var shots = (ValueAfter(args, "--shots") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(shot => int.Parse(shot, CultureInfo.InvariantCulture)).ToHashSet();
        var folder = ValueAfter(args, "--out") ?? ".";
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
            if (!args.Contains("--idle")) AutoPlayer.Join();
            var skillTap = new SkillChoiceTap();
            using var font = UiFont.Load();
            using var scene = new SceneRenderer();
            var screen = new ScreenLayers(scene, new InterfaceRenderer(font, scene.Targets), new PauseMenuDrawer());
            var times = new List<double>(frames);
            var bytes = 0L;
            for (var frame = 1; frame <= frames; frame++)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                skillTap.BeforeFrame();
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

    static int Number(IReadOnlyList<string> args, string name, int otherwise) =>
        ValueAfter(args, name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : otherwise;

    static string? ValueAfter(IReadOnlyList<string> args, string name)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name) return args[i + 1];
        }
        return null;
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
