namespace GaleBlade.Game;

/// <summary>
/// The loose props of a level: red oil drums and wooden crates, barrels and logs, each a dynamic body on
/// "sceneTool" standing on the ground at y = 0. Props of a kind share one mesh, so they draw as one batch.
/// Drums carry <see cref="global::OilDrum"/>, the wooden ones <see cref="global::Wood"/>, each given its body;
/// they are added after the colliders, which they look up when they are made.
/// </summary>
public sealed class ScenePropKit
{
    static readonly Color DrumRed = new(0.86f, 0.2f, 0.16f);
    static readonly Color DrumBand = new(0.3f, 0.3f, 0.33f);
    static readonly Color Timber = new(0.78f, 0.56f, 0.32f);
    static readonly Color TimberDark = new(0.55f, 0.37f, 0.2f);

    readonly Material lit;
    readonly Mesh drum = new MeshBuilder()
        .AddCylinder(Vector3.Zero, 0.4f, 1.1f, 10, DrumRed)
        .AddCylinder(new Vector3(0f, 0.3f, 0f), 0.42f, 0.08f, 10, DrumBand)
        .AddCylinder(new Vector3(0f, 0.75f, 0f), 0.42f, 0.08f, 10, DrumBand)
        .ToMesh("Oil Drum");
    readonly Mesh crate = new MeshBuilder()
        .AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f), Timber)
        .AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(0.96f, 0.14f, 0.96f), TimberDark)
        .AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(0.14f, 0.96f, 0.96f), TimberDark)
        .ToMesh("Crate");
    readonly Mesh barrel = new MeshBuilder()
        .AddCylinder(Vector3.Zero, 0.36f, 0.9f, 8, Timber)
        .AddCylinder(new Vector3(0f, 0.12f, 0f), 0.38f, 0.08f, 8, TimberDark)
        .AddCylinder(new Vector3(0f, 0.7f, 0f), 0.38f, 0.08f, 8, TimberDark)
        .ToMesh("Barrel");
    // Laid along x: the cylinder is built upright, then turned onto its side.
    readonly Mesh log = new MeshBuilder { Placement = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(1f, 0.25f, 0f) }
        .AddCylinder(Vector3.Zero, 0.25f, 2f, 7, Timber)
        .ToMesh("Log");

    public ScenePropKit(Material lit) => this.lit = lit;

    /// <summary>Drums explode on enemies; the capsule stands upright and is kept from toppling.</summary>
    public SceneObject OilDrum(float x, float z)
    {
        var prop = Prop("Oil Drum", drum, x, z, 0f, mass: 20f);
        var capsule = prop.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.1f;
        capsule.Center = new Vector3(0f, 0.55f, 0f);
        // A capsule resting on its round end would fall over by itself; upright it can still spin and slide.
        var body = prop.GetComponent<RigidBody>()!;
        body.Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
        prop.AddComponent<global::OilDrum>().body = body;
        return prop;
    }

    public SceneObject Crate(float x, float z, float yaw = 0f) =>
        Wooden(Prop("Crate", crate, x, z, yaw, mass: 12f), new Vector3(0.9f, 0.9f, 0.9f), 0.45f);

    public SceneObject Barrel(float x, float z) =>
        Wooden(Prop("Barrel", barrel, x, z, 0f, mass: 10f), new Vector3(0.72f, 0.9f, 0.72f), 0.45f);

    public SceneObject Log(float x, float z, float yaw) =>
        Wooden(Prop("Log", log, x, z, yaw, mass: 15f), new Vector3(2f, 0.5f, 0.5f), 0.25f);

    SceneObject Prop(string name, Mesh mesh, float x, float z, float yaw, float mass)
    {
        var prop = new SceneObject(name) { Layer = LayerAndTag.LayerSceneTool };
        prop.Node.SetPositionAndRotation(new Vector3(x, 0f, z), Quat.Euler(0f, yaw, 0f));
        prop.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Material = lit;
        renderer.CastsBlobShadow = true;
        var body = prop.AddComponent<RigidBody>();
        body.Mass = mass;
        // A prop struck at 40 units a second slides some twenty units, not off every edge.
        body.Drag = 2f;
        body.AngularDrag = 2f;
        return prop;
    }

    /// <summary>A wooden prop: a box collider, then the component that knocks enemies over.</summary>
    static SceneObject Wooden(SceneObject prop, Vector3 size, float halfHeight)
    {
        var box = prop.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, halfHeight, 0f);
        prop.AddComponent<Wood>().body = prop.GetComponent<RigidBody>()!;
        return prop;
    }
}
