/*
 * Assembles the prototype of a fire ball's impact from three one-shot emitters: flames on the
 * root, and a flash and embers on children at the same point. Unlike the flying ball it sets
 * neither maintain nor followPosition, and it anchors to the centre. Create returns the effect
 * control, whose countdown has to cover the longest particle life.
 */
using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary><see cref="EffectNames.FireBallHit"/>: where a fire ball strikes, a yellow flash, a burst of flame that rises, and embers thrown wide.</summary>
public static class FireBallHitPrototype
{
    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype(EffectNames.FireBallHit);
        var effect = root.AddComponent<EffectGeneric>();
        // Outlasts the longest-lived embers (0.6 s) by 0.2 s; raise it if any lifetime below grows
        // past it.
        effect.despawnCountdown = 0.8f;
        effect.positionAnchor = EffectAnchorEnum.Center;

        var burst = Emitter.Burst(root, EffectMaterials.AlphaBlend("Fire Hit Flames"), count: 36);
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.3f;
        burst.StartSpeed = new FloatRange(2.5f, 5f);
        burst.StartLifetime = new FloatRange(0.3f, 0.55f);
        burst.StartSize = new FloatRange(0.5f, 0.8f);
        burst.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.3f);
        // Negative gravity pulls the flames upwards, while the embers below have a positive value
        // and fall.
        burst.GravityModifier = -0.4f;
        burst.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.42f, 0.06f), new Color(0.55f, 0.12f, 0.03f));

        var flash = Emitter.Burst(Emitter.Child(root, "Flash", Vector3.Zero), EffectMaterials.AlphaBlend("Fire Hit Flash"), count: 1);
        flash.StartLifetime = new FloatRange(0.12f);
        flash.StartSize = new FloatRange(2.4f);
        // The curve scales the start size, so the single flash particle grows from 2.4 x 0.8 =
        // 1.92 to 2.4 x 1.2 = 2.88 while it fades.
        flash.SizeOverLifetime = FloatCurve.Linear(0f, 0.8f, 1f, 1.2f);
        flash.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.6f, 0.15f));

        var embers = Emitter.Burst(Emitter.Child(root, "Embers", Vector3.Zero), EffectMaterials.Additive("Fire Hit Embers"), count: 18);
        embers.Shape = ParticleShape.Sphere;
        embers.ShapeRadius = 0.2f;
        // Faster than the quickest flame (5), so the embers break out of the burst.
        embers.StartSpeed = new FloatRange(5f, 8f);
        embers.StartLifetime = new FloatRange(0.3f, 0.6f);
        embers.StartSize = new FloatRange(0.1f, 0.16f);
        embers.GravityModifier = 1f;
        embers.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.9f, 0.5f), new Color(1f, 0.4f, 0.08f));
        return effect;
    }
}
