// PLACEHOLDER: replaced at merge
using GaleBlade.Engine;

namespace GaleBlade.Game;

public static class ArenaScenes
{
    public const string Level0 = "level0";
    public const string Level1 = "level1";

    public static void Register(SceneManager scenes)
    {
        // Both names share one builder, so either level comes out the same.
        scenes.Register(Level0, Build);
        scenes.Register(Level1, Build);
    }

    static void Build(Scene scene)
    {
        var ground = new SceneObject("Ground");
        // LayerCollisions finds this layer by the same name: living fighters ignore the slab, dead
        // ones land on it.
        ground.Layer = Layers.NameToLayer("ground");
        // Half the slab's thickness down, so its top lies at y = 0.
        ground.Node.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        ground.AddComponent<MeshFilter>().Mesh = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(60f, 1f, 60f), new Color(0.5f, 0.7f, 0.4f)).ToMesh("Ground");
        ground.AddComponent<MeshRenderer>().Material = new Material(ShaderNames.Lit);
        Point("spawnPoint", new Vector3(0f, 0f, -20f));
        // Two rows of three: x runs -12, -4, 4 and z is -10, then 2, so i = 4 stands at (-4, 0,
        // 2).
        for (var i = 0; i < 6; i++) Point($"spawnAIPoint{i}", new Vector3(-12f + 8f * (i % 3), 0f, -10f + 12f * (i / 3)));
        Point("portalPoint0", new Vector3(0f, 0f, 20f));
    }

    static void Point(string name, Vector3 position) => new SceneObject(name).Node.Position = position;
}
