using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>"Explosion": a drum's blast in three parts: a ball of fire with a flash, rising smoke, and falling embers.</summary>
public static class ExplosionPrototype
{
    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype("Explosion");
        var effect = root.AddComponent<EffectMultiParts>();
        effect.despawnCountdown = 1.6f;
        effect.anchors = [EffectAnchorEnum.Root, EffectAnchorEnum.Root, EffectAnchorEnum.Root];
        effect.parts = [Blast(root).Node, Smoke(root).Node, Embers(root).Node];
        return effect;
    }

    static SceneObject Blast(SceneObject root)
    {
        var blast = Emitter.Child(root, "Blast", Vector3.Zero);
        var flash = Emitter.Burst(blast, EffectMaterials.Additive("Explosion Flash"), count: 1);
        flash.StartLifetime = new FloatRange(0.18f);
        flash.StartSize = new FloatRange(4.5f);
        flash.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.95f, 0.7f), new Color(1f, 0.55f, 0.15f));

        // Raised off the ground, so the fire ball is not half under the floor.
        var fire = Emitter.Burst(Emitter.Child(blast, "Fire", new Vector3(0f, 0.7f, 0f)), EffectMaterials.AlphaBlend("Explosion Fire"), count: 40);
        fire.Shape = ParticleShape.Sphere;
        fire.ShapeRadius = 0.5f;
        fire.StartSpeed = new FloatRange(2.5f, 6f);
        fire.StartLifetime = new FloatRange(0.35f, 0.65f);
        fire.StartSize = new FloatRange(0.8f, 1.3f);
        fire.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.4f);
        fire.GravityModifier = -0.3f;
        fire.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.8f, 0.3f), new Color(1f, 0.4f, 0.06f), new Color(0.45f, 0.09f, 0.03f));
        return blast;
    }

    static SceneObject Smoke(SceneObject root)
    {
        var part = Emitter.Child(root, "Smoke", Vector3.Zero);
        var smoke = Emitter.Burst(part, EffectMaterials.AlphaBlend("Explosion Smoke"), count: 24);
        smoke.Duration = 0.3f;
        smoke.Shape = ParticleShape.Sphere;
        smoke.ShapeRadius = 0.8f;
        smoke.StartSpeed = new FloatRange(0.8f, 2f);
        smoke.StartLifetime = new FloatRange(0.9f, 1.4f);
        smoke.StartSize = new FloatRange(0.9f, 1.3f);
        smoke.SizeOverLifetime = FloatCurve.Linear(0f, 0.8f, 1f, 2.2f);
        smoke.GravityModifier = -0.25f;
        smoke.ColorOverLifetime = EffectGradients.Swell(new Color(0.35f, 0.3f, 0.28f), new Color(0.22f, 0.21f, 0.2f), peak: 0.75f, peakAt: 0.15f);
        return part;
    }

    static SceneObject Embers(SceneObject root)
    {
        var part = Emitter.Child(root, "Embers", Vector3.Zero);
        var embers = Emitter.Burst(part, EffectMaterials.Additive("Explosion Embers"), count: 30);
        embers.Shape = ParticleShape.Sphere;
        embers.ShapeRadius = 0.4f;
        embers.StartSpeed = new FloatRange(5f, 9f);
        embers.StartLifetime = new FloatRange(0.5f, 1f);
        embers.StartSize = new FloatRange(0.08f, 0.15f);
        embers.GravityModifier = 1f;
        embers.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.9f, 0.5f), new Color(1f, 0.4f, 0.08f));
        return part;
    }
}
