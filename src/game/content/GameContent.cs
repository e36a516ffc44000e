using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>The game's entry: a fresh engine with the project's tables, assets and scenes, the main scene loading.</summary>
public static class GameContent
{
    /// <param name="startLevel">The level the game opens on: <see cref="ArenaScenes.Level0"/> or <see cref="ArenaScenes.Level1"/>.</param>
    /// <param name="showFps">Whether the game's frame-rate readout shows.</param>
    public static GameEngine CreateEngine(int seed, string startLevel = ArenaScenes.Level0, bool showFps = false)
    {
        if (startLevel is not (ArenaScenes.Level0 or ArenaScenes.Level1))
        {
            throw new ArgumentException($"There is no level '{startLevel}'.", nameof(startLevel));
        }
        var engine = new GameEngine(new EngineSettings { Seed = seed, Layers = ProjectLayers.Create() });
        LayerCollisions.Apply();
        engine.Resources.Register(ResourceMgr.WeaponAssetPath, WeaponAsset.Create);
        WeaponPrototypes.Register(engine.Resources);
        ArenaScenes.Register(engine.SceneManager);
        engine.SceneManager.Register(MainScene.Name, scene => MainScene.Build(scene, startLevel, showFps));
        engine.SceneManager.LoadAdditive(MainScene.Name);
        return engine;
    }
}
