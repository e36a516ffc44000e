namespace GaleBlade.Engine.Tests.Animation;

/// <summary>Rigs out of the main camera's sight or small in it are posed less often; their playback, events and poses at events stay exact.</summary>
public class UnseenPosingTests
{
    const int WalkAt = 3;
    const int AttackAt = 21;
    const int Frames = 60;

    readonly GameEngine engine = TestWorld.Create();

    /// <summary>Idle, then a long fade into a turning walk, and mid-fade a short one into an attack with two events.</summary>
    static AnimatorController Fighter()
    {
        var controller = new AnimatorController("fighter");
        controller.AddTrigger("walk");
        controller.AddTrigger("atk");
        controller.AddState("idle", Clips.Hold("idle", 0f));
        var walk = controller.AddState("walk", Clips.Turn("walk", 1f, loop: true, degrees: 360f));
        var attack = controller.AddState("attack", Clips.Turn("attack", 1f, loop: false, 90f, new ClipEvent(0.25f, "Hit"), new ClipEvent(0.5f, "Swing")));
        controller.AddAnyStateTransition(walk, 0.5f).AddCondition("walk");
        controller.AddAnyStateTransition(attack, 0.2f).AddCondition("atk");
        return controller;
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 1)]
    [InlineData(0f, 0f, 200f, AnimationComponent.SmallPoseInterval)]
    [InlineData(0f, 0f, -10f, AnimationComponent.UnseenPoseInterval)]
    [InlineData(60f, 0f, 10f, AnimationComponent.UnseenPoseInterval)]
    public void ARigIsPosedEveryIntervalFramesYetItsEventsAndItsPosesDuringThemMatchAFullRateTwin(float x, float y, float z, int interval)
    {
        new SceneObject("camera").AddComponent<Camera>().IsMain = true;
        var at = new Vector3(x, y, z);
        var reduced = Rig(at, new Bounds(-Vector3.One, Vector3.One));
        var twin = Rig(at, null);

        var reducedYaws = new List<float>();
        var twinYaws = new List<float>();
        for (var frame = 0; frame < Frames; frame++)
        {
            if (frame == WalkAt) Trigger("walk", reduced, twin);
            if (frame == AttackAt) Trigger("atk", reduced, twin);
            engine.Frame(TestWorld.Step);
            reducedYaws.Add(reduced.ArmYaw);
            twinYaws.Add(twin.ArmYaw);
        }

        // In the walk's fade the twin's pose changes every frame; the reduced rig shows either the same pose or its last one.
        var posed = 0;
        for (var frame = WalkAt + 1; frame <= WalkAt + 12; frame++)
        {
            if (reducedYaws[frame] == twinYaws[frame]) posed++;
            else Assert.Equal(reducedYaws[frame - 1], reducedYaws[frame]);
        }
        Assert.Equal(12 / interval, posed);
        // The attack's fade then starts from a pose of the walk's fade that a frame without posing has not worked out.
        if (interval > 1) Assert.NotEqual(twinYaws[AttackAt - 1], reducedYaws[AttackAt - 1]);
        // From the attack on, a clip with events: every frame posed, the fade out of the half-posed walk included.
        Assert.Equal(twinYaws[AttackAt..], reducedYaws[AttackAt..]);
        var reducedEvents = reduced.Root.GetComponent<PoseAtEvent>()!.Seen;
        Assert.Equal(2, reducedEvents.Count);
        Assert.Equal(twin.Root.GetComponent<PoseAtEvent>()!.Seen, reducedEvents);
    }

    [Fact]
    public void WithoutAMainCameraEveryRigIsPosedEveryFrame()
    {
        var reduced = Rig(new Vector3(0f, 0f, -10f), new Bounds(-Vector3.One, Vector3.One));
        var twin = Rig(new Vector3(0f, 0f, -10f), null);
        Trigger("walk", reduced, twin);

        for (var frame = 0; frame < 8; frame++)
        {
            engine.Frame(TestWorld.Step);
            Assert.Equal(twin.ArmYaw, reduced.ArmYaw);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0.1732f)]
    [InlineData(0f, 0f, 0f, -10f, 0f)]
    [InlineData(180f, 0f, 0f, -10f, 0.1732f)]
    [InlineData(0f, 20f, 0f, 10f, 0f)]
    [InlineData(0f, 10f, 0f, 10f, 0.1732f)]
    [InlineData(0f, 0f, 8f, 10f, 0f)]
    [InlineData(0f, 0f, 0f, 1001.5f, 0f)]
    public void TheViewTellsHowMuchOfTheScreensHeightASphereSpans(float cameraYaw, float x, float y, float z, float share)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Node.Rotation = Quat.Euler(0f, cameraYaw, 0f);
        var view = new ViewVolume(camera, new Vector2(1280f, 720f));

        Expect.Close(share, view.HeightShare(new Vector3(x, y, z), 1f), 1e-3f);
        Assert.Equal(float.PositiveInfinity, view.HeightShare(new Vector3(0f, 0f, 0.5f), 1f));
    }

    static void Trigger(string trigger, params TestRig[] rigs)
    {
        foreach (var rig in rigs) rig.Animator.SetTrigger(trigger);
    }

    static TestRig Rig(Vector3 at, Bounds? unseenBounds)
    {
        var rig = new TestRig(Fighter());
        rig.Root.Node.Position = at;
        rig.Animator.UnseenBounds = unseenBounds;
        rig.Root.AddComponent<PoseAtEvent>().arm = rig.Arm;
        return rig;
    }
}

/// <summary>Notes, at each clip event, the frame and the arm's yaw that the event's code would read.</summary>
public sealed class PoseAtEvent : Behaviour
{
    public Node arm = null!;

    public List<(string Operation, int Frame, float Yaw)> Seen { get; } = [];

    void Hit() => Seen.Add((nameof(Hit), Time.FrameCount, Clips.YawOf(arm)));

    void Swing() => Seen.Add((nameof(Swing), Time.FrameCount, Clips.YawOf(arm)));
}
