using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// <see cref="EffectNames.DashTrail"/>: a white streak at chest height and a pale blue wake of light left in the air along a
/// dashing or flung fighter's path.
/// </summary>
public static class DashTrailPrototype
{
    const float EmitTime = 0.45f;

    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype(EffectNames.DashTrail);
        var effect = root.AddComponent<EffectGeneric>();
        // A one-shot: it emits for a moment and despawns once its last light has faded.
        effect.despawnCountdown = EmitTime + 0.35f;
        effect.followPosition = true;
        effect.positionAnchor = EffectAnchorEnum.Center;

        // Covering, not adding: pale light added to the bright turf would barely show.
        var wake = Emitter.On(root, EffectMaterials.AlphaBlend("Dash Wake"), capacity: 96, looping: false);
        wake.Duration = EmitTime;
        wake.SimulationSpace = ParticleSimulationSpace.World;
        wake.Shape = ParticleShape.Box;
        wake.ShapeBoxSize = new Vector3(0.5f, 1.4f, 0.5f);
        wake.RateOverTime = 170f;
        wake.StartLifetime = new FloatRange(0.3f, 0.45f);
        wake.StartSize = new FloatRange(0.4f, 0.6f);
        wake.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0f);
        wake.ColorOverLifetime = EffectGradients.Swell(Color.White, new Color(0.55f, 0.8f, 1f), peak: 0.65f, peakAt: 0.05f);

        var motes = Emitter.On(Emitter.Child(root, "Motes", Vector3.Zero), EffectMaterials.Additive("Dash Motes"), capacity: 40, looping: false);
        motes.Duration = EmitTime;
        motes.SimulationSpace = ParticleSimulationSpace.World;
        motes.Shape = ParticleShape.Sphere;
        motes.ShapeRadius = 0.7f;
        motes.RateOverTime = 70f;
        motes.StartSpeed = new FloatRange(0.3f, 0.8f);
        motes.StartLifetime = new FloatRange(0.3f, 0.45f);
        motes.StartSize = new FloatRange(0.1f, 0.16f);
        motes.ColorOverLifetime = EffectGradients.Fade(Color.White, new Color(0.6f, 0.85f, 1f));

        // The streak follows the fighter for as long as the effect lives; deactivation clears it for the next use.
        var streak = root.AddComponent<TrailRenderer>();
        streak.Emitting = false;
        streak.Lifetime = 0.25f;
        streak.MinVertexDistance = 0.15f;
        streak.WidthOverTrail = FloatCurve.Linear(0f, 0.8f, 1f, 0f);
        streak.ColorGradient = EffectGradients.Fade(Color.White, new Color(0.6f, 0.85f, 1f));
        streak.Material = EffectMaterials.AlphaBlend("Dash Streak");
        return effect;
    }
}
