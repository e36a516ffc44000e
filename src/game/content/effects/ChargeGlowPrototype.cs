using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>"ChargeGlow": a soft aura of large faint lights rising round the fighter while it charges.</summary>
public static class ChargeGlowPrototype
{
    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype("ChargeGlow");
        // Forward up: the box's depth is the aura's height, and the lights drift upwards.
        root.Node.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        var effect = root.AddComponent<EffectGeneric>();
        effect.maintain = true;
        effect.despawnCountdown = 1.2f;
        effect.followPosition = true;
        effect.positionAnchor = EffectAnchorEnum.Center;

        var aura = Emitter.On(root, EffectMaterials.Additive("Charge Glow Aura"), capacity: 40, looping: true);
        aura.Shape = ParticleShape.Box;
        aura.ShapeBoxSize = new Vector3(0.8f, 0.8f, 1.5f);
        aura.RateOverTime = 28f;
        aura.StartSpeed = new FloatRange(0.3f, 0.6f);
        aura.StartLifetime = new FloatRange(0.7f, 1.1f);
        aura.StartSize = new FloatRange(0.6f, 0.95f);
        aura.ColorOverLifetime = EffectGradients.Swell(new Color(0.45f, 0.85f, 1f), new Color(0.3f, 0.55f, 1f), peak: 0.3f);
        return effect;
    }
}
