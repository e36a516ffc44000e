/*
 * Decodes one frame record of a replay into an object that is filled anew for each frame. Read
 * takes the flags byte and reads only the parts it announces, in file order: delta, screen size,
 * pointers, keys. Delta carries over from record to record, so one instance must read the frames
 * in sequence from the first. Values out of range end in an exception from reader.Corrupt that is
 * given the position where the bad value starts.
 */
using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>One frame's record as read back: its delta (the last one given, when unchanged) and its input.</summary>
/// <remarks>Read into again for every frame, so playback allocates nothing per frame.</remarks>
sealed class ReplayFrame
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>
    /// NaN means that no delta has been read yet; Read refuses NaN from the file, so the mark
    /// cannot come back later.
    /// </summary>
    public float Delta { get; private set; } = float.NaN;

    /// <summary>The interface's size from this frame on; null when it did not change.</summary>
    public Vector2? ScreenSize { get; private set; }

    public List<PointerEvent> Pointers { get; } = [];

    public List<(Key Key, bool Down)> Keys { get; } = [];

    public bool Restart { get; private set; }

    /// <summary>Reads the record that starts with <paramref name="flags"/>, which the caller has taken and checked.</summary>
    public void Read(ReplayReader reader, byte flags, int flagsAt)
    {
        // Everything but Delta belongs to a single frame and is reset here, or the last frame's
        // input would play again.
        Pointers.Clear();
        Keys.Clear();
        ScreenSize = null;
        Restart = (flags & ReplayFormat.Restart) != 0;
        if ((flags & ReplayFormat.DeltaChanged) != 0)
        {
            var at = reader.Position;
            var delta = reader.ReadSingle();
            // Written as a negation so that NaN is refused too; zero passes. Delta is assigned
            // only after the check.
            if (!(float.IsFinite(delta) && delta >= 0f)) throw reader.Corrupt($"a frame time of {delta}", at);
            Delta = delta;
        }
        else if (float.IsNaN(Delta))
        {
            throw reader.Corrupt("a first frame without its frame time", flagsAt);
        }
        if ((flags & ReplayFormat.ScreenSizeChanged) != 0)
        {
            var at = reader.Position;
            var size = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            if (!(float.IsFinite(size.X) && float.IsFinite(size.Y) && size.X >= 0f && size.Y >= 0f))
            {
                throw reader.Corrupt($"a screen size of {size}", at);
            }
            ScreenSize = size;
        }
        if ((flags & ReplayFormat.HasPointers) != 0) ReadPointers(reader);
        if ((flags & ReplayFormat.HasKeys) != 0) ReadKeys(reader);
    }

    void ReadPointers(ReplayReader reader)
    {
        var count = reader.ReadCount("pointer events");
        for (var i = 0; i < count; i++)
        {
            var id = reader.ReadVarint();
            var phaseAt = reader.Position;
            var phase = reader.ReadByte();
            if (phase > (byte)PointerPhase.Cancel) throw reader.Corrupt($"a pointer phase numbered {phase}", phaseAt);
            var at = reader.Position;
            var position = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            if (!(float.IsFinite(position.X) && float.IsFinite(position.Y))) throw reader.Corrupt($"a pointer at {position}", at);
            Pointers.Add(new PointerEvent(id, (PointerPhase)phase, position));
        }
    }

    void ReadKeys(ReplayReader reader)
    {
        var count = reader.ReadCount("key events");
        for (var i = 0; i < count; i++)
        {
            var at = reader.Position;
            var packed = reader.ReadVarint();
            // The low bit says down, the rest is the key's number: 7 is key 3 down, 6 is key 3 up.
            // The unsigned shift turns a negative value into a large number, which the check below
            // refuses.
            var key = (uint)packed >> 1;
            if (key >= KeyCount) throw reader.Corrupt($"a key numbered {key}", at);
            Keys.Add(((Key)key, (packed & 1) != 0));
        }
    }
}
