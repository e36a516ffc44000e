using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>"Hit_Slash": where a blow lands, a white-yellow pop, a diagonal slash of light and sparks flying out.</summary>
public static class HitSlashPrototype
{
    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype("Hit_Slash");
        var effect = root.AddComponent<EffectGeneric>();
        // Stays where the blow landed while the struck fighter flies off.
        effect.despawnCountdown = 0.45f;
        effect.positionAnchor = EffectAnchorEnum.Center;

        var sparks = Emitter.Burst(root, EffectMaterials.Additive("Hit Sparks"), count: 28);
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.15f;
        sparks.StartSpeed = new FloatRange(5f, 9f);
        sparks.StartLifetime = new FloatRange(0.12f, 0.3f);
        sparks.StartSize = new FloatRange(0.12f, 0.22f);
        sparks.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.3f);
        sparks.ColorOverLifetime = EffectGradients.Fade(Color.White, new Color(1f, 0.9f, 0.35f), new Color(1f, 0.6f, 0.15f));

        var flash = Emitter.Burst(Emitter.Child(root, "Flash", Vector3.Zero), EffectMaterials.Additive("Hit Flash"), count: 1);
        flash.StartLifetime = new FloatRange(0.12f);
        flash.StartSize = new FloatRange(1.6f);
        flash.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 1f, 0.9f), new Color(1f, 0.85f, 0.4f));

        // A thin tilted box of lights that spread a little: the cut itself.
        var slash = Emitter.Burst(Emitter.Child(root, "Slash", Vector3.Zero, new Vector3(0f, 0f, 35f)), EffectMaterials.Additive("Hit Slash"), count: 18);
        slash.Shape = ParticleShape.Box;
        slash.ShapeBoxSize = new Vector3(1.7f, 0.06f, 0.06f);
        slash.StartSpeed = new FloatRange(0.2f, 0.5f);
        slash.StartLifetime = new FloatRange(0.16f, 0.22f);
        slash.StartSize = new FloatRange(0.2f, 0.26f);
        slash.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.2f);
        slash.ColorOverLifetime = EffectGradients.Fade(Color.White, new Color(1f, 0.95f, 0.55f));
        return effect;
    }
}
