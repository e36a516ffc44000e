using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// "CastGather": fire gathering at a caster's staff tip while it winds up: a deep orange halo round the
/// staff's orb, a white-hot heart and sparks swirling in from a ring, all small at first and at full size
/// and strength as the fire ball leaves. The halo and the sparks cover rather than add light, so they carry on
/// the sand as on the turf; the heart adds light and burns white on the orb.
/// </summary>
public static class CastGatherPrototype
{
    /// <summary>
    /// The heart sits this far towards the camera (behind and above the casters) from the tip, so the
    /// staff's orb does not cover it; it still shows on the orb.
    /// </summary>
    static readonly Vector3 TowardCamera = new(0f, 0.14f, -0.16f);
    const float RingRadius = 0.75f;
    const int RingEmitters = 5;
    const float SparkSpeed = 3f;

    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype("CastGather");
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
        halo.ColorOverLifetime = EffectGradients.Swell(new Color(1f, 0.5f, 0.08f), new Color(0.9f, 0.25f, 0.03f), peak: 0.9f, peakAt: 0.25f);

        var heart = Emitter.On(Emitter.Child(root, "Heart", TowardCamera), EffectMaterials.Additive("Cast Gather Heart"), capacity: 6, looping: true);
        heart.Shape = ParticleShape.Sphere;
        heart.ShapeRadius = 0.02f;
        heart.StartLifetime = new FloatRange(0.1f, 0.14f);
        heart.ColorOverLifetime = EffectGradients.Fade(Color.White, new Color(1f, 0.9f, 0.6f), new Color(1f, 0.6f, 0.2f));

        List<GatherLight> lights = [new(halo, new FloatRange(1.1f, 1.3f), 30f), new(heart, new FloatRange(0.5f, 0.6f), 40f)];
        // Local space on a turning node: the sparks spiral in.
        var swirl = Emitter.Child(root, "Swirl", TowardCamera);
        swirl.AddComponent<EffectSpin>().degreesPerSecond = 300f;
        var sparks = EffectMaterials.AlphaBlend("Cast Gather Sparks");
        for (var i = 0; i < RingEmitters; i++)
        {
            var around = i * MathF.Tau / RingEmitters;
            var from = new Vector3(MathF.Cos(around) * RingRadius, i % 2 == 0 ? 0.3f : -0.25f, MathF.Sin(around) * RingRadius);
            lights.Add(new GatherLight(Inflow(Emitter.Facing(swirl, "Inflow", from), sparks, from.Length()), new FloatRange(0.2f, 0.28f), 14f));
        }
        effect.lights = [.. lights];
        return effect;
    }

    // Each spark dies about where it reaches the heart.
    static ParticleSystem Inflow(SceneObject at, Material material, float distance)
    {
        var system = Emitter.On(at, material, capacity: 5, looping: true);
        system.ShapeRadius = 0.08f;
        system.ShapeAngle = 5f;
        system.StartSpeed = new FloatRange(SparkSpeed * 0.9f, SparkSpeed * 1.1f);
        system.StartLifetime = new FloatRange(distance / SparkSpeed * 0.85f, distance / SparkSpeed * 0.95f);
        system.SizeOverLifetime = FloatCurve.Linear(0f, 1.2f, 1f, 0.6f);
        system.ColorOverLifetime = EffectGradients.Swell(new Color(1f, 0.9f, 0.35f), new Color(1f, 0.45f, 0.05f), peak: 1f, peakAt: 0.3f);
        return system;
    }
}
