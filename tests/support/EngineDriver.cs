/*
 * Extension methods that let a test advance a GameEngine by hand; each of them ends in
 * engine.Frame, so the test decides how many steps run.
 */
namespace GaleBlade.Testing;

/// <summary>Drives an engine as the host does: fixed-length frames and pointer events, each followed by a frame.</summary>
public static class EngineDriver
{
    public const float Step = 1f / 60f;

    public static void Frames(this GameEngine engine, int count, float step = Step)
    {
        for (var i = 0; i < count; i++) engine.Frame(step);
    }

    /// <summary>
    /// Rounds to whole frames: 0.25 seconds at the default step gives 15, and a span shorter than
    /// half a step runs none.
    /// </summary>
    public static void Seconds(this GameEngine engine, float seconds, float step = Step) =>
        engine.Frames((int)MathF.Round(seconds / step), step);

    public static void Press(this GameEngine engine, Vector2 at, int pointer = 0) => engine.Pointer(PointerPhase.Down, at, pointer);

    public static void DragTo(this GameEngine engine, Vector2 at, int pointer = 0) => engine.Pointer(PointerPhase.Move, at, pointer);

    public static void Release(this GameEngine engine, Vector2 at, int pointer = 0) => engine.Pointer(PointerPhase.Up, at, pointer);

    public static void Tap(this GameEngine engine, Vector2 at, int pointer = 0)
    {
        // Press and release each run their own frame, so a tap takes two.
        engine.Press(at, pointer);
        engine.Release(at, pointer);
    }

    static void Pointer(this GameEngine engine, PointerPhase phase, Vector2 at, int pointer)
    {
        // Queued before the frame, so that this same frame can handle the event.
        engine.Interface.QueuePointer(pointer, phase, at);
        engine.Frame(Step);
    }
}
