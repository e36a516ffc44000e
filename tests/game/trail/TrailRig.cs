namespace GaleBlade.Game.Tests;

/// <summary>
/// A fresh engine with a weapon trail on an object placed off the origin and turned, so its mesh is in a space
/// of its own, and a blade whose start and end nodes the test puts anywhere in world space.
/// </summary>
sealed class TrailRig
{
    public static readonly Vector3 TrailPlace = new(3f, 1f, -2f);
    public static readonly Quaternion TrailTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);

    public readonly GameEngine Engine = new(new EngineSettings { Seed = 3, Layers = ProjectLayers.Create() });
    public readonly WeaponTrail Trail;
    public readonly Node Start = new SceneObject("WeaponStart").Node;
    public readonly Node End = new SceneObject("WeaponEnd").Node;

    public TrailRig(float lifeTime = 1f, int sub = 1, float minDistance = 0.1f)
    {
        var holder = new SceneObject("trail");
        holder.Node.SetPositionAndRotation(TrailPlace, TrailTurn);
        holder.AddComponent<MeshFilter>();
        Trail = holder.AddComponent<WeaponTrail>();
        Trail.lifeTime = lifeTime;
        Trail.sub = sub;
        Trail.MinDistance = minDistance;
        Trail.start = Start;
        Trail.end = End;
    }

    public Mesh Mesh => Trail.trailMesh;

    /// <summary>Puts the blade at <paramref name="start"/>..<paramref name="end"/> and runs one frame.</summary>
    public void Swing(Vector3 start, Vector3 end, float step = EngineDriver.Step)
    {
        Start.Position = start;
        End.Position = end;
        Engine.Frame(step);
    }

    /// <summary>One frame for each blade placement: <paramref name="count"/> steps of <paramref name="spacing"/> along z, the blade along x.</summary>
    public void SweepAlongZ(int count, float spacing, float step = EngineDriver.Step)
    {
        for (var i = 0; i < count; i++) Swing(new Vector3(0f, 0f, i * spacing), new Vector3(1f, 0f, i * spacing), step);
    }

    public Vector3 World(Vector3 meshVertex) => Vector3.Transform(meshVertex, Trail.Node.LocalToWorld);
}
