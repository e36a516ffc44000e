/*
 * Checks who hears of trigger and collision entries, how often, and with what data. Log() attaches
 * a ContactLog on its first call and returns the same one later, so a test calls it before the run
 * to start recording and again afterwards to read. Most scenes switch gravity off, so that balls
 * travel in straight lines at known speeds. A collision is told from the receiver's side, so the
 * two logs of one hit hold mirrored values.
 */
namespace GaleBlade.Engine.Tests.Physics;

public class NotificationTests
{
    readonly GameEngine engine = TestWorld.Create();

    [Fact]
    public void TriggerEntryFiresOncePerEntryOnBothSidesAndNeverPushes()
    {
        var gate = Props.Box(Vector3.Zero, new Vector3(2, 2, 2));
        gate.IsTrigger = true;
        var ball = Props.Ball(new Vector3(-3, 0, 0), gravity: false);
        ball.Velocity = new Vector3(3, 0, 0);
        gate.Log();
        ball.Log();

        // At speed 3 the ball goes from x = -3 to about 4.5, right through the gate between -1 and
        // 1.
        engine.Seconds(2.5f);
        Assert.Equal([ball.GetComponent<Collider>()!], gate.Log().Triggers);
        Assert.Equal([gate], ball.Log().Triggers);
        // Compared exactly: any push from the gate, however small, would show here.
        Assert.Equal(new Vector3(3, 0, 0), ball.Velocity);

        ball.Velocity = new Vector3(-3, 0, 0);
        engine.Seconds(2.5f);
        // Leaving ended the first overlap, so the way back counts as a second entry.
        Assert.Equal(2, gate.Log().Triggers.Count);
        Assert.Equal(2, ball.Log().Triggers.Count);
    }

    [Fact]
    public void TriggerMovedOverASleepingBodyReportsOneEntry()
    {
        Props.Ground();
        var ball = Props.Ball(new Vector3(0, 0.5f, 0));
        ball.Log();
        var zone = new SceneObject("zone").AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Node.Position = new Vector3(10, 0, 0);
        engine.Seconds(2f);
        // The ball must be asleep before the zone arrives, or the test would not cover an overlap
        // with a resting body.
        Assert.True(ball.IsSleeping);

        zone.Node.Position = new Vector3(0.5f, 0.5f, 0);
        engine.Seconds(2f);

        Assert.Equal([zone], ball.Log().Triggers);
        // The entry is reported without waking the ball, and two seconds of overlap add no further
        // entries.
        Assert.True(ball.IsSleeping);
    }

    [Fact]
    public void CollisionEntryBetweenAMovingAndARestingBodyReachesBothSidesOnce()
    {
        var resting = Props.Ball(Vector3.Zero, gravity: false);
        var moving = Props.Ball(new Vector3(-3, 0, 0), gravity: false);
        resting.Log();
        moving.Log();
        engine.Seconds(2f);
        Assert.True(resting.IsSleeping);

        moving.Velocity = new Vector3(4, 0, 0);
        engine.Seconds(1.5f);

        var hit = Assert.Single(moving.Log().Collisions);
        var struck = Assert.Single(resting.Log().Collisions);
        Assert.Same(resting.GetComponent<Collider>(), hit.Other);
        Assert.Same(resting, hit.OtherBody);
        Assert.Same(moving.GetComponent<Collider>(), struck.Other);
        // Relative velocity is the receiver's minus the other's, taken before the hit: 4 - 0 for
        // the mover and 0 - 4 for the ball it strikes.
        Expect.Close(new Vector3(4, 0, 0), hit.RelativeVelocity, 0.2f);
        Expect.Close(new Vector3(-4, 0, 0), struck.RelativeVelocity, 0.2f);
        Assert.True(hit.ContactCount >= 1);
        // Normals point from the other collider towards the receiver, so the mover, coming from
        // the left, gets -X.
        Expect.Close(new Vector3(-1, 0, 0), hit.GetContact(0).Normal, 1e-3f);
        Expect.Close(new Vector3(1, 0, 0), struck.GetContact(0).Normal, 1e-3f);
        Assert.InRange(hit.GetContact(0).Point.X, -0.6f, 0.1f);
        Assert.True(resting.Velocity.X > 1f, "the resting ball should have been knocked on");
    }

    [Fact]
    public void CollisionWithAStaticColliderReachesTheStaticObjectWithoutABody()
    {
        var ground = Props.Ground();
        ground.Log();
        var ball = Props.Ball(new Vector3(0, 2, 0));
        ball.Log();
        engine.Seconds(1.5f);

        var landing = Assert.Single(ball.Log().Collisions);
        Assert.Same(ground, landing.Other);
        Assert.Null(landing.OtherBody);
        // Falling 1.5 before it touches, the ball lands at roughly 5 under ordinary gravity. A
        // value near zero would mean that the speed was read after the impact.
        Assert.True(landing.RelativeVelocity.Y < -3f);
        Expect.Close(Vector3.UnitY, landing.GetContact(0).Normal, 1e-3f);
        Assert.Same(ball, Assert.Single(ground.Log().Collisions).OtherBody);
    }

    [Fact]
    public void HandlersMayDestroyDeactivateAndPushWithoutBreakingTheStepOrTheOtherEntries()
    {
        var a = Props.Ball(new Vector3(-2, 0, 0), gravity: false);
        var b = Props.Ball(Vector3.Zero, gravity: false);
        var c = Props.Ball(new Vector3(-2, 0, 10), gravity: false);
        var d = Props.Ball(new Vector3(0, 0, 10), gravity: false);
        var bystander = Props.Ball(new Vector3(20, 0, 0), gravity: false);
        var logs = new[] { a.Log(), b.Log(), c.Log(), d.Log() };
        // Both pairs start 2 apart and close at speed 4, so they meet in the same step. This
        // handler therefore removes its own pair while entries of that step may still be waiting
        // to be delivered.
        logs[0].OnCollision = _ =>
        {
            EngineObject.Destroy(a.SceneObject);
            EngineObject.Destroy(b.SceneObject);
            bystander.SceneObject.SetActive(false);
            c.Velocity = new Vector3(0, 5, 0);
        };
        a.Velocity = new Vector3(4, 0, 0);
        c.Velocity = new Vector3(4, 0, 0);

        engine.Seconds(1f);

        // The destroyed b and the untouched pair c and d still get their one entry each.
        Assert.All(logs, log => Assert.Single(log.Collisions));
        Assert.False(EngineObject.IsLive(a.SceneObject));
        Assert.False(engine.Physics.RayCast(new Vector3(-5, 0, 0), Vector3.UnitX, out _, 10f));
        Assert.True(engine.Physics.RayCast(new Vector3(-5, 0, 10), Vector3.UnitX, out _, 10f));
        // The push given inside the handler is kept and not overwritten by the step that was
        // reporting.
        Assert.True(c.Velocity.Y > 4f);
        // Runs on after the changes, as leftovers of the destroyed bodies would only trouble a
        // later step.
        engine.Seconds(0.5f);
    }

    [Fact]
    public void DisabledBehaviourHearsNothing()
    {
        Props.Ground();
        var ball = Props.Ball(new Vector3(0, 1, 0));
        ball.Log().Enabled = false;

        engine.Seconds(1f);

        Assert.Empty(ball.Log().Collisions);
    }
}
