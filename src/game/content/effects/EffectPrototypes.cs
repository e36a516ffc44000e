using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>The effect manager of the main scene, its library holding every effect the game asks for.</summary>
public static class EffectPrototypes
{
    public static EffectManager BuildManager()
    {
        var holder = new SceneObject("EffectManager");
        var library = holder.AddComponent<EffectLibrary>().library;
        library.Add("ChargeGather", ChargeGatherPrototype.Create());
        library.Add("ChargeGlow", ChargeGlowPrototype.Create());
        library.Add("ChargeLevel", ChargeLevelPrototype.Create());
        library.Add("WeaponTrail", WeaponTrailPrototype.Create());
        library.Add("FireBall_Bullet", FireBallBulletPrototype.Create());
        library.Add("Tornado", TornadoPrototype.Create());
        library.Add("DashTrail", DashTrailPrototype.Create());
        library.Add("Hit_Slash", HitSlashPrototype.Create());
        library.Add("FireBall_Hit", FireBallHitPrototype.Create());
        library.Add("Explosion", ExplosionPrototype.Create());
        // Added last: on its creation the manager sets up every prototype of the library.
        return holder.AddComponent<EffectManager>();
    }
}
