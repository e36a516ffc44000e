using System.Numerics;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.Replays;

/// <summary>
/// A short game run recorded in memory: a thumb goes down on the joystick, drags right and a little up, holds,
/// and lets go; the hero runs and swings. Keeps where each frame's record starts, to cut or spoil the file there.
/// </summary>
sealed class RecordedRun
{
    public const int Seed = 7;
    public const int PressFrame = 60;
    public const int DragFrame = 62;
    public const int ReleaseFrame = 240;
    public static readonly Vector2 DragTo = new(800f, 440f);

    RecordedRun(byte[] bytes, List<int> frameStarts, string gameLine, StateDigest end)
    {
        Bytes = bytes;
        FrameStarts = frameStarts;
        GameLine = gameLine;
        End = end;
    }

    public byte[] Bytes { get; }

    /// <summary>Where the record of frame N starts: <c>FrameStarts[N - 1]</c>; the header ends at the first.</summary>
    public List<int> FrameStarts { get; }

    public string GameLine { get; }

    public StateDigest End { get; }

    /// <summary>Where the y of the drag's position lies: after the flags, the count, the id, the phase and the x.</summary>
    public int DragYAt => FrameStarts[DragFrame - 1] + 4 + 4;

    public static RecordedRun Record(int frames)
    {
        var engine = EngineStart.Create(StartScene.Game, Seed);
        using var stream = new MemoryStream();
        var starts = new List<int>();
        // Before the recorder's own handler: the stream still stands where the frame's record begins.
        engine.FrameStarting += _ => starts.Add((int)stream.Position);
        using (new ReplayRecorder(engine, ReplayHeader.ForThisBuild(Seed, StartScene.Game, ArenaScenes.Level0, null), stream))
        {
            for (var frame = 1; frame <= frames; frame++)
            {
                var ui = engine.Interface;
                if (frame == PressFrame) ui.QueuePointer(0, PointerPhase.Down, new Vector2(640f, 475f));
                if (frame == DragFrame) ui.QueuePointer(0, PointerPhase.Move, DragTo);
                if (frame == ReleaseFrame) ui.QueuePointer(0, PointerPhase.Up, DragTo);
                engine.Frame(HeadlessRunner.FrameSeconds);
            }
        }
        return new RecordedRun(stream.ToArray(), starts, GameReport.Read().ToString(), StateDigest.Take());
    }
}
