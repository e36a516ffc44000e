using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// <see cref="EffectNames.ChargeLevel"/>: the full-charge flash. The hero's outline widens over the whole body and tightens back,
/// with a white pop, a burst of sparks that cool into the shared tint and a spray upwards.
/// </summary>
public static class ChargeLevelPrototype
{
    public static Effect Create(RenderPass heroGlow)
    {
        var root = SceneObject.CreatePrototype(EffectNames.ChargeLevel);
        var effect = root.AddComponent<ChargeLevelEffectControl>();
        effect.maintain = true;
        effect.despawnCountdown = 0.8f;
        effect.followPosition = true;
        effect.positionAnchor = EffectAnchorEnum.Center;
        effect.defualt = ChargeGlowPrototype.RestPower;
        effect.fullCharge = 0.35f;
        effect.duration = 0.45f;
        effect.feature = heroGlow;

        // The root's sparks take the tint on their second key.
        var sparks = Emitter.Burst(root, EffectMaterials.Additive("Charge Level Sparks"), count: 40);
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.3f;
        sparks.StartSpeed = new FloatRange(4f, 6.5f);
        sparks.StartLifetime = new FloatRange(0.25f, 0.45f);
        sparks.StartSize = new FloatRange(0.15f, 0.28f);
        sparks.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.2f);
        sparks.ColorOverLifetime = EffectGradients.Fade(Color.White, EffectPrototypes.Tint);

        var flash = Emitter.Burst(Emitter.Child(root, "Flash", Vector3.Zero), EffectMaterials.Additive("Charge Level Flash"), count: 1);
        flash.StartLifetime = new FloatRange(0.22f);
        flash.StartSize = new FloatRange(2.8f);
        flash.SizeOverLifetime = FloatCurve.Linear(0f, 0.6f, 1f, 1.2f);
        flash.ColorOverLifetime = EffectGradients.Fade(Color.White, new Color(0.6f, 0.95f, 1f));

        var spray = Emitter.Burst(Emitter.Child(root, "Spray", new Vector3(0f, -0.6f, 0f), new Vector3(-90f, 0f, 0f)),
            EffectMaterials.Additive("Charge Level Spray"), count: 16);
        spray.ShapeRadius = 0.4f;
        spray.ShapeAngle = 12f;
        spray.StartSpeed = new FloatRange(3.5f, 5f);
        spray.StartLifetime = new FloatRange(0.3f, 0.5f);
        spray.StartSize = new FloatRange(0.1f, 0.18f);
        spray.ColorOverLifetime = EffectGradients.Fade(new Color(0.8f, 1f, 1f), new Color(0.3f, 0.7f, 1f));
        return effect;
    }
}
