using System.Diagnostics;
using System.Globalization;
using GaleBlade.Desktop;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>
/// The game from level0, played by the built-in player headless at 1/60 s. After a warm-up, whole frames of the
/// game are measured while a fight is going on (see <see cref="AutoplaySession.Fighting"/>); the other frames
/// still run but are not counted. The floor is the <see cref="BareCrowd"/>: the same fight's bodies in bare
/// Jitter2, in the game's solver mode and step lengths, with the game's drag, locks and layer rules, started from
/// the squads the game spawned, the hero walking the game's recorded track and the enemies following the game's
/// chase rule, removed when the game removes them. Each round plays its game frames first, then the bare crowd
/// replays the same frames and is measured on the same ones. <c>physics_ms</c> is the time of Jitter2's own steps
/// inside the game's frames. The load time is taken on every warm load of level0 (the cycle and restarts bring it back).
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
        var recorder = new FightRecorder();
        using var bare = new BareCrowd();
        var previousMs = 0.0;
        var loads = new List<double>();
        for (var i = 0; i < WarmUpFrames; i++) RecordFrame(session, recorder, loads, ref previousMs);
        Replay(bare, recorder, null);
        // The first load is a cold one: the code is still being compiled.
        loads.Clear();

        var game = new FrameTally();
        var bareTally = new FrameTally();
        var skipped = 0;
        var totalBefore = GC.GetTotalAllocatedBytes(precise: true);
        var threadBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < Rounds; round++)
        {
            var measured = 0;
            for (var frame = 0; measured < FightFramesPerRound || (round == Rounds - 1 && loads.Count == 0); frame++)
            {
                if (frame == MostFramesPerRound) throw new InvalidOperationException($"The fight stopped: {GameReport.Read()}");
                var (fight, bytes) = RecordFrame(session, recorder, loads, ref previousMs);
                if (!fight)
                {
                    skipped++;
                    continue;
                }
                var physics = session.Engine.Physics;
                game.Add(session.LastFrameMs, bytes, StandingEnemies(), physics.AwakeBodyCount, physics.AwakeContactCount);
                game.Solver.Add(physics.LastFrameSolverTime.TotalMilliseconds);
                measured++;
            }
            Replay(bare, recorder, bareTally);
        }
        var otherThreads = GC.GetTotalAllocatedBytes(precise: true) - totalBefore - (GC.GetAllocatedBytesForCurrentThread() - threadBefore);

        var gameMs = Statistics.Median(game.Ms);
        var bareMs = Statistics.Median(bareTally.Ms);
        Console.WriteLine(Invariant($"game: {game.Ms.Count} fight frames measured after {WarmUpFrames} warm-up frames ({skipped} frames without a fight not counted), median {gameMs:F3} ms, p90 {Statistics.Percentile(game.Ms, 0.9):F3} ms, {game.BytesPerFrame:F1} B/frame, Jitter2's steps median {Statistics.Median(game.Solver):F3} ms; {game.Crowd}; other threads allocated {otherThreads} B in all"));
        Console.WriteLine(Invariant($"bare Jitter2 crowd (the same frames): median {bareMs:F3} ms, p90 {Statistics.Percentile(bareTally.Ms, 0.9):F3} ms, {bareTally.BytesPerFrame:F1} B/frame; {bareTally.Crowd}"));
        Console.WriteLine(Invariant($"level0 loads: {loads.Count}, {string.Join(" ", loads.Select(l => l.ToString("F1", CultureInfo.InvariantCulture)))} ms; {GameReport.Read()}"));
        Console.WriteLine(Invariant($"level sim_ms={gameMs:F3} bare_physics_ms={bareMs:F3} ratio={gameMs / bareMs:F3} physics_ms={Statistics.Median(game.Solver):F3} alloc_bytes_per_frame={Math.Round(game.BytesPerFrame)} bare_alloc_bytes_per_frame={Math.Round(bareTally.BytesPerFrame)} load_ms={loads.Max():F1}"));
        return 0;
    }

    /// <summary>One frame of the game, written down for the bare crowd; whether it is a fight frame, and what it allocated.</summary>
    static (bool Fight, long Bytes) RecordFrame(AutoplaySession session, FightRecorder recorder, List<double> loads, ref double previousMs)
    {
        var physics = session.Engine.Physics;
        var fighting = AutoplaySession.Fighting;
        var stepsBefore = physics.StepCount;
        var stepLength = session.Engine.Clock.FixedDeltaTime;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        session.Frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var fight = fighting && AutoplaySession.Fighting;
        recorder.Record(session.Engine, session.LevelBuilt, (int)(physics.StepCount - stepsBefore), stepLength, fight);
        // The load is asked for somewhere in the frame before the one that builds it: both count, an upper bound.
        if (session.LevelBuilt == ArenaScenes.Level0) loads.Add(previousMs + session.LastFrameMs);
        previousMs = session.LastFrameMs;
        return (fight, bytes);
    }

    /// <summary>The bare crowd plays the frames written down since the last replay; the measured ones are counted in <paramref name="tally"/>.</summary>
    static void Replay(BareCrowd bare, FightRecorder recorder, FrameTally? tally)
    {
        foreach (var frame in recorder.Frames)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            bare.Play(frame, recorder.Changes);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (frame.Measured) tally?.Add(elapsed, bytes, bare.StandingEnemies, bare.AwakeBodies, bare.AwakeContacts);
        }
        recorder.Clear();
    }

    static int StandingEnemies()
    {
        var living = 0;
        foreach (var enemy in GameCtrl.instance.playerAIs)
            if (EngineObject.IsLive(enemy) && enemy.state != PlayerState.die) living++;
        return living;
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
