/*
 * Drives the fighters' animator controllers through the parameters the game sets and checks which
 * state they reach and how long it plays. Spawn puts a clone into the running engine; a test then
 * sets parameters, advances the engine by frames or seconds, and reads CurrentState.
 * NormalizedTime is the measure of progress, with 1 meaning that the clip has played through once.
 */
namespace GaleBlade.Game.Tests;

public class FighterAnimatorTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no animator state or elapsed time carries
    /// over between cases.
    /// </summary>
    readonly GameEngine engine = FreshGame.Content(seed: 7);

    [Theory]
    [MemberData(nameof(FighterPrototypesTests.Fighters), MemberType = typeof(FighterPrototypesTests))]
    public void EveryParameterTheGameSetsIsThereWithItsKind(string kind)
    {
        var animator = FighterPrototypesTests.Create(kind).GetComponent<Animator>()!;
        var kinds = animator.Parameters.ToDictionary(p => p.Name, p => p.Kind);
        // The names are written out instead of taken from FighterParameters, so changing a
        // constant does not change what this test demands.
        foreach (var trigger in new[] { "idle", "walk", "atk", "forceAtk", "hitFly", "hitFlyGround", "hitFlyStand", "die" })
            Assert.Equal(AnimatorParameterKind.Trigger, kinds[trigger]);
        Assert.Equal(AnimatorParameterKind.Float, kinds["walkSpeed"]);
        Assert.Equal(AnimatorParameterKind.Int, kinds["AttackType"]);
        Assert.Equal(AnimatorParameterKind.Bool, kinds["hit"]);
    }

    [Theory]
    [InlineData("hero", "walk", "walk")]
    [InlineData("hero", "forceAtk", "forceAttack")]
    [InlineData("hero", "hitFly", "hitFly")]
    [InlineData("hero", "hitFlyGround", "hitFlyGround")]
    [InlineData("hero", "die", "die")]
    [InlineData("melee", "atk", "attack")]
    [InlineData("melee", "hitFlyStand", "hitFlyStand")]
    [InlineData("ranged", "atk", "attack")]
    [InlineData("ranged", "walk", "walk")]
    [InlineData("ranged", "die", "die")]
    public void ATriggerLeadsToItsState(string kind, string trigger, string state)
    {
        var animator = Spawn(kind);
        animator.SetTrigger(trigger);
        engine.Frames(2);
        Assert.Equal(state, animator.CurrentState.Name);
        // Going back to idle shows that the state has a way out, and that includes "die".
        animator.SetTrigger("idle");
        engine.Frames(2);
        Assert.Equal("idle", animator.CurrentState.Name);
    }

    [Theory]
    [InlineData(0, 0.695f)]
    [InlineData(1, 1.561f)]
    [InlineData(2, 1.495f)]
    public void TheHerosComboSwingPlaysThroughInTheTimeTheGameGivesIt(int attackType, float attackTime)
    {
        var animator = Spawn("hero");
        // The type is set before the trigger, so that it is already in place when the transition
        // picks one of the three swings.
        animator.SetInteger("AttackType", attackType);
        animator.SetTrigger("atk");
        engine.Frames(1);
        Assert.Equal($"attack{attackType}", animator.CurrentState.Name);
        // For type 0 this adds 0.645 seconds, which must leave the swing in its last tenth; the
        // 0.07 seconds after that carry it past 0.695.
        engine.Seconds(attackTime - 0.05f);
        Assert.InRange(animator.CurrentState.NormalizedTime, 0.9f, 1f);
        engine.Seconds(0.07f);
        Assert.True(animator.CurrentState.NormalizedTime >= 1f);
    }

    [Fact]
    public void TheEnemySwingPlaysThroughOnceInAboutASecond()
    {
        var animator = Spawn("melee");
        // Type 2 would pick "attack2" on the hero, while the melee enemy has to land in its single
        // "attack" state.
        animator.SetInteger("AttackType", 2);
        animator.SetTrigger("atk");
        engine.Seconds(0.98f);
        Assert.Equal("attack", animator.CurrentState.Name);
        Assert.True(animator.CurrentState.NormalizedTime < 1f);
        // The swing is unfinished after 0.98 seconds and must be over by 1.33.
        engine.Seconds(0.35f);
        Assert.True(animator.CurrentState.NormalizedTime >= 1f);
    }

    [Fact]
    public void EveryKnockBackReplaysTheFlinchThoughHitStaysTrue()
    {
        var animator = Spawn("melee");
        animator.SetBool("hit", true);
        engine.Seconds(0.3f);
        Assert.Equal("hit", animator.CurrentState.Name);
        var into = animator.CurrentState.NormalizedTime;

        // The value does not change here, yet the progress must drop below the earlier reading:
        // setting the parameter restarts the flinch, not a change from false to true.
        animator.SetBool("hit", true);
        engine.Frames(1);
        Assert.Equal("hit", animator.CurrentState.Name);
        Assert.True(animator.CurrentState.NormalizedTime < into);

        // The trigger must win and the animator stay in idle for half a second, although "hit" is
        // still true.
        animator.SetTrigger("idle");
        engine.Seconds(0.5f);
        Assert.Equal("idle", animator.CurrentState.Name);
        Assert.True(animator.GetBool("hit"));
    }

    /// <summary>
    /// One frame passes before the animator is handed out, so the times in the tests count from a
    /// fighter already in the scene.
    /// </summary>
    Animator Spawn(string kind)
    {
        var fighter = SceneObject.Instantiate(FighterPrototypesTests.Create(kind), Vector3.Zero, Quaternion.Identity);
        engine.Frames(1);
        return fighter.GetComponent<Animator>()!;
    }
}
