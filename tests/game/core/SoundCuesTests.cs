/*
 * Plays out moments of the game and checks which sound cues they put in the current engine's audio
 * queue. A test builds an arena, a HUD or the full game, triggers the moment by calling the
 * component directly or by running frames, and then reads the queue through `Queued`. Running
 * frames drops earlier requests from the queue, so a test reads it straight after the moment, or
 * once per frame when the moment's frame is not known beforehand.
 */
using GaleBlade.Game.Tests.fighters;
using GaleBlade.Game.Tests.ui;

namespace GaleBlade.Game.Tests.core;

public class SoundCuesTests
{
    /// <summary>
    /// Copies the cues out by index, in queue order and with duplicates kept, so that callers can
    /// count repeats. It reads the current engine, so a test must have created one first.
    /// </summary>
    static List<SoundCue> Queued()
    {
        var queue = GameEngine.Current.Audio;
        return [.. Enumerable.Range(0, queue.Count).Select(i => queue[i].Cue)];
    }

    /// <summary>
    /// The text selects the setup and the switch arm in the test, so it must match there letter for
    /// letter. The number is how often the cue must be queued; 0 for the miss means not at all.
    /// </summary>
    public static TheoryData<string, SoundCue, int> FightMoments => new()
    {
        { "the hero attacks", SoundCues.Swing, 1 },
        { "an enemy attacks", SoundCues.EnemySwing, 1 },
        { "the hero's blow lands on two", SoundCues.Hit, 2 },
        { "the hero's blow misses", SoundCues.Hit, 0 },
        { "an enemy's blow lands", SoundCues.Hit, 1 },
        { "the charged blow", SoundCues.ForceHit, 1 },
        { "a caster casts", SoundCues.FireBallCast, 1 },
    };

    [Theory]
    [MemberData(nameof(FightMoments))]
    public void EveryMomentOfAFightAsksForItsCue(string moment, SoundCue cue, int times)
    {
        var engine = CombatArena.Create();
        var hero = CombatArena.Hero(Vector3.Zero);
        var near = CombatArena.Enemy(new Vector3(0f, 0f, 2f), longRange: moment == "a caster casts");
        // In reach for the blow that lands on two, a bystander otherwise.
        CombatArena.Enemy(new Vector3(moment == "the hero's blow lands on two" ? 2f : 30f, 0f, 0f));
        engine.Frames(1);
        // The enemy next to the hero may already have swung on its own in that frame.
        engine.Audio.Clear();

        switch (moment)
        {
            case "the hero attacks": hero.SetState(PlayerState.attack); break;
            case "an enemy attacks": near.SetState(PlayerState.attack); break;
            // At 20 units the near enemy is out of reach like the bystander at 30, so the blow
            // finds nobody and no hit may sound.
            case "the hero's blow misses": near.Node.Position = new Vector3(0f, 0f, 20f); hero.Hit(); break;
            case "the hero's blow lands on two": hero.Hit(); break;
            case "the charged blow": hero.ForceHit(); break;
            // Two rows end here with the same call: an ordinary enemy's blow lands on the hero,
            // while the enemy created with `longRange` casts instead.
            default: near.Hit(); break;
        }

        Assert.Equal(times, Queued().Count(c => c == cue));
        // A hit sounds where the struck fighter stands. When two are struck, this also expects the
        // near enemy's entry at the head of the queue.
        if (cue == SoundCues.Hit && times > 0)
            Assert.Equal((moment == "an enemy's blow lands" ? hero : near).Node.Position, engine.Audio[0].Position);
    }

    [Fact]
    public void ACrowdSwingingAndStruckAtOnceIsCappedButTheHerosOwnSwingStillSounds()
    {
        var engine = CombatArena.Create();
        var hero = CombatArena.Hero(Vector3.Zero);
        // Twenty steps of 0.314 radians make 6.28, almost exactly one full turn, so the crowd
        // stands in a ring of radius 3 around the hero.
        var crowd = Enumerable.Range(0, 20)
            .Select(i => CombatArena.Enemy(new Vector3(MathF.Cos(i * 0.314f), 0f, MathF.Sin(i * 0.314f)) * 3f)).ToList();
        engine.Frames(1);

        foreach (var enemy in crowd) enemy.SetState(PlayerState.attack);
        // The hero swings after twenty enemies have asked for their cue. A limit shared between
        // cues would already be used up, so this shows that it is counted per cue.
        hero.SetState(PlayerState.attack);
        hero.Hit();

        var queued = Queued();
        Assert.Equal(SoundQueue.MaxPerWindow, queued.Count(c => c == SoundCues.EnemySwing));
        Assert.Equal(SoundQueue.MaxPerWindow, queued.Count(c => c == SoundCues.Hit));
        Assert.Single(queued, SoundCues.Swing);
    }

    [Fact]
    public void OnlyTheSeventySecondKillSoundsTheLevelUp()
    {
        var (engine, hud) = Hud.Start();
        // Starting from 70, the first call below is the seventy-first kill and the second the
        // seventy-second.
        GameCtrl.instance.myExp = 70f;

        hud.battleExp.AddExp();
        Assert.DoesNotContain(SoundCues.LevelUp, Queued());
        hud.battleExp.AddExp();
        Assert.Single(Queued(), SoundCues.LevelUp);
        // Half a second of frames lets the earlier level-up leave the queue; otherwise the last
        // check would find that one again.
        engine.Seconds(0.5f);
        hud.battleExp.AddExp();
        Assert.DoesNotContain(SoundCues.LevelUp, Queued());
    }

    [Fact]
    public void ThePortalSoundsAsItOpensAndAsTheHeroEntersIt()
    {
        GameStart.Create();
        var game = GameCtrl.instance;
        while (game.playerAIs.Count > 1) game.DestroyAI(game.playerAIs[^1]);
        // The loop has killed all enemies but one, taking them from the end of the list, and none
        // of those deaths may open the portal.
        Assert.DoesNotContain(SoundCues.PortalOpen, Queued());

        game.DestroyAI(game.playerAIs[0]);
        Assert.Single(Queued(), SoundCues.PortalOpen);

        var portal = ObjectPooler.instance.pooledObjects.Single(o => o.ActiveSelf && o.GetComponent<Portal>() is not null);
        game.DeletePortal(portal);
        // The second call on the same portal must add no second cue.
        game.DeletePortal(portal);
        Assert.Single(Queued(), SoundCues.PortalEnter);
    }

    [Fact]
    public void ADrumThatThrowsAnEnemyBlastsOnce()
    {
        var engine = GameStart.Create();
        // Drum and enemy are picked by nearness to known points in the level. The points share
        // their z and lie 2.2 units apart on x, so a push along positive x drives the drum at the
        // enemy.
        var drum = GameCtrl.instance.levelScene!.RootObjects.Select(o => o.GetComponent<OilDrum>()).OfType<OilDrum>()
            .MinBy(d => Vector3.Distance(d.Node.Position, new Vector3(-5.2f, 0f, 42.4f)))!;
        var enemy = GameCtrl.instance.playerAIs.MinBy(ai => Vector3.Distance(ai.Node.Position, new Vector3(-3f, 0f, 42.4f)))!;
        // Switched off so that the enemy does not act on its own while the drum rolls towards it.
        enemy.Enabled = false;
        var blasts = 0;

        for (var frame = 0; frame < 30; frame++)
        {
            // The speed is set anew before each frame, so nothing slows the drum on its way. Once
            // it has blown up it is inactive and left alone.
            if (drum.SceneObject.ActiveSelf) drum.body.Velocity = new Vector3(4f, 0f, 0f);
            engine.Frames(1);
            // Summed frame by frame, because a single look at the end could miss a blast that had
            // already left the queue, and a repeated one would go unnoticed.
            blasts += Queued().Count(c => c == SoundCues.Blast);
        }

        Assert.False(drum.SceneObject.ActiveSelf);
        Assert.Equal(1, blasts);
    }

    [Fact]
    public void ATornadoSoundsAsItSetsOff()
    {
        GameStart.Create();
        var pool = ObjectPooler.instance;
        // The component goes onto the pool's template before the spawn, since the spawned object
        // is asked for it on the next line.
        Tornado.Attach(pool.tornadoGO!);
        var tornado = pool.Spawn(PoolType.tornado, Vector3.Zero, Quaternion.Identity).GetComponent<Tornado>()!;

        tornado.Init(GameCtrl.instance.playerSelf);

        Assert.Single(Queued(), SoundCues.Tornado);
    }

    [Fact]
    public void TheHitStopThumpsAsItsSlowMotionBeginsNotAtTheHit()
    {
        var engine = GameStart.Create();
        engine.Frames(1);
        var sense = SenseCtrl.instance;
        var thumps = new List<bool>();

        sense.StartHitSense();
        Assert.DoesNotContain(SoundCues.HitStop, Queued());
        for (var frame = 0; frame < 30; frame++)
        {
            // Taken before the frame runs, so `waiting && sense.sensing` is true only for the
            // frame in which sensing switches on.
            var waiting = !sense.sensing;
            engine.Frames(1);
            if (Queued().Contains(SoundCues.HitStop)) thumps.Add(waiting && sense.sensing);
        }

        // One entry means one thump in thirty frames, and its value true means it came in the very
        // frame the slow motion began.
        Assert.Equal([true], thumps);
    }
}
