using System.Runtime.InteropServices;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>The level of detail each renderer was last drawn at through one camera, which the next choice starts from.</summary>
public sealed class DetailMemory
{
    const int ForgetAfterFrames = 600;

    readonly Dictionary<Renderer, (int Level, int Frame)> levels = [];
    readonly List<Renderer> stale = [];

    /// <summary>The last frame its camera drew.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>Notes that the camera came across <paramref name="renderer"/>, in view or not; true the first time.</summary>
    public bool Note(Renderer renderer, int frame)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(levels, renderer, out var known);
        entry.Frame = frame;
        return !known;
    }

    /// <summary>The level for <paramref name="renderer"/> drawn <paramref name="pixels"/> high, remembered for the next frame.</summary>
    public int Choose(Renderer renderer, float pixels, ReadOnlySpan<float> heights, int frame)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(levels, renderer, out _);
        entry = (DetailLevel.Choose(entry.Level, pixels, heights), frame);
        return entry.Level;
    }

    /// <summary>The level last drawn, or 0 for a renderer not drawn lately.</summary>
    public int Last(Renderer renderer) => levels.TryGetValue(renderer, out var entry) ? entry.Level : 0;

    /// <summary>Forgets renderers the camera has not come across for a while: those of a scene that is gone.</summary>
    public void ForgetStale(int frame)
    {
        foreach (var (renderer, entry) in levels)
        {
            if (frame - entry.Frame > ForgetAfterFrames) stale.Add(renderer);
        }

        foreach (var renderer in stale) levels.Remove(renderer);
        stale.Clear();
    }
}
