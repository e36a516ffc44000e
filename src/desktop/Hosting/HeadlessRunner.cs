using System.Diagnostics;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>Runs the game without a window at a fixed frame time, as fast as it goes. Never touches raylib.</summary>
public static class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60f;

    /// <param name="record">Where the run's replay goes as it is played; null records none.</param>
    public static HeadlessSummary Run(
        int frames, int seed, Action<LogLevel, string> log, StartScene scene = StartScene.Game,
        string? analyticsSetting = Analytics.Off, string level = ArenaScenes.Level0, AutoplayKind? autoplay = null, Stream? record = null)
    {
        var engine = EngineStart.Create(scene, seed, level);
        if (autoplay is { } kind && scene == StartScene.Game) BuiltInPlayer.Join(kind);
        engine.Log.Written += log;
        using var analytics = new AnalyticsScope(analyticsSetting, engine.Log);
        using var recorder = record is null ? null : new ReplayRecorder(engine, ReplayHeader.ForThisBuild(seed, scene, level, autoplay), record);

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) engine.Frame(FrameSeconds);
        watch.Stop();

        return Summarize(frames, seed, scene, watch);
    }

    /// <summary>
    /// Plays a replay's frames as fast as they go, up to <paramref name="maxFrames"/>, and stops at the first frame whose
    /// state differs from the recording's, or that fails one of the checks the header names (<see cref="RunChecks"/>), or
    /// throws where the recording ends, as the recorded run did. Writes no analytics; <paramref name="record"/> records the playback again.
    /// </summary>
    /// <param name="extraCheck">A test's own check after those, every frame, as the recorded run had it.</param>
    public static HeadlessReplay Replay(ReplayPlayer player, Action<LogLevel, string> log, int? maxFrames = null, Stream? record = null, Func<string?>? extraCheck = null)
    {
        var engine = player.CreateEngine();
        engine.Log.Written += log;
        using var analytics = new AnalyticsScope(Analytics.Off, engine.Log);
        using var recorder = record is null ? null : new ReplayRecorder(engine, player.Header, record);
        var checks = RunChecks.Of(player.Header.Checks, extraCheck);
        checks.Watch(engine);

        string? divergence = null;
        RunFault? fault = null;
        var frames = 0;
        var watch = Stopwatch.StartNew();
        while (frames < (maxFrames ?? int.MaxValue) && player.NextFrame(engine, out var delta))
        {
            frames++;
            try
            {
                engine.Frame(delta);
            }
            catch (Exception exception)
            {
                var thrown = new RunFault(checks.Frames, RunFault.Exception, exception.ToString());
                // The soak counts an exception and goes on; its recording goes on past it, and so does its playback.
                if (player.Frame < player.Frames)
                {
                    log(LogLevel.Error, $"frame {thrown.Frame}: {thrown.FirstLine} (the recording goes on past it)");
                    continue;
                }
                fault = thrown;
                break;
            }
            divergence = player.AfterFrame();
            fault = checks.Fault;
            if (divergence is not null || fault is not null) break;
        }
        watch.Stop();

        return new HeadlessReplay(Summarize(frames, player.Header.Seed, player.Header.Scene, watch), divergence, fault);
    }

    static HeadlessSummary Summarize(int frames, int seed, StartScene scene, Stopwatch watch)
    {
        var game = scene == StartScene.Game ? GameReport.Read() : null;
        return new HeadlessSummary(Time.FrameCount, Time.TimeSinceStart, watch.Elapsed.TotalMilliseconds / Math.Max(frames, 1), seed, game);
    }
}
