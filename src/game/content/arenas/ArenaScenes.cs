namespace GaleBlade.Game;

/// <summary>The two level scenes, each an arena floating over the void.</summary>
public static class ArenaScenes
{
    public const string Level0 = "level0";
    public const string Level1 = "level1";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Level0, TerraceLevel.Build);
        scenes.Register(Level1, DunesLevel.Build);
    }
}
