namespace GaleBlade.Game.Tests.autoplay;

public class NovicePlayerTests
{
    // Off the floor and off the screen: listed, so the level is not cleared, but never seen.
    static readonly Vector3 OutOfSight = new(-40f, 0f, -40f);

    /// <summary>
    /// Level0 with the novice joined and a single enemy left, out of sight and switched off so it neither
    /// walks nor swings: where the test puts it decides what the novice sees.
    /// </summary>
    static (GameEngine Engine, Player Hero, Player Enemy) FieldWithOneStillEnemy()
    {
        var engine = GameStart.Create();
        var game = GameCtrl.instance;
        while (game.playerAIs.Count > 1) game.DestroyAI(game.playerAIs[^1]);
        var enemy = game.playerAIs[0];
        enemy.Enabled = false;
        enemy.Node.Position = OutOfSight;
        NovicePlayer.Join();
        return (engine, game.playerSelf, enemy);
    }

    static List<(GestureState State, float At, bool Charged)> Gestures(Player hero)
    {
        var seen = new List<(GestureState, float, bool)>();
        InputCtrl.instance.fingerMove.Gesture.StateUpdated += gesture =>
        {
            if (gesture.State is GestureState.Began or GestureState.Ended) seen.Add((gesture.State, Time.TimeSinceStart, hero.chargeOver));
        };
        return seen;
    }

    [Fact]
    public void AnEnemyThatAppearsWithinReachIsStruckAReactionTimeLaterAndNoSooner()
    {
        var (engine, hero, enemy) = FieldWithOneStillEnemy();
        var gestures = Gestures(hero);
        // Nothing in view: it walks up the screen, holding, long enough for a charge.
        engine.Seconds(2.5f);
        Assert.Contains(gestures, g => g.State == GestureState.Began);
        Assert.DoesNotContain(gestures, g => g.State == GestureState.Ended);

        enemy.Node.Position = hero.Node.Position + hero.Node.Forward * 3f;
        var appeared = Time.TimeSinceStart;
        engine.Seconds(1f);

        var strike = gestures.First(g => g.State == GestureState.Ended);
        Assert.InRange(strike.At - appeared, NovicePlayer.ReactionSeconds, NovicePlayer.ReactionSeconds + 0.1f);
    }

    public static TheoryData<float, bool> EnemyAhead => new()
    {
        // Within a blow's reach: a tap.
        { 4f, false },
        // Close, a step beyond the reach: a short walk at it and a plain blow.
        { 5.5f, false },
        // Far off: it walks at it holding, charges on the way and lets the charged blow go once it is close.
        { 19f, true },
    };

    [Theory]
    [MemberData(nameof(EnemyAhead))]
    public void ItTapsAtAnEnemyWithin6MetresAndChargesOnlyWithNoneThatClose(float distance, bool charges)
    {
        var (engine, hero, enemy) = FieldWithOneStillEnemy();
        enemy.Node.Position = hero.Node.Position + new Vector3(0f, 0f, distance);
        var gestures = Gestures(hero);
        var joined = Time.TimeSinceStart;

        engine.Seconds(3f);

        var press = gestures.First(g => g.State == GestureState.Began);
        var release = gestures.First(g => g.State == GestureState.Ended);
        Assert.True(press.At - joined >= NovicePlayer.ReactionSeconds, $"pressed {press.At - joined} s in, before it could have taken in the field");
        Assert.Equal(charges, release.Charged);
        if (charges) Assert.True(release.At - press.At > 1.3f, $"held {release.At - press.At} s");
        else Assert.True(release.At - press.At < 1.3f, $"held {release.At - press.At} s");
        if (distance < BattleView.Reach) Assert.True(release.At - press.At < 0.1f, $"a tap held {release.At - press.At} s");
    }

    [Fact]
    public void ItWalksIntoThePortalItSeesRoundWhatStandsInTheWay()
    {
        var engine = GameStart.Create("level1");
        var game = GameCtrl.instance;
        while (game.playerAIs.Count > 0) game.DestroyAI(game.playerAIs[^1]);
        var portal = ObjectPooler.instance.pooledObjects.Single(o => o.ActiveSelf && o.CompareTag("portal"));
        // On the far court, off to the side with the tower ahead: straight up the screen is not the way in.
        game.playerSelf.Node.Position = portal.Node.Position + new Vector3(10f, 0f, -14f);
        engine.Frames(1);
        var sight = new ScreenSight();
        sight.Follow(Camera.Main, GameEngine.Current.Interface.ScreenSize);
        Assert.True(sight.Shows(portal.Node.Position), "the portal is off screen");
        NovicePlayer.Join();

        for (var frame = 0; frame < 240 && !game.changingLevel; frame++) engine.Frames(1);

        Assert.True(game.changingLevel, $"the hero ended at {game.playerSelf.Node.Position}, the portal is at {portal.Node.Position}");
    }

    [Theory]
    [InlineData(0f, 10f, true)]
    [InlineData(-8f, 4f, true)]
    [InlineData(0f, -8f, false)]
    [InlineData(30f, 5f, false)]
    [InlineData(0f, 60f, false)]
    public void ScreenSightShowsWhatTheMainCameraFramesAroundTheHero(float x, float z, bool shows)
    {
        GameStart.Create().Frames(1);
        var sight = new ScreenSight();
        sight.Follow(Camera.Main, GameEngine.Current.Interface.ScreenSize);

        Assert.Equal(shows, sight.Shows(GameCtrl.instance.playerSelf.Node.Position + new Vector3(x, 0f, z)));
    }
}
