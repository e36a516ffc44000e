namespace GaleBlade.Game.Tests;

/// <summary>
/// Engines for tests. Each starts with none of the game's singletons set, whatever order the runner picks: a
/// new engine ends the one before it, whose destroyed components clear their own <c>instance</c>.
/// </summary>
public static class FreshGame
{
    public static GameEngine Engine(EngineSettings settings) => new(settings);

    /// <summary>The whole game, as the program builds it.</summary>
    public static GameEngine Content(int seed, string startLevel = ArenaScenes.Level0) => GameContent.CreateEngine(seed, startLevel);
}
