using System.Diagnostics;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>
/// The whole game from level0, played by the built-in player, one frame of 1/60 s at a time, with the
/// time of each frame and when a level was built.
/// </summary>
public sealed class AutoplaySession
{
    public const float Step = 1f / 60f;

    readonly GameEngine engine;
    string? builtThisFrame;

    public AutoplaySession(int seed)
    {
        engine = GameContent.CreateEngine(seed, ArenaScenes.Level0);
        AutoPlayer.Join();
        engine.SceneManager.Loaded += scene => builtThisFrame = scene.Name;
    }

    public GameEngine Engine => engine;

    /// <summary>Milliseconds the last frame took.</summary>
    public double LastFrameMs { get; private set; }

    /// <summary>The level built in the last frame, or null.</summary>
    public string? LevelBuilt => builtThisFrame;

    /// <summary>
    /// A fight is going on: a level is in play with the hero standing in it and enemies left, and the game is
    /// not held by the skill choice. Not while a level changes, the hero is dead or walks to the portal.
    /// </summary>
    public static bool Fighting
    {
        get
        {
            var game = GameCtrl.instance;
            return game is not null && game.levelScene is not null && !game.changingLevel && game.playerAIs.Count > 0
                && EngineObject.IsLive(game.playerSelf) && game.playerSelf.state != PlayerState.die
                && !GamePanel.SkillChoiceShown;
        }
    }

    public void Frame()
    {
        builtThisFrame = null;
        var start = Stopwatch.GetTimestamp();
        engine.Frame(Step);
        LastFrameMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
