/*
 * Checks what a death does to the score and to the body, with fighters placed by hand in
 * CombatArena. The scoring tests bring death about by a fall, a launch or a direct state change,
 * let three seconds pass, and then read the tally and myExp from GameCtrl. The last test instead
 * runs a single state update by hand to read the speed limit.
 */
namespace GaleBlade.Game.Tests.fighters;

public class DeathTests
{
    /// <summary>
    /// The ground reaches x = 100, so at x = 103 nothing lies beneath the fighter.
    /// </summary>
    static readonly Vector3 BeyondTheEdge = new(CombatArena.HalfSize + 3f, 0f, 0f);

    [Fact]
    public void EachEnemyDeathCountsOneKillAndOnePointOnce()
    {
        var engine = CombatArena.Create();
        CombatArena.Hero(Vector3.Zero);
        // Standing over the void, it falls at its first idle frame.
        var falling = CombatArena.Enemy(BeyondTheEdge);
        var flying = CombatArena.Enemy(new Vector3(0f, 0f, 3f));
        engine.Frames(1);
        flying.HitFlyPush(Vector3.Zero, Vector3.UnitZ, HitFlyType.none, KnockCause.sword);

        // Leaves time for both deaths, and for any repeated count to show as more than 2.
        engine.Seconds(3f);

        Assert.Equal(PlayerState.die, falling.state);
        Assert.Equal(PlayerState.die, flying.state);
        Assert.Equal(2f, GameCtrl.instance.myExp);
        Assert.Equal(2, GameCtrl.instance.tally.kills);
        Assert.Equal(0, GameCtrl.instance.tally.deaths);
    }

    [Fact]
    public void EnemiesDyingAfterTheHeroCountAsKillsButGiveNoPoints()
    {
        var engine = CombatArena.Create();
        var hero = CombatArena.Hero(Vector3.Zero);
        var flying = CombatArena.Enemy(new Vector3(0f, 0f, 3f));
        engine.Frames(1);
        flying.HitFlyPush(Vector3.Zero, Vector3.UnitZ, HitFlyType.none, KnockCause.sword);

        // The hero dies while the enemy is still in flight, so the enemy's death comes second: the
        // kill is counted, but myExp stays at 0.
        hero.SetState(PlayerState.die);
        engine.Seconds(3f);

        Assert.Equal(PlayerState.die, flying.state);
        Assert.Equal(0f, GameCtrl.instance.myExp);
        Assert.Equal(1, GameCtrl.instance.tally.kills);
        Assert.Equal(1, GameCtrl.instance.tally.deaths);
    }

    [Fact]
    public void TheHerosDeathKeepsItsHeightHoldAndCountsOnce()
    {
        var engine = CombatArena.Create();
        var hero = CombatArena.Hero(Vector3.Zero);
        engine.Frames(1);
        hero.HitFlyPush(new Vector3(0f, 0f, -1f), Vector3.UnitZ, HitFlyType.oildrum, KnockCause.explosion);

        engine.Seconds(3f);

        Assert.Equal(PlayerState.die, hero.state);
        Assert.Equal(1, GameCtrl.instance.tally.deaths);
        Assert.Equal(0, GameCtrl.instance.tally.kills);
        Assert.Equal(0f, hero.Node.Position.Y, 4);
        Assert.NotEqual(LayerAndTag.LayerDie, hero.SceneObject.Layer);
    }

    [Fact]
    public void ADeadBodyNeverMovesFasterThanFive()
    {
        var engine = CombatArena.Create();
        var enemy = CombatArena.Enemy(new Vector3(0f, 0f, 3f));
        engine.Frames(1);
        enemy.SetState(PlayerState.die);
        enemy.body.Velocity = new Vector3(20f, 0f, 0f);

        // Called directly, with no physics step in between, so it is this update that cuts the
        // speed from 20 to 5.
        enemy.currentState!.OnStateUpdate();

        Assert.Equal(5f, enemy.Speed(), 4);
    }
}
