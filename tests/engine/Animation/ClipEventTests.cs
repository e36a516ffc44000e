/*
 * Checks when clip events fire and which behaviours receive them. A rig starts in a state that
 * plays the clip under test, frames of a fixed length are run, and EventReceiver notes each call
 * with its frame number. Expected frames follow from dividing the event's time by the step.
 * Further tests cover laps, jumps made from inside an event, receivers that come or go, and events
 * that no behaviour handles.
 */
namespace GaleBlade.Engine.Tests.Animation;

public class ClipEventTests
{
    readonly GameEngine engine = TestWorld.Create();

    /// <summary>
    /// The clip's state is added first, so it plays without any trigger. "idle" is there as a
    /// target for Interrupter, and the clip must not share that name, as duplicates are rejected.
    /// </summary>
    static AnimatorController OneClip(AnimationClip clip)
    {
        var controller = new AnimatorController("c");
        controller.AddState(clip.Name, clip);
        controller.AddState("idle", Clips.Hold("idle", 0f));
        return controller;
    }

    /// <summary>
    /// An event fires in the frame that reaches or passes its time. Steps of 0.125 meet 0.5 and 1
    /// exactly in frames 4 and 8; steps of 0.3 pass them at 0.6 and 1.2, in frames 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 4, 8)]
    [InlineData(0.3f, 2, 4)]
    public void EventFiresOnceWhenItsTimeIsPassedOnTheBehavioursOfTheAnimatedObject(float step, int hitFrame, int swingFrame)
    {
        var clip = Clips.Turn("attack", 1f, loop: false, events: [new ClipEvent(0.5f, "Hit"), new ClipEvent(1f, "Swing")]);
        var rig = new TestRig(OneClip(clip));
        var receiver = rig.Root.AddComponent<EventReceiver>();
        var weapon = rig.Weapon.AddComponent<EventReceiver>();
        rig.Root.AddComponent<Recorder>();

        // Runs well past the clip's end, where neither event may fire again.
        engine.Frames(20, step);

        Assert.Equal([$"Hit@{hitFrame}", $"Swing@{swingFrame}"], receiver.Calls);
        Assert.Empty(weapon.Calls);
    }

    /// <summary>
    /// Both rows play 2 s of a 0.5 s clip, four laps. "Swing" at time 0 fires at the start and at
    /// each lap's end, five times, and "Hit" four times. In the second row one frame covers 1 s of
    /// clip time, so two laps fall into it.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 1f, 16)]
    [InlineData(0.25f, 4f, 2)]
    public void EventsOfALoopingClipFireOnEveryLapEvenSeveralInOneFrame(float step, float speed, int frames)
    {
        var clip = Clips.Turn("spin", 0.5f, loop: true, events: [new ClipEvent(0f, "Swing"), new ClipEvent(0.25f, "Hit")]);
        var rig = new TestRig(OneClip(clip));
        rig.Animator.Speed = speed;
        var receiver = rig.Root.AddComponent<EventReceiver>();

        engine.Frames(frames, step);

        Assert.Equal((5, 4), (receiver.Count("Swing"), receiver.Count("Hit")));
        // Cuts off the frame number; the order must follow clip time even within one frame.
        Assert.Equal("Swing", receiver.Calls[0][..5]);
        Assert.Equal("Hit", receiver.Calls[1][..3]);
    }

    [Fact]
    public void EventThatMakesThePlaybackJumpEndsTheOldClipsEvents()
    {
        var clip = Clips.Turn("attack", 1f, loop: false, events: [new ClipEvent(0.1f, "Hit"), new ClipEvent(0.2f, "Swing")]);
        var rig = new TestRig(OneClip(clip));
        rig.Root.AddComponent<Interrupter>();
        var receiver = rig.Root.AddComponent<EventReceiver>();

        // The first frame covers both event times. Interrupter jumps to idle during "Hit", so
        // "Swing" at 0.2 must be dropped, though EventReceiver still gets the "Hit" itself.
        engine.Frames(3, 0.3f);

        Assert.Equal(["Hit@1"], receiver.Calls);
        Assert.Equal("idle", rig.Animator.CurrentState.Name);
    }

    [Fact]
    public void BehavioursAddedLaterReceiveTheFollowingEventsAndDisabledOnesNone()
    {
        var clip = Clips.Turn("spin", 0.5f, loop: true, events: new ClipEvent(0.25f, "Hit"));
        var rig = new TestRig(OneClip(clip));
        var first = rig.Root.AddComponent<EventReceiver>();
        first.label = "first";
        engine.Frames(4, 0.125f);

        var second = rig.Root.AddComponent<EventReceiver>();
        second.label = "second";
        first.Enabled = false;
        engine.Frames(4, 0.125f);

        // Frame 2 is at 0.25 s and frame 6 at 0.75 s, the same event one lap later.
        Assert.Equal(["firstHit@2"], first.Calls);
        Assert.Equal(["secondHit@6"], second.Calls);
    }

    [Fact]
    public void EventWithoutAReceiverIsReportedOnce()
    {
        var clip = Clips.Turn("spin", 0.5f, loop: true, events: new ClipEvent(0.25f, "Nobody"));
        var rig = new TestRig(OneClip(clip));
        rig.Root.AddComponent<EventReceiver>();
        using var log = Log.Capture();

        // Four laps pass the event four times, yet only one message may be logged.
        engine.Frames(16, 0.125f);

        Assert.Contains("'Nobody'", Assert.Single(log.Messages));
    }

    [Fact]
    public void AnEventNeverReachedIsNotReportedAtBindTime()
    {
        var clip = Clips.Turn("attack", 1f, loop: false, events: [new ClipEvent(0.25f, "Hit"), new ClipEvent(0.9f, "Nobody")]);
        var rig = new TestRig(OneClip(clip));
        var receiver = rig.Root.AddComponent<EventReceiver>();
        using var log = Log.Capture();

        // Stops at 0.5 s, before "Nobody" at 0.9.
        engine.Frames(4, 0.125f);

        Assert.Equal(["Hit@2"], receiver.Calls);
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void ABehaviourAddedAfterTheBindReceivesTheFirstEvent()
    {
        var clip = Clips.Turn("attack", 1f, loop: false, events: new ClipEvent(0.5f, "Hit"));
        var rig = new TestRig(OneClip(clip));
        rig.Root.AddComponent<Recorder>();
        rig.Animator.Play("attack");

        var receiver = rig.Root.AddComponent<EventReceiver>();
        engine.Frames(6, 0.125f);

        Assert.Equal(["Hit@4"], receiver.Calls);
    }
}
