namespace GaleBlade.Game.Tests.fighters;

public class DashTests
{
    const float Rush = 12f * 0.2f; // the first weapon record's rush speed × rush time

    readonly FighterWorld world = new();

    Player Hero => world.Hero;

    /// <summary>Starts an attack of the hero, standing at the origin facing +z, and lets it dash out.</summary>
    float DashDistance()
    {
        world.engine.Frames(1);
        Hero.SetState(PlayerState.attack);
        world.engine.Seconds(0.5f);
        return Hero.Node.Position.Z;
    }

    [Fact]
    public void WithNothingNearTheDashCarriesTheHeroForwardForTheRushTimeOnly()
    {
        var distance = DashDistance();

        Assert.InRange(distance, Rush - 0.25f, Rush + 0.05f);
        Assert.False(Hero.dashStop);
        Assert.Equal(0f, Hero.Node.Position.X, 3);
        // Still in the attack, long past the rush time: no further step.
        Assert.Equal(PlayerState.attack, Hero.state);
        world.engine.Seconds(0.1f);
        Assert.Equal(distance, Hero.Node.Position.Z, 4);
    }

    public static TheoryData<float, PlayerState, bool> EnemiesAhead => new()
    {
        { 3.5f, PlayerState.idle, true },
        { 3.5f, PlayerState.attack, true },
        { 3.5f, PlayerState.hitFly, false },
        { 3.5f, PlayerState.die, false },
        { 6.5f, PlayerState.idle, false },
    };

    [Theory]
    [MemberData(nameof(EnemiesAhead))]
    public void AnEnemyWithinThreePointSixStopsTheDashUnlessItIsFlyingOrDead(float distance, PlayerState enemyState, bool stops)
    {
        var enemy = world.Melee(new Vector3(0f, 0f, distance));
        world.engine.Frames(1);
        // Held in the given state: nothing of its own runs, and the hero cannot push it.
        enemy.state = enemyState;
        enemy.currentState = null;
        enemy.body.IsKinematic = true;

        Hero.SetState(PlayerState.attack);
        world.engine.Frames(1);

        Assert.Equal(stops, Hero.dashStop);
    }

    [Fact]
    public void TheDashStopsShortOfAnEnemyThatItClosesInOn()
    {
        var enemy = world.Melee(new Vector3(0f, 0f, 5f));
        world.engine.Frames(1);
        Hero.SetState(PlayerState.attack);

        // Measured when the dash stops: the swing's blow later knocks the enemy away.
        for (var frame = 0; frame < 30 && !Hero.dashStop; frame++) world.engine.Frames(1);

        Assert.True(Hero.dashStop);
        var gap = Vector3.Distance(enemy.Node.Position, Hero.Node.Position);
        Assert.InRange(gap, 3.2f, 3.6f);
    }

    [Fact]
    public void DestroyedEnemiesInTheListAreSkipped()
    {
        var gone = world.Melee(new Vector3(0f, 0f, 1f));
        world.engine.Frames(1);
        SceneObject.Destroy(gone.SceneObject);

        Assert.InRange(DashDistance(), Rush - 0.25f, Rush + 0.05f);
    }

    public static TheoryData<string, Vector3, bool> Obstacles => new()
    {
        // A prop of about a drum's size whose near side is 0.9 or 1.2 from the hero's feet.
        { "sceneTool", new Vector3(0f, 0.5f, 1.4f), true },
        { "sceneTool", new Vector3(0f, 0.5f, 1.7f), false },
        { "sceneTool", new Vector3(0f, 0.5f, -1.4f), true },
        // A wall as the arenas build it, standing on the floor, 0.4 or 0.6 ahead, or 0.4 behind.
        { "wall", new Vector3(0f, 0.8f, 0.9f), true },
        { "wall", new Vector3(0f, 0.8f, 1.1f), false },
        { "wall", new Vector3(0f, 0.8f, -0.9f), false },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void APropWithinOneOrAWallHalfAUnitAheadStopsTheDash(string layer, Vector3 centre, bool stops)
    {
        var size = layer == "wall" ? new Vector3(4f, 1.6f, 1f) : new Vector3(1f, 1f, 1f);
        FighterWorld.Box(layer, Layers.NameToLayer(layer), centre, size);

        world.engine.Frames(1);
        Hero.SetState(PlayerState.attack);
        world.engine.Frames(1);

        Assert.Equal(stops, Hero.dashStop);
    }

    [Fact]
    public void OnceStoppedTheDashStaysStoppedWhenTheObstacleGoesAway()
    {
        var enemy = world.Melee(new Vector3(0f, 0f, 3f));
        world.engine.Frames(1);
        Hero.SetState(PlayerState.attack);
        world.engine.Frames(1);
        Assert.True(Hero.dashStop);

        SceneObject.Destroy(enemy.SceneObject);
        var stoppedAt = Hero.Node.Position;
        world.engine.Seconds(0.3f);

        Assert.True(Vector3.Distance(stoppedAt, Hero.Node.Position) < 0.01f);
    }
}
