/*
 * Pushes fighters into their reaction states and checks launch speed, the speeds at which they
 * move on, their facing, and death beyond the floor's edge. Some tests set a velocity and call
 * OnStateUpdate themselves, to judge a single decision without a physics step; others run frames
 * and watch the states go by. A fighter gets one frame before it is pushed, since it has no state
 * until then.
 */
namespace GaleBlade.Game.Tests.fighters;

public class ReactionTests
{
    /// <summary>
    /// Has unit length, so the speed after a push along it is the launch speed itself.
    /// </summary>
    static readonly Vector3 Away = Vector3.UnitZ;

    /// <summary>An enemy put into a reaction state the way the blows do it, pushed away from the origin along +z.</summary>
    static Player Reacting(GameEngine engine, PlayerState state, Vector3 at)
    {
        var enemy = CombatArena.Enemy(at);
        engine.Frames(1);
        switch (state)
        {
            case PlayerState.hit:
                enemy.HitPush(Vector3.Zero, Away);
                break;
            case PlayerState.hitFly:
                enemy.HitFlyPush(Vector3.Zero, Away, HitFlyType.none, KnockCause.sword);
                break;
            // The later stages of a flight are forced with SetState, but after a real push, so the
            // fighter carries the source and direction that a blow would have left on it.
            default:
                enemy.HitFlyPush(Vector3.Zero, Away, HitFlyType.none, KnockCause.sword);
                enemy.SetState(state);
                break;
        }
        return enemy;
    }

    /// <summary>
    /// The comparison is strictly below: a knock-back ends under 3, a flight touches down under 8
    /// and a skid ends in death under 5. At exactly 3, 8 or 5 the fighter stays where it is.
    /// </summary>
    [Theory]
    [InlineData(PlayerState.hit, 2.99f, PlayerState.idle)]
    [InlineData(PlayerState.hit, 3f, PlayerState.hit)]
    [InlineData(PlayerState.hitFly, 7.99f, PlayerState.hitFlyGround)]
    [InlineData(PlayerState.hitFly, 8f, PlayerState.hitFly)]
    [InlineData(PlayerState.hitFlyGround, 4.99f, PlayerState.die)]
    [InlineData(PlayerState.hitFlyGround, 5f, PlayerState.hitFlyGround)]
    public void EachReactionMovesOnOnlyBelowItsSpeed(PlayerState state, float speed, PlayerState after)
    {
        var engine = CombatArena.Create();
        var enemy = Reacting(engine, state, new Vector3(0f, 0f, 2f));
        // Replaces the launch velocity with the speed under test.
        enemy.body.Velocity = new Vector3(0f, 0f, speed);

        // Called directly and not through a frame, because drag in a physics step would pull a
        // speed of exactly 8 below the threshold before the state looked at it.
        enemy.currentState!.OnStateUpdate();

        Assert.Equal(after, enemy.state);
    }

    [Theory]
    [InlineData(HitFlyType.none, 30f)]
    [InlineData(HitFlyType.oildrum, 50f)]
    [InlineData(HitFlyType.wood, 40f)]
    public void AFlightLaunchesAtItsSourceSpeedAndIsCutToTheFightersOwnOnItsFirstFrame(HitFlyType source, float launch)
    {
        var engine = CombatArena.Create();
        var enemy = CombatArena.Enemy(new Vector3(0f, 0f, 2f));
        enemy.weaponData = ResourceMgr.instance.weapon!.data[1];
        engine.Frames(1);

        // The way given here points mostly upwards. Its height is dropped and the rest brought to
        // unit length, so (0, 3, 1) becomes (0, 0, 1) and the launch is level.
        enemy.HitFlyPush(Vector3.Zero, new Vector3(0f, 3f, 1f), source, KnockCause.sword);
        Assert.Equal(new Vector3(0f, 0f, launch), enemy.body.Velocity);
        Assert.Equal(LayerAndTag.LayerAIFly, enemy.SceneObject.Layer);

        engine.Frames(1);
        // The cap is the fighter's own forceEffect, 30 in this record, so the drum's 50 and the
        // log's 40 last for the launch only. The lower bound of 8 shows that the flight has not
        // yet dropped to the touchdown speed.
        Assert.InRange(enemy.Speed(), 8f, enemy.weaponData.forceEffect);
    }

    /// <summary>
    /// Pairs each weapon record with the pushes tried on each kind of fighter and the launch speed
    /// expected. The hero gets three rows per record and each enemy kind four, as the hero has no
    /// plain knock-back row, which makes 11 per record. Drum and log speeds are global and do not
    /// vary with the record.
    /// </summary>
    public static TheoryData<string, int, string, float> Launches()
    {
        var data = new TheoryData<string, int, string, float>();
        var records = WeaponAsset.Create().data;
        for (var r = 0; r < records.Count; r++)
        {
            foreach (var kind in new[] { "hero", "melee", "ranged" })
            {
                if (kind != "hero") data.Add(kind, r, "hit", records[r].effect);
                data.Add(kind, r, "hitFly", records[r].forceEffect);
                data.Add(kind, r, "oildrum", GlobalVar.oilDrumVelocity);
                data.Add(kind, r, "wood", GlobalVar.woodVelocity);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Launches))]
    public void EveryKnockBackStandsAgainAndEveryFlightEndsInDeathWithinAFewSeconds(string kind, int record, string push, float speed)
    {
        var engine = CombatArena.Create();
        var fighter = kind == "hero" ? CombatArena.Hero(Vector3.Zero) : CombatArena.Enemy(Vector3.Zero, kind == "ranged");
        // The struck fighter's own record sets how fast it is pushed, so this must be assigned
        // before the push.
        fighter.weaponData = ResourceMgr.instance.weapon!.data[record];
        engine.Frames(1);

        var from = new Vector3(0f, 0f, -1f);
        if (push == "hit") fighter.HitPush(from, Away);
        else fighter.HitFlyPush(from, Away, push switch { "oildrum" => HitFlyType.oildrum, "wood" => HitFlyType.wood, _ => HitFlyType.none }, KnockCause.sword);
        Assert.Equal(speed, fighter.Speed(), 3);

        // Holds the order of states and not their length: a state is added when it differs from
        // the last one seen at the end of a frame.
        var seen = new List<PlayerState> { fighter.state };
        var end = push == "hit" ? PlayerState.idle : PlayerState.die;
        // Gives up after 240 frames, so a fighter that gets stuck fails the comparison below and
        // does not hang the test.
        for (var frame = 0; frame < 4 * 60 && fighter.state != end; frame++)
        {
            engine.Frames(1);
            if (fighter.state != seen[^1]) seen.Add(fighter.state);
        }

        // The whole path must match, so a flight that skips the skid, or stands up through
        // hitFlyStand, fails too.
        PlayerState[] expected = push == "hit" ? [PlayerState.hit, PlayerState.idle] : [PlayerState.hitFly, PlayerState.hitFlyGround, PlayerState.die];
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(PlayerState.hit)]
    [InlineData(PlayerState.hitFly)]
    [InlineData(PlayerState.hitFlyGround)]
    [InlineData(PlayerState.hitFlyStand)]
    public void AnEnemyWithNoGroundBeneathItDiesAndFalls(PlayerState state)
    {
        var engine = CombatArena.Create();
        // Three units past the edge, so there is no floor under the fighter.
        var beyondTheEdge = new Vector3(CombatArena.HalfSize + 3f, 0f, 0f);
        var enemy = Reacting(engine, state, beyondTheEdge);

        // One update has to be enough: the missing ground is noticed whatever the speed, even at
        // launch speed.
        enemy.currentState!.OnStateUpdate();

        Assert.Equal(PlayerState.die, enemy.state);
        Assert.Equal(LayerAndTag.LayerDie, enemy.SceneObject.Layer);
        engine.Seconds(1f);
        // A living enemy is held at its height by a position constraint. Dying must release it, or
        // the body would hang in the air.
        Assert.True(enemy.Node.Position.Y < -1f, "the dead body drops free of the height hold");
    }

    /// <summary>
    /// Guards against the ground check being skipped for an enemy whose body is asleep.
    /// </summary>
    [Fact]
    public void AnIdleEnemyThatStoodOnTheFloorStillDiesOnceMovedOffIt()
    {
        var engine = CombatArena.Create();
        var enemy = CombatArena.Enemy(new Vector3(CombatArena.HalfSize - 2f, 0f, 0f));
        engine.Seconds(1.5f);
        Assert.Equal(PlayerState.idle, enemy.state);
        Assert.True(enemy.body.IsSleeping, "a lone enemy at rest sleeps");

        // Moved through its node and without a push, so nothing but the change of position can
        // tell the sleeping enemy that the floor is gone.
        enemy.Node.Position = new Vector3(CombatArena.HalfSize + 3f, 0f, 0f);
        engine.Frames(1);

        Assert.Equal(PlayerState.die, enemy.state);
    }

    [Fact]
    public void NeitherAWalkingEnemyNorTheHeroIsKilledByTheGap()
    {
        var engine = CombatArena.Create();
        var beyondTheEdge = new Vector3(CombatArena.HalfSize + 3f, 0f, 0f);
        var enemy = CombatArena.Enemy(beyondTheEdge);
        var hero = CombatArena.Hero(beyondTheEdge + Vector3.UnitZ * 3f);
        engine.Frames(1);
        // The rule reads only the state; walking itself is not needed for it.
        enemy.state = PlayerState.walk;
        // Puts the hero in a state in which an enemy here would die, so the check below shows that
        // it is the kind of fighter that spares it.
        hero.HitFlyPush(hero.Node.Position - Away, Away, HitFlyType.none, KnockCause.sword);

        Assert.False(enemy.CheckAIDie());
        Assert.False(hero.CheckAIDie());
        Assert.Equal(PlayerState.walk, enemy.state);
        Assert.Equal(PlayerState.hitFly, hero.state);
    }

    [Fact]
    public void APushFromStraightAboveLeavesTheFacingAlone()
    {
        var engine = CombatArena.Create();
        var enemy = CombatArena.Enemy(new Vector3(4f, 0f, 4f));
        var facing = Quat.Euler(0f, 30f, 0f);
        enemy.Node.Rotation = facing;
        engine.Frames(1);

        // A source straight overhead, and below one at the fighter's own position, leave no
        // direction along the ground to turn to. The rotation of 30 degrees must survive both.
        enemy.HitPush(enemy.Node.Position + Vector3.UnitY * 5f, Vector3.UnitY);
        engine.Frames(1);
        enemy.HitFlyPush(enemy.Node.Position, Vector3.Zero, HitFlyType.none, KnockCause.sword);
        engine.Frames(1);

        Assert.True(Quat.Angle(facing, enemy.Node.Rotation) < 0.01f);
    }

    [Fact]
    public void APushedFighterFacesTheSourceOfTheBlow()
    {
        var engine = CombatArena.Create();
        var enemy = CombatArena.Enemy(new Vector3(3f, 0f, 0f));
        engine.Frames(1);

        enemy.HitPush(new Vector3(0f, 2f, 0f), new Vector3(1f, 0f, 0f));

        // The source is stored at ground height: (0, 2, 0) becomes (0, 0, 0).
        Assert.Equal(new Vector3(0f, 0f, 0f), enemy.hitFlyInitPos);
        // The enemy stands at x = 3 and looks towards -x, back at the source, while it is driven
        // along +x.
        Assert.True(Vector3.Distance(-Vector3.UnitX, enemy.Node.Forward) < 1e-4f);
        Assert.Equal(new Vector3(10f, 0f, 0f), enemy.body.Velocity);
        Assert.Equal(LayerAndTag.LayerAIHit, enemy.SceneObject.Layer);
    }
}
