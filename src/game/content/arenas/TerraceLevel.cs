namespace GaleBlade.Game;

/// <summary>
/// "level0": a chain of grassy stone terraces joined by bridges over the void, met one or two squads at a
/// time. The start is walled at the back and on the right, out of every squad's notice; a bridge leads to
/// the first swordsmen, a second one to the next squad, and further on a squad of swordsmen guards the
/// foot of a ledge where casters stand across a gap. Last, swordsmen hold a terrace below the far ledge,
/// where the last casters, the tower and the portal wait.
/// </summary>
public static class TerraceLevel
{
    public static void Build(Scene scene)
    {
        var look = ArenaLook.Terrace;
        var lit = new Material(ShaderNames.Lit, name: "Terrace");
        new ArenaBuilder(look, lit)
            // The start.
            .Ground(x: (-12, 12), z: (-8, 14))
            .Wall(x: (-12, 12), z: (-8, -7.2f))
            .Wall(x: (11.2f, 12), z: (-7.2f, 14))
            .Pillar(-4.5f, 12.5f).Pillar(4.5f, 12.5f)
            .Place("spawnPoint", 0, 0)
            // The first swordsmen, across the first bridge.
            .Ground(x: (-3, 3), z: (14, 30))
            .Ground(x: (-14, 14), z: (30, 60))
            .Wall(x: (13.2f, 14), z: (30, 60))
            .Pillar(-4.5f, 31.5f).Pillar(4.5f, 31.5f)
            .Pillar(-9, 52).Pillar(9, 52)
            .Place("spawnAIPoint0", -3, 40)
            // The second squad, on the terrace to the right.
            .Ground(x: (-2, 8), z: (60, 72))
            .Ground(x: (-8, 22), z: (72, 98))
            .Wall(x: (21.2f, 22), z: (72, 98))
            .Pillar(14, 76).Pillar(-4, 93)
            .Place("spawnAIPoint1", 4, 82)
            // Swordsmen at the foot of the casters' ledge; a narrow bridge climbs to it on the right.
            .Ground(x: (-4, 6), z: (98, 112))
            .Ground(x: (-16, 12), z: (112, 136))
            .Wall(x: (-16, -15.2f), z: (112, 136))
            .Pillar(-10, 116).Pillar(8, 116)
            .Place("spawnAIPoint3", -5, 122)
            .Ground(x: (6, 10), z: (136, 140))
            .Ground(x: (-14, 12), z: (140, 152))
            .Place("spawnAIPoint2", -5, 142)
            // The last swordsmen, and the far ledge with the last casters, the tower and the portal.
            .Ground(x: (-3, 5), z: (152, 168))
            .Ground(x: (-12, 16), z: (168, 190))
            .Wall(x: (15.2f, 16), z: (168, 190))
            .Pillar(-7, 172).Pillar(11, 172)
            .Place("spawnAIPoint4", 2, 181)
            .Ground(x: (8, 12), z: (190, 194))
            .Ground(x: (-10, 16), z: (194, 210))
            .Wall(x: (-10, 16), z: (209.2f, 210))
            .Place("spawnAIPoint5", -1, 197)
            .Place("portalPoint0", 6, 205);
        TowerBuilder.Build(12, 201, look, lit);
        AddProps(new ScenePropKit(lit));
    }

    static void AddProps(ScenePropKit props)
    {
        // Barrels and crates make the start a yard rather than a bare slab.
        props.Barrel(-9.5f, 3f);
        props.Barrel(-10.3f, 3.8f);
        props.Barrel(-9.4f, 4.2f);
        props.Crate(8.5f, 3.5f);
        props.Crate(9.5f, 4.4f, 20f);
        // Drums on the flanks of each squad of swordsmen: knocked into the squad, they blow it apart.
        props.OilDrum(-5.2f, 42.4f);
        props.OilDrum(-5.6f, 43.5f);
        props.OilDrum(7.5f, 45f);
        props.Log(-10f, 36f, 90f);
        props.OilDrum(13f, 84f);
        props.OilDrum(1.5f, 86f);
        props.Crate(16f, 90f);
        props.Crate(16.6f, 91f, 15f);
        props.OilDrum(-10f, 124f);
        props.OilDrum(2.5f, 125f);
        props.Log(4f, 130f, 30f);
        props.Crate(9f, 146f);
        props.OilDrum(-5f, 183f);
        props.OilDrum(10f, 182f);
        props.Barrel(12f, 176f);
        props.Barrel(12.7f, 176.8f);
        props.Log(-6f, 187f, 75f);
    }
}
