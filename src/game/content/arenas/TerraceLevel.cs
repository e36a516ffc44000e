namespace GaleBlade.Game;

/// <summary>
/// "level0": a chain of grassy stone terraces joined by bridges over the void, met one or two squads at a
/// time. The start is walled at the back and on the right, out of every squad's notice; a bridge leads to
/// the first swordsmen, a second one to the next squad. On the third terrace swordsmen charge down with
/// casters close behind them on one side; on the last, the same again under the tower, and the portal
/// opens beyond them.
/// </summary>
/// <remarks>
/// Casters stand where the swordsmen's charge brings the fight to them, so a charged blow at the swordsmen
/// throws them and its tornadoes into the casters; a drum stands between the two squads, where the first
/// of them to move sets it off.
/// </remarks>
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
            .Place(SceneMarkers.SpawnPoint, 0, 0)
            // The first swordsmen, across the first bridge.
            .Ground(x: (-3, 3), z: (14, 30))
            .Ground(x: (-14, 14), z: (30, 60))
            .Wall(x: (13.2f, 14), z: (30, 60))
            .Pillar(-4.5f, 31.5f).Pillar(4.5f, 31.5f)
            .Pillar(-9, 52).Pillar(9, 52)
            .Place(SceneMarkers.SpawnAIPoint0, -3, 40)
            // The second squad, on the terrace to the right.
            .Ground(x: (-2, 8), z: (60, 72))
            .Ground(x: (-8, 22), z: (72, 98))
            .Wall(x: (21.2f, 22), z: (72, 98))
            .Pillar(14, 76).Pillar(-4, 93)
            .Place(SceneMarkers.SpawnAIPoint1, 4, 82)
            // Swordsmen, and casters behind them on the right.
            .Ground(x: (-4, 6), z: (98, 112))
            .Ground(x: (-16, 12), z: (112, 142))
            .Wall(x: (-16, -15.2f), z: (112, 142))
            .Pillar(-10, 116).Pillar(8, 116)
            .Place(SceneMarkers.SpawnAIPoint3, -5, 122)
            .Place(SceneMarkers.SpawnAIPoint2, 5, 129)
            // The last swordsmen and casters, the tower and the portal.
            .Ground(x: (-3, 5), z: (142, 168))
            .Ground(x: (-12, 16), z: (168, 204))
            .Wall(x: (15.2f, 16), z: (168, 204))
            .Wall(x: (-12, 15.2f), z: (203.2f, 204))
            .Pillar(-7, 172).Pillar(11, 172)
            .Place(SceneMarkers.SpawnAIPoint4, -6, 181)
            .Place(SceneMarkers.SpawnAIPoint5, 4, 188)
            .Place(SceneMarkers.PortalPoint0, -4, 199);
        TowerBuilder.Build(11, 198, look, lit);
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
        // Drums on the flanks of the first squads of swordsmen: knocked into the squad, they blow it apart.
        props.OilDrum(-5.2f, 42.4f);
        props.OilDrum(-5.6f, 43.5f);
        props.OilDrum(7.5f, 45f);
        props.Log(-10f, 36f, 90f);
        props.OilDrum(13f, 84f);
        props.OilDrum(1.5f, 86f);
        props.Crate(16f, 90f);
        props.Crate(16.6f, 91f, 15f);
        // The drums between swordsmen and casters go off as the squads move out; the others wait for a blow.
        props.OilDrum(-11f, 118f);
        props.OilDrum(-12f, 119.2f);
        props.OilDrum(2.5f, 125f);
        props.Log(3.2f, 130f, 30f);
        props.Log(-12f, 133f, 90f);
        props.Crate(9f, 139f);
        props.Barrel(13f, 171f);
        props.Barrel(13.7f, 171.8f);
        props.OilDrum(11f, 176f);
        props.OilDrum(11.8f, 176.9f);
        props.OilDrum(1.5f, 184f);
        props.Log(2.2f, 189f, 30f);
        props.Log(-9f, 199f, 0f);
    }
}
