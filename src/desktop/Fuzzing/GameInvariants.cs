using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>What must hold between any two frames of the running game, however it is played.</summary>
public static class GameInvariants
{
    /// <summary>Null while the game is in a valid state, otherwise what is wrong with it.</summary>
    /// <remarks>Call it only once the first level has loaded: before that there is nothing to be valid yet.</remarks>
    public static string? Check()
    {
        var game = GameCtrl.instance;
        var scenes = Scenes.LoadedScenes;
        Scene? level = null;
        for (var i = 0; i < scenes.Count; i++)
        {
            var scene = scenes[i];
            if (scene.Name == MainScene.Name) continue;
            if (scene.Name is not (ArenaScenes.Level0 or ArenaScenes.Level1))
            {
                return $"a scene '{scene.Name}' is loaded that is no level";
            }
            if (level is not null) return $"two levels are loaded: '{level.Name}' and '{scene.Name}'";
            level = scene;
        }
        if (level is null && !game.changingLevel) return "no level is loaded and none is on its way";
        if (level is not null && !game.changingLevel)
        {
            if (game.levelScene != level)
            {
                return $"the level in play is '{game.levelScene?.Name ?? "none"}' but '{level.Name}' is loaded";
            }
            if (!EngineObject.IsLive(game.playerSelf)) return "a level is in play without the hero";
        }

        if (EngineObject.IsLive(game.playerSelf) && HeroProblem(game.playerSelf) is { } problem) return problem;

        var stopped = Time.TimeScale == 0f;
        if (stopped != GamePanel.SkillChoiceShown)
        {
            return stopped ? "time stands still without the skill panel" : $"the skill panel shows while time runs at {Time.TimeScale}";
        }
        return null;
    }

    static string? HeroProblem(Player hero)
    {
        if (!hero.dicStates.TryGetValue(hero.state, out var entry) || !ReferenceEquals(entry, hero.currentState))
        {
            return $"the hero is in state '{hero.state}', which is not the current entry of its table";
        }
        var position = hero.Node.Position;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z))
        {
            return $"the hero stands at {position}";
        }
        return null;
    }
}
