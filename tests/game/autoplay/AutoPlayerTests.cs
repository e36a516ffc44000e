namespace GaleBlade.Game.Tests.autoplay;

public class AutoPlayerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHeroRunsAtTheEnemiesOnlyThroughTheJoystick(bool joystickOn)
    {
        var engine = GameStart.Create();
        var player = AutoPlayer.Join();
        var joystick = InputCtrl.instance.fingerMove;
        joystick.SceneObject.SetActive(joystickOn);
        var game = GameCtrl.instance;
        var hero = game.playerSelf;
        var gestures = new List<GestureState>();
        var worstAim = 1f;
        var strikeDrags = 0;
        joystick.Gesture.StateUpdated += gesture =>
        {
            gestures.Add(gesture.State);
            // While a charge builds the hero may back away from the crowd; a strike runs straight at it.
            if (gesture.State != GestureState.Executing || player.Plan != SwingPlan.Strike) return;
            strikeDrags++;
            worstAim = MathF.Min(worstAim, BestAim(InputCtrl.instance.v2, hero.Node.Position, game.playerAIs));
        };
        // A few enemies of the first squad, too few to charge into, in sight and a few seconds' run away.
        hero.Node.Position = SceneObject.Find("spawnAIPoint0")!.Node.Position + new Vector3(3f, 0f, -14f);
        var kept = game.playerAIs.OrderBy(enemy => Vector3.Distance(enemy.Node.Position, hero.Node.Position)).Take(3).ToList();
        foreach (var enemy in game.playerAIs.Except(kept)) EngineObject.Destroy(enemy.SceneObject);
        game.playerAIs.RemoveAll(enemy => !kept.Contains(enemy));
        engine.Frames(1);
        var before = NearestDistance(game.playerAIs, hero.Node.Position);

        engine.Seconds(1f);
        var after = NearestDistance(game.playerAIs, hero.Node.Position);
        engine.Seconds(2f);

        if (joystickOn)
        {
            Assert.Contains(GestureState.Began, gestures);
            Assert.Contains(GestureState.Executing, gestures);
            // Screen up is world forward: every drag of a strike points at one of the enemies still standing.
            Assert.True(strikeDrags > 0);
            Assert.True(worstAim > 0.97f, $"worst aim {worstAim}");
            Assert.True(after < before - 2f, $"from {before} to {after}");
        }
        else
        {
            // The enemies may knock it about, but it never walks or swings of its own accord.
            Assert.Empty(gestures);
            Assert.True(hero.state is not (PlayerState.walk or PlayerState.attack), $"hero {hero.state}");
        }
    }

    [Fact]
    public void WithinAMinuteOfLevel0ItKillsSeveralEnemiesThroughTheJoystickAlone()
    {
        var engine = GameStart.Create();
        AutoPlayer.Join();
        var began = 0;
        InputCtrl.instance.fingerMove.Gesture.StateUpdated += gesture => { if (gesture.State == GestureState.Began) began++; };

        engine.Seconds(60f);

        Assert.True(GameCtrl.instance.tally.kills >= 10, $"kills {GameCtrl.instance.tally.kills}");
        Assert.True(began >= 5, $"presses {began}");
    }

    [Fact]
    public void TheOpenSkillPanelIsAnsweredByAPressAndReleaseOnItsButton()
    {
        var engine = GameStart.Create();
        AutoPlayer.Join();
        var button = GamePanel.instance.selectSkill.SceneObject.GetComponentInChildren<SelectSkillItem>()!.GetComponent<Button>()!;
        var clicks = 0;
        button.Clicked += () => clicks++;
        engine.Seconds(0.5f);
        GamePanel.instance.selectSkill.Show();

        engine.Frames(3);
        Assert.True(GamePanel.instance.selectSkill.isShow, "a person takes a moment to read the panel");
        engine.Seconds(1.5f);

        Assert.Equal(1, clicks);
        Assert.False(GamePanel.instance.selectSkill.isShow);
        Assert.True(GameCtrl.instance.hasTornado);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The panel opens while a press is held on the joystick and stops time, so the press never ends by
    /// itself: the player's own, mid-walk, or another pointer's held from before.
    /// </summary>
    [Theory]
    [InlineData(BuiltInPlayer.FingerId)]
    [InlineData(0)]
    public void APressHeldWhenTheSkillPanelOpensIsLetGoAndTheSkillTaken(int holdingPointer)
    {
        var engine = GameStart.Create();
        AutoPlayer.Join();
        var joystick = InputCtrl.instance.fingerMove;
        var screen = GameEngine.Current.Interface.ScreenSize;
        if (holdingPointer != BuiltInPlayer.FingerId)
        {
            engine.Press(screen * new Vector2(0.3f, 0.8f), holdingPointer);
            engine.DragTo(screen * new Vector2(0.3f, 0.7f), holdingPointer);
        }
        for (var i = 0; i < 600 && joystick.Gesture.State != GestureState.Executing; i++) engine.Frames(1);
        Assert.Equal(GestureState.Executing, joystick.Gesture.State);
        GamePanel.instance.selectSkill.Show();

        engine.Seconds(2f);

        Assert.False(GamePanel.instance.selectSkill.isShow);
        Assert.True(GameCtrl.instance.hasTornado);
        Assert.Equal(1f, Time.TimeScale);
        if (holdingPointer == BuiltInPlayer.FingerId) Assert.NotEqual(PlayerState.attack, GameCtrl.instance.playerSelf.state);
    }

    /// <summary>
    /// The hero against the pillar at (-9, 52), facing it, with two casters a few metres past it on the far side
    /// (the angle is where round the pillar the hero stands): swinging at the stone would never reach them.
    /// </summary>
    [Theory]
    [InlineData(0, 5.4f)]
    [InlineData(100, 4.8f)]
    [InlineData(180, 5.4f)]
    [InlineData(280, 4.8f)]
    [InlineData(340, 5.4f)]
    public void CastersBehindAPillarAreReachedRoundItAndStruckDown(int degrees, float distance)
    {
        var engine = GameStart.Create();
        var game = GameCtrl.instance;
        var others = game.playerAIs.ToList();
        var outward = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * MathF.PI / 180f));
        var heroAt = new Vector3(-9f, 0f, 52f) + outward * 1.15f;
        game.InstantiateSquad(2, 1, heroAt - outward * distance - new Vector3(0.6f, 0f, 0f), longRange: true);
        foreach (var enemy in others) game.DestroyAI(enemy);
        var hero = game.playerSelf;
        hero.Node.Position = heroAt;
        hero.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-outward.X, -outward.Z));
        AutoPlayer.Join();

        engine.Seconds(10f);

        Assert.True(game.tally.kills >= 2, $"kills {game.tally.kills}, hero at {hero.Node.Position} {hero.state}");
    }

    static float BestAim(Vector2 stick, Vector3 from, List<Player> enemies)
    {
        var best = -1f;
        var aim = Vector2.Normalize(stick);
        foreach (var enemy in enemies)
        {
            if (!EngineObject.IsLive(enemy) || !BattleView.Strikable(enemy)) continue;
            var way = enemy.Node.Position - from;
            best = MathF.Max(best, Vector2.Dot(aim, Vector2.Normalize(new Vector2(way.X, way.Z))));
        }
        return best;
    }

    static float NearestDistance(List<Player> enemies, Vector3 from)
    {
        var best = float.PositiveInfinity;
        foreach (var enemy in enemies)
            if (EngineObject.IsLive(enemy)) best = MathF.Min(best, Vector3.Distance(enemy.Node.Position, from));
        return best;
    }
}
