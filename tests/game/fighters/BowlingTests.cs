namespace GaleBlade.Game.Tests.fighters;

public class BowlingTests
{
    static readonly Vector3 Source = new(0f, 0f, -2f);

    [Theory]
    [InlineData(PlayerState.idle, true)]
    [InlineData(PlayerState.walk, true)]
    [InlineData(PlayerState.attack, true)]
    [InlineData(PlayerState.hit, false)]
    [InlineData(PlayerState.hitFly, false)]
    [InlineData(PlayerState.die, false)]
    public void AFlyingEnemyBowlsOverOnlyTheCalmOnesItTouches(PlayerState victimState, bool bowled)
    {
        var engine = CombatArena.Create();
        var flyer = CombatArena.Enemy(Vector3.Zero);
        var victim = CombatArena.Enemy(new Vector3(0.2f, 0f, 1.5f));
        engine.Frames(1);
        switch (victimState)
        {
            // The rule reads only the state: the walk and attack rules themselves play no part here.
            case PlayerState.walk or PlayerState.attack:
                victim.state = victimState;
                break;
            case PlayerState.hit:
                victim.HitPush(victim.Node.Position + Vector3.UnitX, -Vector3.UnitX);
                // Slow enough to stay in the flyer's path, fast enough to stay in hit until it arrives.
                victim.body.Velocity = -4f * Vector3.UnitX;
                break;
            case PlayerState.hitFly:
                victim.HitFlyPush(victim.Node.Position + Vector3.UnitX, -Vector3.UnitX, HitFlyType.none, KnockCause.sword);
                victim.body.Velocity = Vector3.Zero;
                break;
            case PlayerState.die:
                victim.SetState(PlayerState.die);
                break;
        }
        var wayBefore = victim.hitFlyPushWay;

        flyer.HitFlyPush(Source, Vector3.UnitZ, HitFlyType.none, KnockCause.sword);
        engine.Frames(12);

        if (bowled)
        {
            Assert.Equal(PlayerState.hitFly, victim.state);
            Assert.Equal(KnockCause.flyingEnemy, victim.knockCause);
            Assert.Equal(Vector3.UnitZ, victim.hitFlyPushWay);
            Assert.Equal(Source, victim.hitFlyInitPos);
            Assert.True(victim.body.Velocity.Z > 8f);
        }
        else
        {
            // Never pushed again: its own rules may still move it on (a stopped flight lands).
            Assert.Equal(wayBefore, victim.hitFlyPushWay);
            Assert.NotEqual(Source, victim.hitFlyInitPos);
        }
    }
}
