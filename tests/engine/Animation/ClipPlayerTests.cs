/*
 * Checks ClipPlayer, which plays a single clip without a controller. Each test sets a clip on a
 * small tower, calls Play or Stop, runs steps of 0.125 s, and reads the arm's yaw, the play time
 * or the events received.
 */
namespace GaleBlade.Engine.Tests.Animation;

public class ClipPlayerTests
{
    readonly GameEngine engine = TestWorld.Create();

    /// <summary>
    /// The arm sits two levels below the player, while the clip's track calls it just "Arm".
    /// Setting the clip does not start it.
    /// </summary>
    static (ClipPlayer player, Node arm) Tower(AnimationClip clip)
    {
        var tower = new SceneObject("tower");
        var arm = new SceneObject("Arm", new SceneObject("Top", tower)).Node;
        var player = tower.AddComponent<ClipPlayer>();
        player.Clip = clip;
        return (player, arm);
    }

    [Fact]
    public void PlaysItsClipInALoopEvenIfTheClipDoesNotLoop()
    {
        var (player, arm) = Tower(Clips.Turn("flag", 1f, loop: false));
        engine.Frames(2, 0.125f);
        Assert.Equal(0f, Clips.YawOf(arm), 3);

        player.Play();
        engine.Frames(10, 0.125f);

        Assert.True(player.IsPlaying);
        // The play time does not wrap, but the pose does: 1.25 s is 0.25 into the second lap, a
        // quarter of 90 degrees.
        Assert.Equal(1.25f, player.PlayTime);
        Assert.Equal(22.5f, Clips.YawOf(arm), 2);
    }

    [Fact]
    public void StopHoldsThePoseAndPlayStartsOverWithEventsOnEveryLap()
    {
        var (player, arm) = Tower(Clips.Turn("flag", 0.5f, loop: true, events: new ClipEvent(0.25f, "Hit")));
        var receiver = player.SceneObject.AddComponent<EventReceiver>();
        player.Play();
        engine.Frames(7, 0.125f);
        Assert.Equal(2, receiver.Count("Hit"));

        player.Stop();
        engine.Frames(4, 0.125f);
        // Stopped at 0.875 s, which is 0.375 into the second lap of 0.5 s: three quarters of 90
        // degrees.
        Assert.Equal(67.5f, Clips.YawOf(arm), 2);

        player.Play();
        engine.Frames(2, 0.125f);
        // From the start, two frames reach 0.25 s, the event and 45 degrees. Resuming from 0.875 s
        // would give 22.5 degrees and no new event.
        Assert.Equal(3, receiver.Count("Hit"));
        Assert.Equal(45f, Clips.YawOf(arm), 2);
    }

    [Fact]
    public void PlayWithoutAClipIsRefused()
    {
        var player = new SceneObject("tower").AddComponent<ClipPlayer>();
        Assert.Throws<InvalidOperationException>(player.Play);
    }
}
