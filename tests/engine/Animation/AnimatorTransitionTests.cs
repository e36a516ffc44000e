/*
 * Checks how an animator picks, starts and blends its states. A test builds a controller in code,
 * hands it to a TestRig, sets parameters and then runs engine frames, because transitions are
 * worked out during a frame and not when a parameter is set. The state added first is the one the
 * rig starts in. Results are read from the current state, from the parameters and from the arm's
 * yaw, which the clips drive. The last test needs no frames, since bad names and kinds throw at
 * the call itself.
 */
namespace GaleBlade.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// xUnit makes a new instance of the class per test case, so each case gets its own engine,
    /// built before the test body creates any scene object.
    /// </summary>
    readonly GameEngine engine = TestWorld.Create();

    [Fact]
    public void TriggerDrivenTransitionPlaysTheTargetStateAndConsumesTheTrigger()
    {
        var controller = new AnimatorController("fighter");
        controller.AddTrigger("atk");
        controller.AddTrigger("idle");
        var idle = controller.AddState("idle", Clips.Hold("idle", 0f));
        var attack = controller.AddState("attack", Clips.Turn("attack", 1f, loop: false));
        controller.AddAnyStateTransition(attack).AddCondition("atk");
        attack.AddTransition(idle).AddCondition("idle");
        var rig = new TestRig(controller);

        // TestRig leaves the arm at -30 degrees, so a yaw of 0 proves that the idle clip has posed
        // it and that no transition ran without its trigger.
        engine.Frames(3);
        Assert.True(rig.Animator.CurrentState.IsName("idle"));
        Expect.Close(0f, rig.ArmYaw);

        rig.Animator.SetTrigger("atk");
        engine.Frames(30);

        Assert.True(rig.Animator.CurrentState.IsName("attack"));
        // GetBool also reads triggers. False here means that taking the transition used the
        // trigger up.
        Assert.False(rig.Animator.GetBool("atk"));
        // Thirty steps come to about half of the one-second clip, so the arm stands at half of its
        // 90 degrees.
        Expect.Close(45f, rig.ArmYaw, 0.5f);

        // The way back belongs to the attack state alone and has no fade, so one frame is enough
        // to complete it.
        rig.Animator.SetTrigger("idle");
        engine.Frame(TestWorld.Step);
        Assert.Equal("idle", rig.Animator.CurrentState.Name);
        Assert.False(rig.Animator.GetBool("idle"));
    }

    [Fact]
    public void TriggerThatNoTransitionUsesStaysSetUntilReset()
    {
        var controller = new AnimatorController("c");
        controller.AddTrigger("walk");
        controller.AddState("idle", Clips.Hold("idle", 0f));
        var rig = new TestRig(controller);

        // No transition names this trigger, so nothing consumes it and only the explicit reset
        // clears it.
        rig.Animator.SetTrigger("walk");
        engine.Frames(5);
        Assert.True(rig.Animator.GetBool("walk"));

        rig.Animator.ResetTrigger("walk");
        Assert.False(rig.Animator.GetBool("walk"));
    }

    [Fact]
    public void ResetAllTriggersClearsOnlyTriggersAndAResetTriggerFiresNothing()
    {
        var controller = new AnimatorController("fighter");
        controller.AddTrigger("atk");
        controller.AddBool("hit");
        controller.AddTrigger("die");
        controller.AddInteger("AttackType");
        controller.AddFloat("walkSpeed");
        controller.AddState("idle", Clips.Hold("idle", 0f));
        var attack = controller.AddState("attack", Clips.Hold("attack", 45f));
        controller.AddAnyStateTransition(attack).AddCondition("atk");
        var animator = new TestRig(controller).Animator;
        // Lets the animator settle in idle first, so that a later change of state could only come
        // from the trigger.
        engine.Frame(TestWorld.Step);

        animator.SetTrigger("atk");
        animator.SetTrigger("die");
        animator.SetBool("hit", true);
        animator.SetInteger("AttackType", 2);
        animator.SetFloat("walkSpeed", 0.5f);
        // The triggers are set and cleared between two frames, so the any-state transition on
        // "atk" never sees one set. The frames that follow would expose a trigger that was only
        // hidden.
        animator.ResetAllTriggers();
        engine.Frames(5);

        Assert.Equal((false, false), (animator.GetBool("atk"), animator.GetBool("die")));
        // The other parameter kinds must keep their values. A reset that wiped all parameters
        // would give false, 0 and 0 here.
        Assert.Equal((true, 2, 0.5f), (animator.GetBool("hit"), animator.GetInteger("AttackType"), animator.GetFloat("walkSpeed")));
        Assert.Equal("idle", animator.CurrentState.Name);
    }

    // The game sets "hit" at every entry into its hit state and never clears it.
    [Fact]
    public void BoolLeftTruePlaysTheHitClipOncePerSettingAndNeverPullsTheAnimatorBack()
    {
        var controller = new AnimatorController("enemy");
        controller.AddBool("hit");
        controller.AddTrigger("idle");
        var idle = controller.AddState("idle", Clips.Hold("idle", 0f));
        // The event at time 0 fires when the state is entered, so the number of "Hit" calls is the
        // number of times the clip was started.
        var hit = controller.AddState("hit", Clips.Turn("hit", 0.25f, loop: false, events: new ClipEvent(0f, "Hit")));
        controller.AddAnyStateTransition(hit, 0.05f).AddCondition("hit");
        controller.AddAnyStateTransition(idle, 0.05f).AddCondition("idle");
        var rig = new TestRig(controller);
        var receiver = rig.Root.AddComponent<EventReceiver>();

        rig.Animator.SetBool("hit", true);
        engine.Seconds(1f);
        Assert.True(rig.Animator.CurrentState.IsName("hit"));
        // Normalized time runs on past the end of a clip that does not loop: one second over a
        // length of 0.25 is about 4. A restart in between would have brought it down again.
        Assert.True(rig.Animator.CurrentState.NormalizedTime > 3.5f);
        Assert.Equal(1, receiver.Count("Hit"));

        // "hit" is still true here. Its any-state transition must not fire again from idle, or the
        // state would swing back and the count would rise to 2.
        rig.Animator.SetTrigger("idle");
        engine.Seconds(1f);
        Assert.True(rig.Animator.CurrentState.IsName("idle"));
        Assert.Equal(1, receiver.Count("Hit"));

        // The value does not change, as the bool was already true. The call itself has to count as
        // a new setting that lets the transition fire once more.
        rig.Animator.SetBool("hit", true);
        engine.Frame(TestWorld.Step);
        Assert.True(rig.Animator.CurrentState.IsName("hit"));
        // One step of about 1/60 s in a clip of 0.25 s is about 0.07, so below 0.1 means that the
        // clip has just begun.
        Assert.True(rig.Animator.CurrentState.NormalizedTime < 0.1f);
        Assert.Equal(2, receiver.Count("Hit"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AnyStateTransitionReentersTheCurrentStateOnlyWhenItMay(bool canTransitionToSelf, int plays)
    {
        var controller = new AnimatorController("c");
        controller.AddTrigger("hitFly");
        controller.AddState("idle", Clips.Hold("idle", 0f));
        var fly = controller.AddState("hitFly", Clips.Turn("hitFly", 1f, loop: false, events: new ClipEvent(0f, "Hit")));
        // AddCondition returns the transition, which lets the flag be set at the end of the chain.
        controller.AddAnyStateTransition(fly).AddCondition("hitFly").CanTransitionToSelf = canTransitionToSelf;
        var rig = new TestRig(controller);
        var receiver = rig.Root.AddComponent<EventReceiver>();

        rig.Animator.SetTrigger("hitFly");
        engine.Frames(30);
        // The second trigger arrives halfway through the clip. With the flag the state starts
        // over, its time drops to about 0.02 and "Hit" fires again. Without it the clip runs on at
        // about 0.52 and the count stays 1.
        rig.Animator.SetTrigger("hitFly");
        engine.Frames(1);

        Assert.Equal(plays, receiver.Count("Hit"));
        Assert.Equal(canTransitionToSelf, rig.Animator.CurrentState.NormalizedTime < 0.1f);
    }

    /// <summary>
    /// The columns after the mode are threshold, value set, and whether the transition is taken.
    /// Greater and Less are strict: 0.5 against 0.5 fails, and so does 1 against 1. The bool rows
    /// look only at the value, where 1 stands for true.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterKind.Bool, AnimatorConditionMode.IsTrue, 0f, 1f, true)]
    [InlineData(AnimatorParameterKind.Bool, AnimatorConditionMode.IsFalse, 0f, 1f, false)]
    [InlineData(AnimatorParameterKind.Bool, AnimatorConditionMode.IsFalse, 0f, 0f, true)]
    [InlineData(AnimatorParameterKind.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorParameterKind.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterKind.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorParameterKind.Int, AnimatorConditionMode.Equal, 2f, 2f, true)]
    [InlineData(AnimatorParameterKind.Int, AnimatorConditionMode.Equal, 2f, 1f, false)]
    [InlineData(AnimatorParameterKind.Int, AnimatorConditionMode.NotEqual, 2f, 1f, true)]
    [InlineData(AnimatorParameterKind.Int, AnimatorConditionMode.Greater, 1f, 1f, false)]
    [InlineData(AnimatorParameterKind.Int, AnimatorConditionMode.Less, 1f, 0f, true)]
    public void ConditionsTestTheirParameterAgainstTheThreshold(AnimatorParameterKind kind, AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        var controller = new AnimatorController("c");
        // The discard lets the switch expression stand as a statement; only its effect of adding
        // "p" with the right kind matters.
        _ = kind switch
        {
            AnimatorParameterKind.Bool => controller.AddBool("p"),
            AnimatorParameterKind.Int => controller.AddInteger("p"),
            _ => controller.AddFloat("p"),
        };
        var from = controller.AddState("from", Clips.Hold("from", 0f));
        var to = controller.AddState("to", Clips.Hold("to", 90f));
        from.AddTransition(to).AddCondition("p", mode, threshold);
        var rig = new TestRig(controller);

        // Each kind has its own setter, and using the wrong one throws, so the float from the row
        // is converted to fit.
        switch (kind)
        {
            case AnimatorParameterKind.Bool: rig.Animator.SetBool("p", value != 0f); break;
            case AnimatorParameterKind.Int: rig.Animator.SetInteger("p", (int)value); break;
            default: rig.Animator.SetFloat("p", value); break;
        }
        // Without a fade time the target is current after a single frame, if the condition holds.
        engine.Frame(TestWorld.Step);

        Assert.Equal(taken ? "to" : "from", rig.Animator.CurrentState.Name);
    }

    [Fact]
    public void TransitionNeedsAllItsConditionsAndConsumesOnlyWhenTaken()
    {
        var controller = new AnimatorController("c");
        controller.AddTrigger("atk");
        controller.AddInteger("AttackType");
        controller.AddState("idle", Clips.Hold("idle", 0f));
        var second = controller.AddState("attack1", Clips.Hold("attack1", 90f));
        // Conditions chained on one transition must all hold in the same frame.
        controller.AddAnyStateTransition(second).AddCondition("atk").AddCondition("AttackType", AnimatorConditionMode.Equal, 1f);
        var rig = new TestRig(controller);

        // "AttackType" has not been set to 1 yet, so the transition is refused. The trigger must
        // survive that, or setting the integer afterwards could not complete the pair.
        rig.Animator.SetTrigger("atk");
        engine.Frame(TestWorld.Step);
        Assert.Equal("idle", rig.Animator.CurrentState.Name);
        Assert.True(rig.Animator.GetBool("atk"));

        rig.Animator.SetInteger("AttackType", 1);
        engine.Frame(TestWorld.Step);
        Assert.Equal("attack1", rig.Animator.CurrentState.Name);
        Assert.False(rig.Animator.GetBool("atk"));
    }

    [Fact]
    public void CrossFadeBlendsFromTheOldPoseIntoTheNewStateWhichIsCurrentAtOnce()
    {
        var controller = new AnimatorController("c");
        controller.AddTrigger("go");
        var from = controller.AddState("from", Clips.Hold("from", 0f));
        var to = controller.AddState("to", Clips.Hold("to", 80f));
        from.AddTransition(to, 0.5f).AddCondition("go");
        var rig = new TestRig(controller);
        // Poses the arm at 0 first, so that the fade has a known pose to start from.
        engine.Frame(0.25f);

        rig.Animator.SetTrigger("go");
        engine.Frame(0.25f);
        Assert.Equal("to", rig.Animator.CurrentState.Name);
        // The new state advances in the very frame it is entered: 0.25 s of a one-second clip.
        Expect.Close(0.25f / 1f, rig.Animator.CurrentState.NormalizedTime);
        // After 0.25 s of a 0.5 s fade the weight is one half, which lies at 40 between 0 and 80.
        Expect.Close(40f, rig.ArmYaw, 1f);

        // The second quarter second completes the fade, so nothing of the old pose may be left and
        // the tolerance is tight.
        engine.Frame(0.25f);
        Expect.Close(80f, rig.ArmYaw, 0.01f);
    }

    [Fact]
    public void TransitionDuringACrossFadeFadesOnFromThePoseReached()
    {
        var controller = new AnimatorController("c");
        controller.AddTrigger("go");
        controller.AddTrigger("back");
        var from = controller.AddState("from", Clips.Hold("from", 0f));
        var to = controller.AddState("to", Clips.Hold("to", 80f));
        var other = controller.AddState("other", Clips.Hold("other", -80f));
        from.AddTransition(to, 0.5f).AddCondition("go");
        to.AddTransition(other, 0.5f).AddCondition("back");
        var rig = new TestRig(controller);
        engine.Frame(0.25f);
        rig.Animator.SetTrigger("go");
        engine.Frame(0.25f);
        // Halfway through the first fade, so about 40 degrees.
        var reached = rig.ArmYaw;

        rig.Animator.SetTrigger("back");
        engine.Frame(0.25f);

        Assert.Equal("other", rig.Animator.CurrentState.Name);
        // Half of the second fade leads from the reached pose to -80: (40 - 80) / 2 = -20.
        // Starting from the full pose of "to" would give 0 instead, a visible jump.
        Expect.Close((reached - 80f) / 2f, rig.ArmYaw, 1f);
    }

    [Fact]
    public void WrongNamesAndKindsAreRejectedWithTheirName()
    {
        var controller = new AnimatorController("c");
        controller.AddTrigger("atk");
        controller.AddFloat("walkSpeed");
        var idle = controller.AddState("idle", Clips.Hold("idle", 0f));
        var rig = new TestRig(controller);

        Assert.Contains("'run'", Assert.Throws<ArgumentException>(() => rig.Animator.SetTrigger("run")).Message);
        // A trigger is not accepted as a bool although GetBool can read it. The message has to
        // name the parameter, so that a typing error can be found.
        Assert.Contains("'atk'", Assert.Throws<ArgumentException>(() => rig.Animator.SetBool("atk", true)).Message);
        Assert.Throws<ArgumentException>(() => rig.Animator.SetInteger("walkSpeed", 1));
        Assert.Contains("'jump'", Assert.Throws<ArgumentException>(() => rig.Animator.Play("jump")).Message);
        // Equal is refused for a float parameter, while the theory above uses it for an integer.
        Assert.Throws<ArgumentException>(() => idle.AddTransition(idle).AddCondition("walkSpeed", AnimatorConditionMode.Equal, 1f));
        Assert.Throws<ArgumentException>(() => idle.AddTransition(idle).AddCondition("speed"));
        // A blend tree cannot be driven by a trigger, and this is found when the state is added
        // and not while it plays.
        Assert.Throws<ArgumentException>(() => controller.AddState("walk", new BlendTree("atk", new BlendChild(0f, Clips.Hold("w", 0f)))));
        // State names are unique within a controller, because Play and IsName look states up by
        // name.
        Assert.Throws<ArgumentException>(() => controller.AddState("idle", Clips.Hold("again", 0f)));
    }
}
