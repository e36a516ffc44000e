/*
 * Queues a pointer press and a key press, runs one frame, and compares what subscribers to its
 * start and end events saw.
 */
using System.Numerics;

namespace GaleBlade.Engine.Tests.Loop;

public class FrameEventsTests
{
    [Fact]
    public void FrameStartingSeesTheDeltaAndTheWaitingInputAndFrameEndedTheFrameDone()
    {
        var engine = TestWorld.Create();
        var ui = engine.Interface;
        var seen = new List<(string Event, float Delta, int Pointers, int Keys, int Frame)>();
        engine.FrameStarting += delta => seen.Add(("starting", delta, ui.QueuedPointers.Count, ui.Keyboard.QueuedKeys.Count, Time.FrameCount));
        engine.FrameEnded += () => seen.Add(("ended", 0f, ui.QueuedPointers.Count, ui.Keyboard.QueuedKeys.Count, Time.FrameCount));
        ui.QueuePointer(3, PointerPhase.Down, new Vector2(10f, 20f));
        ui.Keyboard.QueueKeyDown(Key.F);

        engine.Frame(0.25f);

        // Both queues hold their item at the start and are drained by the end, while
        // Time.FrameCount goes from 0 to 1.
        Assert.Equal([("starting", 0.25f, 1, 1, 0), ("ended", 0f, 0, 0, 1)], seen);
        Assert.True(Keyboard.GetKeyDown(Key.F));
    }
}
