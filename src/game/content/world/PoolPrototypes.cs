namespace GaleBlade.Game;

/// <summary>
/// The pooled objects' prototypes. Their colliders are built switched on: a clone's first activation
/// keeps the prototype's setting, so a collider built off would give a first portal no one can enter.
/// None of them has a body: the engine keeps a bodiless collider on its node at every step, which is all
/// that a trigger moved by its own node (fire ball, tornado) or placed once (portal) needs.
/// </summary>
public static class PoolPrototypes
{
    static readonly Color Fletching = new(0.95f, 0.95f, 0.9f);
    static readonly Color Shaft = new(0.6f, 0.42f, 0.24f);
    static readonly Color Steel = new(0.7f, 0.74f, 0.8f);
    static readonly Color Flame = new(1f, 0.55f, 0.12f);
    static readonly Color FlameCore = new(1f, 0.95f, 0.6f);
    static readonly Color Wind = new(0.85f, 0.97f, 1f);
    static readonly Color GateStone = new(0.45f, 0.42f, 0.55f);
    static readonly Color GateGlow = new(0.55f, 0.85f, 1f);
    static readonly Color GateVeil = new(0.6f, 0.45f, 1f, 0.4f);

    /// <summary>Flies along +z, like every projectile.</summary>
    public static SceneObject CreateArrow()
    {
        var arrow = Prototype("arrow", ObjectTags.Arrow, Layers.NameToLayer("bullet"));
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(0f, 0f, -0.05f), new Vector3(0.05f, 0.05f, 0.9f), Shaft)
            .AddBox(new Vector3(0f, 0f, -0.45f), new Vector3(0.02f, 0.16f, 0.2f), Fletching);
        mesh.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 0.4f);
        mesh.AddCone(Vector3.Zero, 0.08f, 0.22f, 4, Steel);
        Show(arrow, mesh.ToMesh("Arrow"), new Material(ShaderNames.Lit, name: "Arrow"));
        var capsule = Trigger<CapsuleCollider>(arrow);
        capsule.Axis = CapsuleAxis.Z;
        capsule.Radius = 0.1f;
        capsule.Height = 1.1f;
        return arrow;
    }

    /// <summary>A bright core in an orange halo; its trigger sphere touches fighters at hand height.</summary>
    public static SceneObject CreateFireBall()
    {
        var fireBall = Prototype("FireBall", ObjectTags.FireBall, Layers.NameToLayer("bullet"));
        Show(fireBall, new MeshBuilder().AddSphere(Vector3.Zero, 0.22f, 8, 5, FlameCore).ToMesh("Fire Ball Core"), new Material(ShaderNames.Unlit, name: "Fire Ball Core"));
        var halo = new SceneObject("Halo", fireBall);
        Show(halo, new MeshBuilder().AddSphere(Vector3.Zero, 0.38f, 8, 5, Flame).ToMesh("Fire Ball Halo"), new Material(ShaderNames.Additive, MaterialBlendMode.Additive, "Fire Ball Halo"));
        // A little bigger than it looks, so a ball that grazes a fighter still counts.
        Trigger<SphereCollider>(fireBall).Radius = 0.4f;
        fireBall.AddComponent<FireBall>();
        return fireBall;
    }

    /// <summary>A funnel of wind rings; its capsule sits on the layer that touches nothing.</summary>
    public static SceneObject CreateTornado()
    {
        var tornado = Prototype("Tornado", ObjectTags.Tornado, Layers.NameToLayer("SelfWeapon"));
        var funnel = new MeshBuilder();
        for (var ring = 0; ring < 6; ring++)
        {
            // Each ring wider and a little off the axis of the one below: a twisting funnel.
            var sway = new Vector3(0.12f * MathF.Cos(ring * 1.3f), 0f, 0.12f * MathF.Sin(ring * 1.3f));
            funnel.AddCylinder(sway + new Vector3(0f, 0.1f + ring * 0.5f, 0f), 0.3f + ring * 0.17f, 0.3f, 9, Wind);
        }
        var wind = new Material(ShaderNames.AlphaBlend, MaterialBlendMode.AlphaBlend, "Tornado") { Color = new Color(1f, 1f, 1f, 0.5f) };
        Show(tornado, funnel.ToMesh("Tornado Funnel"), wind);
        var capsule = Trigger<CapsuleCollider>(tornado);
        capsule.Radius = 1f;
        capsule.Height = 3.2f;
        capsule.Center = new Vector3(0f, 1.6f, 0f);
        Tornado.Attach(tornado);
        return tornado;
    }

    /// <summary>
    /// A ring of light on a stone step inside four standing stones, under a column of violet light: seen
    /// from the camera above it reads as a gate. The hero's sphere query finds its trigger.
    /// </summary>
    public static SceneObject CreatePortal()
    {
        var portal = Prototype("Portal", ObjectTags.Portal, 0);
        var stones = new MeshBuilder().AddCylinder(Vector3.Zero, 1.7f, 0.15f, 12, GateStone);
        for (var i = 0; i < 4; i++)
        {
            stones.Placement = Matrix4x4.CreateRotationY(MathF.PI / 4f + i * MathF.PI / 2f);
            stones.AddBox(new Vector3(2.1f, 0.8f, 0f), new Vector3(0.4f, 1.6f, 0.4f), GateStone);
        }
        Show(portal, stones.ToMesh("Portal Stones"), new Material(ShaderNames.Lit, name: "Portal Stones"));

        var glow = new MeshBuilder();
        const int Segments = 14;
        for (var i = 0; i < Segments; i++)
        {
            glow.Placement = Matrix4x4.CreateRotationY(2f * MathF.PI * i / Segments);
            glow.AddBox(new Vector3(1.3f, 0.2f, 0f), new Vector3(0.22f, 0.1f, 0.62f), GateGlow);
        }
        for (var i = 0; i < 4; i++)
        {
            glow.Placement = Matrix4x4.CreateRotationY(MathF.PI / 4f + i * MathF.PI / 2f);
            glow.AddCone(new Vector3(2.1f, 1.6f, 0f), 0.22f, 0.45f, 4, GateGlow);
        }
        Show(new SceneObject("Glow", portal), glow.ToMesh("Portal Glow"), new Material(ShaderNames.Additive, MaterialBlendMode.Additive, "Portal Glow"));

        var veil = new MeshBuilder().AddCylinder(new Vector3(0f, 0.15f, 0f), 1.15f, 3.2f, 14, GateVeil);
        Show(new SceneObject("Veil", portal), veil.ToMesh("Portal Veil"), new Material(ShaderNames.AlphaBlend, MaterialBlendMode.AlphaBlend, "Portal Veil"));

        var gate = Trigger<BoxCollider>(portal);
        gate.Size = new Vector3(2.6f, 3.4f, 2.6f);
        gate.Center = new Vector3(0f, 1.7f, 0f);
        portal.AddComponent<Portal>();
        return portal;
    }

    static SceneObject Prototype(string name, string tag, int layer)
    {
        var prototype = SceneObject.CreatePrototype(name);
        prototype.Tag = tag;
        prototype.Layer = layer;
        return prototype;
    }

    static T Trigger<T>(SceneObject obj) where T : Collider, new()
    {
        var collider = obj.AddComponent<T>();
        collider.IsTrigger = true;
        return collider;
    }

    static void Show(SceneObject obj, Mesh mesh, Material material)
    {
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        obj.AddComponent<MeshRenderer>().Material = material;
    }
}
