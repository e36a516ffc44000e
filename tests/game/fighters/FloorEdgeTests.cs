namespace GaleBlade.Game.Tests.fighters;

/// <summary>
/// The fixtures' floors end at x = −100 in an open edge, the void beyond it and no wall: walkers and the dash
/// stop there, flights go over.
/// </summary>
public class FloorEdgeTests
{
    const float Edge = -FighterWorld.FloorHalfSize;
    /// <summary>The body's radius: a fighter held at the edge keeps its whole footprint on the floor.</summary>
    const float Footprint = FighterPrototypes.ColliderRadius;
    static readonly Vector2 Centre = new(640f, 360f);

    public static TheoryData<Vector2, float, float> Drags => new()
    {
        // Screen pixels from the touch (y down); the least and most the hero gets along the edge in 1.5 s.
        { new Vector2(-400f, 0f), -0.01f, 0.01f },
        { new Vector2(-283f, -283f), 10f, 10.9f },
        { new Vector2(-45f, 0f), 0f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void TheHeroStopsAtAnOpenEdgeAndSlidesAlongItWhenPushingAtAnAngle(Vector2 drag, float leastAlong, float mostAlong)
    {
        var world = new FighterWorld();
        var hero = world.Hero;
        hero.Node.Position = new Vector3(Edge + 3f, 0f, 0f);
        world.engine.Frames(1);
        world.engine.Press(Centre);
        world.engine.DragTo(Centre + drag);

        world.engine.Seconds(1.5f);

        var at = hero.Node.Position;
        Assert.Equal(PlayerState.walk, hero.state);
        Assert.InRange(at.X, Edge + Footprint, Edge + Footprint + 0.2f);
        Assert.InRange(at.Z, leastAlong, mostAlong);
    }

    [Fact]
    public void AChasingEnemyWaitsAtTheEdgeRatherThanWalkingOverTheVoid()
    {
        var world = new FighterWorld();
        var enemy = world.Melee(new Vector3(Edge + 3f, 0f, 0f));
        world.Hero.Node.Position = new Vector3(Edge - 10f, 0f, 0f);
        world.engine.Frames(1);
        Assert.Equal(PlayerState.walk, enemy.state);

        world.engine.Seconds(3f);

        Assert.Equal(PlayerState.walk, enemy.state);
        Assert.InRange(enemy.Node.Position.X, Edge + Footprint, Edge + Footprint + 0.1f);
    }

    [Fact]
    public void TheDashStopsAtTheEdge()
    {
        var world = new FighterWorld();
        var hero = world.Hero;
        hero.Node.Position = new Vector3(Edge + 1.5f, 0f, 0f);
        hero.Node.Rotation = Quat.LookRotation(-Vector3.UnitX, Vector3.UnitY);
        world.engine.Frames(1);
        hero.SetState(PlayerState.attack);

        world.engine.Seconds(0.5f);

        Assert.InRange(hero.Node.Position.X, Edge + Footprint, Edge + Footprint + 0.2f);
        Assert.Equal(0f, hero.Node.Position.Z, 3);
    }

    [Fact]
    public void AFlyingEnemyStillGoesOverTheEdgeAndFalls()
    {
        var engine = CombatArena.Create();
        var edge = -CombatArena.HalfSize;
        CombatArena.Hero(Vector3.Zero);
        var enemy = CombatArena.Enemy(new Vector3(edge + 3f, 0f, 0f));
        engine.Frames(1);

        enemy.HitFlyPush(new Vector3(edge + 6f, 0f, 0f), -Vector3.UnitX, HitFlyType.none, KnockCause.sword);
        // Well before a flight slows enough to end in a slide.
        engine.Seconds(0.3f);

        Assert.Equal(PlayerState.die, enemy.state);
        Assert.True(enemy.Node.Position.X < edge, $"died at {enemy.Node.Position}");
    }
}
