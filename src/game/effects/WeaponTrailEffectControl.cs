using GaleBlade.Engine;

namespace EffectControl;

/// <summary>
/// The blade's ribbon as an effect: points the <see cref="WeaponTrail"/> on its object at the target's blade,
/// tints it with the shared effect colour, and fades it for exactly the despawn countdown once finished.
/// </summary>
public sealed class WeaponTrailEffectControl : EffectGeneric
{
    [NonSerialized] public WeaponTrail trail = null!;

    protected internal override void Initialize(EffectArgs args)
    {
        base.Initialize(args);
        trail = GetComponent<WeaponTrail>()!;
        // A pooled instance still holds the last swing's ribbon, perhaps from another place or level.
        trail.Clear();
        // A target without a blade leaves the trail without nodes, and so without points.
        var anchors = args.target.SceneObject.GetComponent<EffectAnchor>();
        trail.start = anchors?.WeaponStart;
        trail.end = anchors?.WeaponEnd;
        trail.fadeTime = despawnCountdown;
        trail.colorOverLifeTime.ModifyColorKey(1, GlobalEffectConfig.Instance!.color_0);
    }

    internal override void LetGoOfTarget()
    {
        base.LetGoOfTarget();
        if (trail is null) return;
        trail.start = null;
        trail.end = null;
    }

    protected internal override void Play()
    {
        base.Play();
        trail.StartEmit();
    }

    protected internal override void Finish()
    {
        base.Finish();
        trail.StopEmit();
    }
}
