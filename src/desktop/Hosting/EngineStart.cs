/*
 * Maps a run's start scene to the content factory that builds its engine from the seed.
 */
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>
/// Only the default arm passes on level and showFps; Showcase and Weapons ignore them, and any
/// other scene value starts the game.
/// </summary>
public static class EngineStart
{
    /// <summary>A fresh engine with the chosen content loading.</summary>
    public static GameEngine Create(StartScene scene, int seed, string level = ArenaScenes.Level0, bool showFps = false) => scene switch
    {
        StartScene.Showcase => ShowcaseContent.CreateEngine(seed),
        StartScene.Weapons => WeaponBrowserScene.CreateEngine(seed),
        _ => GameContent.CreateEngine(seed, level, showFps),
    };
}
