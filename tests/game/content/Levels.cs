/*
 * Gives the arena tests a loaded scene and the means to question it: named places, squad cells,
 * floor probes and objects by layer. Load comes first, because Place, Cells and GroundBelow work
 * on the scene that is live when they are called.
 */
namespace GaleBlade.Game.Tests;

/// <summary>Loads a level as the game does, and knows each level's squad sizes.</summary>
public static class Levels
{
    public static readonly string[] PlaceNames =
        ["spawnPoint", "spawnAIPoint0", "spawnAIPoint1", "spawnAIPoint2", "spawnAIPoint3", "spawnAIPoint4", "spawnAIPoint5", "portalPoint0"];

    public static GameEngine Load(string level)
    {
        // The layers and their collision rules are set up before the scene is loaded, and one
        // frame then runs so that callers receive a level already in place.
        var engine = FreshGame.Engine(new EngineSettings { Seed = 5, Layers = ProjectLayers.Create() });
        LayerCollisions.Apply();
        ArenaScenes.Register(engine.SceneManager);
        engine.SceneManager.LoadAdditive(level);
        engine.Frames(1);
        return engine;
    }

    /// <summary>The squad sizes in corner order, from the game's own table of squads.</summary>
    public static int[] SquadSizes(string level) =>
        GameCtrl.Squads(level == ArenaScenes.Level0 ? 0 : 1).Select(squad => squad.Size).ToArray();

    /// <summary>Where each enemy of each squad stands: corner + 1.2 (i, 0, j).</summary>
    public static IEnumerable<(int Squad, Vector3 Cell)> Cells(string level)
    {
        // Runs lazily, so corners are looked up during enumeration and the level must still be
        // loaded then. A squad of size 2 yields offsets (0, 0), (0, 1.2), (1.2, 0) and (1.2, 1.2)
        // in X and Z.
        var sizes = SquadSizes(level);
        for (var squad = 0; squad < sizes.Length; squad++)
        {
            var corner = Place($"spawnAIPoint{squad}");
            for (var i = 0; i < sizes[squad]; i++)
            {
                for (var j = 0; j < sizes[squad]; j++)
                    yield return (squad, corner + new Vector3(i, 0f, j) * 1.2f);
            }
        }
    }

    public static Vector3 Place(string name) => SceneObject.Find(name)!.Node.Position;

    /// <summary>
    /// Starting a metre up lets the ray meet a floor level with the point; it reaches nine metres
    /// below it.
    /// </summary>
    public static bool GroundBelow(Vector3 at) =>
        Physics.RayCast(at + Vector3.UnitY, -Vector3.UnitY, 10f, LayerAndTag.MaskGround);

    public static List<SceneObject> ObjectsOn(Scene scene, int layer)
    {
        var found = new List<SceneObject>();
        foreach (var root in scene.RootObjects) Collect(root, layer, found);
        return found;
    }

    static void Collect(SceneObject obj, int layer, List<SceneObject> found)
    {
        if (obj.Layer == layer) found.Add(obj);
        // Children are searched whether or not their parent matched, so a prop nested under an
        // object on another layer is still found.
        foreach (var child in obj.Node.Children) Collect(child.SceneObject, layer, found);
    }
}
