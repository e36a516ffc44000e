namespace GaleBlade.Game;

/// <summary>
/// The arena's landmark: a round tower on a square plinth, with a golden crown and pennants above its
/// roof that turn for ever (a <see cref="ClipPlayer"/> started by the <see cref="tower"/> component).
/// </summary>
public static class TowerBuilder
{
    public const string CrownName = "Crown";
    /// <summary>Seconds for one turn of the crown: slow enough to read as stately, quick enough to catch the eye.</summary>
    public const float TurnSeconds = 8f;

    const float ShaftHeight = 9f;

    public static SceneObject Build(float x, float z, ArenaLook look, Material lit)
    {
        var root = new SceneObject("Tower") { Layer = LayerAndTag.LayerWall };
        root.Node.Position = new Vector3(x, 0f, z);
        Show(root, Body(look), lit);
        // The plinth blocks fighters and props like a wall; the roof above is out of reach.
        var solid = root.AddComponent<BoxCollider>();
        solid.Size = new Vector3(4f, ShaftHeight, 4f);
        solid.Center = new Vector3(0f, ShaftHeight / 2f, 0f);

        var crown = new SceneObject(CrownName, root);
        crown.Node.LocalPosition = new Vector3(0f, ShaftHeight + 3.2f, 0f);
        Show(crown, Crown(look), lit);

        var player = root.AddComponent<ClipPlayer>();
        player.Clip = Turn();
        root.AddComponent<tower>().anim = player;
        return root;
    }

    static Mesh Body(ArenaLook look) => new MeshBuilder()
        .AddBox(new Vector3(0f, 0.6f, 0f), new Vector3(4f, 1.2f, 4f), look.WallCap)
        .AddCylinder(new Vector3(0f, 1.2f, 0f), 1.6f, ShaftHeight - 1.2f, 10, look.Tower)
        .AddCylinder(new Vector3(0f, 3.6f, 0f), 1.66f, 0.25f, 10, look.WallCap)
        .AddCylinder(new Vector3(0f, 6.6f, 0f), 1.66f, 0.25f, 10, look.WallCap)
        .AddBox(new Vector3(0f, 5f, -1.62f), new Vector3(0.5f, 0.9f, 0.1f), look.Rock)
        .AddCylinder(new Vector3(0f, ShaftHeight, 0f), 2.1f, 0.5f, 10, look.WallCap)
        .AddCone(new Vector3(0f, ShaftHeight + 0.5f, 0f), 2.1f, 2.6f, 10, look.TowerRoof)
        .ToMesh("Tower");

    static Mesh Crown(ArenaLook look)
    {
        var crown = new MeshBuilder()
            .AddCylinder(new Vector3(0f, -0.3f, 0f), 0.12f, 0.7f, 6, look.PillarTrim)
            .AddCylinder(new Vector3(0f, 0.3f, 0f), 0.9f, 0.3f, 8, look.Crown);
        for (var i = 0; i < 4; i++)
        {
            crown.Placement = Matrix4x4.CreateRotationY(i * MathF.PI / 2f);
            crown.AddCone(new Vector3(0.7f, 0.6f, 0f), 0.2f, 0.7f, 4, look.Crown);
            crown.AddBox(new Vector3(1.3f, 0.45f, 0f), new Vector3(0.9f, 0.5f, 0.05f), look.TowerRoof);
        }
        return crown.ToMesh("Tower Crown");
    }

    /// <summary>One full turn about the vertical in quarter steps, so the slerp never takes the short way back.</summary>
    static AnimationClip Turn()
    {
        var keys = new RotationKey[5];
        for (var i = 0; i < keys.Length; i++) keys[i] = new RotationKey(TurnSeconds * i / 4f, Quat.Euler(0f, 90f * i, 0f));
        return new AnimationClip("Tower Crown Turn", TurnSeconds, loop: true, [new ClipTrack(CrownName, keys)]);
    }

    static void Show(SceneObject obj, Mesh mesh, Material lit)
    {
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        obj.AddComponent<MeshRenderer>().Material = lit;
    }
}
