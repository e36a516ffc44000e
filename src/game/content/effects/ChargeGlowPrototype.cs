using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// <see cref="EffectNames.ChargeGlow"/>: the hero's outline lights up in the shared tint as the charge builds, with a soft aura of
/// large faint lights rising round it; after the charge the outline cools off in about half a second.
/// </summary>
public static class ChargeGlowPrototype
{
    /// <summary>The rim's tightness at rest: the flash widens it for a moment.</summary>
    public const float RestPower = 2f;

    public static Effect Create(RenderPass heroGlow)
    {
        var root = SceneObject.CreatePrototype(EffectNames.ChargeGlow);
        // Forward up: the box's depth is the aura's height, and the lights drift upwards.
        root.Node.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        var effect = root.AddComponent<ChargeEffectControl>();
        effect.maintain = true;
        effect.despawnCountdown = 1.2f;
        effect.followPosition = true;
        effect.positionAnchor = EffectAnchorEnum.Center;
        effect.defualt = 0.25f;
        effect.maxCharge = 1.6f;
        // At 60 frames a second the outline is down to a fifth in a third of a second.
        effect.coolingT = 0.08f;
        effect.feature = heroGlow;
        effect.mat = RimGlow();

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

    // Dark until a glow writes its intensity, so the hero shows no outline before the first charge.
    static Material RimGlow()
    {
        var material = new Material(ShaderNames.RimGlow, MaterialBlendMode.Additive, "Hero Glow");
        material.Color = EffectPrototypes.Tint;
        material.SetFloat(Material.IntensityProperty, 0f);
        material.SetFloat(Material.PowerProperty, RestPower);
        return material;
    }
}
