using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>"DashTrail": a pale wake of light left in the air along a dashing or flung fighter's path.</summary>
public static class DashTrailPrototype
{
    const float EmitTime = 0.45f;

    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype("DashTrail");
        var effect = root.AddComponent<EffectGeneric>();
        // A one-shot: it emits for a moment and despawns once its last light has faded.
        effect.despawnCountdown = EmitTime + 0.35f;
        effect.followPosition = true;
        effect.positionAnchor = EffectAnchorEnum.Center;

        var wake = Emitter.On(root, EffectMaterials.Additive("Dash Wake"), capacity: 64, looping: false);
        wake.Duration = EmitTime;
        wake.SimulationSpace = ParticleSimulationSpace.World;
        wake.Shape = ParticleShape.Box;
        wake.ShapeBoxSize = new Vector3(0.45f, 1.3f, 0.45f);
        wake.RateOverTime = 140f;
        wake.StartLifetime = new FloatRange(0.2f, 0.3f);
        wake.StartSize = new FloatRange(0.3f, 0.45f);
        wake.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0f);
        wake.ColorOverLifetime = EffectGradients.Swell(new Color(0.85f, 0.95f, 1f), new Color(0.45f, 0.7f, 1f), peak: 0.5f, peakAt: 0.1f);

        var motes = Emitter.On(Emitter.Child(root, "Motes", Vector3.Zero), EffectMaterials.Additive("Dash Motes"), capacity: 32, looping: false);
        motes.Duration = EmitTime;
        motes.SimulationSpace = ParticleSimulationSpace.World;
        motes.Shape = ParticleShape.Sphere;
        motes.ShapeRadius = 0.7f;
        motes.RateOverTime = 60f;
        motes.StartSpeed = new FloatRange(0.2f, 0.6f);
        motes.StartLifetime = new FloatRange(0.25f, 0.35f);
        motes.StartSize = new FloatRange(0.08f, 0.14f);
        motes.ColorOverLifetime = EffectGradients.Fade(Color.White, new Color(0.6f, 0.85f, 1f));
        return effect;
    }
}
