using GaleBlade.Engine;

namespace EffectControl;

/// <summary>
/// An effect of one object: it sits on an anchor of its target, may follow its position and rotation, and
/// starts and stops the particle system (with its child systems) and the trail renderer on its own object.
/// </summary>
public class EffectGeneric : Effect
{
    public bool followPosition;
    /// <summary>Turn to the rotation anchor every frame, and once when initialised.</summary>
    public bool followRotation;
    public EffectAnchorEnum positionAnchor;
    public EffectAnchorEnum rotationAnchor;

    protected Node positionAnchorTrans = null!;
    protected Node rotationAnchorTrans = null!;
    ParticleSystem? particles;
    TrailRenderer? trail;

    protected internal override void Initialize(EffectArgs args)
    {
        if (maintain) TimeRemnant = args.timeRemnant;
        Target = args.target;
        var anchors = args.target.SceneObject.GetComponent<EffectAnchor>();
        positionAnchorTrans = AnchorOrTarget(anchors, positionAnchor, args.target);
        rotationAnchorTrans = AnchorOrTarget(anchors, rotationAnchor, args.target);
        particles = GetComponent<ParticleSystem>();
        trail = GetComponent<TrailRenderer>();
        SetPosition();
        if (followRotation) SetRotation();
    }

    protected internal override void Play() => StartEmission();

    protected internal override void Finish() => StopEmission();

    protected internal override void Modify(EffectArgs args) => TimeRemnant = args.timeRemnant;

    protected internal override void EffectUpdate()
    {
        if (Target.IsLive()) SetTransform();
    }

    protected void SetTransform()
    {
        if (followPosition) SetPosition();
        if (followRotation) SetRotation();
    }

    internal override void LetGoOfTarget()
    {
        base.LetGoOfTarget();
        positionAnchorTrans = null!;
        rotationAnchorTrans = null!;
    }

    protected void SetPosition() => Node.Position = positionAnchorTrans.Position;

    protected void SetRotation() => Node.Rotation = rotationAnchorTrans.Rotation;

    protected void StartEmission()
    {
        particles?.Play();
        if (trail is not null) trail.Emitting = true;
    }

    /// <summary>Particles already out live their lifetimes; the trail goes at once.</summary>
    protected void StopEmission()
    {
        particles?.Stop();
        if (trail is null) return;
        trail.Emitting = false;
        trail.Clear();
    }

    static Node AnchorOrTarget(EffectAnchor? anchors, EffectAnchorEnum anchor, Node target)
    {
        var node = anchors?.GetAnchor(anchor);
        return node.IsLive() ? node! : target;
    }
}
