using System.Globalization;
using GaleBlade.Desktop;
using GaleBlade.Engine;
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
        var session = new AutoplaySession(Seed);
        var drawn = GameWindow.DrawnSize;
        var aspect = (float)drawn.Width / drawn.Height;
        var samples = new List<FrameSample>(MostFrames);
        var levels = new List<string>();
        var bytes = 0L;
        var bytesFrames = 0;
        var builds = new List<string>();
        var shotWritten = false;
        var frame = 0;
        // Over every frame after the start, the screenshot's too, so that the frame named is the same with or without one.
        FrameSample? busiestLevel1 = null;
        PlayTally played;
        while (true)
        {
            frame++;
            var shot = frame == options.ScreenshotFrame ? options.ScreenshotPath : null;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var ms = window.Frame(session, shot, out var written);
            var frameBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            shotWritten |= written;
            var level = GameCtrl.instance.levelScene?.Name;
            if (level is not null && !levels.Contains(level)) levels.Add(level);
            var sample = new FrameSample(frame, ms, FiguresInView.Count(aspect), level);
            if (frame > WarmUpFrames && level == ArenaScenes.Level1 && sample.Figures > (busiestLevel1?.Figures ?? -1)) busiestLevel1 = sample;
            // The frame that wrote the picture took longer for it.
            if (frame > WarmUpFrames && shot is null)
            {
                samples.Add(sample);
                if (session.LevelBuilt is null)
                {
                    bytes += frameBytes;
                    bytesFrames++;
                }
                else
                {
                    builds.Add(Invariant($"frame {frame} built {session.LevelBuilt} in {ms:F1} ms, {frameBytes / 1024} KB"));
                }
            }
            played = GameCtrl.instance.tally;
            if (played.cleared >= LevelsToClear || played.deaths > 0 || frame == MostFrames) break;
        }

        var ended = played.cleared >= LevelsToClear ? "cleared" : played.deaths > 0 ? "hero-died" : "frame-limit";
        var times = samples.Select(s => s.Ms).ToList();
        var median = Statistics.Median(times);
        Console.WriteLine(Invariant($"{samples.Count} frames measured (frames {WarmUpFrames + 1} to {frame}) after {WarmUpFrames} frames of the start; {PerLevel(samples)}; {Busiest(samples, busiestLevel1)}; {string.Join(", ", builds)} (not in alloc_bytes_per_frame); {window.UploadedMeshCount} meshes on the card, {EngineSummary(session.Engine)}; {GameReport.Read()}"));
        Console.WriteLine(Invariant($"level-render width={drawn.Width} height={drawn.Height} fps_median={1000.0 / median:F1} frame_ms_p95={Statistics.Percentile(times, 0.95):F2} frame_ms_p99={Statistics.Percentile(times, 0.99):F2} fps_busiest={1000.0 / Statistics.BusiestMeanMs(samples, BusiestShare):F1} alloc_bytes_per_frame={Math.Round((double)bytes / bytesFrames)} covered={string.Join(",", levels)} ended={ended}"));
        if (options.ScreenshotPath is { } path && !shotWritten)
        {
            Console.Error.WriteLine(options.ScreenshotFrame > frame
                ? $"level-render benchmark: the run ended at frame {frame}, before frame {options.ScreenshotFrame}; no screenshot"
                : $"level-render benchmark: could not write the screenshot to {path}");
            return 1;
        }
        return 0;
    }

    static string PerLevel(List<FrameSample> samples) =>
        string.Join(", ", samples.GroupBy(s => s.Level ?? "between levels").Select(g => Invariant($"{g.Key} {g.Count()} frames (median {1000.0 / Statistics.Median(g.Select(s => s.Ms).ToList()):F1} fps, at most {g.Max(s => s.Figures)} figures in view)")));

    static string Busiest(List<FrameSample> samples, FrameSample? level1)
    {
        var busiest = samples.OrderByDescending(s => s.Figures).Take(Math.Max(1, (int)Math.Ceiling(samples.Count * BusiestShare))).ToList();
        var inLevel1 = level1 is { } frame ? Invariant($"the busiest level1 frame is frame {frame.Frame} ({frame.Figures} figures, {frame.Ms:F2} ms)") : "no level1 frame";
        return Invariant($"the busiest tenth: {busiest.Count} frames with {busiest.Min(s => s.Figures)} to {busiest.Max(s => s.Figures)} figures in view; {inLevel1}");
    }

    static string EngineSummary(GameEngine engine) => $"{engine.Rendering.SkinnedMeshRenderers.Count} skinned renderers, {engine.Rendering.Trails.Count} trails";

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
