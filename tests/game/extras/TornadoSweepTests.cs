/*
 * Checks which enemies a Tornado knocks flying in the started game, and what its hitList remembers
 * between flights. ThrowAt spawns a tornado on top of a chosen enemy, and two frames are enough
 * for it to strike. Living enemies stay in hitList when the pool reuses the tornado, while
 * destroyed ones are dropped. StandUp puts a struck enemy back into a state that can be swept, so
 * that only hitList can protect it.
 */
namespace GaleBlade.Game.Tests.extras;

/// <summary>Tornadoes thrown into the real level0 squads.</summary>
public class TornadoSweepTests
{
    /// <summary>
    /// Has to stay the first field: initializers run from top to bottom, and the next two read
    /// static instances of the started game.
    /// </summary>
    readonly GameEngine engine = GameStart.Create();
    readonly ObjectPooler pool = ObjectPooler.instance;
    readonly Player hero = GameCtrl.instance.playerSelf;

    public TornadoSweepTests()
    {
        Tornado.Attach(pool.tornadoGO!);
        engine.Frame(EngineDriver.Step);
    }

    Tornado ThrowAt(Player target)
    {
        var tornado = pool.Spawn(PoolType.tornado, target.Node.Position, Quaternion.Identity).GetComponent<Tornado>()!;
        tornado.Init(hero);
        return tornado;
    }

    /// <summary>The two enemies standing closest together.</summary>
    static (Player, Player) Neighbours()
    {
        var enemies = GameCtrl.instance.playerAIs;
        // Each pair comes up in both orders with the same distance, and MinBy keeps the first it
        // meets.
        var pairs = enemies.SelectMany(a => enemies.Where(b => b != a).Select(b => (a, b)));
        var (first, second) = pairs.MinBy(pair => Vector3.Distance(pair.a.Node.Position, pair.b.Node.Position));
        // One tornado has to reach both enemies, so squads placed further apart fail here and not
        // in a later, less clear assert.
        Assert.True(Vector3.Distance(first.Node.Position, second.Node.Position) < 1.5f);
        return (first, second);
    }

    /// <summary>
    /// A living enemy may move between these states by itself from frame to frame, so the tests
    /// accept any of them.
    /// </summary>
    static bool Calm(Player p) => p.state is PlayerState.idle or PlayerState.walk or PlayerState.attack;

    /// <summary>Back on its feet where it was, as if nothing had happened.</summary>
    static void StandUp(Player enemy)
    {
        enemy.body.Velocity = Vector3.Zero;
        enemy.SceneObject.Layer = LayerAndTag.LayerAI;
        enemy.SetState(PlayerState.idle);
    }

    [Fact]
    public void ItKnocksFlyingTheCalmEnemiesItReachesAndPassesOverTheOthers()
    {
        var (calm, gettingUp) = Neighbours();
        // hitFlyStand is not one of the calm states, so this neighbour should be passed over
        // although it is within reach.
        gettingUp.SetState(PlayerState.hitFlyStand);
        var tornado = ThrowAt(calm);

        engine.Frames(2);

        Assert.Equal(PlayerState.hitFly, calm.state);
        Assert.Equal(KnockCause.tornado, calm.knockCause);
        Assert.Contains(calm.SceneObject, tornado.hitList);
        // Pushed away from the tornado, facing it.
        var away = calm.hitFlyPushWay;
        Assert.Equal(0f, away.Y);
        // The push is a flat direction of length 1, so it says nothing about strength.
        Assert.Equal(1f, away.Length(), 1e-3f);
        Assert.Equal(PlayerState.hitFlyStand, gettingUp.state);
        Assert.DoesNotContain(gettingUp.SceneObject, tornado.hitList);
    }

    [Fact]
    public void ATornadoObjectSweepsAnEnemyOnceEvenOnALaterFlightWhileAnotherOneSweepsItAgain()
    {
        var (enemy, _) = Neighbours();
        var first = ThrowAt(enemy);
        engine.Frames(2);
        Assert.Equal(PlayerState.hitFly, enemy.state);
        pool.Despawn(first.SceneObject);
        StandUp(enemy);

        var reused = ThrowAt(enemy);
        Assert.Same(first, reused);
        // One frame more than a strike needs, so an enemy that is still calm was skipped and not
        // just missed so far.
        engine.Frames(3);
        Assert.True(Calm(enemy), $"the enemy is in {enemy.state}");

        var other = ThrowAt(enemy);
        // The reused tornado is still in flight, so the pool has to supply a second object, whose
        // hitList does not hold this enemy.
        Assert.NotSame(reused, other);
        engine.Frames(2);
        Assert.Equal(PlayerState.hitFly, enemy.state);
    }

    [Fact]
    public void AReusedTornadoForgetsTheEnemiesThatHaveSinceBeenDestroyed()
    {
        var (enemy, _) = Neighbours();
        var tornado = ThrowAt(enemy);
        engine.Frames(2);
        Assert.Contains(enemy.SceneObject, tornado.hitList);
        pool.Despawn(tornado.SceneObject);
        EngineObject.Destroy(enemy.SceneObject);
        // Lets the destruction take effect before the tornado is thrown again.
        engine.Frames(1);

        // Kept, the dead of every level would pile up in the pool's tornadoes for the rest of the game.
        Assert.Same(tornado, ThrowAt(enemy));
        Assert.DoesNotContain(enemy.SceneObject, tornado.hitList);
    }
}
