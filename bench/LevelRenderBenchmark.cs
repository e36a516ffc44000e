using System.Diagnostics;
using System.Globalization;
using GaleBlade.Desktop;
using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Bench;

/// <summary>
/// The level benchmark's fight drawn in a 1280 x 720 window as fast as it goes (no vsync, no frame cap), with
/// the desktop's renderer: each frame is the game's frame at 1/60 s, the 3D picture, the interface and the swap.
/// Frames without a fight are drawn but not counted, as in the level benchmark.
/// </summary>
public static class LevelRenderBenchmark
{
    const int Width = 1280;
    const int Height = 720;
    const int Seed = 1;
    const int WarmUpFrames = 300;
    const int MeasuredFrames = 900;
    const int MostFrames = 20 * MeasuredFrames;

    public static int Run()
    {
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"level-render benchmark: {problem}");
            return 1;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(0);
        InitWindow(Width, Height, "Gale Blade level render benchmark");
        try
        {
            SetTargetFPS(0);
            var session = new AutoplaySession(Seed);
            using var font = UiFont.Load();
            using var scene = new SceneRenderer();
            var screen = new ScreenLayers(scene, new InterfaceRenderer(font, scene.Targets), new PauseOverlay(font), new FrameRateLabel(font));

            for (var i = 0; i < WarmUpFrames; i++) Frame(session, screen);
            var times = new List<double>(MeasuredFrames);
            var bytes = 0L;
            var skipped = 0;
            for (var frame = 0; times.Count < MeasuredFrames; frame++)
            {
                if (frame == MostFrames) throw new InvalidOperationException($"The fight stopped: {GameReport.Read()}");
                var fighting = AutoplaySession.Fighting;
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                Frame(session, screen);
                var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                var frameBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
                if (!fighting || !AutoplaySession.Fighting)
                {
                    skipped++;
                    continue;
                }
                times.Add(elapsed);
                bytes += frameBytes;
            }

            var median = Statistics.Median(times);
            Console.WriteLine(Invariant($"{times.Count} fight frames measured after {WarmUpFrames} warm-up frames ({skipped} without a fight not counted), {scene.UploadedMeshCount} meshes on the card, {EngineSummary(session.Engine)}; {GameReport.Read()}"));
            Console.WriteLine(Invariant($"level-render fps_median={1000.0 / median:F1} frame_ms_p95={Statistics.Percentile(times, 0.95):F2} alloc_bytes_per_frame={Math.Round((double)bytes / times.Count)}"));
            return 0;
        }
        finally
        {
            CloseWindow();
        }
    }

    static string EngineSummary(GameEngine engine) => $"{engine.Rendering.SkinnedMeshRenderers.Count} skinned renderers, {engine.Rendering.Trails.Count} trails";

    static void Frame(AutoplaySession session, ScreenLayers screen)
    {
        session.Engine.Interface.ScreenSize = new System.Numerics.Vector2(GetRenderWidth(), GetRenderHeight());
        session.Frame();
        BeginDrawing();
        screen.Draw(session.Engine, Viewport.FromWindow(), paused: false);
        EndDrawing();
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
