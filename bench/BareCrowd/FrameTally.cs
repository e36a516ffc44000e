using System.Globalization;

namespace GaleBlade.Bench;

/// <summary>The measured frames of one side of the level benchmark: their times and bytes, and the crowd its physics had.</summary>
public sealed class FrameTally
{
    long bytes;
    long enemies;
    long awakeBodies;
    long awakeContacts;

    public List<double> Ms { get; } = [];

    /// <summary>Milliseconds of Jitter2's own steps in each measured frame, where the side reports them.</summary>
    public List<double> Solver { get; } = [];

    public double BytesPerFrame => (double)bytes / Ms.Count;

    public string Crowd => string.Create(CultureInfo.InvariantCulture,
        $"per frame {(double)enemies / Ms.Count:F1} enemies standing, {(double)awakeBodies / Ms.Count:F1} awake bodies, {(double)awakeContacts / Ms.Count:F1} awake contacts");

    public void Add(double ms, long frameBytes, int standing, int bodies, int contacts)
    {
        Ms.Add(ms);
        bytes += frameBytes;
        enemies += standing;
        awakeBodies += bodies;
        awakeContacts += contacts;
    }
}
