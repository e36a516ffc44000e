using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// <see cref="EffectNames.Explosion"/>: a drum's blast in three parts: a ball of fire in a white flash with a shock ring running
/// over the ground, rising smoke, and embers thrown high. Each part carries a system on its own node, which
/// starts the systems of its children with it.
/// </summary>
public static class ExplosionPrototype
{
    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype(EffectNames.Explosion);
        var effect = root.AddComponent<EffectMultiParts>();
        effect.despawnCountdown = 1.6f;
        effect.anchors = [EffectAnchorEnum.Root, EffectAnchorEnum.Root, EffectAnchorEnum.Root];
        effect.parts = [Blast(root).Node, Smoke(root).Node, Embers(root).Node];
        return effect;
    }

    static SceneObject Blast(SceneObject root)
    {
        var blast = Emitter.Child(root, "Blast", Vector3.Zero);
        // A light on the ground under the blast.
        var glow = Emitter.Burst(blast, EffectMaterials.Additive("Explosion Glow"), count: 1);
        glow.StartLifetime = new FloatRange(0.35f);
        glow.StartSize = new FloatRange(8f);
        glow.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.7f, 0.3f), new Color(1f, 0.4f, 0.1f));

        // Raised off the ground, so the fire ball is not half under the floor.
        var flash = Emitter.Burst(Emitter.Child(blast, "Flash", new Vector3(0f, 0.9f, 0f)), EffectMaterials.AlphaBlend("Explosion Flash"), count: 1);
        flash.StartLifetime = new FloatRange(0.15f);
        flash.StartSize = new FloatRange(5.5f);
        flash.SizeOverLifetime = FloatCurve.Linear(0f, 0.6f, 1f, 1.1f);
        flash.ColorOverLifetime = EffectGradients.Fade(Color.White, new Color(1f, 0.9f, 0.55f));

        var fire = Emitter.Burst(Emitter.Child(blast, "Fire", new Vector3(0f, 0.9f, 0f)), EffectMaterials.AlphaBlend("Explosion Fire"), count: 50);
        fire.Shape = ParticleShape.Sphere;
        fire.ShapeRadius = 0.6f;
        fire.StartSpeed = new FloatRange(3f, 7f);
        fire.StartLifetime = new FloatRange(0.4f, 0.7f);
        fire.StartSize = new FloatRange(1.1f, 1.7f);
        fire.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.45f);
        fire.GravityModifier = -0.35f;
        fire.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.92f, 0.45f), new Color(1f, 0.5f, 0.08f), new Color(0.55f, 0.12f, 0.03f));
        ShockRing(blast);
        return blast;
    }

    /// <summary>A sphere burst flattened by its node's scale: a disc of dots whose rim runs outwards over the turf.</summary>
    static void ShockRing(SceneObject blast)
    {
        var flat = Emitter.Child(blast, "Ring", new Vector3(0f, 0.25f, 0f));
        flat.Node.LocalScale = new Vector3(1f, 0.04f, 1f);
        var ring = Emitter.Burst(flat, EffectMaterials.AlphaBlend("Explosion Ring"), count: 48);
        ring.Shape = ParticleShape.Sphere;
        ring.ShapeRadius = 0.1f;
        ring.StartSpeed = new FloatRange(10f, 11f);
        ring.StartLifetime = new FloatRange(0.35f);
        ring.StartSize = new FloatRange(0.55f, 0.7f);
        ring.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.3f);
        ring.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.97f, 0.85f), new Color(1f, 0.75f, 0.4f));
    }

    static SceneObject Smoke(SceneObject root)
    {
        var part = Emitter.Child(root, "Smoke", Vector3.Zero);
        var smoke = Emitter.Burst(part, EffectMaterials.AlphaBlend("Explosion Smoke"), count: 26);
        smoke.Duration = 0.3f;
        smoke.Shape = ParticleShape.Sphere;
        smoke.ShapeRadius = 0.9f;
        smoke.StartSpeed = new FloatRange(0.8f, 2.2f);
        smoke.StartLifetime = new FloatRange(0.9f, 1.4f);
        smoke.StartSize = new FloatRange(1.1f, 1.6f);
        smoke.SizeOverLifetime = FloatCurve.Linear(0f, 0.8f, 1f, 2.2f);
        smoke.GravityModifier = -0.3f;
        smoke.ColorOverLifetime = EffectGradients.Swell(new Color(0.55f, 0.5f, 0.46f), new Color(0.36f, 0.34f, 0.33f), peak: 0.7f, peakAt: 0.2f);
        return part;
    }

    static SceneObject Embers(SceneObject root)
    {
        var part = Emitter.Child(root, "Embers", Vector3.Zero);
        var embers = Emitter.Burst(part, EffectMaterials.AlphaBlend("Explosion Embers"), count: 36);
        embers.Shape = ParticleShape.Sphere;
        embers.ShapeRadius = 0.4f;
        embers.StartSpeed = new FloatRange(6f, 11f);
        embers.StartLifetime = new FloatRange(0.5f, 1f);
        embers.StartSize = new FloatRange(0.12f, 0.2f);
        embers.GravityModifier = 1f;
        embers.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.45f, 0.08f));
        return part;
    }
}
