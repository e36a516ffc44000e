using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>"FireBall_Hit": an orange burst of flame where a fire ball strikes.</summary>
public static class FireBallHitPrototype
{
    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype("FireBall_Hit");
        var effect = root.AddComponent<EffectGeneric>();
        effect.despawnCountdown = 0.6f;
        effect.positionAnchor = EffectAnchorEnum.Center;

        var burst = Emitter.Burst(root, EffectMaterials.AlphaBlend("Fire Hit Flames"), count: 30);
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.25f;
        burst.StartSpeed = new FloatRange(2.5f, 5.5f);
        burst.StartLifetime = new FloatRange(0.25f, 0.5f);
        burst.StartSize = new FloatRange(0.3f, 0.5f);
        burst.SizeOverLifetime = FloatCurve.Linear(0f, 1f, 1f, 0.2f);
        burst.GravityModifier = -0.2f;
        burst.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.7f, 0.2f), new Color(1f, 0.38f, 0.06f), new Color(0.5f, 0.1f, 0.03f));

        var flash = Emitter.Burst(Emitter.Child(root, "Flash", Vector3.Zero), EffectMaterials.Additive("Fire Hit Flash"), count: 1);
        flash.StartLifetime = new FloatRange(0.15f);
        flash.StartSize = new FloatRange(1.4f);
        flash.ColorOverLifetime = EffectGradients.Fade(new Color(1f, 0.6f, 0.2f), new Color(0.9f, 0.25f, 0.05f));
        return effect;
    }
}
