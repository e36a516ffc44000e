using System.Reflection;

namespace GaleBlade.Game.Tests;

/// <summary>
/// Engines for tests that start with none of the game's singletons and shared owners set: a test that needs
/// one builds it, and none leans on what an earlier test left behind, whatever order the runner picks.
/// </summary>
public static class FreshGame
{
    static readonly FieldInfo[] statics = [.. typeof(GameContent).Assembly.GetTypes()
        .Where(type => !type.Name.StartsWith('<'))
        .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(field => !field.IsLiteral && !field.IsInitOnly && !field.FieldType.IsValueType)];

    public static GameEngine Engine(EngineSettings settings)
    {
        ClearStatics();
        return new GameEngine(settings);
    }

    /// <summary>The whole game, as the program builds it.</summary>
    public static GameEngine Content(int seed, string startLevel = ArenaScenes.Level0)
    {
        ClearStatics();
        return GameContent.CreateEngine(seed, startLevel);
    }

    static void ClearStatics()
    {
        foreach (var field in statics) field.SetValue(null, null);
    }
}
