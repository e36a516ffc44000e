using EffectControl;
using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary><see cref="EffectNames.WeaponTrail"/>: a short ribbon of light swept by the blade, white at the edge and the tint behind it.</summary>
public static class WeaponTrailPrototype
{
    public static Effect Create()
    {
        var root = SceneObject.CreatePrototype(EffectNames.WeaponTrail);
        var effect = root.AddComponent<WeaponTrailEffectControl>();
        effect.maintain = true;
        effect.despawnCountdown = 0.3f;
        // The ribbon is built from world positions, so the object stays where it was placed: moving it after
        // the mesh is built would shift the whole ribbon with the hand for a frame.
        effect.positionAnchor = EffectAnchorEnum.RightWeapon;

        root.AddComponent<MeshFilter>();
        root.AddComponent<MeshRenderer>().Material = EffectMaterials.Additive("Weapon Trail");

        var trail = root.AddComponent<WeaponTrail>();
        trail.lifeTime = 0.22f;
        trail.MinDistance = 0.08f;
        // Enough to keep a whole cut curved at a low frame rate.
        trail.sub = 10;
        // Key 1 takes the shared effect tint when the trail is initialised.
        trail.colorOverLifeTime = Gradient(
            [new(Color.White, 0f), new(new Color(0.35f, 0.85f, 1f), 0.3f), new(new Color(0.2f, 0.45f, 1f), 1f)],
            [new(0.9f, 0f), new(0.65f, 0.3f), new(0f, 1f)]);
        trail.fadeAfterStopEmit = Gradient([new(Color.White, 0f), new(Color.White, 1f)], [new(1f, 0f), new(0f, 1f)]);
        return effect;
    }

    static Gradient Gradient(ColorKey[] colours, AlphaKey[] alphas)
    {
        var gradient = new Gradient();
        gradient.SetKeys(colours, alphas);
        return gradient;
    }
}
