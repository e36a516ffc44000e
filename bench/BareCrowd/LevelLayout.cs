using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Bench;

/// <summary>
/// A level as the game has just built it, read for the bare crowd: the arena's fixed boxes, the fighters where the
/// game spawned them (the hero first, then the enemies in spawning order), the gravity and which layers collide.
/// </summary>
/// <remarks>Loose props, fire balls, the tornado and the portal are the game's extras and are not read.</remarks>
public sealed class LevelLayout
{
    public required string Name { get; init; }
    public required IReadOnlyList<StaticBox> Statics { get; init; }
    public required IReadOnlyList<FighterStart> Fighters { get; init; }
    public required Vector3 Gravity { get; init; }

    /// <summary>Bit b of entry a: game layers a and b collide.</summary>
    public required uint[] CollidingLayers { get; init; }

    public static LevelLayout Read(GameEngine engine, Scene level, Player hero, IReadOnlyList<Player> enemies)
    {
        var boxes = new List<BoxCollider>();
        foreach (var root in level.RootObjects) root.GetComponentsInChildren(boxes);
        var statics = new List<StaticBox>();
        foreach (var box in boxes)
            if (box.AttachedRigidBody is null && box.Collides && !box.IsTrigger) statics.Add(StaticBox.Of(box));

        var fighters = new List<FighterStart> { FighterStart.Of(hero) };
        foreach (var enemy in enemies) fighters.Add(FighterStart.Of(enemy));

        var rows = new uint[LayerTable.Count];
        for (var a = 0; a < LayerTable.Count; a++)
        {
            for (var b = 0; b < LayerTable.Count; b++)
                if (!engine.Physics.GetIgnoreLayerCollision(a, b)) rows[a] |= 1u << b;
        }

        return new LevelLayout { Name = level.Name, Statics = statics, Fighters = fighters, Gravity = engine.Physics.Gravity, CollidingLayers = rows };
    }
}
