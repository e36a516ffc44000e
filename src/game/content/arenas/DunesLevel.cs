namespace GaleBlade.Game;

/// <summary>
/// "level1": a sandy plaza joined by a bridge to a larger court. The plaza is walled at the back and on
/// the left, the court at the far end and on the right; the bridge and the other sides are open to the
/// void. Two small squads guard the plaza, the ranged squads hold the court; the portal opens on the bridge.
/// </summary>
public static class DunesLevel
{
    public static void Build(Scene scene)
    {
        var look = ArenaLook.Dunes;
        var lit = new Material(ShaderNames.Lit, name: "Dunes");
        new ArenaBuilder(look)
            .Ground(x: (-12, 12), z: (-10, 12))
            .Ground(x: (-4, 4), z: (12, 20))
            .Ground(x: (-14, 14), z: (20, 44))
            .Wall(x: (-12, 12), z: (-10, -9.2f))
            .Wall(x: (-12, -11.2f), z: (-9.2f, 12))
            .Wall(x: (-14, 14), z: (43.2f, 44))
            .Wall(x: (13.2f, 14), z: (20, 43.2f))
            .Pillar(-4, -7).Pillar(4, -7)
            .Pillar(-5.5f, 10.5f).Pillar(5.5f, 10.5f)
            .Pillar(-5.5f, 21.5f).Pillar(5.5f, 21.5f)
            .Place("spawnPoint", 0, -5)
            .Place("spawnAIPoint0", -7.6f, 2)
            .Place("spawnAIPoint1", 4, 2)
            .Place("spawnAIPoint2", -3, 29)
            .Place("spawnAIPoint3", -10, 24)
            .Place("spawnAIPoint4", 6.4f, 24)
            .Place("spawnAIPoint5", -1.8f, 38)
            .Place("portalPoint0", 0, 16)
            .Finish(lit);
        TowerBuilder.Build(-10.5f, 40, look, lit);
        // Polished stone under the start: the hero and the plaza's first squads shine in it.
        PolishedFloor.Build(new Vector3(0f, 0f, -3f), new Vector2(6f, 6f), new Color(0.95f, 0.92f, 0.86f));
        AddProps(new ScenePropKit(lit));
    }

    static void AddProps(ScenePropKit props)
    {
        // Drums at the plaza's far corners, beside the bridge rather than in front of it, where the court's
        // squads would run through them: knocked across, they meet the plaza's squads.
        props.OilDrum(-9f, 9f);
        props.OilDrum(9f, 9f);
        props.Crate(9.5f, -3f);
        props.Crate(10.4f, -2.1f, 25f);
        props.Barrel(-9.5f, -2f);
        props.Barrel(-9.6f, -3.1f);
        props.Log(0f, -1f, 0f);
        props.OilDrum(-7.5f, 33f);
        props.OilDrum(-8.4f, 33.7f);
        props.OilDrum(9f, 33f);
        props.Crate(11f, 36.5f);
        props.Crate(11.2f, 37.6f, 10f);
        props.Log(6f, 40f, 75f);
    }
}
