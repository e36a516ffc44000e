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
        library.Add("ChargeGather", ChargeGatherPrototype.Create());
        library.Add("ChargeGlow", ChargeGlowPrototype.Create(heroGlow));
        library.Add("ChargeLevel", ChargeLevelPrototype.Create(heroGlow));
        library.Add("WeaponTrail", WeaponTrailPrototype.Create());
        library.Add("FireBall_Bullet", FireBallBulletPrototype.Create());
        library.Add(AttackState.CastGather, CastGatherPrototype.Create());
        library.Add("Tornado", TornadoPrototype.Create());
        library.Add("DashTrail", DashTrailPrototype.Create());
        library.Add("Hit_Slash", HitSlashPrototype.Create());
        library.Add("FireBall_Hit", FireBallHitPrototype.Create());
        library.Add("Explosion", ExplosionPrototype.Create());
        // Added last: on its creation the manager sets up every prototype of the library (the glow hands the pass its material).
        return holder.AddComponent<EffectManager>();
    }

    /// <summary>Redraws the hero (the "Self" layer) with the glow's material; it has none until the manager is made.</summary>
    static RenderPass HeroGlowPass() => new("Hero Glow", 1 << LayerAndTag.LayerSelf);
}
