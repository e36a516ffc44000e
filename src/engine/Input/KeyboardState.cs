namespace GaleBlade.Engine;

/// <summary>
/// The keyboard as one frame sees it. The host queues key transitions between frames; the input
/// phase applies them, so a key pressed and released within one frame is both down and up for it.
/// </summary>
/// <remarks>Queue from the thread that calls <see cref="GameEngine.Frame"/>.</remarks>
public sealed class KeyboardState
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly bool[] held = new bool[KeyCount];
    readonly bool[] wentDown = new bool[KeyCount];
    readonly bool[] wentUp = new bool[KeyCount];
    readonly List<(Key Key, bool Down)> queued = [];

    /// <summary>The key transitions that wait for the next frame's input phase, oldest first.</summary>
    public IReadOnlyList<(Key Key, bool Down)> QueuedKeys => queued;

    public void QueueKeyDown(Key key) => queued.Add((key, true));

    public void QueueKeyUp(Key key) => queued.Add((key, false));

    /// <summary>Held at any point after the last transition of this frame.</summary>
    public bool GetKey(Key key) => held[(int)key];

    /// <summary>Pressed during this frame.</summary>
    public bool GetKeyDown(Key key) => wentDown[(int)key];

    /// <summary>Released during this frame.</summary>
    public bool GetKeyUp(Key key) => wentUp[(int)key];

    internal void BeginFrame()
    {
        Array.Clear(wentDown);
        Array.Clear(wentUp);
        foreach (var (key, down) in queued)
        {
            var index = (int)key;
            // Auto-repeat downs and ups of keys pressed before we were listening change nothing.
            if (held[index] == down) continue;
            held[index] = down;
            if (down) wentDown[index] = true;
            else wentUp[index] = true;
        }
        queued.Clear();
    }
}
