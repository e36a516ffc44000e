/*
 * Checks how a thrown Tornado flies, ends and is reused, and how it turns a FireBall it meets. The
 * constructor sets up the engine, collision layers, effect manager and pool prototypes, then runs
 * one frame before any throw. Throw and Cast take an instance from the pool and call Init on it,
 * and UntilTurned steps the engine until the ball changes sides. The reuse tests rely on the pool
 * handing out the same object again after it was despawned.
 */
using EffectControl;

namespace GaleBlade.Game.Tests.extras;

/// <summary>Tornadoes and fire balls from the real pool prototypes, with the effect manager and no fighters.</summary>
public class TornadoFlightTests
{
    readonly GameEngine engine;
    readonly ObjectPooler pool;

    public TornadoFlightTests() : this(seed: 3) { }

    /// <summary>
    /// Private, because xUnit allows a test class one public constructor. The seed theory calls it
    /// to repeat a flight with other random numbers.
    /// </summary>
    TornadoFlightTests(int seed)
    {
        engine = FreshGame.Engine(new EngineSettings { Seed = seed, Layers = ProjectLayers.Create() });
        LayerCollisions.Apply();
        EffectPrototypes.BuildManager();
        pool = new SceneObject("pool").AddComponent<ObjectPooler>();
        pool.tornadoGO = PoolPrototypes.CreateTornado();
        // The component has to be on the prototype before the first Spawn, since Throw looks for
        // it on the spawned instance.
        Tornado.Attach(pool.tornadoGO);
        pool.fireBall = PoolPrototypes.CreateFireBall();
        engine.Frame(EngineDriver.Step);
    }

    Tornado Throw(Vector3 at, float yaw)
    {
        var tornado = pool.Spawn(PoolType.tornado, at, Quat.Euler(0f, yaw, 0f)).GetComponent<Tornado>()!;
        // There are no fighters in this world, so null stands where TornadoSweepTests passes the
        // hero.
        tornado.Init(null!);
        return tornado;
    }

    FireBall Cast(Vector3 at, float yaw)
    {
        var ball = pool.Spawn(PoolType.fireBall, at, Quat.Euler(0f, yaw, 0f)).GetComponent<FireBall>()!;
        ball.Init(null!);
        return ball;
    }

    /// <summary>Frames until the ball has been turned (it then hurts enemies); the tornado's place in that frame.</summary>
    Vector3 UntilTurned(FireBall ball, Tornado tornado)
    {
        // The limit of 60 frames makes a ball that is never turned fail the assert below instead
        // of looping forever.
        for (var frame = 0; frame < 60 && ball.flyType == BulletFlyType.hitPlayer; frame++) engine.Frame(EngineDriver.Step);
        Assert.Equal(BulletFlyType.hitAI, ball.flyType);
        return tornado.Node.Position;
    }

    [Fact]
    public void ItFliesStraightAtTenAndEndsOnTheFirstFramePast25()
    {
        var tornado = Throw(Vector3.Zero, 0f);
        // Looked up while the flight lasts, because a finished effect leaves the manager's list
        // after its countdown.
        var funnel = EffectManager.Instance.Effects.Single(effect => effect.Name == EffectNames.Tornado && effect.Target == tornado.Node);

        // Frames of 0.1 s: one unit each, so the 25th frame ends exactly 25 away.
        engine.Frames(25, 0.1f);
        Assert.True(tornado.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 25f), tornado.Node.Position);
        Assert.True(tornado.col!.Collides);
        Assert.False(funnel.finished);

        // This frame brings it to 26. A distance of exactly 25 still counted as in flight.
        engine.Frame(0.1f);
        Assert.False(tornado.SceneObject.ActiveSelf);
        Assert.False(tornado.col.Collides);
        Assert.True(funnel.finished);

        var again = Throw(new Vector3(5f, 0f, 0f), 0f);
        Assert.Same(tornado, again);
        Assert.True(again.col!.Collides);
        Assert.Equal(new Vector3(5f, 0f, 0f), again.initPos);
    }

    [Fact]
    public void APoolInstanceDisabledBeforeItsFirstFrameSwitchesItsColliderOff()
    {
        var tornado = Throw(Vector3.Zero, 0f);

        // No frame has run since the spawn, so switching the collider off must not depend on
        // anything done in the tornado's first frame.
        pool.Despawn(tornado.SceneObject);

        Assert.False(tornado.col!.Collides);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(29)]
    public void ASweptFireBallTurnsToTheTornadosHeadingWithinTenDegreesAtTwentyAgainstTheEnemies(int seed)
    {
        // The instance xUnit made already has a world with seed 3. All calls go through fixture,
        // since this object's own fields belong to that other engine.
        var fixture = new TornadoFlightTests(seed);
        var tornado = fixture.Throw(Vector3.Zero, 90f);
        // The tornado heads along +X, and the ball starts 3 units ahead of it, flying the opposite
        // way.
        var ball = fixture.Cast(new Vector3(3f, 1f, 0f), -90f);

        var at = fixture.UntilTurned(ball, tornado);

        Assert.Equal(20f, ball.flySpeed);
        // The turned ball begins a new flight at the tornado's place, not where it was cast.
        Assert.Equal(at, ball.initPos);
        var turn = Quat.ToEuler(ball.Node.Rotation).Y - 90f;
        Assert.InRange(turn, -10.01f, 9.01f);
        // The deviation from the tornado's yaw of 90 is a whole number of degrees from -10 to 9; a
        // final yaw of 97, for example, is a turn of 7. The small tolerance covers the conversion
        // through a quaternion.
        Assert.Equal(MathF.Round(turn), turn, 0.01f);
        Assert.Contains(ball.SceneObject, tornado.hitList);
    }

    [Fact]
    public void OnOneFlightATornadoTurnsAFireBallOnce()
    {
        var tornado = Throw(Vector3.Zero, 90f);
        var ball = Cast(new Vector3(3f, 1f, 0f), -90f);
        UntilTurned(ball, tornado);

        // Sent back into the tornado: it flies on as it was sent.
        var back = Quat.Euler(0f, -90f, 0f);
        ball.Node.Rotation = back;
        // One unit ahead and facing the tornado, the ball meets it again at once. A second turn
        // would swing it from -90 to about 90 degrees.
        ball.Node.Position = tornado.Node.Position + new Vector3(1f, 1f, 0f);
        engine.Frames(3);

        Assert.True(Quat.Angle(back, ball.Node.Rotation) < 0.01f);
    }

    [Fact]
    public void AReusedTornadoTurnsAReusedFireBallAgain()
    {
        var tornado = Throw(Vector3.Zero, 90f);
        var ball = Cast(new Vector3(3f, 1f, 0f), -90f);
        UntilTurned(ball, tornado);
        // Both objects go back to the pool, so the next throw and cast reuse them. A fire ball can
        // be turned again on a later flight, unlike a living enemy, which a tornado object sweeps
        // once.
        pool.Despawn(tornado.SceneObject);
        pool.Despawn(ball.SceneObject);

        var tornadoAgain = Throw(new Vector3(0f, 0f, 10f), 90f);
        var ballAgain = Cast(new Vector3(3f, 1f, 10f), -90f);
        Assert.Same(tornado, tornadoAgain);
        Assert.Same(ball, ballAgain);

        UntilTurned(ballAgain, tornadoAgain);
        Assert.Equal(20f, ballAgain.flySpeed);
    }
}
