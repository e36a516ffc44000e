using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>"WeaponTrail": a short, tapering light ribbon left by the blade in the right hand while it cuts.</summary>
public static class WeaponTrailPrototype
{
    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype("WeaponTrail");
        var effect = root.AddComponent<EffectGeneric>();
        effect.maintain = true;
        effect.despawnCountdown = 0.3f;
        effect.followPosition = true;
        effect.followRotation = true;
        effect.positionAnchor = EffectAnchorEnum.RightWeapon;
        effect.rotationAnchor = EffectAnchorEnum.RightWeapon;

        var trail = root.AddComponent<TrailRenderer>();
        trail.Emitting = false;
        trail.Lifetime = 0.2f;
        trail.MinVertexDistance = 0.05f;
        trail.WidthOverTrail = FloatCurve.Linear(0f, 0.55f, 1f, 0.05f);
        trail.ColorGradient = EffectGradients.Fade(Color.White, new Color(0.45f, 0.8f, 1f));
        trail.Material = EffectMaterials.Additive("Weapon Trail");
        return effect;
    }
}
