using EffectControl;
using GaleBlade.Engine;

/// <summary>
/// A caster's fire gathering at the tip of its staff (the target's <see cref="EffectAnchor.WeaponEnd"/>)
/// while it winds up: over <see cref="gatherTime"/> its lights grow from <see cref="startScale"/> of their
/// full size and rate to all of it, and from <see cref="startAlpha"/> to fully opaque, so the glow peaks as
/// the fire ball leaves. Finished, it stops emitting and its last particles die out on their short lifetimes.
/// </summary>
public sealed class CastGatherEffectControl : EffectGeneric
{
    /// <summary>Seconds from the cast's start until the fire ball leaves.</summary>
    public float gatherTime = 0.5f;
    public float startScale = 0.3f;
    public float startAlpha = 0.35f;
    public GatherLight[] lights = [];
    /// <summary>Seconds since this gather started.</summary>
    [NonSerialized] public float gathered;

    protected internal override void Initialize(EffectArgs args)
    {
        base.Initialize(args);
        // A target without a staff tip keeps the prototype's own anchor.
        var tip = args.target.SceneObject.GetComponent<EffectAnchor>()?.WeaponEnd;
        if (tip.IsLive())
        {
            positionAnchorTrans = tip!;
            SetPosition();
        }
        gathered = 0f;
        Grow(0f);
    }

    protected internal override void EffectUpdate()
    {
        base.EffectUpdate();
        if (finished) return;
        gathered += Time.DeltaTime;
        Grow(gatherTime > 0f ? Mathx.Clamp01(gathered / gatherTime) : 1f);
    }

    // The rig is posed after the frame's updates: following it again here keeps the light on the tip, not a frame behind.
    protected internal override void EffectLateUpdate()
    {
        if (Target.IsLive()) SetTransform();
    }

    void Grow(float progress)
    {
        var scale = Mathx.Lerp(startScale, 1f, progress);
        var tint = new Color(1f, 1f, 1f, Mathx.Lerp(startAlpha, 1f, progress));
        for (var i = 0; i < lights.Length; i++)
        {
            var light = lights[i];
            light.System.StartSize = new FloatRange(light.FullSize.Min * scale, light.FullSize.Max * scale);
            light.System.RateOverTime = light.FullRate * scale;
            light.System.StartColor = tint;
        }
    }
}
