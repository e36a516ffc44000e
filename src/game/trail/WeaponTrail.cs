using GaleBlade.Engine;

/// <summary>
/// The ribbon behind a swung blade: each frame it samples the world positions of the blade's start and end
/// nodes as timed points, fills fast sweeps with points on two curves, drops expired points and rebuilds a
/// two-sided strip whose colours fade with each point's age and, once emission stops, with the fade.
/// </summary>
/// <remarks>
/// Rebuilt after the animators have posed the rig, so the newest edge sits on the blade as it is drawn.
/// The point list, the mesh and its buffers are made once, with the trail, and reused: a running trail allocates nothing.
/// </remarks>
public partial class WeaponTrail : Behaviour
{
    // Long runs of play peaked at about 160 points on a dashing swing: made with room for more, the buffers never grow in a fight.
    const int ReservedPoints = 192;

    [NonSerialized] public MeshFilter filter = null!;
    [NonSerialized] public readonly Mesh trailMesh = new("Weapon Trail");
    /// <summary>Blade start, hilt side.</summary>
    public Node? start;
    /// <summary>Blade end, tip side.</summary>
    public Node? end;
    /// <summary>Seconds each new point lives.</summary>
    public float lifeTime;
    public Color color = Color.White;
    /// <summary>Colour by age: 0 new, 1 expired.</summary>
    public Gradient colorOverLifeTime = new();
    /// <summary>Colour multiplier by fade progress after emission stops: 0 .. 1.</summary>
    public Gradient fadeAfterStopEmit = new();
    /// <summary>Seconds the fade after emission stops lasts.</summary>
    public float fadeTime;
    public bool emit;
    /// <summary>Most points recorded in one frame.</summary>
    public int sub;
    /// <summary>Blade travel in world units needed per recorded point.</summary>
    public float MinDistance = 0.5f;
    [NonSerialized] public int actualSub;
    [NonSerialized] public float fadeTimeCurrent;
    [NonSerialized] public bool fading;
    /// <summary>Recorded points, oldest first.</summary>
    [NonSerialized] public readonly List<Point> points = [];
    [NonSerialized] public float deltaTime;

    public void StartEmit()
    {
        fading = false;
        emit = true;
        fadeTimeCurrent = 0f;
    }

    /// <summary>Stops recording; the points left age out while the fade runs.</summary>
    public void StopEmit()
    {
        emit = false;
        fading = true;
    }

    /// <summary>Drops every point and empties the mesh, so the next swing starts without the last one's ribbon.</summary>
    public void Clear()
    {
        points.Clear();
        trailMesh.Clear();
    }

    protected override void OnStart() => filter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();

    protected override void OnLateUpdate()
    {
        deltaTime = Time.DeltaTime;
        if (fading) fadeTimeCurrent += deltaTime;
        PointsUpdate();
        MeshGenerate();
    }

    void PointsUpdate()
    {
        var cut = 0;
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            point.lifeTimeRemnant -= deltaTime;
            points[i] = point;
            if (point.lifeTimeRemnant <= 0f) cut = i + 1;
        }
        // Points are appended only, so everything before the last expired one is older and goes with it.
        points.RemoveRange(0, cut);
        Emit();
    }

    void Emit()
    {
        // Without both blade nodes there is nothing to sample.
        if (!emit || start is null || end is null) return;
        var blade = new Point(start.Position, end.Position, lifeTime);
        if (points.Count > 0)
        {
            CalculateDistance(blade);
            if (actualSub > 1) SubPoint(blade);
            if (actualSub < 1) return;
        }
        points.Add(blade);
    }

    void CalculateDistance(Point blade)
    {
        var last = points[^1];
        var travel = MathF.Max(Vector3.Distance(blade.start, last.start), Vector3.Distance(blade.end, last.end));
        actualSub = Math.Min(sub, (int)(travel / MinDistance));
    }
}
