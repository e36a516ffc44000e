using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>The game's entry: a fresh engine with the project's tables, assets and scenes, the main scene loading.</summary>
public static class GameContent
{
    public static GameEngine CreateEngine(int seed)
    {
        var engine = new GameEngine(new EngineSettings { Seed = seed, Layers = ProjectLayers.Create() });
        engine.Resources.Register(ResourceMgr.WeaponAssetPath, WeaponAsset.Create);
        engine.SceneManager.Register(MainScene.Name, MainScene.Build);
        engine.SceneManager.LoadAdditive(MainScene.Name);
        return engine;
    }
}
