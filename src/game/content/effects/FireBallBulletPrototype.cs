/*
 * Assembles the prototype of the flying fire ball: flames and trail sit on the root beside the
 * effect control, and the core has its own child at the same point. Create only adds components
 * and sets their values, then returns the control rather than the scene object. The flames' rate,
 * lifetime and capacity belong together, as do the core's, so change them as a set.
 */
using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary><see cref="EffectNames.FireBallBullet"/>: a hot core wrapped in flames that stream off behind the flying fire ball, with a short trail.</summary>
public static class FireBallBulletPrototype
{
    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype(EffectNames.FireBallBullet);
        var effect = root.AddComponent<EffectGeneric>();
        effect.maintain = true;
        // Longer than the longest flame (0.4 s) and the trail (0.2 s), which leaves both time to
        // die out within the countdown.
        effect.despawnCountdown = 0.5f;
        effect.followPosition = true;
        effect.positionAnchor = EffectAnchorEnum.Root;

        // In world space, so the flames stay behind as the ball flies on.
        var flames = Emitter.On(root, EffectMaterials.AlphaBlend("Fire Ball Flames"), capacity: 40, looping: true);
        flames.SimulationSpace = ParticleSimulationSpace.World;
        flames.Shape = ParticleShape.Sphere;
        flames.ShapeRadius = 0.22f;
        // At most about 80 x 0.4 = 32 flames live at once, within the capacity of 40.
        flames.RateOverTime = 80f;
        flames.StartSpeed = new FloatRange(0.3f, 0.8f);
        flames.StartLifetime = new FloatRange(0.25f, 0.4f);
        flames.StartSize = new FloatRange(0.35f, 0.55f);
        flames.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.3f);
        flames.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.75f, 0.2f), new Color(1f, 0.35f, 0.05f), new Color(0.45f, 0.08f, 0.03f));

        var core = Emitter.On(Emitter.Child(root, "Core", Vector3.Zero), EffectMaterials.Additive("Fire Ball Core"), capacity: 8, looping: true);
        core.Shape = ParticleShape.Sphere;
        core.ShapeRadius = 0.05f;
        // At most about 30 x 0.2 = 6 particles overlap here, within the capacity of 8.
        core.RateOverTime = 30f;
        core.StartLifetime = new FloatRange(0.15f, 0.2f);
        core.StartSize = new FloatRange(0.4f, 0.5f);
        core.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 1f, 0.85f), new Color(1f, 0.8f, 0.3f));

        var trail = root.AddComponent<TrailRenderer>();
        // The prototype starts with the trail off; nothing in this method turns it on.
        trail.Emitting = false;
        trail.Lifetime = 0.2f;
        trail.MinVertexDistance = 0.1f;
        trail.WidthOverTrail = FloatCurve.Linear(0f, 0.5f, 1f, 0f);
        trail.ColorGradient = EffectGradients.Fade(new Color(1f, 0.6f, 0.15f), new Color(0.8f, 0.15f, 0.02f));
        trail.Material = EffectMaterials.AlphaBlend("Fire Ball Trail");
        return effect;
    }
}
