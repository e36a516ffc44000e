using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// <see cref="EffectNames.CastGather"/>: fire gathering at a caster's staff tip while it winds up: a deep orange halo round the
/// staff's orb, a white-hot heart and sparks drawn in to it from all round, all small at first and at full size
/// and strength as the fire ball leaves. The halo and the sparks cover rather than add light, so they carry on
/// the sand as on the turf; the heart adds light and burns white on the orb. Three systems an instance: a
/// squad of casters may gather at once.
/// </summary>
public static class CastGatherPrototype
{
    /// <summary>
    /// The heart sits this far towards the camera (behind and above the casters) from the tip, so the
    /// staff's orb does not cover it; it still shows on the orb.
    /// </summary>
    static readonly Vector3 TowardCamera = new(0f, 0.1f, -0.16f);
    /// <summary>The sparks' disc lies this far beyond the heart, facing the camera: on screen they close in on the tip from all round.</summary>
    const float RingDistance = 0.65f;
    const float RingRadius = 0.6f;
    const float SparkSpeed = 3f;

    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype(EffectNames.CastGather);
        var effect = root.AddComponent<CastGatherEffectControl>();
        effect.maintain = true;
        // Longer than the last spark lives: the instance goes back to the pool once all are out.
        effect.despawnCountdown = 0.35f;
        effect.followPosition = true;
        // Only on a target without a staff tip: the control puts it on the tip.
        effect.positionAnchor = EffectAnchorEnum.RightHand;
        effect.gatherTime = SwingTimings.EnemyCast.Impact;

        // The root's system is drawn first: the heart and the sparks come on top of it.
        var halo = Emitter.On(root, EffectMaterials.AlphaBlend("Cast Gather Halo"), capacity: 6, looping: true);
        halo.Shape = ParticleShape.Sphere;
        halo.ShapeRadius = 0.03f;
        halo.StartLifetime = new FloatRange(0.16f, 0.22f);
        halo.ColorOverLifetime = EffectGradients.Swell(new Color(1f, 0.42f, 0.05f), new Color(0.85f, 0.2f, 0.02f), peak: 0.9f, peakAt: 0.25f);

        var heartObject = Emitter.Child(root, "Heart", TowardCamera);
        var heart = Emitter.On(heartObject, EffectMaterials.Additive("Cast Gather Heart"), capacity: 6, looping: true);
        heart.Shape = ParticleShape.Sphere;
        heart.ShapeRadius = 0.02f;
        heart.StartLifetime = new FloatRange(0.1f, 0.14f);
        heart.ColorOverLifetime = EffectGradients.Fade(Color.White, new Color(1f, 0.9f, 0.6f), new Color(1f, 0.6f, 0.2f));

        var sparks = Sparks(Emitter.Facing(heartObject, "Sparks", -Vector3.Normalize(TowardCamera) * RingDistance));
        effect.lights =
        [
            new GatherLight(halo, new FloatRange(1.1f, 1.3f), 30f),
            new GatherLight(heart, new FloatRange(0.5f, 0.6f), 40f),
            new GatherLight(sparks, new FloatRange(0.2f, 0.28f), 60f),
        ];
        return effect;
    }

    /// <summary>
    /// A cone with a negative angle: its directions lean in, so the sparks leave its disc and meet on the
    /// axis about a radius on, at the heart, where they die.
    /// </summary>
    static ParticleSystem Sparks(SceneObject at)
    {
        var system = Emitter.On(at, EffectMaterials.AlphaBlend("Cast Gather Sparks"), capacity: 18, looping: true);
        system.ShapeRadius = RingRadius;
        system.ShapeAngle = -MathF.Atan(RingRadius / RingDistance) * Mathx.Rad2Deg;
        system.StartSpeed = new FloatRange(SparkSpeed * 0.95f, SparkSpeed * 1.05f);
        var path = MathF.Sqrt(RingRadius * RingRadius + RingDistance * RingDistance);
        system.StartLifetime = new FloatRange(path / SparkSpeed * 0.85f, path / SparkSpeed * 0.95f);
        system.SizeOverLifetime = FloatCurve.Linear(0f, 1.2f, 1f, 0.6f);
        system.ColorOverLifetime = EffectGradients.Swell(new Color(1f, 0.9f, 0.35f), new Color(1f, 0.45f, 0.05f), peak: 1f, peakAt: 0.3f);
        return system;
    }
}
