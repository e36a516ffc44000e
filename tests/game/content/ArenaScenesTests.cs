/*
 * Checks that both arenas can hold the game played on them: floor under places and squads, free
 * space round them, open edges, resting props, a turning tower crown and a back wall that holds.
 * Most tests load the scene alone through Levels.Load and probe it with rays and spheres, or let
 * the engine run and compare positions before and after. The last one builds the whole game,
 * because it needs the real hero.
 */
namespace GaleBlade.Game.Tests;

public class ArenaScenesTests
{
    public static TheoryData<string> LevelNames => [ArenaScenes.Level0, ArenaScenes.Level1];

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void EveryPlaceTheGameLooksUpIsAnActiveObjectOnTheGround(string level)
    {
        Levels.Load(level);
        foreach (var name in Levels.PlaceNames)
        {
            var place = SceneObject.Find(name);
            Assert.True(place is not null, $"{level} has no '{name}'");
            Assert.Equal(0f, place.Node.Position.Y);
            Assert.True(Levels.GroundBelow(place.Node.Position), $"'{name}' of {level} stands over the void");
        }
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void GroundLiesUnderEveryCellOfEverySquadWithRoomToSpare(string level)
    {
        Levels.Load(level);
        // Each cell is probed at its centre and one metre to either side along X and Z, so a squad
        // whose outer row stands right at an edge fails even though its centres have floor.
        Vector3[] margins = [Vector3.Zero, new(1, 0, 0), new(-1, 0, 0), new(0, 0, 1), new(0, 0, -1)];
        var cells = Levels.Cells(level).ToList();
        Assert.Equal(Levels.SquadSizes(level).Sum(size => size * size), cells.Count);
        foreach (var (squad, cell) in cells)
        {
            foreach (var margin in margins)
                Assert.True(Levels.GroundBelow(cell + margin), $"{level}, squad {squad}: no ground under {cell + margin}");
        }
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void SquadsKeepClearOfOneAnotherAndOfWallsPillarsAndProps(string level)
    {
        Levels.Load(level);
        var sizes = Levels.SquadSizes(level);
        var blocks = Enumerable.Range(0, sizes.Length).Select(squad =>
        {
            var corner = Levels.Place($"spawnAIPoint{squad}");
            // Cells are 1.2 m apart, so a squad of size 3 reaches 2.4 m from its corner. The block
            // bounds the fighters' centres, not their bodies.
            var far = corner + new Vector3(1, 0, 1) * 1.2f * (sizes[squad] - 1);
            return (Min: corner, Max: far);
        }).ToList();
        for (var a = 0; a < blocks.Count; a++)
        {
            for (var b = a + 1; b < blocks.Count; b++)
            {
                // Two fighters' widths apart at least, so the squads read as separate blocks.
                var gapX = MathF.Max(blocks[b].Min.X - blocks[a].Max.X, blocks[a].Min.X - blocks[b].Max.X);
                var gapZ = MathF.Max(blocks[b].Min.Z - blocks[a].Max.Z, blocks[a].Min.Z - blocks[b].Max.Z);
                // A gap is negative where the blocks overlap on that axis, and one clear axis is
                // enough. Blocks spanning X 0 to 2.4 and 5 to 6.2 have a gapX of 2.6 and pass even
                // when they share the same Z range.
                Assert.True(MathF.Max(gapX, gapZ) >= 1.8f, $"{level}: squads {a} and {b} crowd each other");
            }
        }

        // Ground is left out of the mask because the lower sphere below reaches 0.1 m under height
        // zero and would meet the floor itself.
        var blocking = LayerAndTag.MaskWall | LayerAndTag.MaskSceneTool;
        var found = new List<Collider>();
        var standing = Levels.Cells(level).Select(c => (What: $"squad {c.Squad} cell {c.Cell}", At: c.Cell))
            .Append(("spawn", Levels.Place("spawnPoint"))).Append(("portal", Levels.Place("portalPoint0")));
        foreach (var (what, at) in standing)
        {
            // Spheres of radius 0.6 at these two heights overlap and together cover a standing
            // figure from -0.1 m to 1.9 m, so both low props and things at head height are found.
            foreach (var height in new[] { 0.5f, 1.3f })
            {
                Physics.OverlapSphere(at + new Vector3(0, height, 0), 0.6f, found, blocking);
                Assert.True(found.Count == 0, $"{level}: {what} overlaps {string.Join(", ", found.Select(c => c.SceneObject))}");
            }
        }
    }

    [Theory]
    [InlineData("level0", -11.5f, 5f, -12.5f, 5f)]
    [InlineData("level0", -2.5f, 22f, -3.5f, 22f)]
    [InlineData("level0", -13.5f, 45f, -14.5f, 45f)]
    [InlineData("level0", 11.5f, 125f, 12.5f, 125f)]
    [InlineData("level1", 11.5f, 5f, 12.5f, 5f)]
    [InlineData("level1", 2.5f, 22f, 3.5f, 22f)]
    [InlineData("level1", -2.5f, 22f, -3.5f, 22f)]
    [InlineData("level1", -8f, 126.5f, -8f, 125.5f)]
    public void PastAnOpenEdgeTheFallOffRayFindsNothing(string level, float insideX, float insideZ, float outsideX, float outsideZ)
    {
        Levels.Load(level);
        var inside = new Vector3(insideX, 0, insideZ);
        var outside = new Vector3(outsideX, 0, outsideZ);
        Assert.True(Levels.GroundBelow(inside));
        Assert.False(Levels.GroundBelow(outside));
        var across = outside - inside;
        // Missing floor alone does not make an edge open. This ray runs one metre above the ground
        // from the inside point to the outside one, and a wall between them would stop a fighter
        // from falling.
        Assert.False(Physics.RayCast(inside + Vector3.UnitY, across, across.Length(), LayerAndTag.MaskWall), "a wall closes this edge");
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void PropsAreLooseBodiesThatRestWhereTheyWerePut(string level)
    {
        var engine = Levels.Load(level);
        var props = Levels.ObjectsOn(engine.SceneManager.GetSceneByName(level)!, LayerAndTag.LayerSceneTool);
        Assert.Contains(props, p => p.Name == "Oil Drum");
        Assert.Contains(props, p => p.Name != "Oil Drum");
        // Positions are taken after the single frame Levels.Load runs, so the later comparison
        // covers the three seconds that follow. A prop placed in the air or inside another body
        // would drop or be pushed out in that time.
        var placed = props.ToDictionary(p => p, p => p.Node.Position);
        foreach (var prop in props)
        {
            var body = prop.GetComponent<RigidBody>();
            Assert.True(body is { IsKinematic: false, UseGravity: true }, $"{prop} is not a loose body");
            if (prop.Name == "Oil Drum") Assert.IsType<CapsuleCollider>(prop.GetComponent<Collider>());
            else Assert.IsType<BoxCollider>(prop.GetComponent<Collider>());
        }

        engine.Seconds(3f);

        foreach (var prop in props)
            Assert.True(Vector3.Distance(placed[prop], prop.Node.Position) < 0.1f, $"{prop} moved from {placed[prop]} to {prop.Node.Position}");
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void TheTowersCrownTurnsRoundAndRound(string level)
    {
        var engine = Levels.Load(level);
        var crown = SceneObject.Find(TowerBuilder.CrownName)!.Node;
        var start = crown.LocalRotation;

        engine.Seconds(TowerBuilder.TurnSeconds / 4f);
        // A quarter of the turning time should give about 90 degrees. This check also rules out a
        // crown that stands still, which would pass the full-turn check below.
        Assert.InRange(Quat.Angle(start, crown.LocalRotation), 80f, 100f);

        engine.Seconds(TowerBuilder.TurnSeconds * 3f / 4f);
        // The remaining three quarters complete the turn, so the angle to the starting rotation
        // comes back to about zero.
        Assert.InRange(Quat.Angle(start, crown.LocalRotation), 0f, 10f);
    }

    [Theory]
    [InlineData("level0")]
    [InlineData("level1")]
    public void AHeroThrownAtTheBackWallAtFullSpeedStaysInTheArena(string level)
    {
        var engine = GameStart.Create(level);
        var game = GameCtrl.instance;
        // With the enemies gone, nothing but the arena can stop or deflect the hero.
        foreach (var enemy in game.playerAIs) EngineObject.Destroy(enemy.SceneObject);
        game.playerAIs.Clear();
        engine.Frames(1);
        var hero = game.playerSelf;

        // An oil drum's launch, held for a few frames as a crowd squeezing the hero would: straight at the back wall.
        hero.HitFlyPush(hero.Node.Position + Vector3.UnitZ, -Vector3.UnitZ, HitFlyType.oildrum, KnockCause.explosion);
        for (var frame = 0; frame < 10; frame++)
        {
            // Velocity is set again before every frame, so a contact that stops the body in one
            // frame is followed by another push at full speed in the next.
            hero.body.Velocity = new Vector3(0f, 0f, -GlobalVar.oilDrumVelocity);
            engine.Frames(1);
        }
        engine.Seconds(1f);

        Assert.True(hero.Node.Position.Z > -8f, $"the hero went through the wall to z = {hero.Node.Position.Z}");
    }
}
