namespace GaleBlade.Game;

/// <summary>
/// "level1": sandy plazas over the void, joined by bridges. The walled start looks down a long bridge
/// to a court with a few swordsmen; the next court has swordsmen with casters behind them; then two
/// small caster squads stand on ledges left and right across a gap from the court below; last, the big
/// caster squad holds the far court with the tower, across a narrow gap, and the portal opens there.
/// </summary>
public static class DunesLevel
{
    public static void Build(Scene scene)
    {
        var look = ArenaLook.Dunes;
        var lit = new Material(ShaderNames.Lit, name: "Dunes");
        new ArenaBuilder(look, lit)
            // The start, and the bridge over the void.
            .Ground(x: (-12, 12), z: (-8, 14))
            .Wall(x: (-12, 12), z: (-8, -7.2f))
            .Wall(x: (-12, -11.2f), z: (-7.2f, 14))
            .Pillar(-4.5f, 12.5f).Pillar(4.5f, 12.5f)
            .Place(SceneMarkers.SpawnPoint, 0, 0)
            .Ground(x: (-3, 3), z: (14, 30))
            // The first swordsmen.
            .Ground(x: (-12, 12), z: (30, 54))
            .Pillar(-4.5f, 31.5f).Pillar(4.5f, 31.5f)
            .Place(SceneMarkers.SpawnAIPoint0, -2, 40)
            // Swordsmen with casters behind them.
            .Ground(x: (-3, 3), z: (54, 68))
            .Ground(x: (-14, 14), z: (68, 98))
            .Wall(x: (13.2f, 14), z: (68, 98))
            .Pillar(-8, 72).Pillar(8, 72)
            .Place(SceneMarkers.SpawnAIPoint1, -3, 78)
            .Place(SceneMarkers.SpawnAIPoint3, 5.8f, 84)
            // A court below two casters' ledges; the middle bridge runs between them.
            .Ground(x: (-3, 3), z: (98, 106))
            .Ground(x: (-12, 12), z: (106, 122))
            .Ground(x: (-3, 3), z: (122, 150))
            .Ground(x: (-14, -3), z: (126, 138))
            .Ground(x: (3, 14), z: (126, 138))
            .Pillar(-9, 110).Pillar(9, 110)
            .Place(SceneMarkers.SpawnAIPoint4, -10, 128)
            .Place(SceneMarkers.SpawnAIPoint5, 6.4f, 128)
            // The big casters' squad across a narrow gap, the tower and the portal.
            .Ground(x: (-14, 14), z: (150, 160))
            .Ground(x: (-2, 2), z: (160, 163))
            .Ground(x: (-12, 12), z: (163, 184))
            .Wall(x: (-12, 12), z: (183.2f, 184))
            .Pillar(-9, 154).Pillar(9, 154)
            .Place(SceneMarkers.SpawnAIPoint2, -3, 166)
            .Place(SceneMarkers.PortalPoint0, -4, 180);
        TowerBuilder.Build(8, 179, look, lit);
        // Polished stone under the start: the hero shines in it.
        PolishedFloor.Build(new Vector3(0f, 0f, 1f), new Vector2(6f, 6f), new Color(0.95f, 0.92f, 0.86f));
        AddProps(new ScenePropKit(lit));
    }

    static void AddProps(ScenePropKit props)
    {
        props.Crate(8.5f, 3.5f);
        props.Crate(9.4f, 4.4f, 25f);
        props.Barrel(-8.5f, 3f);
        props.Barrel(-8.6f, 4.1f);
        // Drums beside the squads, to be knocked into them.
        props.OilDrum(-7f, 42f);
        props.OilDrum(6f, 43f);
        props.Log(-8f, 48f, 75f);
        props.OilDrum(-8f, 80f);
        props.OilDrum(3.2f, 80.5f);
        props.Log(4f, 85f, 30f);
        props.Crate(10f, 92f);
        props.Crate(10.8f, 93f, 10f);
        props.OilDrum(-7f, 116f);
        props.OilDrum(7f, 116f);
        props.OilDrum(-8.2f, 126.8f);
        props.OilDrum(8.2f, 126.8f);
        props.OilDrum(-6f, 157f);
        props.OilDrum(6f, 157f);
        props.Log(6f, 170f, 30f);
        props.Crate(-9f, 176f);
        props.Crate(-8.2f, 177f, 15f);
    }
}
