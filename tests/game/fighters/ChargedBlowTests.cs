/*
 * Checks the hero's charged blow in the started game: with a fixed seed it moves the hero beside a
 * spawn point, calls ForceHit directly, and compares enemy states, health and score right after
 * the blow and again 1.9 s later. One enemy is put into the hit state first, as a contrast to the
 * calm ones.
 */
namespace GaleBlade.Game.Tests.fighters;

public class ChargedBlowTests
{
    [Fact]
    public void OnLevel0AChargedBlowLaunchesEveryCalmEnemyInReachTakesNoHealthAndEachDeathCountsOnce()
    {
        var engine = GameStart.Create(seed: 4);
        engine.Frames(1);
        var game = GameCtrl.instance;
        var hero = game.playerSelf;
        hero.Node.Position = Levels.Place("spawnAIPoint0") + new Vector3(-1.5f, 0f, 3f);
        var inReach = game.playerAIs.Where(ai => Vector3.Distance(ai.Node.Position, hero.Node.Position) < 4.5f).ToList();
        var knockedBack = inReach[0];
        knockedBack.HitPush(hero.Node.Position, knockedBack.Node.Position - hero.Node.Position);
        // Read after the push, so whatever the push itself cost is not charged to the blow.
        var hpBefore = knockedBack.hp;

        hero.ForceHit();

        Assert.True(inReach.Count > 3, $"{inReach.Count} enemies in reach");
        Assert.All(inReach.Skip(1), ai => Assert.Equal(PlayerState.hitFly, ai.state));
        Assert.All(game.playerAIs, ai => Assert.Equal(ai == knockedBack ? hpBefore : 30f, ai.hp));
        Assert.Equal(PlayerState.hit, knockedBack.state);
        // Those out of reach have noticed the hero and close in, untouched by the blow.
        Assert.All(game.playerAIs.Except(inReach), ai => Assert.True(ai.CanHitFly(), $"{ai.state}"));

        engine.Seconds(1.9f);

        Assert.All(inReach.Skip(1), ai => Assert.Equal(PlayerState.die, ai.state));
        var dead = game.playerAIs.Count(ai => ai.state == PlayerState.die);
        // A lower bound, since enemies outside the reach may die too; the score must match the
        // real count.
        Assert.True(dead >= inReach.Count - 1);
        Assert.Equal(dead, game.tally.kills);
        Assert.Equal(dead, game.myExp);
    }
}
