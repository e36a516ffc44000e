/*
 * Steps a test engine by fixed frames and checks what an animator makes of its controller: how far
 * the current state has played and which pose reaches the rig. Most tests build a controller, put
 * it on a rig, advance the engine and compare the normalized time and the arm's yaw. Clips that
 * turn go from 0 to 90 degrees over their length, so the expected yaw is 90 times the fraction
 * played. The arm rests at -30 degrees, which tells an arm that was never posed from one posed at
 * 0.
 */
namespace GaleBlade.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    readonly GameEngine engine = TestWorld.Create();

    /// <summary>
    /// The only state takes the clip's name and is the one the animator starts in.
    /// </summary>
    static AnimatorController OneClip(AnimationClip clip, float stateSpeed = 1f)
    {
        var controller = new AnimatorController("c");
        controller.AddState(clip.Name, clip, stateSpeed);
        return controller;
    }

    /// <summary>
    /// Sixteen frames of 0.125 make 2 seconds, which is 4 plays of a half-second clip. The three
    /// speeds multiply: a time scale of 0.25 leaves half a second, exactly one play.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 4f)]
    [InlineData(2f, 1f, 1f, 8f)]
    [InlineData(1f, 0.5f, 1f, 2f)]
    [InlineData(1f, 1f, 0.25f, 1f)]
    public void NormalizedTimePassesOneAndKeepsGrowingWhileTheClipHoldsItsLastPose(float animatorSpeed, float stateSpeed, float timeScale, float expected)
    {
        var rig = new TestRig(OneClip(Clips.Turn("die", 0.5f, loop: false), stateSpeed));
        rig.Animator.Speed = animatorSpeed;
        Time.TimeScale = timeScale;

        engine.Frames(16, 0.125f);

        Expect.Close(expected, rig.Animator.CurrentState.NormalizedTime, 1e-3f);
        Expect.Close(expected >= 1f ? 90f : 90f * expected, rig.ArmYaw, 0.01f);
    }

    [Fact]
    public void LoopingClipWrapsItsPoseWhileNormalizedTimeCountsPlays()
    {
        var rig = new TestRig(OneClip(Clips.Turn("idle", 1f, loop: true)));

        engine.Frames(10, 0.125f);

        // 1.25 seconds of a one-second clip leave the pose a quarter into its second play: 90 ×
        // 0.25 = 22.5.
        Expect.Close(1.25f, rig.Animator.CurrentState.NormalizedTime);
        Expect.Close(22.5f, rig.ArmYaw, 0.01f);
    }

    [Fact]
    public void PlayJumpsToTheStartOfTheNamedStateWithoutAFade()
    {
        var controller = new AnimatorController("c");
        controller.AddState("idle", Clips.Hold("idle", 0f));
        controller.AddState("GreatSword_Attack", Clips.Turn("GreatSword_Attack", 1f, loop: false));
        var rig = new TestRig(controller);
        engine.Frames(4, 0.125f);

        rig.Animator.Play("GreatSword_Attack");
        // The state changes inside Play itself, before a frame has run.
        Assert.Equal(new AnimatorStateInfo("GreatSword_Attack", 0f), rig.Animator.CurrentState);
        engine.Frames(4, 0.125f);

        Expect.Close(0.5f, rig.Animator.CurrentState.NormalizedTime);
        // Half a second gives the attack's full 45 degrees; a fade from idle, held at 0, would
        // pull this lower.
        Expect.Close(45f, rig.ArmYaw, 0.01f);
        Assert.True(rig.Animator.HasState("idle"));
        Assert.False(rig.Animator.HasState("run"));
    }

    [Fact]
    public void RebindRestoresTheDefaultPoseStateAndParameterValues()
    {
        var controller = new AnimatorController("c");
        controller.AddTrigger("atk");
        controller.AddBool("hit", defaultValue: true);
        controller.AddInteger("AttackType", 2);
        controller.AddFloat("walkSpeed", 0.5f);
        controller.AddState("idle", Clips.Hold("idle", 10f));
        controller.AddState("attack", Clips.Turn("attack", 1f, loop: false));
        var rig = new TestRig(controller);
        var animator = rig.Animator;
        engine.Frame(0.125f);
        // Every parameter is moved away from its default, so Rebind has something to restore in
        // each of them.
        animator.SetTrigger("atk");
        animator.SetBool("hit", false);
        animator.SetInteger("AttackType", 0);
        animator.SetFloat("walkSpeed", 1f);
        animator.Play("attack");
        engine.Frames(4, 0.125f);

        animator.Rebind();

        // Rebind puts the arm back at its rest pose straight away; idle's 10 degrees appear only
        // with the next frame.
        Assert.Equal(-30f, rig.ArmYaw, 3);
        Assert.Equal(new AnimatorStateInfo("idle", 0f), animator.CurrentState);
        // A trigger is read through GetBool, and a pending one is cleared.
        Assert.Equal((false, true, 2, 0.5f), (animator.GetBool("atk"), animator.GetBool("hit"), animator.GetInteger("AttackType"), animator.GetFloat("walkSpeed")));
        engine.Frame(0.125f);
        Assert.Equal(10f, rig.ArmYaw, 3);
    }

    [Fact]
    public void ParametersAreListedWithTheirKindsInOrder()
    {
        var controller = new AnimatorController("c");
        controller.AddTrigger("idle");
        controller.AddBool("hit");
        controller.AddInteger("AttackType");
        controller.AddFloat("walkSpeed");
        var rig = new TestRig(controller);

        Assert.Equal(
            [("idle", AnimatorParameterKind.Trigger), ("hit", AnimatorParameterKind.Bool), ("AttackType", AnimatorParameterKind.Int), ("walkSpeed", AnimatorParameterKind.Float)],
            rig.Animator.Parameters.Select(p => (p.Name, p.Kind)));
    }

    /// <summary>
    /// Between the thresholds the yaw follows the parameter, 0.25 × 90 = 22.5; outside 0 to 1 it
    /// stays at the nearer clip.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 22.5f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    [InlineData(3f, 90f)]
    public void OneDimensionalBlendPosesBetweenItsTwoClips(float walkSpeed, float yaw)
    {
        var controller = new AnimatorController("c");
        controller.AddFloat("walkSpeed");
        // The children are given with the higher threshold first, so the blend must not rely on
        // their order.
        controller.AddState("walk", new BlendTree("walkSpeed", new BlendChild(1f, Clips.Hold("run", 90f)), new BlendChild(0f, Clips.Hold("walk", 0f))));
        var rig = new TestRig(controller);

        rig.Animator.SetFloat("walkSpeed", walkSpeed);
        engine.Frame(TestWorld.Step);

        Expect.Close(yaw, rig.ArmYaw, 1f);
    }

    [Fact]
    public void BlendedClipsShareTheNormalizedTimeOfTheirMixedLength()
    {
        var controller = new AnimatorController("c");
        controller.AddFloat("walkSpeed", 0.5f);
        controller.AddState("walk", new BlendTree("walkSpeed", new BlendChild(0f, Clips.Turn("walk", 1f, true)), new BlendChild(1f, Clips.Turn("run", 3f, true))));
        var rig = new TestRig(controller);

        engine.Frames(8, 0.125f);

        // An even mix of 1 and 3 second clips lasts 2 seconds, so 1 second is half a play. Both
        // clips are then at 45 degrees, and so is their blend.
        Expect.Close(0.5f, rig.Animator.CurrentState.NormalizedTime);
        Expect.Close(45f, rig.ArmYaw, 0.5f);
    }

    [Fact]
    public void OnlyAnimatorsOnActiveObjectsThatPlayAdvance()
    {
        var controller = OneClip(Clips.Turn("idle", 10f, loop: false));
        var paused = new TestRig(controller);
        var inactive = new TestRig(controller);
        var running = new TestRig(controller);
        paused.Animator.Plays = false;
        inactive.Root.SetActive(false);

        engine.Frames(4, 0.125f);
        // Half a second of a 10 second clip is 0.05.
        Assert.Equal((0f, 0f, 0.05f), (paused.Animator.CurrentState.NormalizedTime, inactive.Animator.CurrentState.NormalizedTime, running.Animator.CurrentState.NormalizedTime));
        // An animator that does not play leaves its rig at rest instead of applying the clip's
        // first pose.
        Assert.Equal(-30f, paused.ArmYaw, 3);

        inactive.Root.SetActive(true);
        EngineObject.Destroy(running.Root);
        engine.Frames(4, 0.125f);
        // The reactivated animator has only the last half second; time spent inactive is not made
        // up.
        Assert.Equal(0.05f, inactive.Animator.CurrentState.NormalizedTime, 5);
    }

    [Fact]
    public void ClonesShareTheControllerAndClipsButKeepTheirOwnValuesAndRig()
    {
        var clip = Clips.Turn("attack", 1f, loop: false);
        var controller = new AnimatorController("c");
        controller.AddBool("hit");
        controller.AddState("idle", Clips.Hold("idle", 0f));
        controller.AddState("attack", clip);
        var proto = SceneObject.CreatePrototype("enemy");
        var template = new TestRig(controller, proto);
        // Set on the template before cloning, so that the clones have to carry the speed over.
        template.Animator.Speed = 2f;

        var first = SceneObject.Instantiate(proto).GetComponent<Animator>()!;
        var second = SceneObject.Instantiate(proto).GetComponent<Animator>()!;
        first.SetBool("hit", true);
        first.Play("attack");
        engine.Frames(2, 0.125f);

        Assert.Same(controller, second.Controller);
        Assert.Same(clip, second.Controller!.States[1].Motion);
        Assert.Equal(2f, second.Speed);
        Assert.False(second.GetBool("hit"));
        Assert.Equal("idle", second.CurrentState.Name);
        // Two frames at speed 2 play half of the one-second attack, hence 45 degrees, while the
        // second clone still holds idle at 0.
        Assert.Equal(45f, Clips.YawOf(first.Node.Find("Hips/Arm")!), 2);
        Assert.Equal(0f, Clips.YawOf(second.Node.Find("Hips/Arm")!), 2);
        // The prototype's own rig stays at rest while its clones are animated.
        Assert.Equal(-30f, template.ArmYaw, 3);
    }

    [Fact]
    public void TrackPathsFindNodesByNameOrPathAndWarnAboutMissingOnes()
    {
        // The paths cover a bare name found below another node, a node with position keys only, a
        // full path, a name that matches nothing, and an empty path, which means the animator's
        // own root.
        var clip = new AnimationClip("pose", 1f, true,
        [
            new ClipTrack("Arm", [new(0f, Clips.Yaw(20f))]),
            new ClipTrack("Hips", [], [new(0f, new Vector3(0, 1, 0))]),
            new ClipTrack("Hips/Arm/Weapon", [new(0f, Clips.Yaw(5f))]),
            new ClipTrack("Tail", [new(0f, Clips.Yaw(5f))]),
            new ClipTrack("", [new(0f, Clips.Yaw(7f))]),
        ]);
        var rig = new TestRig(new AnimatorController("c"));
        // The state is added after the rig was built, and the first frame must still pick it up.
        rig.Animator.Controller!.AddState("pose", clip);
        using var log = Log.Capture();

        engine.Frame(TestWorld.Step);

        Assert.Equal(20f, rig.ArmYaw, 3);
        Assert.Equal(new Vector3(0, 1, 0), rig.Root.Node.Find("Hips")!.LocalPosition);
        Assert.Equal(5f, Clips.YawOf(rig.Weapon.Node), 3);
        Assert.Equal(7f, Clips.YawOf(rig.Root.Node), 3);
        // The missing node costs one warning, and the other tracks are applied all the same.
        Assert.Contains("'Tail'", Assert.Single(log.Messages));
    }
}
