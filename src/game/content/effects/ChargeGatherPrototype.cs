using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// <see cref="EffectNames.ChargeGather"/>: motes drawn in from a ring around the fighter's chest towards a faint core, while charging.
/// The core is the root's system, born in the shared tint and paling as it swells.
/// </summary>
public static class ChargeGatherPrototype
{
    const float RingRadius = 1.5f;
    const int RingEmitters = 6;
    static readonly Color Mote = new(0.6f, 0.92f, 1f);

    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype(EffectNames.ChargeGather);
        var effect = root.AddComponent<ChargeGatherEffectControl>();
        effect.maintain = true;
        effect.despawnCountdown = 0.6f;
        effect.followPosition = true;
        effect.positionAnchor = EffectAnchorEnum.Center;

        var core = Emitter.On(root, EffectMaterials.Additive("Charge Gather Core"), capacity: 12, looping: true);
        core.Shape = ParticleShape.Sphere;
        core.ShapeRadius = 0.15f;
        core.RateOverTime = 18f;
        core.StartLifetime = new FloatRange(0.3f, 0.5f);
        core.StartSize = new FloatRange(0.35f, 0.5f);
        core.ColorOverLifetime = EffectGradients.Swell(EffectPrototypes.Tint, Color.White, peak: 0.45f);

        var motes = EffectMaterials.Additive("Charge Gather Motes");
        for (var i = 0; i < RingEmitters; i++)
        {
            var around = i * MathF.Tau / RingEmitters;
            var height = i % 2 == 0 ? 0.55f : -0.45f;
            var from = new Vector3(MathF.Cos(around) * RingRadius, height, MathF.Sin(around) * RingRadius);
            Inflow(Emitter.Facing(root, "Inflow", from), motes, from.Length());
        }
        return effect;
    }

    // Each mote dies about where it reaches the core.
    static void Inflow(SceneObject at, Material material, float distance)
    {
        const float Speed = 3f;
        var system = Emitter.On(at, material, capacity: 10, looping: true);
        system.ShapeRadius = 0.3f;
        system.ShapeAngle = 8f;
        system.RateOverTime = 14f;
        system.StartSpeed = new FloatRange(Speed * 0.9f, Speed * 1.1f);
        system.StartLifetime = new FloatRange(distance / Speed * 0.85f, distance / Speed * 0.95f);
        system.StartSize = new FloatRange(0.12f, 0.2f);
        system.SizeOverLifetime = FloatCurve.Linear(0f, 0.6f, 1f, 1.1f);
        system.ColorOverLifetime = EffectGradients.Swell(Mote, Color.White, peak: 1f, peakAt: 0.6f);
    }
}
