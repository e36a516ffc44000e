using GaleBlade.Engine;

public sealed partial class GameCtrl
{
    const float SquadSpacing = 1.2f;

    /// <summary>The squads of each level type, spawned in this order: 172 enemies on "level0", 116 on "level1".</summary>
    static readonly Squad[][] SquadsByLevel =
    [
        [
            new(SceneMarkers.SpawnAIPoint0, 6, false),
            new(SceneMarkers.SpawnAIPoint1, 6, false),
            new(SceneMarkers.SpawnAIPoint2, 5, true),
            new(SceneMarkers.SpawnAIPoint3, 5, false),
            new(SceneMarkers.SpawnAIPoint4, 5, false),
            new(SceneMarkers.SpawnAIPoint5, 5, true),
        ],
        [
            new(SceneMarkers.SpawnAIPoint0, 4, false),
            new(SceneMarkers.SpawnAIPoint1, 4, false),
            new(SceneMarkers.SpawnAIPoint2, 6, true),
            new(SceneMarkers.SpawnAIPoint3, 4, true),
            new(SceneMarkers.SpawnAIPoint4, 4, true),
            new(SceneMarkers.SpawnAIPoint5, 4, true),
        ],
    ];

    /// <summary>The squads of a level type in spawning order; none for any other type.</summary>
    public static IReadOnlyList<Squad> Squads(int levelType) =>
        levelType >= 0 && levelType < SquadsByLevel.Length ? SquadsByLevel[levelType] : [];

    /// <summary>Spawns every squad of a level type; any other type spawns nothing.</summary>
    public void AddAI(int levelType)
    {
        var squads = Squads(levelType);
        if (squads.Count == 0) return;
        int enemies = 0, casters = 0;
        for (var i = 0; i < squads.Count; i++)
        {
            var squad = squads[i];
            InstantiateSquad(squad.Size, squad.Size, SceneObject.Find(squad.Corner)!.Node.Position, squad.LongRange);
            enemies += squad.Size * squad.Size;
            if (squad.LongRange) casters += squad.Size * squad.Size;
        }
        PrewarmPools(enemies, casters);
    }

    /// <summary>Enemy (i, j) stands at <paramref name="startpos"/> + 1.2 (i, 0, j), facing +z.</summary>
    public void InstantiateSquad(int numX, int numY, Vector3 startpos, bool longRange)
    {
        var prototype = ResourceMgr.instance.polygonModels[longRange ? 2 : 1];
        for (var i = 0; i < numX; i++)
        {
            for (var j = 0; j < numY; j++)
            {
                var position = startpos + new Vector3(i, 0f, j) * SquadSpacing;
                var enemy = SceneObject.Instantiate(prototype, position, Quaternion.Identity).AddComponent<Player>();
                enemy.Init(PlayerType.ai, longRange);
                playerAIs.Add(enemy);
            }
        }
    }
}
