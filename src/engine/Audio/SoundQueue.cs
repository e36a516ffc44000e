using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// The cues asked for this frame, in order, for the host to play. Every frame starts with an empty
/// queue, so a host that plays nothing (a headless run, a test) needs to do nothing; a host that
/// plays drains it after each frame, so a frame that was not stepped (paused) replays nothing.
/// </summary>
/// <remarks>
/// A crowd of enemies acts at once: each cue sounds at most <see cref="MaxPerWindow"/> times within
/// <see cref="WindowSeconds"/> of real time, and asks beyond that are dropped here, before any host sees them.
/// Real time, because the hit-stop slows the game's time while the sounds play on at full speed.
/// Steady state allocates nothing: the list keeps its capacity and each cue's window is made once.
/// </remarks>
public sealed class SoundQueue
{
    public const int MaxPerWindow = 3;
    public const float WindowSeconds = 0.1f;

    readonly FrameClock clock;
    readonly List<SoundRequest> requests = new(32);
    readonly Dictionary<SoundCue, CueWindow> windows = new();

    internal SoundQueue(FrameClock clock) => this.clock = clock;

    public int Count => requests.Count;

    public SoundRequest this[int index] => requests[index];

    /// <summary>Queues <paramref name="cue"/> unless it has sounded too often just now; true when queued.</summary>
    public bool Play(SoundCue cue, float volume = 1f, float pitch = 1f, Vector3? position = null)
    {
        if (!windows.TryGetValue(cue, out var window)) windows.Add(cue, window = new CueWindow(MaxPerWindow));
        if (!window.TryTake(clock.RealTimeSinceStart, WindowSeconds)) return false;
        requests.Add(new SoundRequest(cue, volume, pitch, position));
        return true;
    }

    public void Clear() => requests.Clear();
}
