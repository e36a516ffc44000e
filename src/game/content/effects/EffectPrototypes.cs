using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>The effect manager of the main scene, its library holding every effect the game asks for, and the effects' shared tint.</summary>
public static class EffectPrototypes
{
    /// <summary>The charge and weapon-trail effects' colour: an icy blue that stands out against the warm arenas.</summary>
    public static readonly Color Tint = new(0.35f, 0.85f, 1f);

    /// <summary>Builds the manager; the hero's glow is drawn by the main camera when there is one (the camera is made first).</summary>
    public static EffectManager BuildManager()
    {
        var holder = new SceneObject("EffectManager");
        holder.AddComponent<GlobalEffectConfig>().color_0 = Tint;
        var heroGlow = HeroGlowPass();
        Camera.Main?.Passes.Add(heroGlow);

        var library = holder.AddComponent<EffectLibrary>().library;
        library.Add(EffectNames.ChargeGather, ChargeGatherPrototype.Create());
        library.Add(EffectNames.ChargeGlow, ChargeGlowPrototype.Create(heroGlow));
        library.Add(EffectNames.ChargeLevel, ChargeLevelPrototype.Create(heroGlow));
        library.Add(EffectNames.WeaponTrail, WeaponTrailPrototype.Create());
        library.Add(EffectNames.FireBallBullet, FireBallBulletPrototype.Create());
        library.Add(EffectNames.CastGather, CastGatherPrototype.Create());
        library.Add(EffectNames.Tornado, TornadoPrototype.Create());
        library.Add(EffectNames.DashTrail, DashTrailPrototype.Create());
        library.Add(EffectNames.HitSlash, HitSlashPrototype.Create());
        library.Add(EffectNames.FireBallHit, FireBallHitPrototype.Create());
        library.Add(EffectNames.Explosion, ExplosionPrototype.Create());
        // Added last: on its creation the manager sets up every prototype of the library (the glow hands the pass its material).
        return holder.AddComponent<EffectManager>();
    }

    /// <summary>Redraws the hero (the "Self" layer) with the glow's material; it has none until the manager is made.</summary>
    static RenderPass HeroGlowPass() => new("Hero Glow", 1 << LayerAndTag.LayerSelf);
}
