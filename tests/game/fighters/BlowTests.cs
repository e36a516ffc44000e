/*
 * Checks what a sword blow does to fighters and props: damage, reaction state, push direction and
 * reach. Each test builds an arena, places the fighters and steps one frame, then calls Hit
 * directly instead of waiting for an attack animation. Results are read straight after the call,
 * before another frame can move anyone. The hero's blow costs enemies health, whereas an enemy's
 * blow launches the hero without costing him any.
 */
namespace GaleBlade.Game.Tests.fighters;

public class BlowTests
{
    [Fact]
    public void AnEnemySurvivesOneNormalBlowKnockedBackAndIsKnockedFlyingByTheSecond()
    {
        var engine = CombatArena.Create();
        var hero = CombatArena.Hero(Vector3.Zero);
        var enemy = CombatArena.Enemy(new Vector3(0f, 0f, 2f));
        engine.Frames(1);

        // 100 / 6 is about 16.667, so an enemy with 30 health is left with 13.333, and the second
        // blow stops at 0 instead of going negative.
        Assert.Equal(100f / 6f, hero.CountDamage(enemy), 4);
        hero.Hit();
        Assert.Equal(13.333f, enemy.hp, 3);
        Assert.Equal(PlayerState.hit, enemy.state);
        Assert.Equal(Vector3.UnitZ, enemy.hitFlyPushWay);

        // Impacts within one frame count as one blow, so a frame must pass before the second can
        // land.
        engine.Frames(1);
        hero.Hit();
        Assert.Equal(0f, enemy.hp);
        Assert.Equal(PlayerState.hitFly, enemy.state);
        Assert.Equal(KnockCause.sword, enemy.knockCause);
        Assert.Equal(100f, hero.hp);
    }

    [Fact]
    public void TwoImpactEventsInOneFrameGiveOneBlow()
    {
        var engine = CombatArena.Create();
        var hero = CombatArena.Hero(Vector3.Zero);
        var enemy = CombatArena.Enemy(new Vector3(0f, 0f, 2f));
        var bystander = CombatArena.Enemy(new Vector3(2f, 0f, 0f));
        engine.Frames(1);

        hero.Hit();
        hero.Hit();
        // ForceHit shares the same limit. Had any of the repeats counted, the enemy would be at 0
        // and flying instead of at 13.333 and knocked back. The bystander shows that one blow
        // still strikes everyone in reach.
        hero.ForceHit();

        Assert.Equal(13.333f, enemy.hp, 3);
        Assert.Equal(PlayerState.hit, enemy.state);
        Assert.Equal(PlayerState.hit, bystander.state);
    }

    /// <summary>
    /// The limit of 4.5 is exclusive: 4.49 is struck and 4.5 is not.
    /// </summary>
    [Theory]
    [InlineData(PlayerState.idle, 2f, true)]
    [InlineData(PlayerState.idle, 4.49f, true)]
    [InlineData(PlayerState.idle, 4.5f, false)]
    [InlineData(PlayerState.hit, 2f, true)]
    [InlineData(PlayerState.hitFlyGround, 2f, true)]
    [InlineData(PlayerState.hitFly, 2f, false)]
    [InlineData(PlayerState.die, 2f, false)]
    public void ANormalBlowReachesEnemiesInRangeThatAreNotFlyingOrDead(PlayerState state, float distance, bool struck)
    {
        var engine = CombatArena.Create();
        var hero = CombatArena.Hero(Vector3.Zero);
        var enemy = CombatArena.Enemy(new Vector3(distance, 0f, 0f));
        engine.Frames(1);
        if (state != PlayerState.idle)
        {
            // Launches the enemy along negative Z before forcing the state, so a push direction of
            // positive X below can come only from the hero's blow. The velocity is then cleared to
            // keep the enemy at its distance.
            enemy.HitFlyPush(enemy.Node.Position + Vector3.UnitZ, -Vector3.UnitZ, HitFlyType.none, KnockCause.sword);
            enemy.SetState(state);
            enemy.body.Velocity = Vector3.Zero;
        }

        hero.Hit();

        Assert.Equal(struck ? 30f - 100f / 6f : 30f, enemy.hp, 3);
        if (struck) Assert.Equal(Vector3.UnitX, enemy.hitFlyPushWay);
        // A calm enemy out of reach has noticed the hero and may be closing in: it is not knocked about.
        else if (state == PlayerState.idle) Assert.True(enemy.CanHitFly());
        else Assert.Equal(state, enemy.state);
    }

    [Theory]
    [InlineData("calm", 2f, PlayerState.hitFly)]
    [InlineData("calm", 4.5f, PlayerState.idle)]
    [InlineData("invincible", 2f, PlayerState.idle)]
    [InlineData("flying", 2f, PlayerState.hitFly)]
    [InlineData("knocked back", 2f, PlayerState.hit)]
    [InlineData("dead", 2f, PlayerState.die)]
    public void AnEnemySwingKnocksTheHeroFlyingUnlessItIsAttackingKnockedBackOrDead(string hero, float distance, PlayerState after)
    {
        var engine = CombatArena.Create();
        var self = CombatArena.Hero(Vector3.Zero);
        var enemy = CombatArena.Enemy(new Vector3(0f, 0f, distance));
        engine.Frames(1);
        // Earlier knocks come from this spot, away from the enemy, so that their origin cannot be
        // mistaken for the swing's.
        var elsewhere = new Vector3(-5f, 0f, 0f);
        switch (hero)
        {
            // Its attack makes the hero invincible for as long as it lasts.
            case "invincible": self.invicible = true; break;
            // This hero is in hitFly before and after the swing, so the state alone proves
            // nothing. A different origin, direction and cause make the new launch visible.
            case "flying": self.HitFlyPush(elsewhere, Vector3.UnitX, HitFlyType.none, KnockCause.fireBall); break;
            case "knocked back": self.HitPush(elsewhere, Vector3.UnitX); break;
            case "dead": self.SetState(PlayerState.die); break;
        }

        enemy.Hit();

        Assert.Equal(after, self.state);
        Assert.Equal(100f, self.hp);
        var relaunched = after == PlayerState.hitFly;
        // The launch origin must match the enemy's position exactly when the swing launched the
        // hero, so an unwanted launch fails as well as a missing one.
        Assert.Equal(relaunched, self.hitFlyInitPos == enemy.Node.Position);
        if (relaunched) Assert.Equal((-Vector3.UnitZ, KnockCause.sword), (self.hitFlyPushWay, self.knockCause));
    }

    [Fact]
    public void AnEnemyCutShortByAReactionDealsNothing()
    {
        var engine = CombatArena.Create();
        var hero = CombatArena.Hero(Vector3.Zero);
        var enemy = CombatArena.Enemy(new Vector3(0f, 0f, 2f));
        engine.Frames(1);
        // The knock back puts the enemy in its hit state first. The hero is two units away, well
        // in reach, so only that state can have cancelled the swing.
        enemy.HitPush(new Vector3(0f, 0f, 1f), Vector3.UnitZ);

        enemy.Hit();

        Assert.Equal(PlayerState.idle, hero.state);
    }

    [Fact]
    public void PropsInReachFlyOffTheBlowWithTheirFlatShareOfForty()
    {
        var engine = CombatArena.Create();
        var hero = CombatArena.Hero(Vector3.Zero);
        var level = Prop(new Vector3(3f, 0f, 0f));
        var above = Prop(new Vector3(0f, 3f, 3f));
        var far = Prop(new Vector3(0f, 0f, 6f));
        engine.Frames(1);

        hero.Hit();

        Assert.True(Vector3.Distance(new Vector3(40f, 0f, 0f), level.Velocity) < 0.01f, $"{level.Velocity}");
        // The direction to this prop is (0, 1, 1) / sqrt(2). Its upward part is dropped and the
        // rest is not stretched back to full length, so Z gets about 28.3 instead of 40.
        Assert.Equal(40f / MathF.Sqrt(2f), above.Velocity.Z, 1);
        Assert.Equal(0f, above.Velocity.Y, 3);
        Assert.True(far.Velocity.Length() < 1f, "out of reach, the prop only rests on the ground");
    }

    /// <summary>
    /// Builds a small box on the layer that blows look for props on. Gravity is off so that the
    /// velocity read after a blow is the blow's own.
    /// </summary>
    static RigidBody Prop(Vector3 at)
    {
        var prop = new SceneObject("prop") { Layer = LayerAndTag.LayerSceneTool };
        prop.Node.Position = at;
        prop.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var body = prop.AddComponent<RigidBody>();
        body.UseGravity = false;
        return body;
    }
}
