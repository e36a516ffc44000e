using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// <see cref="EffectNames.HitSlash"/>: where a blow lands, a white pop in a warm halo, a diagonal cut of light across the
/// fighter and sparks that arc out and fall: covering colours, which carry on the bright turf where added light would not.
/// </summary>
public static class HitSlashPrototype
{
    /// <summary>
    /// The camera looks on from behind and above: lifted and pulled back this far, the pop and the cut show
    /// in front of the struck body instead of half inside it.
    /// </summary>
    static readonly Vector3 TowardCamera = new(0f, 0.45f, -0.6f);

    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype(EffectNames.HitSlash);
        var effect = root.AddComponent<EffectGeneric>();
        // Stays where the blow landed while the struck fighter flies off.
        effect.despawnCountdown = 0.5f;
        effect.positionAnchor = EffectAnchorEnum.Center;

        var sparks = Emitter.Burst(root, EffectMaterials.AlphaBlend("Hit Sparks"), count: 26);
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.15f;
        sparks.StartSpeed = new FloatRange(6f, 11f);
        sparks.StartLifetime = new FloatRange(0.18f, 0.35f);
        sparks.StartSize = new FloatRange(0.16f, 0.26f);
        sparks.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.2f);
        sparks.GravityModifier = 1.5f;
        sparks.ColorOverLifetime = EffectGradients.Fade(Color.White, new Color(1f, 0.9f, 0.3f), new Color(1f, 0.5f, 0.1f));

        var halo = Emitter.Burst(Emitter.Child(root, "Halo", TowardCamera), EffectMaterials.AlphaBlend("Hit Halo"), count: 1);
        halo.StartLifetime = new FloatRange(0.18f);
        halo.StartSize = new FloatRange(3f);
        halo.SizeOverLifetime = FloatCurve.Linear(0f, 0.6f, 1f, 1.3f);
        halo.ColorOverLifetime = EffectGradients.Swell(new Color(1f, 0.8f, 0.35f), new Color(1f, 0.55f, 0.15f), peak: 0.55f, peakAt: 0.1f);

        var flash = Emitter.Burst(Emitter.Child(root, "Flash", TowardCamera), EffectMaterials.AlphaBlend("Hit Flash"), count: 1);
        flash.StartLifetime = new FloatRange(0.15f);
        flash.StartSize = new FloatRange(2.6f);
        flash.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.4f);
        flash.ColorOverLifetime = EffectGradients.Fade(Color.White, new Color(1f, 0.95f, 0.7f));

        // A thin tilted line of lights, longer than the fighter is wide: the cut itself.
        var slash = Emitter.Burst(Emitter.Child(root, "Slash", TowardCamera, new Vector3(0f, 0f, 35f)), EffectMaterials.AlphaBlend("Hit Slash"), count: 36);
        slash.Shape = ParticleShape.Box;
        slash.ShapeBoxSize = new Vector3(2.4f, 0.05f, 0.05f);
        slash.StartSpeed = new FloatRange(0.1f, 0.3f);
        slash.StartLifetime = new FloatRange(0.2f, 0.26f);
        slash.StartSize = new FloatRange(0.32f, 0.4f);
        slash.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.1f);
        slash.ColorOverLifetime = EffectGradients.Fade(Color.White, new Color(1f, 0.97f, 0.75f));
        return effect;
    }
}
