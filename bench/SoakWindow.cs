using System.Globalization;
using EffectControl;
using GaleBlade.Desktop;

namespace GaleBlade.Bench;

/// <summary>
/// Simulated minutes of the game in a window (1280 x 720 unless asked) with the built-in player, every frame of
/// 1/60 s drawn with the desktop's renderer as fast as it goes, through level changes, the skill choice and restarts,
/// to watch what the process holds. Resident memory, the C heap and the managed heap are read at the start, after
/// a warm-up of <see cref="WarmUpMinutes"/> simulated minutes (both levels built, the caches filled) and at the end,
/// the managed heap after a full collection; every simulated minute a line on stderr gives the readings and the
/// counts of what the renderer keeps on the card. <c>rss_mb_per_10min</c> is the slope of resident memory over the
/// minutes after the warm-up: near 0 for a plateau.
/// </summary>
public static class SoakWindow
{
    const int Seed = 1;
    const int FramesPerMinute = 3600;
    const int WarmUpMinutes = 2;

    public static int Run(IReadOnlyList<string> args)
    {
        if (!SoakWindowOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"soak-window: {error}");
            return 2;
        }
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"soak-window: {problem}");
            return 1;
        }

        using var window = new GameWindow(options.Size, "Gale Blade window soak");
        var session = new AutoplaySession(Seed);
        // The start is read after the first frame: the window, the renderer and the game are made, no level built yet.
        var times = new List<double>(FramesPerMinute) { window.Frame(session, screenshot: null, out _) };
        var start = Reading.Take(settled: true);
        Progress(0, start, window, fps: 0);
        var warm = start;
        var afterWarmUp = new List<double>();
        var allTimes = new List<double>();
        var most = start.ResidentMb;
        for (var minute = 1; minute <= WarmUpMinutes + options.Minutes; minute++)
        {
            if (minute > 1) times.Clear();
            while (times.Count < FramesPerMinute) times.Add(window.Frame(session, screenshot: null, out _));
            allTimes.AddRange(times);
            var warmedUp = minute == WarmUpMinutes;
            var reading = Reading.Take(settled: warmedUp);
            if (warmedUp) warm = reading;
            if (minute >= WarmUpMinutes) afterWarmUp.Add(reading.ResidentMb);
            most = Math.Max(most, reading.ResidentMb);
            Progress(minute, reading, window, 1000.0 / Statistics.Median(times));
        }
        var end = Reading.Take(settled: true);

        var tally = GameCtrl.instance.tally;
        Console.WriteLine(Invariant($"soak-window: {(WarmUpMinutes + options.Minutes) * FramesPerMinute} frames drawn at {GameWindow.DrawnSize.Width}x{GameWindow.DrawnSize.Height}, the first {WarmUpMinutes * FramesPerMinute} the warm-up; {GameReport.Read()}"));
        Console.WriteLine(Invariant($"soak-window minutes={options.Minutes} rss_mb_start={start.ResidentMb:F1} rss_mb_warm={warm.ResidentMb:F1} rss_mb_end={end.ResidentMb:F1} rss_mb_most={most:F1} rss_mb_per_10min={10 * Slope(afterWarmUp):F2} malloc_mb_warm={warm.MallocInUseMb:F1} malloc_mb_end={end.MallocInUseMb:F1} managed_mb_start={start.ManagedMb:F1} managed_mb_warm={warm.ManagedMb:F1} managed_mb_end={end.ManagedMb:F1} gc_committed_mb_warm={warm.CommittedMb:F1} gc_committed_mb_end={end.CommittedMb:F1} meshes={window.UploadedMeshCount} render_targets={window.RenderTargetCount} fps_median={1000.0 / Statistics.Median(allTimes):F1} levels_cleared={tally.cleared} deaths={tally.deaths}"));
        return 0;
    }

    static void Progress(int minute, Reading reading, GameWindow window, double fps) =>
        Console.Error.WriteLine(Invariant($"soak-window: minute {minute}: rss_mb={reading.ResidentMb:F1} rss_anon_mb={reading.AnonymousMb:F1} malloc_mb_in_use={reading.MallocInUseMb:F1} malloc_mb_held={reading.MallocHeldMb:F1} managed_mb={reading.ManagedMb:F1} gc_committed_mb={reading.CommittedMb:F1} gc_heap_mb_at_last={GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:F1} allocated_mb={GC.GetTotalAllocatedBytes() / 1048576.0:F0} collections={GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} meshes={window.UploadedMeshCount} render_targets={window.RenderTargetCount} pooled={ObjectPooler.instance?.pooledObjects.Count ?? 0} effects={EffectManager.Instance?.Effects.Count + EffectManager.Instance?.Pool.ParkedCount ?? 0} fps_median={fps:F1} {GameReport.Read()}"));

    /// <summary>Least-squares slope per sample (one a minute) of <paramref name="values"/>; 0 for fewer than two.</summary>
    static double Slope(List<double> values)
    {
        if (values.Count < 2) return 0;
        var meanX = (values.Count - 1) / 2.0;
        var meanY = values.Average();
        double covariance = 0, variance = 0;
        for (var i = 0; i < values.Count; i++)
        {
            covariance += (i - meanX) * (values[i] - meanY);
            variance += (i - meanX) * (i - meanX);
        }
        return covariance / variance;
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    readonly record struct Reading(double ResidentMb, double AnonymousMb, double MallocInUseMb, double MallocHeldMb, double ManagedMb, double CommittedMb)
    {
        /// <param name="settled">Collect all garbage first, so the managed reading is what is still referenced.</param>
        public static Reading Take(bool settled)
        {
            if (settled)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
            }
            var (inUse, held) = ProcessMemory.MallocMegabytes();
            return new Reading(ProcessMemory.ResidentMegabytes(), ProcessMemory.ResidentMegabytes("RssAnon"), inUse, held, GC.GetTotalMemory(false) / 1048576.0, GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0);
        }
    }
}
