/*
 * Checks how an enemy decides to wait, chase or swing, and when a swing ends. Each test places one
 * enemy at a chosen distance from the hero, who stands at the origin, steps a frame to let the
 * enemy choose its state, and then reads the state, position or atkTick after measured times. The
 * last test swaps in an animator that cannot swing, to show that the attack ends even then.
 */
namespace GaleBlade.Game.Tests.fighters;

public class EnemyApproachTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no fighter or timer carries over between
    /// them.
    /// </summary>
    readonly FighterWorld world = new();

    /// <summary>
    /// The rows sit on both sides of two limits: 3.5 swings but 3.7 walks, and 28.9 is noticed but
    /// 29.1 is not. Noticing the hero raises the alert range from 29 to 999, which is why the chase
    /// is not dropped later.
    /// </summary>
    [Theory]
    [InlineData(3.5f, PlayerState.attack, 999f)]
    [InlineData(3.7f, PlayerState.walk, 999f)]
    [InlineData(28.9f, PlayerState.walk, 999f)]
    [InlineData(29.1f, PlayerState.idle, 29f)]
    public void AnIdleEnemySwingsWithinReachAtOnceAndChasesWithinItsAlertRange(float distance, PlayerState next, float alertRange)
    {
        var enemy = world.Melee(new Vector3(0f, 0f, distance));
        world.engine.Frames(1);

        Assert.Equal(next, enemy.state);
        Assert.Equal(alertRange, enemy.aiAlertRange);
    }

    [Fact]
    public void ARangedEnemySwingsFromTwentyThreeAndAlwaysPlaysItsOneAttack()
    {
        var enemy = world.Ranged(new Vector3(0f, 0f, 23f));
        // A value other than 0 shows that the animator is given 0 while the field itself is left
        // alone.
        enemy.AttackType = 2;
        world.engine.Frames(1);

        Assert.Equal(PlayerState.attack, enemy.state);
        Assert.Equal(0, enemy.animator.GetInteger("AttackType"));
        Assert.Equal(2, enemy.AttackType);
    }

    [Fact]
    public void ANoticedHeroIsChasedAtFiveUnitsASecondFromAnywhere()
    {
        var enemy = world.Melee(new Vector3(0f, 0f, 20f));
        world.engine.Frames(1);
        Assert.Equal(PlayerState.walk, enemy.state);

        // Far beyond the first alert range, and off to the side: the enemy turns and keeps coming.
        world.Hero.Node.Position = new Vector3(-60f, 0f, 20f);
        world.engine.Seconds(0.5f);
        // Measured only after half a second, so that the turn is over and the next second is a
        // straight run of about 5 units.
        var before = enemy.Node.Position;
        world.engine.Seconds(1f);

        var moved = enemy.Node.Position - before;
        Assert.Equal(PlayerState.walk, enemy.state);
        Assert.InRange(moved.Length(), 4.8f, 5.05f);
        Assert.True(moved.X < -4.8f, $"moved {moved}");
        Assert.True(Vector3.Dot(enemy.Node.Forward, -Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void AWalkingEnemyWithinReachWaitsFiveSecondsSinceItsLastSwing()
    {
        var enemy = world.Melee(new Vector3(0f, 0f, 10f));
        world.engine.Frames(1);
        // As if it had just swung and been pushed away.
        var swungAt = enemy.atkTick = Time.TimeSinceStart;
        // From 10 units away at 5 units a second, the enemy needs about 1.3 s to come within
        // reach, so after 2 s it is already standing and waiting.
        world.engine.Seconds(2f);
        Assert.Equal(PlayerState.walk, enemy.state);
        var waitingAt = enemy.Node.Position;
        Assert.InRange(waitingAt.Z, 3.3f, 3.6f);

        // Now 4.9 s after the swing, just short of the five; the next 0.2 s carries it past.
        world.engine.Seconds(2.9f);
        Assert.Equal(PlayerState.walk, enemy.state);
        Assert.True(Vector3.Distance(waitingAt, enemy.Node.Position) < 0.01f);

        world.engine.Seconds(0.2f);
        Assert.Equal(PlayerState.attack, enemy.state);
        Assert.InRange(enemy.atkTick - swungAt, 5f, 5.05f);
    }

    [Fact]
    public void AnEnemysSwingPlaysItsClipThroughBeforeItEnds()
    {
        var enemy = world.Melee(new Vector3(0f, 0f, 3f));
        // The hero shrugs the blow off, so that no hit-stop stretches the swing.
        world.Hero.invicible = true;
        world.engine.Frames(1);
        Assert.Equal(PlayerState.attack, enemy.state);

        var frames = 0;
        var sawSwing = false;
        // The limit of 300 frames ends the loop if the attack never does, and the range check
        // below then reports it.
        while (enemy.state == PlayerState.attack && frames < 300)
        {
            world.engine.Frames(1);
            frames++;
            sawSwing |= enemy.animator.CurrentState.IsName("attack");
        }

        Assert.True(sawSwing);
        // The swing clip is 1.15 s long.
        Assert.InRange(frames * EngineDriver.Step, 1.1f, 1.25f);
        Assert.Equal(PlayerState.idle, enemy.state);
    }

    [Fact]
    public void AnEnemyWhoseAnimatorNeverReachesItsSwingStillEndsItsAttack()
    {
        var enemy = world.Melee(new Vector3(0f, 0f, 60f));
        // Idle only: the attack trigger leads nowhere. Idling first counts the looping idle past one play.
        enemy.animator.Controller = IdleOnly();
        // At 60 units the enemy stays idle, beyond its alert range of 29, until the hero is moved
        // to 3 units from it.
        world.engine.Seconds(2.5f);
        world.Hero.Node.Position = new Vector3(0f, 0f, 57f);
        world.engine.Frames(1);
        Assert.Equal(PlayerState.attack, enemy.state);

        var firstSwing = enemy.atkTick;
        world.engine.Seconds(2.9f);
        // An unchanged atkTick means this is still the first swing, although the animator's time
        // is already past one play. The idle clip's progress must not pass for the end of the
        // swing; only the time limit of about 3 s ends it.
        Assert.Equal(firstSwing, enemy.atkTick);
        Assert.True(enemy.animator.CurrentState.NormalizedTime > 1f);

        // It gave up, went idle and, the hero still within reach, swung again at once.
        world.engine.Seconds(0.2f);
        Assert.InRange(enemy.atkTick - firstSwing, 3f, 3.05f);
    }

    /// <summary>
    /// Has the triggers and parameters but a single state and no transitions, so firing "atk"
    /// leaves the animator in idle.
    /// </summary>
    static AnimatorController IdleOnly()
    {
        var controller = new AnimatorController("idle only");
        foreach (var trigger in new[] { "idle", "walk", "atk", "forceAtk" }) controller.AddTrigger(trigger);
        controller.AddFloat("walkSpeed");
        controller.AddInteger("AttackType");
        controller.AddState("idle", FighterClips.Idle);
        return controller;
    }
}
