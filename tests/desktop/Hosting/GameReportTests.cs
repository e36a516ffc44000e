/*
 * Checks the summary line of a game, first as text from given numbers and then as read from a
 * running game. GameReport.Read takes its numbers from the engine's current state, so Play must
 * create an engine and bring level0 up before a test changes enemies or the hero.
 */
using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.Hosting;

public class GameReportTests
{
    [Theory]
    [InlineData(false, 0, null, 0, "skill=none alerted=0 first_death_s=none recovered=0")]
    [InlineData(true, 12, 83.456f, 2, "skill=tornado alerted=12 first_death_s=83.46 recovered=2")]
    [InlineData(false, 3, 0.5f, 0, "skill=none alerted=3 first_death_s=0.50 recovered=0")]
    public void TheLineEndsWithTheSkillTheAlertedEnemiesTheFirstDeathAndTheRecoveredBodiesAfterTheClearedLevels(bool tornado, int alerted, float? firstDeath, int recovered, string end)
    {
        // Times are rounded to two decimals, so 83.456 prints as 83.46, and a missing first death
        // prints as "none".
        var report = new GameReport("level1", 3, PlayerState.walk, 74.5f, 80, 1, 2, tornado, alerted, firstDeath, recovered);

        Assert.Equal($"game level=level1 enemies=3 hero=walk exp=74.5 kills=80 deaths=1 cleared=2 {end}", report.ToString());
    }

    static GameEngine Play()
    {
        var engine = GameContent.CreateEngine(3);
        for (var i = 0; i < 10 && Scenes.GetSceneByName("level0") is null; i++) engine.Frame(HeadlessRunner.FrameSeconds);
        return engine;
    }

    [Fact]
    public void OnlyEnemiesThatNoticedTheHeroAndAreNeitherFlyingNorDeadCountAsAlerted()
    {
        Play();
        var enemies = GameCtrl.instance.playerAIs;
        // Starts all enemies from a range that does not count as alerted, so any that noticed the
        // hero while the level loaded do not disturb the count.
        foreach (var enemy in enemies) enemy.aiAlertRange = 29f;
        (PlayerState State, bool Noticed)[] cases =
        [
            (PlayerState.idle, true), (PlayerState.walk, true), (PlayerState.attack, true), (PlayerState.hit, true),
            (PlayerState.hitFly, true), (PlayerState.hitFlyGround, true), (PlayerState.die, true), (PlayerState.walk, false),
        ];
        for (var i = 0; i < cases.Length; i++)
        {
            enemies[i].state = cases[i].State;
            if (cases[i].Noticed) enemies[i].aiAlertRange = IdleState.AlertedRange;
        }

        // The first four cases count. The next three noticed the hero but are flying, grounded or
        // dead, and the last never noticed it.
        Assert.Equal(4, GameReport.Read().Alerted);
    }

    [Fact]
    public void TheFirstDeathIsTheScaledTimeOfTheHerosFirstDeathAndStaysThroughLaterOnes()
    {
        var engine = Play();
        Assert.Null(GameReport.Read().FirstDeath);
        var game = GameCtrl.instance;
        for (var i = 0; i < 30; i++) engine.Frame(HeadlessRunner.FrameSeconds);

        // Returns the time at which the hero died. The loop stops on the very frame, so the value
        // can be compared exactly with the report's.
        float KnockOut()
        {
            // Only this push reaches the hero: the crowd is taken away.
            foreach (var enemy in game.playerAIs) EngineObject.Destroy(enemy.SceneObject);
            game.playerAIs.Clear();
            var hero = game.playerSelf;
            hero.HitFlyPush(hero.Node.Position - Vector3.UnitZ, Vector3.UnitZ, HitFlyType.none, KnockCause.sword);
            for (var i = 0; i < 600 && hero.state != PlayerState.die; i++) engine.Frame(HeadlessRunner.FrameSeconds);
            Assert.Equal(PlayerState.die, hero.state);
            return Time.TimeSinceStart;
        }

        var first = KnockOut();
        Assert.Equal(first, GameReport.Read().FirstDeath);
        // The hero has to be back on its feet before a second knock can count as another death.
        for (var i = 0; i < 600 && game.playerSelf.state != PlayerState.idle; i++) engine.Frame(HeadlessRunner.FrameSeconds);
        KnockOut();

        var report = GameReport.Read();
        Assert.Equal(2, report.Deaths);
        Assert.Equal(first, report.FirstDeath);
        Assert.Contains($" first_death_s={first.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} ", report.ToString());
    }
}
