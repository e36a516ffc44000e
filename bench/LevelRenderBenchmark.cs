using System.Globalization;
using GaleBlade.Desktop;
using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>
/// A whole run of the game drawn in a window (1280 x 720 unless asked) as fast as it goes: the built-in player plays
/// from level0 through the portal into level1 and through it, one frame of 1/60 s at a time, every frame drawn with
/// the desktop's renderer. After the start (building level0 and the first uploads) every frame is measured, walks and
/// level changes included (the frames that build a level count for the times but not for <c>alloc_bytes_per_frame</c>,
/// and are listed apart); <c>fps_busiest</c> is the frame rate over the tenth of them with the most fighters in the
/// main camera's view. The run ends when level1 is cleared, or at the hero's death or a frame limit, and the line
/// says which. With a seed the run repeats, so a frame's number names the same moment of play in every run at one
/// window size, and <c>--screenshot</c> with <c>--screenshot-frame</c> writes that frame's picture.
/// </summary>
public static class LevelRenderBenchmark
{
    const int Seed = 1;
    const int WarmUpFrames = 120;
    const int LevelsToClear = 2;
    // About three times what the two levels take; a stuck hero ends here.
    const int MostFrames = 12000;
    const double BusiestShare = 0.1;

    public static int Run(IReadOnlyList<string> args)
    {
        if (!LevelRenderOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"level-render benchmark: {error}");
            return 2;
        }
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"level-render benchmark: {problem}");
            return 1;
        }

        using var window = new GameWindow(options.Size, "Gale Blade level render benchmark");
        var drawn = GameWindow.DrawnSize;
        var (run, played) = PlayThrough(window, options, (float)drawn.Width / drawn.Height);
        var ended = played.cleared >= LevelsToClear ? "cleared" : played.deaths > 0 ? "hero-died" : "frame-limit";
        var samples = run.Samples;
        var times = samples.Select(s => s.Ms).ToList();
        Console.WriteLine(Invariant($"{samples.Count} frames measured (frames {WarmUpFrames + 1} to {run.LastFrame}) after {WarmUpFrames} frames of the start; {PerLevel(samples)}; {Busiest(samples, run.BusiestLevel1)}; {string.Join(", ", run.Builds)} (not in alloc_bytes_per_frame); {window.UploadedMeshCount} meshes on the card; {GameReport.Read()}"));
        Console.WriteLine(Invariant($"level-render width={drawn.Width} height={drawn.Height} fps_median={1000.0 / Statistics.Median(times):F1} frame_ms_p95={Statistics.Percentile(times, 0.95):F2} frame_ms_p99={Statistics.Percentile(times, 0.99):F2} fps_busiest={1000.0 / Statistics.BusiestMeanMs(samples, BusiestShare):F1} alloc_bytes_per_frame={Math.Round(run.BytesPerFrame)} covered={string.Join(",", run.Levels)} ended={ended}"));
        if (options.ScreenshotPath is { } path && !run.ScreenshotWritten)
        {
            Console.Error.WriteLine(options.ScreenshotFrame > run.LastFrame
                ? $"level-render benchmark: the run ended at frame {run.LastFrame}, before frame {options.ScreenshotFrame}; no screenshot"
                : $"level-render benchmark: could not write the screenshot to {path}");
            return 1;
        }
        return 0;
    }

    /// <summary>Plays and draws the run from its first frame until level1 is cleared, the hero dies or the frame limit comes.</summary>
    static (LevelRenderRun Run, PlayTally Played) PlayThrough(GameWindow window, LevelRenderOptions options, float aspect)
    {
        var session = new AutoplaySession(Seed);
        var run = new LevelRenderRun(WarmUpFrames, MostFrames);
        for (var frame = 1; ; frame++)
        {
            var shot = frame == options.ScreenshotFrame ? options.ScreenshotPath : null;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var ms = window.Frame(session, shot, out var written);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            run.ScreenshotWritten |= written;
            // The frame that wrote the picture took longer for it.
            run.Add(new FrameSample(frame, ms, FiguresInView.Count(aspect), GameCtrl.instance.levelScene?.Name), bytes, timed: shot is null, session.LevelBuilt);
            var played = GameCtrl.instance.tally;
            if (played.cleared >= LevelsToClear || played.deaths > 0 || frame == MostFrames) return (run, played);
        }
    }

    static string PerLevel(List<FrameSample> samples) =>
        string.Join(", ", samples.GroupBy(s => s.Level ?? "between levels").Select(g => Invariant($"{g.Key} {g.Count()} frames (median {1000.0 / Statistics.Median(g.Select(s => s.Ms).ToList()):F1} fps, at most {g.Max(s => s.Figures)} figures in view)")));

    static string Busiest(List<FrameSample> samples, FrameSample? level1)
    {
        var busiest = samples.OrderByDescending(s => s.Figures).Take(Math.Max(1, (int)Math.Ceiling(samples.Count * BusiestShare))).ToList();
        var inLevel1 = level1 is { } frame ? Invariant($"the busiest level1 frame is frame {frame.Frame} ({frame.Figures} figures, {frame.Ms:F2} ms)") : "no level1 frame";
        return Invariant($"the busiest tenth: {busiest.Count} frames with {busiest.Min(s => s.Figures)} to {busiest.Max(s => s.Figures)} figures in view; {inLevel1}");
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
