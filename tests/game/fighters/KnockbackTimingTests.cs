namespace GaleBlade.Game.Tests.fighters;

/// <summary>
/// The drag, the masses and the thresholds together decide how long a struck fighter is out of the fight.
/// Today a flight skids within 0.75 s and ends in death within 0.98 s, a knock-back stands again within
/// 0.82 s; the limits below leave a margin over those.
/// </summary>
public class KnockbackTimingTests
{
    const float SkidWithin = 0.9f;
    const float DeathWithin = 1.2f;
    const float StandWithin = 1f;
    // Shorter than these, a struck enemy would barely leave the blade's reach.
    const float FlightAtLeast = 0.5f;
    const float KnockBackAtLeast = 0.4f;

    static readonly Vector3 From = new(0f, 0f, -1f);

    public static TheoryData<string, int, HitFlyType> Flights()
    {
        var data = new TheoryData<string, int, HitFlyType>();
        for (var record = 0; record < WeaponAsset.Create().data.Count; record++)
        {
            foreach (var kind in new[] { "hero", "enemy" })
            {
                foreach (var source in new[] { HitFlyType.none, HitFlyType.oildrum, HitFlyType.wood })
                    data.Add(kind, record, source);
            }
        }

        return data;
    }

    public static TheoryData<int> Records()
    {
        var data = new TheoryData<int>();
        for (var record = 0; record < WeaponAsset.Create().data.Count; record++) data.Add(record);
        return data;
    }

    static Player Struck(GameEngine engine, string kind, int record)
    {
        var fighter = kind == "hero" ? CombatArena.Hero(Vector3.Zero) : CombatArena.Enemy(Vector3.Zero);
        fighter.weaponData = ResourceMgr.instance.weapon!.data[record];
        engine.Frames(1);
        return fighter;
    }

    /// <summary>Seconds until <paramref name="fighter"/> is first in <paramref name="state"/>, frame by frame, or infinity after <paramref name="limit"/>.</summary>
    static float SecondsUntil(GameEngine engine, Player fighter, PlayerState state, float limit)
    {
        for (var frame = 1; frame * EngineDriver.Step <= limit; frame++)
        {
            engine.Frames(1);
            if (fighter.state == state) return frame * EngineDriver.Step;
        }
        return float.PositiveInfinity;
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void EveryFlightSkidsAndEndsInDeathWithinASecondOrSo(string kind, int record, HitFlyType source)
    {
        var engine = CombatArena.Create();
        var fighter = Struck(engine, kind, record);

        fighter.HitFlyPush(From, Vector3.UnitZ, source, KnockCause.sword);
        var skid = SecondsUntil(engine, fighter, PlayerState.hitFlyGround, SkidWithin);
        var death = skid + SecondsUntil(engine, fighter, PlayerState.die, DeathWithin - skid);

        Assert.InRange(skid, FlightAtLeast, SkidWithin);
        Assert.InRange(death, skid, DeathWithin);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryKnockBackStandsAgainWithinASecond(int record)
    {
        var engine = CombatArena.Create();
        var enemy = Struck(engine, "enemy", record);

        enemy.HitPush(From, Vector3.UnitZ);
        var stand = SecondsUntil(engine, enemy, PlayerState.idle, StandWithin);

        Assert.InRange(stand, KnockBackAtLeast, StandWithin);
    }
}
