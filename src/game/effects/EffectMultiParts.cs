using GaleBlade.Engine;

namespace EffectControl;

/// <summary>
/// An effect of several parts, each on its own anchor of the target: part i sits on anchor i, and parts
/// beyond the last anchor share the last one. A part whose anchor the target lacks is switched off.
/// </summary>
public class EffectMultiParts : Effect
{
    public bool followPosition;
    public bool followRotation;
    public List<EffectAnchorEnum> anchors = [];
    /// <summary>Nodes of this effect's own hierarchy, each of which may carry a particle system and a trail renderer.</summary>
    public List<Node> parts = [];

    protected readonly List<Node?> anchorsTrans = [];

    protected internal override void Initialize(EffectArgs args)
    {
        if (maintain) TimeRemnant = args.timeRemnant;
        Target = args.target;
        InitializeAnchors();
        SetAllPartsPosition();
        SetAllPartsRotation();
    }

    protected internal override void Play() => PlayAllParts();

    protected internal override void Finish() => FinishAllParts();

    protected internal override void Modify(EffectArgs args) => TimeRemnant = args.timeRemnant;

    protected internal override void EffectUpdate()
    {
        if (Target.IsLive()) SetAllTransform();
    }

    protected void InitializeAnchors()
    {
        if (parts.Count == 0) parts.Add(Node);
        anchorsTrans.Clear();
        var anchorSet = Target!.SceneObject.GetComponent<EffectAnchor>();
        if (anchorSet is not null && anchors.Count > 0)
        {
            for (var i = 0; i < anchors.Count; i++) anchorsTrans.Add(anchorSet.GetAnchor(anchors[i]));
        }
        else
        {
            anchorsTrans.Add(Target);
        }
        // A reused instance may have had parts switched off on its last target.
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part != Node) part.SceneObject.SetActive(AnchorOf(i).IsLive());
        }
    }

    protected void SetAllTransform()
    {
        if (followPosition) SetAllPartsPosition();
        if (followRotation) SetAllPartsRotation();
    }

    protected void SetAllPartsPosition()
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var anchor = AnchorOf(i);
            if (anchor.IsLive()) parts[i].Position = anchor!.Position;
        }
    }

    protected void SetAllPartsRotation()
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var anchor = AnchorOf(i);
            if (anchor.IsLive()) parts[i].Rotation = anchor!.Rotation;
        }
    }

    protected void PlayAllParts()
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i].SceneObject;
            part.GetComponent<ParticleSystem>()?.Play();
            var trail = part.GetComponent<TrailRenderer>();
            if (trail is not null) trail.Emitting = true;
        }
    }

    protected void FinishAllParts()
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i].SceneObject;
            part.GetComponent<ParticleSystem>()?.Stop();
            var trail = part.GetComponent<TrailRenderer>();
            if (trail is null) continue;
            trail.Emitting = false;
            trail.Clear();
        }
    }

    internal override void LetGoOfTarget()
    {
        base.LetGoOfTarget();
        anchorsTrans.Clear();
    }

    Node? AnchorOf(int part) => anchorsTrans[Math.Min(part, anchorsTrans.Count - 1)];
}
