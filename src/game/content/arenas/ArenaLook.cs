namespace GaleBlade.Game;

/// <summary>The colours that give an arena its own look.</summary>
public sealed record ArenaLook(
    Color Turf,
    Color TurfAlt,
    Color Earth,
    Color Rock,
    Color Wall,
    Color WallCap,
    Color Pillar,
    Color PillarTrim,
    Color Tower,
    Color TowerRoof,
    Color Crown)
{
    /// <summary>Grass on grey stone.</summary>
    public static readonly ArenaLook Terrace = new(
        Turf: new(0.52f, 0.78f, 0.36f),
        TurfAlt: new(0.46f, 0.71f, 0.33f),
        Earth: new(0.56f, 0.4f, 0.27f),
        Rock: new(0.45f, 0.42f, 0.44f),
        Wall: new(0.7f, 0.7f, 0.74f),
        WallCap: new(0.58f, 0.58f, 0.64f),
        Pillar: new(0.9f, 0.87f, 0.8f),
        PillarTrim: new(0.7f, 0.66f, 0.6f),
        Tower: new(0.78f, 0.77f, 0.8f),
        TowerRoof: new(0.25f, 0.42f, 0.78f),
        Crown: new(1f, 0.8f, 0.25f));

    /// <summary>Sand on sun-baked terracotta.</summary>
    public static readonly ArenaLook Dunes = new(
        Turf: new(0.95f, 0.82f, 0.55f),
        TurfAlt: new(0.9f, 0.76f, 0.5f),
        Earth: new(0.78f, 0.55f, 0.33f),
        Rock: new(0.62f, 0.4f, 0.3f),
        Wall: new(0.84f, 0.5f, 0.34f),
        WallCap: new(0.7f, 0.38f, 0.26f),
        Pillar: new(0.96f, 0.88f, 0.7f),
        PillarTrim: new(0.36f, 0.6f, 0.7f),
        Tower: new(0.92f, 0.78f, 0.56f),
        TowerRoof: new(0.2f, 0.62f, 0.62f),
        Crown: new(0.95f, 0.3f, 0.3f));
}
