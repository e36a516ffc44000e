using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>
/// The horde's arena, built with the game's arena content in place of level0: a plaza of grassy slabs floating
/// over the void, walled behind the start, with pillars, drums and wooden props beside the squads and the tower
/// at the far end, where the portal opens. The game spawns level0's own squads at their markers when it has
/// built it; <see cref="SpawnRest"/> adds the others.
/// </summary>
public sealed class HordeArena(HordeLayout layout)
{
    const float Slab = 24f;
    const float PillarEvery = 48f;

    /// <summary>Builds the arena in place of level0, every time the game loads it.</summary>
    public void Register(GameEngine engine) => engine.SceneManager.Register(ArenaScenes.Level0, Build);

    /// <summary>Call after the frame that built the arena: the squads the game does not know, then pools filled for the whole horde.</summary>
    public void SpawnRest()
    {
        var game = GameCtrl.instance;
        foreach (var squad in layout.Squads)
            if (squad.Marker is null) game.InstantiateSquad(squad.Across, squad.Deep, squad.Corner, squad.LongRange);
        game.PrewarmPools(layout.Enemies, layout.Casters);
    }

    void Build(Scene scene)
    {
        var look = ArenaLook.Terrace;
        var lit = new Material(ShaderNames.Lit, name: "Horde Plaza");
        var arena = new ArenaBuilder(look, lit);
        // Slabs of the game's size: one out of the camera's view is not drawn.
        for (var x = layout.MinX; x < layout.MaxX; x += Slab)
        {
            for (var z = layout.MinZ; z < layout.MaxZ; z += Slab)
                arena.Ground(x: (x, MathF.Min(x + Slab, layout.MaxX)), z: (z, MathF.Min(z + Slab, layout.MaxZ)));
        }
        arena.Wall(x: (layout.MinX, layout.MaxX), z: (layout.MinZ, layout.MinZ + 0.8f));
        arena.Pillar(-4.5f, 12.5f).Pillar(4.5f, 12.5f);
        for (var z = HordeLayout.FirstRow - HordeLayout.RowPitch / 2f; z < layout.MaxZ - Slab; z += PillarEvery)
            arena.Pillar(layout.MinX + 4f, z).Pillar(layout.MaxX - 4f, z);
        arena.Place(SceneMarkers.SpawnPoint, HordeLayout.Start.X, HordeLayout.Start.Z);
        foreach (var squad in layout.Squads)
            if (squad.Marker is { } marker) arena.Place(marker, squad.Corner.X, squad.Corner.Z);
        arena.Place(SceneMarkers.PortalPoint0, -4f, layout.MaxZ - 8f);
        TowerBuilder.Build(layout.MaxX - 12f, layout.MaxZ - 10f, look, lit);
        AddProps(new ScenePropKit(lit));
    }

    void AddProps(ScenePropKit props)
    {
        // The start's yard, as in level0.
        props.Barrel(-9.5f, 3f);
        props.Barrel(-10.3f, 3.8f);
        props.Crate(8.5f, 3.5f);
        props.Crate(9.5f, 4.4f, 20f);
        // A drum on one flank of every squad, wood on the other: knocked into the squad, they blow it apart.
        for (var i = 0; i < layout.Squads.Count; i++)
        {
            var squad = layout.Squads[i];
            var right = squad.Corner.X + squad.Across * HordeLayout.Spacing + 1.5f;
            props.OilDrum(squad.Corner.X - 2f, squad.Corner.Z + 2.5f);
            if (i % 2 == 0) props.Log(right, squad.Corner.Z + 1f, 90f);
            else props.Crate(right, squad.Corner.Z + 3f, 15f);
        }
    }
}
