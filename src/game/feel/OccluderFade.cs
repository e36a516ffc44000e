using GaleBlade.Engine;

/// <summary>
/// On the main camera: whatever stands between the camera and the living hero (on <see cref="layerMask"/>) is
/// drawn see-through while it hides him, and solid again once it no longer does, fading both ways over
/// <see cref="fadeSeconds"/>. The sight lines run from the camera to the hero's feet, chest and head.
/// </summary>
/// <remarks>
/// A collider's own object and its children draw what the collider stands for, so those renderers are the ones
/// faded. Runs after the animators, when the camera rig and the hero stand where the frame draws them; fades on
/// real time, so a hit-stop does not hold a wall in front of the hero.
/// </remarks>
public sealed class OccluderFade : Behaviour
{
    static readonly float[] SightHeights = [0.2f, 1f, 1.7f];

    public int layerMask;
    /// <summary>How much of an occluder still shows while it hides the hero.</summary>
    public float fadedOpacity = 0.25f;
    public float fadeSeconds = 0.2f;

    readonly List<RayHit> hits = [];
    readonly List<Renderer> renderers = [];
    readonly List<FadedOccluder> faded = [];
    readonly List<FadedOccluder> spare = [];
    readonly HashSet<Renderer> seeThrough = [];

    /// <summary>The occluders drawn see-through now, fading either way.</summary>
    public IReadOnlyList<FadedOccluder> Faded => faded;

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < faded.Count; i++) faded[i].Hides = false;
        if (CameraCtrl.instance?.LivingPlayer is { } hero) MarkWhatHides(hero.Node.Position);

        var step = Time.UnscaledDeltaTime / fadeSeconds * (1f - fadedOpacity);
        for (var i = faded.Count - 1; i >= 0; i--)
        {
            var occluder = faded[i];
            if (IsLive(occluder.Occluder)) occluder.FadeTowards(occluder.Hides ? fadedOpacity : 1f, step);
            if (!IsLive(occluder.Occluder) || (!occluder.Hides && occluder.Opacity >= 1f)) Release(i);
        }
    }

    protected override void OnDisable()
    {
        for (var i = faded.Count - 1; i >= 0; i--) Release(i);
    }

    void MarkWhatHides(Vector3 feet)
    {
        var eye = Node.Position;
        foreach (var height in SightHeights)
        {
            var toPoint = feet + new Vector3(0f, height, 0f) - eye;
            var count = Physics.RayCastAll(eye, toPoint, hits, toPoint.Length(), layerMask);
            for (var i = 0; i < count; i++) FadedFor(hits[i].Collider.SceneObject).Hides = true;
        }
        hits.Clear();
    }

    FadedOccluder FadedFor(SceneObject occluder)
    {
        for (var i = 0; i < faded.Count; i++)
        {
            if (faded[i].Occluder == occluder) return faded[i];
        }
        FadedOccluder record;
        if (spare.Count > 0)
        {
            record = spare[^1];
            spare.RemoveAt(spare.Count - 1);
        }
        else
        {
            record = new FadedOccluder();
        }

        record.Begin(occluder, renderers, seeThrough);
        faded.Add(record);
        return record;
    }

    void Release(int index)
    {
        var record = faded[index];
        record.End(seeThrough);
        faded.RemoveAt(index);
        spare.Add(record);
    }
}
