/*
 * Assembles the tornado prototype in two parts: dust on the root, which does not turn, and a
 * spinning Swirl node that carries the funnel and two wind streaks. Create builds the nodes and
 * hands each tilted child to Funnel or Streak, which put a looping emitter on it. The spin reaches
 * the particles only through this parenting, so an emitter moved out from under Swirl would stop
 * whirling.
 */
using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary><see cref="EffectNames.Tornado"/>: a funnel of dust widening upwards from the ground, with wind streaks whirling round it.</summary>
public static class TornadoPrototype
{
    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype(EffectNames.Tornado);
        var effect = root.AddComponent<EffectGeneric>();
        effect.maintain = true;
        // A little longer than the longest particle life, the funnel's 0.8 s.
        effect.despawnCountdown = 0.9f;
        effect.followPosition = true;
        effect.positionAnchor = EffectAnchorEnum.Root;

        var dust = Emitter.On(root, EffectMaterials.AlphaBlend("Tornado Dust"), capacity: 80, looping: true);
        dust.Shape = ParticleShape.Sphere;
        dust.ShapeRadius = 0.6f;
        dust.RateOverTime = 20f;
        dust.StartSpeed = new FloatRange(0.4f, 1f);
        dust.StartLifetime = new FloatRange(0.4f, 0.7f);
        dust.StartSize = new FloatRange(0.4f, 0.7f);
        dust.ColorOverLifetime = EffectGradients.Swell(new Color(0.66f, 0.58f, 0.45f), new Color(0.55f, 0.5f, 0.42f), peak: 0.7f, peakAt: 0.2f);

        // Local space on a turning node: the whole funnel whirls with it.
        var swirl = Emitter.Child(root, "Swirl", Vector3.Zero);
        // 480 degrees a second is one full turn every 0.75 s, about the life of a funnel particle.
        swirl.AddComponent<EffectSpin>().degreesPerSecond = 480f;
        // The pitch of -90 degrees stands the emitter's axis upright; without it the funnel would
        // lie along the ground.
        Funnel(Emitter.Child(swirl, "Funnel", Vector3.Zero, new Vector3(-90f, 0f, 0f)));
        Streak(Emitter.Child(swirl, "Streak", new Vector3(0.35f, 0.1f, 0f), new Vector3(-75f, 0f, 0f)));
        // Opposite the first streak: x is negated and the yaw is 180, so the pair stays half a
        // turn apart. The pitch of -75 leaves both leaning 15 degrees from upright.
        Streak(Emitter.Child(swirl, "Streak", new Vector3(-0.35f, 0.1f, 0f), new Vector3(-75f, 180f, 0f)));
        return effect;
    }

    static void Funnel(SceneObject at)
    {
        var funnel = Emitter.On(at, EffectMaterials.AlphaBlend("Tornado Funnel"), capacity: 96, looping: true);
        funnel.ShapeRadius = 0.2f;
        funnel.ShapeAngle = 34f;
        // Up to 110 x 0.8 = 88 particles live at once, close to the capacity of 96, so a higher
        // rate or longer life needs more capacity.
        funnel.RateOverTime = 110f;
        funnel.StartSpeed = new FloatRange(2.6f, 3.4f);
        funnel.StartLifetime = new FloatRange(0.6f, 0.8f);
        funnel.StartSize = new FloatRange(0.35f, 0.5f);
        funnel.SizeOverLifetime = FloatCurve.Linear(0f, 0.7f, 1f, 2.2f);
        funnel.ColorOverLifetime = EffectGradients.Swell(new Color(0.6f, 0.54f, 0.44f), new Color(0.48f, 0.45f, 0.41f), peak: 0.85f, peakAt: 0.25f);
    }

    static void Streak(SceneObject at)
    {
        var streak = Emitter.On(at, EffectMaterials.AlphaBlend("Tornado Wind"), capacity: 24, looping: true);
        streak.ShapeRadius = 0.05f;
        streak.ShapeAngle = 4f;
        // Up to 40 x 0.55 = 22 particles live at once, just under the capacity of 24.
        streak.RateOverTime = 40f;
        streak.StartSpeed = new FloatRange(3f, 3.6f);
        streak.StartLifetime = new FloatRange(0.45f, 0.55f);
        streak.StartSize = new FloatRange(0.2f, 0.3f);
        streak.ColorOverLifetime = EffectGradients.Swell(Color.White, new Color(0.85f, 0.92f, 1f), peak: 0.9f);
    }
}
