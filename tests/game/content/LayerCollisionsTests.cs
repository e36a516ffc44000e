namespace GaleBlade.Game.Tests;

public class LayerCollisionsTests
{
    [Theory]
    [InlineData("Self", "ground", false)]
    [InlineData("AI", "ground", false)]
    [InlineData("aiHit", "ground", false)]
    [InlineData("aiFly", "ground", false)]
    [InlineData("die", "ground", true)]
    [InlineData("Self", "wall", true)]
    [InlineData("AI", "wall", true)]
    [InlineData("aiFly", "wall", true)]
    [InlineData("die", "wall", true)]
    [InlineData("Self", "AI", true)]
    [InlineData("AI", "AI", true)]
    [InlineData("aiFly", "AI", true)]
    [InlineData("aiFly", "aiFly", false)]
    [InlineData("die", "AI", false)]
    [InlineData("die", "sceneTool", false)]
    [InlineData("sceneTool", "ground", true)]
    [InlineData("sceneTool", "wall", true)]
    [InlineData("sceneTool", "sceneTool", true)]
    [InlineData("sceneTool", "Self", true)]
    [InlineData("sceneTool", "AI", true)]
    [InlineData("sceneTool", "aiFly", true)]
    [InlineData("bullet", "Self", true)]
    [InlineData("bullet", "AI", true)]
    [InlineData("bullet", "wall", false)]
    [InlineData("bullet", "ground", false)]
    [InlineData("bullet", "sceneTool", false)]
    [InlineData("bullet", "bullet", false)]
    [InlineData("SelfWeapon", "AI", false)]
    [InlineData("SelfWeapon", "bullet", false)]
    [InlineData("AIWeapon", "Self", false)]
    public void TheMatrixLetsThesePairsMeetOrNot(string a, string b, bool collide)
    {
        FreshGame.Engine(new EngineSettings { Layers = ProjectLayers.Create() });
        LayerCollisions.Apply();
        // The query returns true for pairs that ignore each other, hence the negation: Self and
        // ground, listed as false, must give true.
        Assert.Equal(!collide, Physics.GetIgnoreLayerCollision(Layers.NameToLayer(a), Layers.NameToLayer(b)));
    }

    [Fact]
    public void TheDeadLandOnTheArenaOrFallThroughTheVoidWhileTheLivingStandAtHeightZero()
    {
        var engine = Levels.Load(ArenaScenes.Level0);
        var corner = Levels.Place("spawnAIPoint0");
        // The living fighter's height is frozen, which is what keeps it at zero, since the AI
        // layer does not collide with ground.
        var living = Fighters.Standing("AI", corner, "AI");
        // Starts half a metre up, so ending near zero shows that it fell and that the floor caught
        // it.
        var landed = Fighters.Dead(corner + new Vector3(2.4f, 0.5f, 0));
        // This spot lies beyond the arena's open side, with no floor to stop the fall.
        var past = Fighters.Dead(new Vector3(-17f, 0, 8));

        engine.Seconds(2f);

        Assert.Equal(0f, living.Position.Y);
        Assert.InRange(landed.Position.Y, -0.05f, 0.05f);
        Assert.True(past.Position.Y < -10f);
    }
}
