using EffectControl;

public sealed partial class GameCtrl
{
    /// <summary>A caster throws again before its last fire ball has flown out: long runs of play peaked at about 1.6 in the air per caster.</summary>
    const int FireBallsPerCaster = 2;
    /// <summary>A charged blow or a tornado strikes a good part of a crowd at once: long runs peaked at about 0.4 of a level's enemies.</summary>
    const float StruckAtOnceShare = 0.4f;
    /// <summary>Fire balls seldom strike together: long runs peaked at about one strike for every five casters.</summary>
    const int CastersPerFireBallHit = 5;
    /// <summary>Three a skill, and a few skills may overlap.</summary>
    const int Tornadoes = 9;
    /// <summary>The drums of an arena stand in groups of two or three that go off together.</summary>
    const int Explosions = 3;
    /// <summary>The hero's own effects: a new swing's trail or charge begins while the last one or two still fade.</summary>
    const int HeroEffectOverlap = 3;
    const int HeroMaintainedEffects = 4;

    /// <summary>
    /// Fills the pools, at the level's start, with what its fight will want at its busiest, so that the fight takes
    /// objects and effects from them rather than cloning them in the middle of play. Pools only ever grow: a later
    /// level asks only for what the earlier ones left short, and so does a level that adds squads after its start.
    /// </summary>
    public void PrewarmPools(int enemies, int casters)
    {
        var objects = ObjectPooler.instance;
        objects.Prewarm(PoolType.fireBall, casters * FireBallsPerCaster);
        objects.Prewarm(PoolType.tornado, Tornadoes);

        var effects = EffectManager.Instance.Pool;
        effects.Prewarm(EffectNames.FireBallBullet, casters * FireBallsPerCaster);
        // One a caster: a gather's last sparks are out long before its caster can cast again.
        effects.Prewarm(EffectNames.CastGather, casters);
        effects.Prewarm(EffectNames.FireBallHit, casters / CastersPerFireBallHit);
        var struck = (int)(enemies * StruckAtOnceShare);
        effects.Prewarm(EffectNames.HitSlash, struck);
        effects.Prewarm(EffectNames.DashTrail, struck);
        effects.Prewarm(EffectNames.Tornado, Tornadoes);
        effects.Prewarm(EffectNames.Explosion, Explosions);
        effects.Prewarm(EffectNames.WeaponTrail, HeroEffectOverlap);
        effects.Prewarm(EffectNames.ChargeGather, HeroEffectOverlap);
        effects.Prewarm(EffectNames.ChargeGlow, HeroEffectOverlap);
        effects.Prewarm(EffectNames.ChargeLevel, 1);
        // The hero is new in every level: its blade trail and the three charge effects register on it.
        if (IsLive(playerSelf)) EffectManager.PrepareTarget(playerSelf.Node, HeroMaintainedEffects);
        // The casters are new too: each registers its gather on itself.
        for (var i = 0; i < playerAIs.Count; i++)
        {
            var enemy = playerAIs[i];
            if (IsLive(enemy) && enemy.weaponType == WeaponType.fireBall) EffectManager.PrepareTarget(enemy.Node, 1);
        }
    }
}
