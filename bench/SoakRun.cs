using System.Globalization;
using EffectControl;
using GaleBlade.Desktop;
using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>
/// Simulated minutes of the game headless at 1/60 s with the built-in player, through level changes, the skill
/// choice and restarts. An exception in a frame is counted and the run goes on with the next frame. Managed memory
/// is read after a full collection once the warm-up is over and at the end; the pool and the effects are sampled
/// every simulated minute. A run that stops getting anywhere (<see cref="ProgressWatch"/>, watched from the first frame)
/// ends the soak at once with its line.
/// The run is recorded as it goes (<see cref="FaultRecording"/>): an exception that is shown and the stall keep the
/// replay up to their frame and name it on their line; a run without them leaves no file.
/// </summary>
public sealed class SoakRun
{
    public const string Checks = RunChecks.Progress;

    const int Seed = 1;
    const int FramesPerMinute = 3600;
    const int WarmUpFrames = 600;
    const int ExceptionsShown = 5;

    readonly AutoplaySession session = new(Seed);
    readonly RunChecks checks;
    readonly FaultRecording recording;
    readonly TextWriter log;
    int exceptions;

    SoakRun(string replayFolder, TextWriter log, Func<string?>? extraCheck)
    {
        this.log = log;
        checks = RunChecks.Of(Checks, extraCheck);
        checks.Watch(session.Engine);
        recording = new FaultRecording(session.Engine, ReplayHeader.ForThisBuild(Seed, StartScene.Game, ArenaScenes.Level0, AutoplayKind.Expert, Checks),
            replayFolder, $"soak-seed{Seed}");
    }

    public static int Run(IReadOnlyList<string> args)
    {
        if (!SoakOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"soak: {error}");
            return 2;
        }
        return Run(options, Console.Out, Console.Error);
    }

    /// <param name="output">Where the soak's result lines go.</param>
    /// <param name="log">Where its minute lines and the exceptions shown go.</param>
    /// <param name="extraCheck">A check of a test's own after the stall check, every frame: null while all is well, else what ends the soak.</param>
    public static int Run(SoakOptions options, TextWriter output, TextWriter log, Func<string?>? extraCheck = null)
    {
        SoakRun soak;
        try
        {
            soak = new SoakRun(options.ReplayFolder, log, extraCheck);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.WriteLine($"soak: cannot record into {Shown.Value(options.ReplayFolder)}: {e.Message}");
            return 2;
        }
        using (soak.recording) return soak.Run(options.Minutes, output);
    }

    int Run(int minutes, TextWriter output)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            if (Frame() is { } stop) return Stopped(stop, output);
        }
        var startMb = ManagedMegabytes();
        var mostPooled = 0;
        var mostEffects = 0;
        for (var minute = 1; minute <= minutes; minute++)
        {
            for (var i = 0; i < FramesPerMinute; i++)
            {
                if (Frame() is { } stop) return Stopped(stop, output);
            }
            mostPooled = Math.Max(mostPooled, PooledObjects());
            mostEffects = Math.Max(mostEffects, LiveEffects());
            log.WriteLine(Invariant($"soak: minute {minute}: {GameReport.Read()} pooled={PooledObjects()} effects={LiveEffects()} managed_mb={GC.GetTotalMemory(false) / 1048576.0:F1} exceptions={exceptions}"));
        }
        var endMb = ManagedMegabytes();

        var tally = GameCtrl.instance.tally;
        output.WriteLine(Invariant($"soak: {minutes * FramesPerMinute} frames after {WarmUpFrames} warm-up frames; most pooled objects {mostPooled}, most effects {mostEffects}"));
        output.WriteLine(Invariant($"soak sim_minutes={minutes} levels_cleared={tally.cleared} deaths={tally.deaths} exceptions={exceptions} managed_mb_start={startMb:F1} managed_mb_end={endMb:F1} pooled_objects={PooledObjects()} live_effects={LiveEffects()} recovered={session.Engine.Physics.RecoveredBodies}"));
        return 0;
    }

    /// <summary>One frame; the fault of a check that ends the soak, or null.</summary>
    RunFault? Frame()
    {
        try
        {
            session.Frame();
        }
        catch (Exception e)
        {
            exceptions++;
            if (exceptions <= ExceptionsShown)
            {
                var kept = recording.Keep(new RunFault(checks.Frames, RunFault.Exception, e.ToString()));
                log.WriteLine($"soak: frame {kept.Frame} (replay {kept.Replay}): {e}");
            }
        }
        return checks.Fault;
    }

    int Stopped(RunFault fault, TextWriter output)
    {
        var kept = recording.Keep(fault);
        var minute = Math.Max(0, kept.Frame - WarmUpFrames) / (double)FramesPerMinute;
        var what = kept.Check == RunChecks.Progress ? "stalled" : "failed a check";
        output.WriteLine(Invariant($"soak {what} at sim minute {minute:F2}: {kept.Text}{kept.ReplayNote}"));
        return 1;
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
