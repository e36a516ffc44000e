using EffectControl;

namespace GaleBlade.Game.Tests.world;

public class FireBallTests
{
    static readonly Quaternion Back = Quat.LookRotation(-Vector3.UnitZ);

    static FireBall Launch(Vector3 at, Quaternion rot)
    {
        var fireBall = ObjectPooler.instance.Spawn(PoolType.fireBall, at, rot).GetComponent<FireBall>()!;
        fireBall.Init(GameCtrl.instance.playerAIs[0]);
        return fireBall;
    }

    /// <summary>Three units in front of the hero at hand height, flying at it.</summary>
    static FireBall LaunchAtHero() => Launch(GameCtrl.instance.playerSelf.Node.Position + new Vector3(0f, 1f, 3f), Back);

    /// <summary>Frames until the ball is back in the pool, where a casting enemy may take it again at once.</summary>
    static void UntilPutAway(GameEngine engine, FireBall fireBall)
    {
        for (var frame = 0; frame < 60 && fireBall.SceneObject.ActiveSelf; frame++) engine.Frames(1);
        Assert.False(fireBall.SceneObject.ActiveSelf);
    }

    static int Running(string name) => EffectManager.Instance.Effects.Count(e => e.Name == name && !e.finished);

    public static TheoryData<string> Untouchable => new() { "invicible", "hit", "hitFly", "die" };

    [Theory]
    [MemberData(nameof(Untouchable))]
    public void AnEnemyFireBallVanishesWithoutEffectOnAHeroThatCannotBeStruck(string condition)
    {
        var engine = GameStart.Create();
        var hero = GameCtrl.instance.playerSelf;
        if (condition == "invicible") hero.invicible = true;
        else hero.state = Enum.Parse<PlayerState>(condition);
        var before = hero.state;
        var fireBall = LaunchAtHero();
        Assert.Equal(1, Running(EffectNames.FireBallBullet));

        UntilPutAway(engine, fireBall);

        Assert.Equal(before, hero.state);
        Assert.Equal(0, Running(EffectNames.FireBallBullet));
        Assert.DoesNotContain(EffectManager.Instance.Effects, e => e.Name == EffectNames.FireBallHit);
    }

    [Theory]
    [InlineData(PlayerState.idle)]
    [InlineData(PlayerState.hitFlyGround)]
    [InlineData(PlayerState.hitFlyStand)]
    public void AnEnemyFireBallKnocksTheHeroFlyingEvenWhenItLiesOnTheGround(PlayerState state)
    {
        var engine = GameStart.Create();
        var hero = GameCtrl.instance.playerSelf;
        // Held in the state: a hero lying still would otherwise die, or get up, before the ball arrives.
        hero.Enabled = false;
        hero.state = state;
        var fireBall = LaunchAtHero();

        UntilPutAway(engine, fireBall);

        Assert.Equal(PlayerState.hitFly, hero.state);
        Assert.Equal(HitFlyType.none, hero.hitFlyType);
        Assert.Equal(KnockCause.fireBall, hero.knockCause);
        Assert.Contains(EffectManager.Instance.Effects, e => e.Name == EffectNames.FireBallHit);
        Assert.Equal(0, Running(EffectNames.FireBallBullet));
    }

    [Fact]
    public void AReflectedFireBallPassesThroughAReactingEnemyAndKnocksTheCalmOneBehindIt()
    {
        var engine = GameStart.Create();
        var hero = GameCtrl.instance.playerSelf;
        var reacting = GameCtrl.instance.playerAIs[0];
        var calm = GameCtrl.instance.playerAIs[1];
        // Both held where they are put: their own rules stay out of the way.
        reacting.Enabled = false;
        calm.Enabled = false;
        reacting.Node.Position = hero.Node.Position + new Vector3(0f, 0f, 4f);
        calm.Node.Position = hero.Node.Position + new Vector3(0f, 0f, 7f);
        reacting.state = PlayerState.hitFlyStand;
        var fireBall = Launch(hero.Node.Position + new Vector3(0f, 1f, 1.2f), Back);

        fireBall.ChangeRotation(hero.Node.Position, Quaternion.Identity);
        engine.Frames(12);
        Assert.True(fireBall.SceneObject.ActiveSelf);
        Assert.True(fireBall.Node.Position.Z > reacting.Node.Position.Z);
        Assert.Equal(PlayerState.hitFlyStand, reacting.state);
        UntilPutAway(engine, fireBall);

        Assert.Equal(PlayerState.hitFly, calm.state);
        Assert.Equal(KnockCause.fireBall, calm.knockCause);
        Assert.Contains(EffectManager.Instance.Effects, e => e.Name == EffectNames.FireBallHit && e.Target == calm.Node);
    }

    [Fact]
    public void TheRangeIsMeasuredFromTheLastReflectorAndIsStrict()
    {
        var engine = GameStart.Create();
        // Left alone, the crowd would come for the hero, and the hit-stop of its blows would slow the flight.
        foreach (var enemy in GameCtrl.instance.playerAIs) enemy.Enabled = false;
        // High above the arena, where it touches nothing.
        var start = new Vector3(0f, 30f, 0f);
        var fireBall = Launch(start, Quaternion.Identity);
        fireBall.flySpeed = 0f;

        fireBall.Node.Position = start + new Vector3(0f, 0f, 50f);
        engine.Frames(1);
        Assert.True(fireBall.SceneObject.ActiveSelf);

        fireBall.Node.Position = start + new Vector3(0f, 0f, 50.01f);
        engine.Frames(1);
        Assert.False(fireBall.SceneObject.ActiveSelf);

        // Reused and turned back at once: it now flies at 20 along the new heading, its range counted from the reflector.
        var again = Launch(start, Quaternion.Identity);
        Assert.Same(fireBall, again);
        again.ChangeRotation(start + new Vector3(0f, 0f, 10f), Back);
        Assert.Equal(BulletFlyType.hitAI, again.flyType);
        Assert.Equal(20f, again.flySpeed);
        engine.Seconds(1.9f);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Equal(-38f, again.Node.Position.Z, 1);
        engine.Seconds(0.2f);
        Assert.False(again.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePoolsFirstFireBallSwitchesItsColliderEvenIfItsPrototypeWasBuiltWithItOff()
    {
        var engine = GameStart.Create();
        ObjectPooler.instance.fireBall!.GetComponent<Collider>()!.Collides = false;

        var fireBall = Launch(new Vector3(0f, 30f, 0f), Quaternion.Identity);
        Assert.True(fireBall.col!.Collides);

        // Put away before its first frame, and taken again.
        ObjectPooler.instance.Despawn(fireBall.SceneObject);
        Assert.False(fireBall.col.Collides);
        Assert.Same(fireBall, LaunchAtHero());
        Assert.True(fireBall.col.Collides);
        engine.Seconds(0.5f);
        Assert.False(fireBall.SceneObject.ActiveSelf);
    }
}
