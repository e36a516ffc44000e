using System.Globalization;
using GaleBlade.Desktop;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>
/// The game's fight with a horde: the <see cref="HordeArena"/> in place of level0 with N enemies (the real fighters,
/// swordsmen and casters, and the props), played by the built-in player at 1/60 s a frame. <c>sim_ms</c> and
/// <c>alloc_bytes_per_frame</c> come from a headless run: the median frame and the bytes per frame of 1,200 fight
/// frames after a warm-up (fewer when the hero beats a small horde sooner). <c>fps_median</c> and <c>frame_ms_p95</c>
/// come from a second run from the same start drawn in a window as fast as it goes (the warm-up undrawn but for its
/// last second), over its first 600 fight frames.
/// Without a display the drawn part is skipped: its fields read "none", the reason goes to the error output and the
/// exit code is 1.
/// </summary>
public static class HordeBenchmark
{
    const int Seed = 1;
    const int WarmUpFrames = 600;
    const int DrawnWarmUpFrames = 60;
    const int MeasuredFrames = 1200;
    const int DrawnFrames = 600;
    // A run that stops fighting (a stuck or fallen hero) ends here rather than spinning.
    const int MostFrames = 20 * MeasuredFrames;

    public static int Run(IReadOnlyList<string> args)
    {
        if (!HordeOptions.TryParse(args, HordeLayout.Least, out var options, out var error))
        {
            Console.Error.WriteLine($"horde benchmark: {error}");
            return 2;
        }

        var layout = new HordeLayout(options.Enemies);
        var headless = RunHeadless(layout);
        Console.WriteLine(Invariant($"horde: {layout.Enemies} enemies ({layout.Casters} casters) in {layout.Squads.Count} squads on a plaza of {layout.MaxX - layout.MinX:F0} x {layout.MaxZ - layout.MinZ:F0} m; headless: {headless.Summary}"));

        var fps = "none";
        var p95 = "none";
        var exit = 0;
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"horde benchmark: {problem}; the drawn part is skipped");
            exit = 1;
        }
        else
        {
            var drawn = RunDrawn(layout, options);
            Console.WriteLine(Invariant($"horde drawn at {drawn.Size.Width} x {drawn.Size.Height}: {drawn.Summary}"));
            fps = Invariant($"{1000.0 / Statistics.Median(drawn.Ms):F1}");
            p95 = Invariant($"{Statistics.Percentile(drawn.Ms, 0.95):F2}");
            if (options.ScreenshotPath is { } path && !drawn.ScreenshotWritten)
            {
                Console.Error.WriteLine($"horde benchmark: could not write the screenshot to {path}");
                exit = 1;
            }
        }
        Console.WriteLine(Invariant($"horde enemies={layout.Enemies} sim_ms={Statistics.Median(headless.Ms):F3} fps_median={fps} frame_ms_p95={p95} alloc_bytes_per_frame={Math.Round(headless.BytesPerFrame)}"));
        return exit;
    }

    static HordeRun RunHeadless(HordeLayout layout)
    {
        var session = new HordeSession(layout, Seed);
        for (var i = 0; i < WarmUpFrames; i++) session.Frame();
        var run = new HordeRun(WarmUpFrames, null);
        for (var frame = 0; run.Ms.Count < MeasuredFrames && !HordeLeft; frame++)
        {
            if (frame == MostFrames) throw new InvalidOperationException($"The fight stopped: {GameReport.Read()}");
            var fighting = AutoplaySession.Fighting;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            session.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (fighting && AutoplaySession.Fighting) run.Add(session.Game.LastFrameMs, bytes, 0);
            else run.Skipped++;
        }
        run.Finish(session.Game.Engine, null);
        return run;
    }

    static HordeRun RunDrawn(HordeLayout layout, HordeOptions options)
    {
        using var window = new GameWindow(options.Size, "Gale Blade horde benchmark");
        var session = new HordeSession(layout, Seed);
        for (var i = 0; i < WarmUpFrames - DrawnWarmUpFrames; i++) session.Frame();
        for (var i = 0; i < DrawnWarmUpFrames; i++) session.Frame(window, null, out _);
        var size = GameWindow.DrawnSize;
        var aspect = (float)size.Width / size.Height;
        var run = new HordeRun(WarmUpFrames, size);
        for (var frame = 0; run.Ms.Count < DrawnFrames && !HordeLeft; frame++)
        {
            if (frame == MostFrames) throw new InvalidOperationException($"The fight stopped: {GameReport.Read()}");
            var fighting = AutoplaySession.Fighting;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var ms = session.Frame(window, null, out _);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (fighting && AutoplaySession.Fighting) run.Add(ms, bytes, FiguresInView.Count(aspect));
            else run.Skipped++;
        }
        // The picture is of the frame after the last measured one: writing it takes long.
        if (options.ScreenshotPath is { } path)
        {
            session.Frame(window, path, out var written);
            run.ScreenshotWritten = written;
        }
        run.Finish(session.Game.Engine, window.UploadedMeshCount);
        return run;
    }

    /// <summary>A small horde can be beaten before the frames are measured: the portal then leads into level1, where the measuring stops.</summary>
    static bool HordeLeft => GameCtrl.instance.levelScene?.Name == ArenaScenes.Level1;

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
