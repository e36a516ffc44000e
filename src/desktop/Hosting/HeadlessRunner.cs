using System.Diagnostics;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>Runs the game without a window at a fixed frame time, as fast as it goes. Never touches raylib.</summary>
public static class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60f;

    public static HeadlessSummary Run(
        int frames, int seed, Action<LogLevel, string> log, StartScene scene = StartScene.Game,
        string? analyticsSetting = Analytics.Off, string level = ArenaScenes.Level0, AutoplayKind? autoplay = null)
    {
        var engine = EngineStart.Create(scene, seed, level);
        if (autoplay is { } kind && scene == StartScene.Game) BuiltInPlayer.Join(kind);
        engine.Log.Written += log;
        using var analytics = new AnalyticsScope(analyticsSetting, engine.Log);

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) engine.Frame(FrameSeconds);
        watch.Stop();

        var game = scene == StartScene.Game ? GameReport.Read() : null;
        return new HeadlessSummary(Time.FrameCount, Time.TimeSinceStart, watch.Elapsed.TotalMilliseconds / frames, seed, game);
    }
}
