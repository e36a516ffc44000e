using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>An engine with the showcase scene loading, in place of the game.</summary>
public static class ShowcaseContent
{
    public static GameEngine CreateEngine(int seed)
    {
        var engine = new GameEngine(new EngineSettings { Seed = seed, Layers = ShowcaseScene.CreateLayers() });
        WeaponPrototypes.Register(engine.Resources);
        engine.SceneManager.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        engine.SceneManager.LoadAdditive(ShowcaseScene.Name);
        return engine;
    }
}
