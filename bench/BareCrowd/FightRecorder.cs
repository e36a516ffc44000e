using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Bench;

/// <summary>
/// Writes down, after each frame of the game, what the bare crowd needs to play the same frame: the level built in
/// it, the physics steps the game took, where the hero stood and what happened to each fighter's body.
/// </summary>
public sealed class FightRecorder
{
    readonly List<Player> fighters = [];
    // The last state written down for each fighter.
    readonly List<FighterChange> written = [];
    Vector3 hero;

    public List<FrameRecord> Frames { get; } = [];
    public List<FighterChange> Changes { get; } = [];

    /// <summary>Call after each frame: the level the frame built (or null), the physics steps it took and their length, and whether it is measured.</summary>
    public void Record(GameEngine engine, string? levelBuilt, int steps, float stepLength, bool measured)
    {
        var game = GameCtrl.instance;
        LevelLayout? built = null;
        if (levelBuilt is not null && game.levelScene is { } level && level.Name == levelBuilt)
        {
            built = LevelLayout.Read(engine, level, game.playerSelf, game.playerAIs);
            fighters.Clear();
            written.Clear();
            fighters.Add(game.playerSelf);
            fighters.AddRange(game.playerAIs);
            for (var i = 0; i < fighters.Count; i++) written.Add(StateOf(i));
        }

        var first = Changes.Count;
        for (var i = 0; i < fighters.Count; i++)
        {
            if (written[i].Removed) continue;
            var now = StateOf(i);
            if (now == written[i]) continue;
            Changes.Add(now);
            written[i] = now;
        }
        if (EngineObject.IsLive(game.playerSelf)) hero = game.playerSelf.Node.Position;
        Frames.Add(new FrameRecord(built, measured, steps, stepLength, hero, first, Changes.Count - first));
    }

    /// <summary>Forgets the frames written down; the fighters are still followed.</summary>
    public void Clear()
    {
        Frames.Clear();
        Changes.Clear();
    }

    FighterChange StateOf(int index)
    {
        var fighter = fighters[index];
        return EngineObject.IsLive(fighter)
            ? new FighterChange(index, fighter.SceneObject.Layer, fighter.body.Constraints, Removed: false)
            : written[index] with { Removed = true };
    }
}
