using System.Globalization;
using GaleBlade.Desktop;
using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>
/// Level0 with its enemies, played by the built-in player headless at 1/60 s. After a warm-up, whole frames of
/// the game are measured while a fight is going on (see <see cref="AutoplaySession.Fighting"/>); the other frames
/// still run but are not counted. The bare Jitter2 crowd of the physics benchmark runs in between, as the floor.
/// The load time is taken on every warm load of level0 (the cycle and restarts bring it back).
/// </summary>
public static class LevelBenchmark
{
    const int Seed = 1;
    const int WarmUpFrames = 600;
    const int Rounds = 3;
    const int FightFramesPerRound = 1200;
    // A run that stops fighting (a stuck hero, an empty level) ends here rather than spinning.
    const int MostFramesPerRound = 20 * FightFramesPerRound;

    public static int Run()
    {
        var session = new AutoplaySession(Seed);
        for (var i = 0; i < WarmUpFrames; i++) session.Frame();

        var game = new List<double>();
        var bare = new List<double>();
        var loads = new List<double>();
        var gameBytes = 0L;
        var bareBytes = 0L;
        var skipped = 0;
        var totalBefore = GC.GetTotalAllocatedBytes(precise: true);
        var threadBefore = GC.GetAllocatedBytesForCurrentThread();
        var previousMs = 0.0;
        for (var round = 0; round < Rounds; round++)
        {
            PhysicsBenchmark.RunBare(bare, ref bareBytes);
            var measured = 0;
            for (var frame = 0; measured < FightFramesPerRound || (round == Rounds - 1 && loads.Count == 0); frame++)
            {
                if (frame == MostFramesPerRound) throw new InvalidOperationException($"The fight stopped: {GameReport.Read()}");
                var fighting = AutoplaySession.Fighting;
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                session.Frame();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
                // The load is asked for somewhere in the frame before the one that builds it: both count, an upper bound.
                if (session.LevelBuilt == ArenaScenes.Level0) loads.Add(previousMs + session.LastFrameMs);
                previousMs = session.LastFrameMs;
                if (!fighting || !AutoplaySession.Fighting)
                {
                    skipped++;
                    continue;
                }
                game.Add(session.LastFrameMs);
                gameBytes += bytes;
                measured++;
            }
        }
        var otherThreads = GC.GetTotalAllocatedBytes(precise: true) - totalBefore - (GC.GetAllocatedBytesForCurrentThread() - threadBefore);

        var gameMs = Statistics.Median(game);
        var bareMs = Statistics.Median(bare);
        var perFrame = (double)gameBytes / game.Count;
        Console.WriteLine(Invariant($"game: {game.Count} fight frames measured after {WarmUpFrames} warm-up frames ({skipped} frames without a fight not counted), median {gameMs:F3} ms, p90 {Statistics.Percentile(game, 0.9):F3} ms, {perFrame:F1} B/frame; other threads allocated {otherThreads} B in all"));
        Console.WriteLine(Invariant($"bare Jitter2 crowd: {bare.Count} steps, median {bareMs:F3} ms, {(double)bareBytes / bare.Count:F1} B/step"));
        Console.WriteLine(Invariant($"level0 loads: {loads.Count}, {string.Join(" ", loads.Select(l => l.ToString("F1", CultureInfo.InvariantCulture)))} ms; {GameReport.Read()}"));
        Console.WriteLine(Invariant($"level sim_ms={gameMs:F3} bare_physics_ms={bareMs:F3} ratio={gameMs / bareMs:F3} alloc_bytes_per_frame={Math.Round(perFrame)} load_ms={loads.Max():F1}"));
        return 0;
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
