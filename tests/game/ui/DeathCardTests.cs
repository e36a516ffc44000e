/*
 * Checks the card shown when the hero dies: its title, the run's figures, the best-run line, its
 * place over the dark screen and its replay button. Most tests start the game through Hud.Start,
 * bring the hero down with Knock, step frames with UntilDead and then read the card. The helpers
 * share the static GameCtrl.instance, whose playerSelf is replaced when a level loads, so a test
 * that goes on into the next level must fetch the hero again.
 */
namespace GaleBlade.Game.Tests.ui;

public class DeathCardTests
{
    static readonly Quaternion TowardsMinusZ = Quat.LookRotation(-Vector3.UnitZ);

    static GameCtrl Game => GameCtrl.instance;

    /// <summary>An enemy of the real prototype at <paramref name="at"/>, listed; a held one never runs its own rules.</summary>
    static Player Enemy(Vector3 at, bool held = true)
    {
        var enemy = SceneObject.Instantiate(ResourceMgr.instance.polygonModels[1], at, Quaternion.Identity).AddComponent<Player>();
        enemy.Init(PlayerType.ai, false);
        enemy.Enabled = !held;
        Game.playerAIs.Add(enemy);
        return enemy;
    }

    /// <summary>Enemies beside the hero, on the ground he stands on, that die after their first frame and are removed 2 s later.</summary>
    static void Kill(GameEngine engine, int count)
    {
        var hero = Game.playerSelf.Node.Position;
        // ToList makes the enemies now. Select is lazy, so without it they would first be made in
        // the loop below, after the frame they are meant to live through.
        var dying = Enumerable.Range(0, count).Select(i => Enemy(hero + new Vector3(2f + 1.5f * i, 0f, 0f), held: false)).ToList();
        engine.Frames(1);
        foreach (var enemy in dying) enemy.SetState(PlayerState.die);
    }

    static void ClearEnemies()
    {
        foreach (var enemy in Game.playerAIs) EngineObject.Destroy(enemy.SceneObject);
        Game.playerAIs.Clear();
    }

    static void Knock(Player hero, string knock)
    {
        // All pushes start 1.5 units from the hero on the +Z side and drive him towards -Z.
        var ahead = hero.Node.Position + new Vector3(0f, 0f, 1.5f);
        switch (knock)
        {
            case "enemy's blow":
                // The enemy is held and never strikes by itself, so its blow is called directly.
                Enemy(ahead).Hit();
                break;
            case "fire ball":
                var fireBall = ObjectPooler.instance.Spawn(PoolType.fireBall, ahead + Vector3.UnitY, TowardsMinusZ).GetComponent<FireBall>()!;
                fireBall.Init(hero);
                break;
            // No rule of the fight sends the hero flying these two ways today; the push and the card are the real ones.
            case "flying enemy":
                hero.HitFlyPush(ahead, -Vector3.UnitZ, HitFlyType.none, KnockCause.flyingEnemy);
                break;
            case "explosion":
                hero.HitFlyPush(ahead, -Vector3.UnitZ, HitFlyType.oildrum, KnockCause.explosion);
                break;
            case "no push":
                // Sets the state without a knock, so no cause is given and the title is the bare
                // "Knocked out".
                hero.SetState(PlayerState.die);
                break;
        }
    }

    /// <summary>Frames until the hero has died; returns the scaled time of his death.</summary>
    static float UntilDead(GameEngine engine, Player hero)
    {
        // The limit of 600 frames turns a hero who survives into a failed assert instead of an
        // endless loop.
        for (var frame = 0; frame < 600 && hero.state != PlayerState.die; frame++) engine.Frames(1);
        Assert.Equal(PlayerState.die, hero.state);
        return Time.TimeSinceStart;
    }

    /// <summary>Frames until a fresh hero stands in a freshly loaded level, which is then emptied of enemies.</summary>
    static void UntilNextLevel(GameEngine engine, Player before)
    {
        // Waits for a different player object and for its idle state: the old hero may still be in
        // place for a while, and a new one need not be ready at once.
        for (var frame = 0; frame < 600 && (Game.playerSelf == before || Game.playerSelf.state != PlayerState.idle); frame++) engine.Frames(1);
        Assert.Equal(PlayerState.idle, Game.playerSelf.state);
        ClearEnemies();
    }

    static float ClockSeconds(string clock)
    {
        // Turns "1:05" into 1 * 60 + 5 = 65, the reverse of DeathCard.Clock without the dropped
        // fraction.
        var parts = clock.Split(':');
        return int.Parse(parts[0]) * 60 + int.Parse(parts[1]);
    }

    /// <summary>
    /// The first string of each pair must match a case in Knock; one that matches none does
    /// nothing, and UntilDead then fails.
    /// </summary>
    public static TheoryData<string, string> Knocks => new()
    {
        { "enemy's blow", "Knocked out by a sword" },
        { "fire ball", "Knocked out by a fire ball" },
        { "flying enemy", "Knocked out by a flying enemy" },
        { "explosion", "Knocked out by an explosion" },
        { "no push", "Knocked out" },
    };

    [Theory]
    [MemberData(nameof(Knocks))]
    public void TheCardComesUpAsTheScreenDarkensAndSaysWhatKnockedTheHeroOut(string knock, string title)
    {
        var (engine, hud) = Hud.Start();
        var card = hud.deathCard;
        var hero = Game.playerSelf;
        engine.Frames(1);
        Assert.Equal(0f, card.group.Alpha);

        Knock(hero, knock);
        UntilDead(engine, hero);
        // The small margin lets the card finish rising. The fade must still be between 0.05 and
        // 0.3 then, so the card is readable well before the screen is dark.
        engine.Seconds(DeathCard.RiseTime + 0.05f);

        Assert.Equal(title, card.title.Text);
        Assert.Equal(1f, card.group.Alpha);
        Assert.InRange(hud.fadeImage.img.Color.A, 0.05f, 0.3f);
    }

    [Fact]
    public void TheCardShowsTheRunsKillsArenasAndTimeAndTheNextRunStartsAfresh()
    {
        var (engine, hud) = Hud.Start();
        var card = hud.deathCard;
        // Two kills open the portal once their bodies are removed; walking in clears the first arena.
        Kill(engine, 2);
        // Longer than the 2 s after which the bodies are removed, since the portal waits for that.
        engine.Seconds(2.2f);
        // Single also fails if no portal or more than one is active.
        var portal = ObjectPooler.instance.pooledObjects.Single(o => o.ActiveSelf && o.CompareTag("portal"));
        var firstHero = Game.playerSelf;
        firstHero.Node.Position = portal.Node.Position - new Vector3(0f, 0f, 2f);
        UntilNextLevel(engine, firstHero);
        Assert.Equal(GameCtrl.Level1, Game.levelScene!.Name);

        var hero = Game.playerSelf;
        // A third kill, in the second arena: the card's 2 + 1 = 3 shows that the count carries
        // over a level load.
        Kill(engine, 1);
        engine.Seconds(1f);
        Knock(hero, "fire ball");
        var died = UntilDead(engine, hero);
        engine.Seconds(1f);

        Assert.Equal("3", card.kills.Text);
        Assert.Equal("1", card.cleared.Text);
        // The first run's time is compared with the time since the start itself; the second run's
        // has to be measured from the reload.
        Assert.Equal(DeathCard.Clock(died), card.time.Text);
        Assert.Equal("New best run!", card.best.Text);

        // The new run begins while the card clears; the card keeps the run it tells of, then is gone.
        UntilNextLevel(engine, hero);
        Assert.Equal(GameCtrl.Level0, Game.levelScene!.Name);
        // Taken once the new hero is idle, as the nearest visible mark of the second run's start.
        var reloaded = Time.TimeSinceStart;
        Assert.InRange(card.group.Alpha, 0.7f, 1f);
        Assert.Equal("3", card.kills.Text);
        engine.Seconds(2f);
        Assert.Equal(0f, card.group.Alpha);

        engine.Seconds(1.5f);
        var again = Game.playerSelf;
        Knock(again, "enemy's blow");
        var diedAgain = UntilDead(engine, again);

        Assert.Equal("0", card.kills.Text);
        Assert.Equal("0", card.cleared.Text);
        // The clock drops fractions and the mark is not exact, so a second of slack is left: for
        // 7.6 s both 0:06 and 0:07 pass.
        Assert.InRange(ClockSeconds(card.time.Text), MathF.Floor(diedAgain - reloaded) - 1f, diedAgain - reloaded);
        // The first run cleared an arena, so it stays the best beside this one.
        Assert.Equal($"Best: 1 arena cleared, 3 kills, {DeathCard.Clock(died)}", card.best.Text);
    }

    [Fact]
    public void TheBestLineNamesTheBestRunOrSaysThisIsIt()
    {
        var run = new RunRecord(1, 0, 20f);
        // The same record as run and as best means that this run is the best.
        Assert.Equal("New best run!", DeathCard.BestLine(run, run));
        // No best yet (nothing killed or cleared so far): the card says nothing of one.
        Assert.Equal("", DeathCard.BestLine(run, null));
        // The record holds kills, arenas cleared and seconds, in that order, while the line names
        // arenas first. One takes the singular, and 65.9 s reads 1:05.
        Assert.Equal("Best: 2 arenas cleared, 1 kill, 1:05", DeathCard.BestLine(run, new RunRecord(1, 2, 65.9f)));
    }

    /// <summary>
    /// Seconds are cut, not rounded: 59.99 stays 0:59 instead of becoming 1:00. They keep two
    /// digits, and minutes may grow to two.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(59.99f, "0:59")]
    [InlineData(65.9f, "1:05")]
    [InlineData(600f, "10:00")]
    public void TheTimeReadsWholeMinutesAndSeconds(float seconds, string clock) => Assert.Equal(clock, DeathCard.Clock(seconds));

    [Fact]
    public void OverTheDarkScreenTheCardDrawsAboveTheFadeAndEveryPressOnItButOnSaveReplayReachesTheJoystick()
    {
        var (engine, hud) = Hud.Start();
        var hero = Game.playerSelf;
        Knock(hero, "no push");
        engine.Seconds(2f);
        Assert.True(hud.fadeImage.img.Color.A > 0.95f);

        var items = new List<InterfaceDrawItem>();
        GameEngine.Current.Interface.CollectDrawItems(items);
        // A draw item carries an image or a label; whichever is there is traced up its parents to
        // a DeathCard.
        static bool OnCard(InterfaceDrawItem item) => ((Component?)item.Image ?? item.Label)!.SceneObject.GetComponentInParent<DeathCard>() is not null;
        var fade = items.FindIndex(item => item.Image == hud.fadeImage.img);
        // Items are listed in drawing order, so the card's first item right after the fade, and
        // only card items from there on, means that nothing else shows through the dark.
        Assert.Equal(fade + 1, items.FindIndex(OnCard));
        Assert.True(items.Skip(fade + 1).All(OnCard));

        var input = InputCtrl.instance;
        var images = new List<Image>();
        hud.deathCard.SceneObject.GetComponentsInChildren(images);
        // The replay button is meant to catch presses, so its images are left out.
        images.RemoveAll(image => image.SceneObject.GetComponentInParent<Button>() == hud.deathCard.saveReplay);
        // Without this the loop below would pass with no image to press.
        Assert.NotEmpty(images);
        foreach (var image in images)
        {
            var at = image.GetComponent<RectNode>()!.ScreenRect.Center;
            engine.Press(at);
            Assert.Equal(GestureState.Began, input.inputState);
            Assert.True(input.fingerMove.IsShown, $"a press on {image.SceneObject.Name} was caught");
            engine.Release(at);
            // Frames between a release and the next press make each press a gesture of its own.
            engine.Frames(2);
        }
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(640f, 360f)]
    [InlineData(2560f, 600f)]
    [InlineData(600f, 1000f)]
    public void TheCardAndTheBarStayWholeAndInProportionOnEveryWindowShape(float width, float height)
    {
        var (engine, hud) = Hud.Start();
        engine.Interface.ScreenSize = new Vector2(width, height);
        // The interface is laid out for 1280 x 720 and the tighter side decides: 2560 x 600 gives
        // min(2, 0.83) = 0.83, and 600 x 1000 gives min(0.47, 1.39) = 0.47, a card about 281 wide.
        var scale = MathF.Min(width / 1280f, height / 720f);

        var card = hud.deathCard.GetComponent<RectNode>()!.ScreenRect;
        var bar = hud.battleExp.GetComponent<RectNode>()!.ScreenRect;

        Assert.Equal(600f * scale, card.Width, 2);
        Assert.Equal(BattleExp.FillHeight * scale, hud.Fill().ScreenRect.Height, 2);
        Assert.All([card, bar], rect =>
        {
            Assert.InRange(rect.X, 0f, width - rect.Width);
            Assert.InRange(rect.Y, 0f, height - rect.Height);
        });
        Assert.InRange(bar.Y, 0f, 10f * scale);
    }

    [Fact]
    public void SaveReplayTakesAPressOnlyWhileTheCardShowsAndAsksOnceForEach()
    {
        var (engine, hud) = Hud.Start();
        var card = hud.deathCard;
        var button = card.saveReplay.GetComponent<RectNode>()!.ScreenRect.Center;

        // A tap on the hidden button must leave no request behind, or the first TakeReplayRequest
        // after the death would return it.
        engine.Tap(button);
        engine.Frames(1);
        Assert.False(card.TakeReplayRequest());

        Knock(Game.playerSelf, "no push");
        UntilDead(engine, Game.playerSelf);
        engine.Seconds(DeathCard.RiseTime + 0.05f);
        engine.Tap(button);
        engine.Frames(1);
        Assert.True(card.TakeReplayRequest());
        // Taking the request also clears it, so one tap gives one true.
        Assert.False(card.TakeReplayRequest());

        // Gone with the fade: the spot is the joystick's again.
        engine.Seconds(4.5f);
        Assert.Equal(0f, card.group.Alpha);
        engine.Tap(button);
        engine.Frames(1);
        Assert.False(card.TakeReplayRequest());
    }
}
