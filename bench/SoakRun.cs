using System.Globalization;
using EffectControl;
using GaleBlade.Desktop;

namespace GaleBlade.Bench;

/// <summary>
/// Simulated minutes of the game headless at 1/60 s with the built-in player, through level changes, the skill
/// choice and restarts. An exception in a frame is counted and the run goes on with the next frame. Managed memory
/// is read after a full collection once the warm-up is over and at the end; the pool and the effects are sampled
/// every simulated minute. A run that stops getting anywhere (<see cref="ProgressWatch"/>) ends the soak at once with its line.
/// </summary>
public static class SoakRun
{
    const int Seed = 1;
    const int FramesPerMinute = 3600;
    const int WarmUpFrames = 600;
    const int ExceptionsShown = 5;

    public static int Run(IReadOnlyList<string> args)
    {
        var minutes = 10;
        if (args.Count >= 2 && args[0] == "--minutes" && !(int.TryParse(args[1], CultureInfo.InvariantCulture, out minutes) && minutes > 0))
        {
            Console.Error.WriteLine($"soak: --minutes needs a whole number above 0, not '{args[1]}'");
            return 2;
        }

        var session = new AutoplaySession(Seed);
        var watch = new ProgressWatch();
        var exceptions = 0;
        for (var i = 0; i < WarmUpFrames; i++) Frame(session, ref exceptions);
        var startMb = ManagedMegabytes();
        var mostPooled = 0;
        var mostEffects = 0;
        for (var minute = 1; minute <= minutes; minute++)
        {
            for (var i = 0; i < FramesPerMinute; i++)
            {
                Frame(session, ref exceptions);
                if (watch.Watch(AutoplaySession.Step) is not { } stall) continue;
                Console.WriteLine(Invariant($"soak stalled at sim minute {minute - 1 + (i + 1) / (double)FramesPerMinute:F2}: {stall}"));
                return 1;
            }
            mostPooled = Math.Max(mostPooled, PooledObjects());
            mostEffects = Math.Max(mostEffects, LiveEffects());
            Console.Error.WriteLine(Invariant($"soak: minute {minute}: {GameReport.Read()} pooled={PooledObjects()} effects={LiveEffects()} managed_mb={GC.GetTotalMemory(false) / 1048576.0:F1} exceptions={exceptions}"));
        }
        var endMb = ManagedMegabytes();

        var tally = GameCtrl.instance.tally;
        Console.WriteLine(Invariant($"soak: {minutes * FramesPerMinute} frames after {WarmUpFrames} warm-up frames; most pooled objects {mostPooled}, most effects {mostEffects}"));
        Console.WriteLine(Invariant($"soak sim_minutes={minutes} levels_cleared={tally.cleared} deaths={tally.deaths} exceptions={exceptions} managed_mb_start={startMb:F1} managed_mb_end={endMb:F1} pooled_objects={PooledObjects()} live_effects={LiveEffects()} recovered={session.Engine.Physics.RecoveredBodies}"));
        return 0;
    }

    static void Frame(AutoplaySession session, ref int exceptions)
    {
        try
        {
            session.Frame();
        }
        catch (Exception e)
        {
            exceptions++;
            if (exceptions <= ExceptionsShown) Console.Error.WriteLine($"soak: frame {GaleBlade.Engine.Time.FrameCount}: {e}");
        }
    }

    static double ManagedMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
    }

    static int PooledObjects() => ObjectPooler.instance.pooledObjects.Count;

    static int LiveEffects() => EffectManager.Instance.Effects.Count + EffectManager.Instance.Pool.ParkedCount;

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
