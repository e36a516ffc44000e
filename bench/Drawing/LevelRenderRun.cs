using System.Globalization;
using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>What the level-render benchmark saw of its run: the measured frames, the levels, the level builds and the busiest level1 frame.</summary>
public sealed class LevelRenderRun(int warmUpFrames, int mostFrames)
{
    long bytes;
    int bytesFrames;

    public List<FrameSample> Samples { get; } = new(mostFrames);
    public List<string> Levels { get; } = [];
    public List<string> Builds { get; } = [];

    /// <summary>Over every frame after the start, the screenshot's too, so that the frame named is the same with or without one.</summary>
    public FrameSample? BusiestLevel1 { get; private set; }

    public int LastFrame { get; private set; }
    public bool ScreenshotWritten { get; set; }

    /// <summary>Managed bytes per measured frame, the frames that built a level left out.</summary>
    public double BytesPerFrame => (double)bytes / bytesFrames;

    /// <param name="timed">False for a frame whose time does not count (the one that wrote the picture).</param>
    /// <param name="levelBuilt">The level the frame built, or null.</param>
    public void Add(FrameSample frame, long frameBytes, bool timed, string? levelBuilt)
    {
        LastFrame = frame.Frame;
        if (frame.Level is { } level && !Levels.Contains(level)) Levels.Add(level);
        if (frame.Frame <= warmUpFrames) return;
        if (frame.Level == ArenaScenes.Level1 && frame.Figures > (BusiestLevel1?.Figures ?? -1)) BusiestLevel1 = frame;
        if (!timed) return;
        Samples.Add(frame);
        if (levelBuilt is not null)
        {
            Builds.Add(string.Create(CultureInfo.InvariantCulture, $"frame {frame.Frame} built {levelBuilt} in {frame.Ms:F1} ms, {frameBytes / 1024} KB"));
            return;
        }
        bytes += frameBytes;
        bytesFrames++;
    }
}
