namespace GaleBlade.Game;

/// <summary>
/// A patch of polished stone tiles laid on an arena's ground that mirrors the fighters standing on it.
/// Its image comes from a second camera placed once, at the level's start, under the patch: the main
/// camera follows the hero afterwards, so the reflection is kept faint, a sheen rather than a mirror.
/// </summary>
public static class PolishedFloor
{
    const float Tile = 1f;
    const float Thickness = 0.06f;
    const float Border = 0.25f;
    const float Reflectivity = 0.25f;
    const int ImageWidth = 640;
    const int ImageHeight = 360;

    /// <summary>Lays the patch centred on <paramref name="center"/> (on the ground, y = 0), <paramref name="size"/> wide in x and deep in z.</summary>
    public static void Build(Vector3 center, Vector2 size, Color tint)
    {
        var floor = new SceneObject("Polished Floor") { Layer = LayerAndTag.LayerGround };
        // The node sits on the stones' top: the mirror plane goes through it.
        floor.Node.Position = new Vector3(center.X, Thickness * 0.5f, center.Z);
        floor.AddComponent<MeshFilter>().Mesh = Tiles(size, tint);
        var stone = new Material(ShaderNames.Lit, name: "Polished Floor");
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Material = stone;
        renderer.ReceivesBlobShadows = true;

        if (Camera.Main is not { } main) return;
        var image = new RenderTexture("Polished Floor Reflection", ImageWidth, ImageHeight);
        stone.SetTexture(Material.ReflectionProperty, image);
        stone.SetFloat(Material.ReflectivityProperty, Reflectivity);
        MirrorCamera(main, floor.Node, image);
    }

    static void MirrorCamera(Camera main, Node plane, RenderTexture image)
    {
        var mirror = new SceneObject("Polished Floor Mirror Camera");
        var camera = mirror.AddComponent<Camera>();
        camera.TargetTexture = image;
        camera.ClearColor = main.ClearColor;
        // Seen from below, the arena's own slabs (default layer) would cover everything standing on
        // them; the patch itself is on the ground layer. What is left: fighters, props, effects.
        camera.CullingMask = ~(1 << LayerAndTag.LayerGround | 1 << Layers.NameToLayer(LayerTable.DefaultLayer));
        // Drawn before the main camera, which shows its picture.
        camera.Depth = main.Depth - 2f;
        // Nothing under the stones shows in them, and only what they can mirror is drawn.
        camera.MirrorPlane = new Plane(plane.Up, -Vector3.Dot(plane.Up, plane.Position));
        var reflection = mirror.AddComponent<ReflectionCamera>();
        reflection.mainCamera = main.Node;
        reflection.reflectPlane = plane;
    }

    static Mesh Tiles(Vector2 size, Color tint)
    {
        var half = size * 0.5f;
        var shapes = new MeshBuilder();
        for (var x = -half.X; x < half.X - 0.01f; x += Tile)
        {
            for (var z = -half.Y; z < half.Y - 0.01f; z += Tile)
            {
                var width = MathF.Min(Tile, half.X - x);
                var depth = MathF.Min(Tile, half.Y - z);
                var checker = ((int)MathF.Round(x - half.X) + (int)MathF.Round(z - half.Y)) % 2 == 0;
                // A hair of grout between tiles.
                var stoneSize = new Vector3(width - 0.04f, Thickness, depth - 0.04f);
                shapes.AddBox(new Vector3(x + width * 0.5f, -Thickness * 0.5f, z + depth * 0.5f), stoneSize, checker ? tint : Shade(tint, 0.9f));
            }
        }
        // The grout under the stones comes last, so the depth test hides it under them rather than the stones painting over it.
        shapes.AddBox(new Vector3(0f, -Thickness * 0.5f - 0.005f, 0f), new Vector3(size.X + 2f * Border, Thickness, size.Y + 2f * Border), Shade(tint, 0.72f));
        return shapes.ToMesh("Polished Floor");
    }

    static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
