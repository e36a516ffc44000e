/// <summary>The names of the empty objects an arena places and the level looks up: where the hero starts, where each squad stands, where the exit opens.</summary>
public static class SceneMarkers
{
    public const string SpawnPoint = "spawnPoint";
    public const string SpawnAIPoint0 = "spawnAIPoint0";
    public const string SpawnAIPoint1 = "spawnAIPoint1";
    public const string SpawnAIPoint2 = "spawnAIPoint2";
    public const string SpawnAIPoint3 = "spawnAIPoint3";
    public const string SpawnAIPoint4 = "spawnAIPoint4";
    public const string SpawnAIPoint5 = "spawnAIPoint5";
    public const string PortalPoint0 = "portalPoint0";
}
