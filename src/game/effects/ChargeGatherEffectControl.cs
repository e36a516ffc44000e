using GaleBlade.Engine;

namespace EffectControl;

/// <summary>The gathering particles of a charge: the particle system on the effect's object takes the shared tint as it is born.</summary>
public sealed class ChargeGatherEffectControl : EffectGeneric
{
    protected internal override void Initialize(EffectArgs args)
    {
        base.Initialize(args);
        // The system hands out a copy of its gradient: the change counts once it is assigned back.
        var particles = GetComponent<ParticleSystem>()!;
        particles.ColorOverLifetime = particles.ColorOverLifetime.ModifyColorKey(0, GlobalEffectConfig.Instance.color_0);
    }
}
