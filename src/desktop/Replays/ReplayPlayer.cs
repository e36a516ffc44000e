using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Plays a replay file back into an engine: each frame's recorded input goes into the interface's queues, as live
/// input would, and the recorded delta goes to <see cref="GameEngine.Frame"/>; after a frame that the recording
/// checked, the state is compared with the recorded <see cref="StateDigest"/>.
/// </summary>
/// <remarks>
/// <see cref="Open"/> reads and checks the whole file first, so a corrupt one is refused before anything plays.
/// A file cut short (a run killed while it recorded) plays up to its last whole frame; <see cref="EndProblem"/> says
/// where it ended. Playback writes nothing anywhere.
/// </remarks>
public sealed class ReplayPlayer
{
    readonly ReplayReader reader;
    readonly int wholeEnd;
    readonly int frames;
    readonly ReplayFrame frame = new();
    readonly StateDigest recorded = new();
    readonly StateDigest now = new();

    ReplayPlayer(ReplayReader reader, ReplayHeader header, int wholeEnd, int frames, string? endProblem)
    {
        this.reader = reader;
        this.wholeEnd = wholeEnd;
        this.frames = frames;
        Header = header;
        EndProblem = endProblem;
    }

    public ReplayHeader Header { get; }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    /// <summary>The whole frames the file holds.</summary>
    public int Frames => frames;

    /// <summary>Null for a file that ends where its recording ended; otherwise where and how it was cut short.</summary>
    public string? EndProblem { get; }

    /// <summary>The player of the replay at <paramref name="path"/>, or a <see cref="ReplayFileException"/> saying why it cannot play.</summary>
    public static ReplayPlayer Open(string path)
    {
        var reader = new ReplayReader(path, ReadFile(path));
        var header = ReadHeader(reader);
        var start = reader.Position;
        var (frames, wholeEnd, endProblem) = Scan(reader);
        reader.Position = start;
        return new ReplayPlayer(reader, header, wholeEnd, frames, endProblem);
    }

    /// <summary>The engine as the recording started it, with the same content, seed and level.</summary>
    public GameEngine CreateEngine() => EngineStart.Create(Header.Scene, Header.Seed, Header.Level);

    /// <summary>
    /// Queues the next frame's recorded input into <paramref name="engine"/>'s interface (after a restart, if the
    /// host made one before it) and gives the frame's delta; false once every whole frame has been played.
    /// </summary>
    public bool NextFrame(GameEngine engine, out float delta)
    {
        SkipDigest();
        if (Frame >= frames)
        {
            delta = 0f;
            return false;
        }
        reader.Frame = Frame + 1;
        var at = reader.Position;
        frame.Read(reader, reader.ReadByte(), at);
        if (frame.Restart && EngineObject.IsLive(GameCtrl.instance)) GameCtrl.instance.RestartRun();
        var ui = engine.Interface;
        if (frame.ScreenSize is { } size) ui.ScreenSize = size;
        for (var i = 0; i < frame.Pointers.Count; i++) ui.QueuePointer(frame.Pointers[i]);
        for (var i = 0; i < frame.Keys.Count; i++)
        {
            var (key, down) = frame.Keys[i];
            if (down) ui.Keyboard.QueueKeyDown(key);
            else ui.Keyboard.QueueKeyUp(key);
        }
        delta = frame.Delta;
        Frame++;
        return true;
    }

    /// <summary>Call after the frame ran: null, or for a frame the recording checked and that differs, "frame N: what differs".</summary>
    public string? AfterFrame()
    {
        if (!DigestFollows()) return null;
        reader.Position++;
        recorded.Read(reader);
        now.Capture();
        return StateDigest.Compare(recorded, now) is { } difference ? $"frame {Frame}: {difference}" : null;
    }

    bool DigestFollows() => reader.Position < wholeEnd && reader.PeekByte() == ReplayFormat.DigestTag;

    void SkipDigest()
    {
        if (!DigestFollows()) return;
        reader.Position++;
        recorded.Read(reader);
    }

    static byte[] ReadFile(string path)
    {
        var shown = Shown.Value(path);
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing: throw new ReplayFileException($"replay file not found: {shown}");
            case FileKind.Folder: throw new ReplayFileException($"{shown} is a folder, not a replay file");
            case FileKind.Special: throw new ReplayFileException($"{shown} is a named pipe or a device, not a replay file");
        }
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"cannot read replay file {shown}: {e.Message}");
        }
    }

    static ReplayHeader ReadHeader(ReplayReader reader)
    {
        var shown = Shown.Value(reader.Path);
        if (reader.Length == 0) throw new ReplayFileException($"{shown} is empty: nothing was recorded");
        try
        {
            foreach (var expected in ReplayFormat.Magic)
            {
                if (reader.ReadByte() != expected) throw new ReplayFileException($"{shown} is not a Gale Blade replay");
            }
            var version = reader.ReadVarint();
            if (version != ReplayFormat.Version)
            {
                throw new ReplayFileException($"{shown} is a replay of format version {(uint)version}; this build plays version {ReplayFormat.Version}");
            }
            var header = ReplayHeader.ReadAfterVersion(reader, version);
            if (!header.IsThisBuild) throw new ReplayFileException($"{shown} was recorded by another build of the game; it plays back only on the build that recorded it");
            if (!RunChecks.TryParse(header.Checks, null, out _, out var unknown)) throw new ReplayFileException($"{shown} names a check this build cannot make: {unknown}");
            return header;
        }
        catch (EndOfStreamException)
        {
            throw new ReplayFileException($"{shown} ends inside its header, at byte {reader.Length}: nothing to play");
        }
    }

    /// <summary>Checks every record; gives the whole frames, where the last whole record ends, and how a cut-short file ended.</summary>
    static (int Frames, int WholeEnd, string? EndProblem) Scan(ReplayReader reader)
    {
        var scratchFrame = new ReplayFrame();
        var scratchDigest = new StateDigest();
        var frames = 0;
        while (!reader.AtEnd)
        {
            var at = reader.Position;
            var isDigest = false;
            try
            {
                var tag = reader.ReadByte();
                isDigest = tag == ReplayFormat.DigestTag;
                if (isDigest)
                {
                    reader.Frame = frames;
                    if (frames == 0) throw reader.Corrupt("a state check before the first frame", at);
                    scratchDigest.Read(reader);
                    continue;
                }
                reader.Frame = frames + 1;
                if ((tag & ~ReplayFormat.FrameFlags) != 0) throw reader.Corrupt($"an unknown record 0x{tag:x2}", at);
                scratchFrame.Read(reader, tag, at);
                frames++;
            }
            catch (EndOfStreamException)
            {
                var inside = isDigest ? $"the state check after frame {frames}" : $"frame {frames + 1}";
                return (frames, at, $"{Shown.Value(reader.Path)} ends inside {inside}, at byte {at} of {reader.Length}: played its {frames} whole frames");
            }
        }
        return (frames, reader.Position, null);
    }
}
