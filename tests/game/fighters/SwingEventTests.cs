/*
 * Checks at what moment an attack clip lands its blow, on whom, and how often. Most tests fire the
 * animator's trigger themselves, then look at the target or at the object pool before and after
 * the impact. The last one lets a caster walk up and attack by itself, and compares a run with
 * reduced posing out of sight with one posed in full. The arena's camera looks along +z, so a
 * fighter at negative z is behind it.
 */
namespace GaleBlade.Game.Tests.fighters;

/// <summary>The attack clips land their blows through their own events: played on the animator alone, without the attack state.</summary>
public class SwingEventTests
{
    [Theory]
    [InlineData(0, "atk")]
    [InlineData(1, "atk")]
    [InlineData(2, "atk")]
    [InlineData(0, "forceAtk")]
    public void EachOfTheHerosSwingsLandsOnceAtItsImpact(int attackType, string trigger)
    {
        var engine = CombatArena.Create();
        var hero = CombatArena.Hero(Vector3.Zero);
        var enemy = CombatArena.Enemy(new Vector3(0f, 0f, 2f));
        // The enemy swings back at once; the hero shrugs it off so only its own clip is at work.
        hero.invicible = true;
        engine.Frames(1);

        // Set before the trigger, so that the value is in place when the animator leaves for an
        // attack clip.
        hero.animator.SetInteger("AttackType", attackType);
        hero.animator.SetTrigger(trigger);
        engine.Seconds(0.2f);
        // At 0.2 s the swing has begun but must not have landed, so the enemy is unhurt and can
        // still be struck.
        Assert.True(enemy.CanHitFly());
        Assert.Equal(30f, enemy.hp);
        engine.Seconds(1.4f);

        if (trigger == "forceAtk")
        {
            // A charged blow leaves the hit points alone and sends the enemy flying. How far the
            // flight has got by 1.6 s is left open.
            Assert.Equal(30f, enemy.hp);
            Assert.Contains(enemy.state, new[] { PlayerState.hitFly, PlayerState.hitFlyGround, PlayerState.die });
        }
        else
        {
            // One landing costs 100 / 6, about 16.67, and leaves 13.33. A second landing would
            // take the value below zero, so this also proves that the blow fell once.
            Assert.Equal(30f - 100f / 6f, enemy.hp, 3);
        }
    }

    [Fact]
    public void AMeleeEnemysSwingKnocksTheHeroFlying()
    {
        var engine = CombatArena.Create();
        var hero = CombatArena.Hero(Vector3.Zero);
        var enemy = CombatArena.Enemy(new Vector3(0f, 0f, 2f));
        engine.Frames(1);

        enemy.animator.SetTrigger("atk");
        // Brackets the impact: the hero is untouched at 0.4 s and has reacted by 0.8 s.
        engine.Seconds(0.4f);
        Assert.Equal(PlayerState.idle, hero.state);
        engine.Seconds(0.4f);

        Assert.NotEqual(PlayerState.idle, hero.state);
        // The enemy stands at z = 2 and the hero at the origin, so the push points away from the
        // enemy.
        Assert.Equal(-Vector3.UnitZ, hero.hitFlyPushWay);
    }

    [Fact]
    public void ARangedEnemysCastThrowsOneFireBallFromItsLeftHandWhateverTheDistance()
    {
        var engine = CombatArena.Create();
        CombatArena.Hero(Vector3.Zero);
        var enemy = CombatArena.Enemy(new Vector3(0f, 0f, 20f), longRange: true);
        engine.Frames(1);

        enemy.animator.SetTrigger("atk");
        Vector3? hand = null;
        for (var frame = 0; frame < 90 && ObjectPooler.instance.pooledObjects.Count == 0; frame++)
        {
            // Read before each frame, so when the loop ends it holds the hand's place just before
            // the throw. The half unit allowed below covers what hand and ball move within that
            // frame.
            hand = enemy.anchor.LeftHand!.Position;
            engine.Frames(1);
        }

        var fireBall = Assert.Single(ObjectPooler.instance.pooledObjects);
        Assert.True(fireBall.ActiveSelf);
        Assert.True(Vector3.Distance(hand!.Value, fireBall.Node.Position) < 0.5f);
        engine.Seconds(1f);
        // Another second of play must add no further ball to the pool.
        Assert.Single(ObjectPooler.instance.pooledObjects);
    }

    [Fact]
    public void ACasterOutOfTheCamerasSightThrowsFromTheSameHandAtTheSameFrameAsOnePosedEveryFrame()
    {
        var reduced = FirstFireBall(poseEveryFrame: false);
        var full = FirstFireBall(poseEveryFrame: true);

        Assert.Equal(full.Frame, reduced.Frame);
        Assert.Equal(full.At, reduced.At);
        // On its way the unseen caster's hand was not posed in every frame.
        Assert.NotEqual(full.Hands, reduced.Hands);
    }

    /// <summary>A caster behind the main camera (which looks along +z from the origin) walks up to the hero and casts.</summary>
    static (int Frame, Vector3 At, List<Vector3> Hands) FirstFireBall(bool poseEveryFrame)
    {
        var engine = CombatArena.Create();
        CombatArena.Hero(Vector3.Zero);
        // About 25.1 from the hero: inside the alert range of 29 but beyond 0.8 of the attack
        // range, 23.2, so the caster has to walk before it casts.
        var caster = CombatArena.Enemy(new Vector3(2f, 0f, -25f), longRange: true);
        // Clearing the bounds makes the animator pose the caster in every frame, seen or not.
        if (poseEveryFrame) caster.animator.UnseenBounds = null;
        var hands = new List<Vector3>();
        while (ObjectPooler.instance.pooledObjects.Count == 0)
        {
            // Ends the loop after 300 frames if no ball appears.
            Assert.True(hands.Count < 300, "the caster never cast");
            engine.Frames(1);
            hands.Add(caster.anchor.LeftHand!.Position);
        }
        Assert.Equal(PlayerState.attack, caster.state);
        return (Time.FrameCount, Assert.Single(ObjectPooler.instance.pooledObjects).Node.Position, hands);
    }
}
