namespace GaleBlade.Game;

/// <summary>
/// "level0": a grassy stone terrace. Walls close the back and the right side; the left side (with an
/// inlet cut into it) and the far end drop into the void. Two big squads wait ahead of the start,
/// four smaller ones further on; the portal opens in the middle, between the last squads.
/// </summary>
public static class TerraceLevel
{
    public static void Build(Scene scene)
    {
        var look = ArenaLook.Terrace;
        var lit = new Material(ShaderNames.Lit, name: "Terrace");
        new ArenaBuilder(look)
            .Ground(x: (-16, 16), z: (-10, 12))
            .Ground(x: (-10, 16), z: (12, 18))
            .Ground(x: (-16, 16), z: (18, 40))
            .Wall(x: (-16, 16), z: (-10, -9.2f))
            .Wall(x: (15.2f, 16), z: (-9.2f, 40))
            .Wall(x: (4, 15.2f), z: (39.2f, 40))
            .Pillar(-4, -7).Pillar(4, -7)
            .Pillar(-5.5f, 14.5f).Pillar(5.5f, 14.5f)
            .Pillar(-5, 27.5f).Pillar(5, 27.5f)
            .Pillar(13.5f, 1).Pillar(13.5f, 15)
            .Place("spawnPoint", 0, -5)
            .Place("spawnAIPoint0", -9, 4)
            .Place("spawnAIPoint1", 3, 4)
            .Place("spawnAIPoint2", -2.4f, 16)
            .Place("spawnAIPoint3", -12, 20)
            .Place("spawnAIPoint4", 7.2f, 20)
            .Place("spawnAIPoint5", -2.4f, 30)
            .Place("portalPoint0", 0, 25.5f)
            .Finish(lit);
        TowerBuilder.Build(12, 35, look, lit);
        AddProps(new ScenePropKit(lit));
    }

    static void AddProps(ScenePropKit props)
    {
        // Drums on the outer flanks of the first two squads, off the lines the enemies run along to the
        // start: they go off when the hero knocks them in, not when the crowd charges through them.
        props.OilDrum(-11.2f, 6.5f);
        props.OilDrum(-11.6f, 7.6f);
        props.OilDrum(11f, 8.5f);
        props.Crate(12f, 5f);
        props.Crate(12.3f, 6.1f, 20f);
        props.Crate(11.2f, 5.7f, -10f);
        props.Barrel(-12.5f, 1f);
        props.Barrel(-13.3f, 1.8f);
        props.Barrel(-12.4f, 2.2f);
        props.Log(-7.5f, 15f, 90f);
        props.OilDrum(-9.5f, 27.5f);
        props.OilDrum(9.5f, 27.5f);
        props.OilDrum(10.3f, 28.2f);
        props.Crate(-8f, 34f);
        props.Crate(-7f, 34.6f, 15f);
        props.Log(7.5f, 31.5f, 30f);
    }
}
