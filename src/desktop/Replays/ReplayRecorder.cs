using System.Numerics;
using System.Text;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Writes a run to a stream as it is played: the header at once, then, as each frame starts, the frame's
/// delta and the input waiting in the engine's interface queues, and every <see cref="ReplayFormat.DigestInterval"/>
/// frames, as the frame ends, a <see cref="StateDigest"/>. Flushed after every record, so a run that is killed keeps
/// every whole frame.
/// </summary>
/// <remarks>
/// Reads and never changes the game: recording does not change play. The stream stays the caller's: disposing
/// the recorder detaches it from the engine and flushes, but leaves the stream open: dispose the recorder first.
/// </remarks>
public sealed class ReplayRecorder : IDisposable
{
    readonly GameEngine engine;
    readonly BinaryWriter writer;
    readonly StateDigest digest = new();
    readonly Action<float> onFrameStarting;
    readonly Action onFrameEnded;
    float lastDelta = float.NaN;
    Vector2 lastScreenSize = new(float.NaN);
    bool restartNoted;
    bool disposed;

    public ReplayRecorder(GameEngine engine, ReplayHeader header, Stream output)
    {
        this.engine = engine;
        writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        Header = header;
        header.Write(writer);
        writer.Flush();
        onFrameStarting = delta => Guarded(() => WriteFrame(delta));
        onFrameEnded = () => Guarded(WriteDigestIfDue);
        engine.FrameStarting += onFrameStarting;
        engine.FrameEnded += onFrameEnded;
    }

    public ReplayHeader Header { get; }

    public int FramesWritten { get; private set; }

    /// <summary>Why the recording stopped early (its stream could not be written), or null while it goes on.</summary>
    public string? Failure { get; private set; }

    /// <summary>The host is about to call <c>GameCtrl.instance.RestartRun()</c> between frames; the next frame carries it.</summary>
    public void NoteRestart() => restartNoted = true;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Detach();
        if (Failure is null) Guarded(writer.Flush);
        writer.Dispose();
    }

    void Detach()
    {
        engine.FrameStarting -= onFrameStarting;
        engine.FrameEnded -= onFrameEnded;
    }

    // The stream is outside the game (a full disk): a recording that cannot be written stops, the game plays on.
    // What reached the stream before ends on a whole record only if the stream kept it; the player reads the rest as cut short.
    void Guarded(Action write)
    {
        if (Failure is not null) return;
        try
        {
            write();
        }
        catch (Exception error) when (error is IOException or NotSupportedException or ObjectDisposedException or UnauthorizedAccessException)
        {
            Failure = FileErrors.Reason(error);
            Detach();
            engine.Log.Write(LogLevel.Warning, $"the replay stopped recording at frame {FramesWritten}: {Failure}");
        }
    }

    void WriteFrame(float delta)
    {
        var ui = engine.Interface;
        var pointers = ui.QueuedPointers;
        var keys = ui.Keyboard.QueuedKeys;
        var screenSize = ui.ScreenSize;
        var deltaChanged = BitConverter.SingleToInt32Bits(delta) != BitConverter.SingleToInt32Bits(lastDelta);
        var sizeChanged = !screenSize.Equals(lastScreenSize);

        byte flags = 0;
        if (deltaChanged) flags |= ReplayFormat.DeltaChanged;
        if (sizeChanged) flags |= ReplayFormat.ScreenSizeChanged;
        if (pointers.Count > 0) flags |= ReplayFormat.HasPointers;
        if (keys.Count > 0) flags |= ReplayFormat.HasKeys;
        if (restartNoted) flags |= ReplayFormat.Restart;
        writer.Write(flags);
        if (deltaChanged) writer.Write(delta);
        if (sizeChanged)
        {
            writer.Write(screenSize.X);
            writer.Write(screenSize.Y);
        }
        if (pointers.Count > 0)
        {
            writer.Write7BitEncodedInt(pointers.Count);
            for (var i = 0; i < pointers.Count; i++)
            {
                var pointer = pointers[i];
                writer.Write7BitEncodedInt(pointer.PointerId);
                writer.Write((byte)pointer.Phase);
                writer.Write(pointer.Position.X);
                writer.Write(pointer.Position.Y);
            }
        }
        if (keys.Count > 0)
        {
            writer.Write7BitEncodedInt(keys.Count);
            for (var i = 0; i < keys.Count; i++) writer.Write7BitEncodedInt(((int)keys[i].Key << 1) | (keys[i].Down ? 1 : 0));
        }
        writer.Flush();

        lastDelta = delta;
        lastScreenSize = screenSize;
        restartNoted = false;
        FramesWritten++;
    }

    void WriteDigestIfDue()
    {
        if (FramesWritten == 0 || FramesWritten % ReplayFormat.DigestInterval != 0) return;
        digest.Capture();
        writer.Write(ReplayFormat.DigestTag);
        digest.Write(writer);
        writer.Flush();
    }
}
