/*
 * Checks how the game moves between level0 and level1: through the portal opened by the removal of
 * the last enemy, through the hero's death and through a restart. A test builds a game with
 * GameStart.Create, steps its engine by hand and reads the outcome from shared state:
 * GameCtrl.instance, the loaded scenes, the object pool and the effect manager. The portal path is
 * ClearLevel, which empties the crowd and returns the portal, then WalkIn or DeletePortal to set
 * off the change, then enough engine time for the next scene to load. Analytics.Client is static,
 * so the constructor puts a recorder there and Dispose puts the null client back.
 */
using EffectControl;

namespace GaleBlade.Game.Tests.level;

public sealed class LevelChangeTests : IDisposable
{
    /// <summary>
    /// Keeps only the starts and completions of levels; unlocks and rounds are dropped, so tests
    /// can compare the whole list without them getting in the way.
    /// </summary>
    sealed class RecordingClient : IAnalyticsClient
    {
        public readonly List<string> reports = [];

        public void LevelStarted(int level) => reports.Add($"started {level}");
        public void LevelCompleted(int level) => reports.Add($"completed {level}");
        public void ContentUnlocked(string contentName, int contentNumber) { }
        public void RoundStarted(string round, int wins, int losses) { }
        public void Dispose() { }
    }

    readonly RecordingClient client = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty and the
    /// recorder is in place before the test creates its game.
    /// </summary>
    public LevelChangeTests() => Analytics.Client = client;

    public void Dispose() => Analytics.Client = NullAnalyticsClient.Instance;

    static GameCtrl Game => GameCtrl.instance;

    /// <summary>Frames until <paramref name="done"/>: the crowd's blows and their hit-stop make scaled waits last longer in real time.</summary>
    static void RunUntil(GameEngine engine, Func<bool> done, float maxSeconds = 10f)
    {
        // The condition is tested before each frame, so no frame runs if it already holds. It is
        // evaluated once more for the assertion and must therefore have no side effects.
        for (var frame = 0; frame < maxSeconds / EngineDriver.Step && !done(); frame++) engine.Frames(1);
        Assert.True(done(), "the flow did not get there in time");
    }

    /// <summary>
    /// A lazy query: each enumeration looks at the scenes loaded at that moment, which lets the
    /// waiting conditions use it again frame after frame.
    /// </summary>
    static IEnumerable<Scene> LevelScenes => Scenes.LoadedScenes.Where(s => s.Name.StartsWith("level"));

    /// <summary>
    /// The pool's list also holds objects that are put away, so only the active ones count as
    /// portals in the level.
    /// </summary>
    static List<SceneObject> ActivePortals() =>
        ObjectPooler.instance.pooledObjects.Where(o => o.ActiveSelf && o.CompareTag("portal")).ToList();

    /// <summary>Removes every enemy as the death state does, the last one opening the portal.</summary>
    static SceneObject ClearLevel()
    {
        while (Game.playerAIs.Count > 0) Game.DestroyAI(Game.playerAIs[^1]);
        // The loop ends because DestroyAI takes the enemy out of playerAIs within the call. The
        // portal must be there at once, since no frame runs in between.
        return Assert.Single(ActivePortals());
    }

    [Fact]
    public void TheRemovalOfTheLastEnemyPlacesOnePortalAtPortalPoint0InThatFrame()
    {
        var engine = GameStart.Create();
        var last = Game.playerAIs[0];
        var other = Game.playerAIs[1];
        // The others are only taken off the list, not destroyed, so two removals are enough to
        // reach the empty list that opens the portal.
        Game.playerAIs.RemoveRange(2, Game.playerAIs.Count - 2);

        Game.DestroyAI(other);
        Assert.Empty(ActivePortals());

        // Kept to show that the portal appears inside the DestroyAI call and not in a later frame.
        var frame = Time.FrameCount;
        Game.DestroyAI(last);
        var portal = Assert.Single(ActivePortals());
        Assert.Equal(frame, Time.FrameCount);
        Assert.Equal(SceneObject.Find("portalPoint0")!.Node.Position, portal.Node.Position);

        // A late second removal of the same enemy opens nothing more.
        Game.DestroyAI(last);
        engine.Frames(1);
        Assert.Single(ActivePortals());
        Assert.False(EngineObject.IsLive(last));
    }

    /// <summary>The hero put within 2 units of the portal; its own check finds it in the next frame.</summary>
    static void WalkIn(GameEngine engine, SceneObject portal)
    {
        Game.playerSelf.Node.Position = portal.Node.Position - new Vector3(0f, 0f, 2f);
        engine.Frames(1);
    }

    [Fact]
    public void ThePortalLeadsFromLevel0ToLevel1AndFromThereBackToLevel0WithTheCounterAt1()
    {
        var engine = GameStart.Create();
        var portal = ClearLevel();

        WalkIn(engine, portal);
        // The collider goes off as soon as the portal is entered, while the portal itself stays
        // active until the level is left.
        Assert.False(portal.GetComponent<Collider>()!.Collides);
        Assert.True(portal.ActiveSelf);
        // The two waits bracket the moment of leaving: nothing is reported after about 1.9 s, and
        // by about 2.1 s the report is made and the portal put away. The half second after them
        // covers the gap and the loading of level1.
        engine.Seconds(1.88f);
        Assert.Empty(client.reports);
        engine.Seconds(0.2f);
        Assert.Equal(["completed 0"], client.reports);
        Assert.False(portal.ActiveSelf);
        engine.Seconds(0.5f);

        var level1 = Assert.Single(LevelScenes);
        Assert.Equal("level1", level1.Name);
        Assert.Same(level1, Game.levelScene);
        Assert.Equal(116, Game.playerAIs.Count);
        Assert.Equal(1, Game.currentLv);
        Assert.Equal(1, Game.tally.cleared);

        WalkIn(engine, ClearLevel());
        engine.Seconds(2.6f);

        Assert.Equal("level0", Assert.Single(LevelScenes).Name);
        Assert.Equal(172, Game.playerAIs.Count);
        // The counter stays at 1 although level0 is loaded again, so it must not be read as the
        // number of the loaded scene. Only the tally goes on to 2.
        Assert.Equal(1, Game.currentLv);
        Assert.Equal(["completed 0", "completed 1"], client.reports);
        Assert.Equal(2, Game.tally.cleared);
    }

    [Fact]
    public void SeveralReportsOfThePortalChangeTheLevelOnce()
    {
        var engine = GameStart.Create();
        var portal = ClearLevel();

        // Two reports come within one frame and a third a frame later, so the change must be
        // guarded both at once and while it is pending.
        Game.DeletePortal(portal);
        Game.DeletePortal(portal);
        engine.Frames(1);
        Game.DeletePortal(portal);
        engine.Seconds(2.6f);

        Assert.Equal("level1", Assert.Single(LevelScenes).Name);
        Assert.Equal(["completed 0"], client.reports);
        Assert.Equal(1, Game.tally.cleared);
        // Longer than one whole change takes, so a second change started by the extra reports
        // would show here.
        engine.Seconds(3f);
        Assert.Equal("level1", Assert.Single(LevelScenes).Name);
    }

    [Fact]
    public void TheHerosDeathGoesBackToLevel0WithNothingCarriedOver()
    {
        var engine = GameStart.Create("level1");
        // Values that differ from those of a fresh run, so that the reset can be seen.
        Game.myExp = 40f;
        Game.hasTornado = true;

        Game.playerSelf.SetState(PlayerState.die);
        // The run's values are reset inside SetState, before any frame has run; the scenes change
        // only later.
        Assert.Equal(0f, Game.myExp);
        Assert.False(Game.hasTornado);
        Assert.Equal(0, Game.currentLv);
        // Waited for in two steps, because the old level is gone for a while before the new one is
        // there, and that gap is checked too.
        RunUntil(engine, () => !LevelScenes.Any());
        // In the gap between the levels.
        Assert.Empty(Game.playerAIs);
        RunUntil(engine, () => LevelScenes.Any());

        Assert.Equal("level0", Assert.Single(LevelScenes).Name);
        Assert.Equal(0, Game.currentLv);
        Assert.Equal(172, Game.playerAIs.Count);
        Assert.Empty(client.reports);
    }

    [Fact]
    public void ARestartChosenInThePauseMenuGoesBackToLevel0OnceWithoutTheDeathCard()
    {
        var engine = GameStart.Create("level1");
        Game.myExp = 40f;

        // The first call is accepted and returns true; the second, with the restart still pending,
        // is refused and returns false.
        Assert.True(Game.RestartRun());
        Assert.False(Game.RestartRun());
        Assert.Equal(0f, Game.myExp);
        // Waits for the name, as level1 is still loaded at first and any level scene would satisfy
        // a looser condition.
        RunUntil(engine, () => LevelScenes.Any(scene => scene.Name == "level0"));

        Assert.Equal("level0", Assert.Single(LevelScenes).Name);
        Assert.Equal(0, Game.currentLv);
        Assert.Equal(0f, GamePanel.instance.deathCard.group.Alpha);
    }

    /// <summary>
    /// The time runs from the frame in which the portal was entered: 1 s is still in the wait
    /// before leaving, 2.05 s is after the old level has gone and before level1 is there.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    // In the gap between the levels there is no hero to die; a restart asked for then is refused all the same.
    [InlineData(2.05f, false)]
    public void ARestartDuringThePortalsLevelChangeLeavesOneLevelAndTheMainScene(float after, bool heroDies)
    {
        var engine = GameStart.Create();
        var main = Scenes.GetSceneByName(MainScene.Name)!;
        WalkIn(engine, ClearLevel());
        engine.Seconds(after);

        // A fire ball still in flight, for instance: the hero of the level being left dies.
        if (heroDies) Game.playerSelf.SetState(PlayerState.die);
        else Game.Restart();
        // The null check lets the wait run through a time without a level scene.
        RunUntil(engine, () => Game.levelScene?.Name == "level1");
        // The new crowd kept still, so that only the refused restart could change the level now.
        foreach (var enemy in Game.playerAIs) enemy.Enabled = false;
        // Time enough for a restart that was wrongly accepted to replace level1.
        engine.Seconds(2.5f);

        Assert.True(main.IsLoaded);
        Assert.NotNull(Scenes.GetSceneByName(MainScene.Name));
        var level = Assert.Single(LevelScenes);
        Assert.Equal("level1", level.Name);
        Assert.Same(level, Game.levelScene);
        Assert.Equal(1, Game.currentLv);
        Assert.Equal(116, Game.playerAIs.Count);
    }

    [Fact]
    public void ADeadHeroSlidingIntoThePortalDoesNotLeaveTheLevel()
    {
        var engine = GameStart.Create();
        var portal = ClearLevel();
        Game.playerSelf.SetState(PlayerState.die);
        engine.Seconds(1f);

        WalkIn(engine, portal);
        engine.Seconds(3f);

        // The hero's death leads to level0 as well, so the name alone proves little. A change
        // through the portal would have raised the counter and the tally and left a report.
        Assert.Equal("level0", Assert.Single(LevelScenes).Name);
        Assert.Equal(0, Game.currentLv);
        Assert.Equal(0, Game.tally.cleared);
        Assert.Empty(client.reports);
    }

    [Fact]
    public void LeavingALevelPutsAwayEveryPooledObjectAndEveryEffect()
    {
        var engine = GameStart.Create();
        var hero = Game.playerSelf;
        var fireBall = ObjectPooler.instance.Spawn(PoolType.fireBall, hero.Node.Position + new Vector3(0f, 1f, 20f), Quaternion.Identity);
        fireBall.GetComponent<FireBall>()!.Init(hero);
        EffectManager.NewEffect(hero.Node, EffectNames.HitSlash, null, null);
        // This effect sits on an enemy that ClearLevel destroys, the one before on the hero, who
        // stays; both must be gone after the change.
        EffectManager.NewEffect(Game.playerAIs[0].Node, EffectNames.ChargeGather, null, null);
        var portal = ClearLevel();
        engine.Frames(1);
        // Makes sure there is something to put away, or the empty list at the end would prove
        // nothing.
        Assert.NotEmpty(EffectManager.Instance.Effects);

        Game.DeletePortal(portal);
        // Just past the moment of leaving, which comes about 2 s after the portal is reported.
        engine.Seconds(2.1f);

        Assert.All(ObjectPooler.instance.pooledObjects, o => Assert.False(o.ActiveSelf));
        Assert.Empty(EffectManager.Instance.Effects);
    }
}
