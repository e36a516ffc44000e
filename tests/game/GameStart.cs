namespace GaleBlade.Game.Tests;

/// <summary>The real game, run until its level has loaded; every call builds a fresh engine.</summary>
public static class GameStart
{
    const int MaxFrames = 10;

    public static GameEngine Create(string level = "level0", int seed = 7)
    {
        var engine = FreshGame.Content(seed, level);
        for (var i = 0; i < MaxFrames && Scenes.GetSceneByName(level) is null; i++) engine.Frame(EngineDriver.Step);
        Assert.NotNull(Scenes.GetSceneByName(level));
        return engine;
    }
}
