/*
 * Checks that colliders keep up when their body, switch, trigger flag or shape changes in a
 * running world. xUnit makes a new instance per test, so the engine field calls TestWorld.Create
 * anew before Props adds any object. A test builds a small scene, lets the engine run, and then
 * reads positions, logs or a ray. The ground's top is at y = 0, so a ball of radius 0.5 rests at
 * 0.5.
 */
namespace GaleBlade.Engine.Tests.Physics;

public class ColliderTests
{
    readonly GameEngine engine = TestWorld.Create();

    [Fact]
    public void ColliderAddedBeforeItsBodyRidesOnTheBody()
    {
        Props.Ground();
        var obj = new SceneObject("late body");
        obj.Node.Position = new Vector3(0, 3, 0);
        var sphere = obj.AddComponent<SphereCollider>();
        var body = obj.AddComponent<RigidBody>();

        Assert.Same(body, sphere.AttachedRigidBody);
        engine.Seconds(2f);
        Assert.Equal(0.5f, obj.Node.Position.Y, 1);
    }

    [Fact]
    public void ColliderWhoseBodyIsDestroyedStaysAsAStaticCollider()
    {
        var body = Props.Ball(new Vector3(0, 5, 0));
        var sphere = body.GetComponent<Collider>()!;
        engine.Frames(10);

        EngineObject.Destroy(body);
        engine.Frame(TestWorld.Step);
        // Read after the frame that follows Destroy, so a last move by the body is not held
        // against the collider.
        var restingAt = sphere.Node.Position;
        engine.Seconds(1f);

        Assert.Null(sphere.AttachedRigidBody);
        Assert.Equal(restingAt, sphere.Node.Position);
        Assert.True(engine.Physics.RayCast(restingAt + new Vector3(-3, 0, 0), Vector3.UnitX, out var hit));
        Assert.Same(sphere, hit.Collider);
    }

    [Fact]
    public void ColliderSwitchedOffStopsCollidingAndOnAgainCollides()
    {
        var ground = Props.Ground();
        var ball = Props.Ball(new Vector3(0, 0.6f, 0));
        engine.Seconds(1f);

        ground.Collides = false;
        engine.Seconds(0.3f);
        Assert.True(ball.Position.Y < 0.3f);

        ground.Collides = true;
        // The first ball has already sunk below its rest height, so a new one has to show that the
        // ground holds again.
        var other = Props.Ball(new Vector3(3, 0.6f, 0));
        engine.Seconds(1f);
        Assert.Equal(0.5f, other.Position.Y, 1);
    }

    [Fact]
    public void ColliderTurnedIntoATriggerLetsBodiesThrough()
    {
        var floor = Props.Ground();
        var ball = Props.Ball(new Vector3(0, 0.6f, 0));
        var log = ball.Log();
        engine.Seconds(1f);

        floor.IsTrigger = true;
        engine.Seconds(0.3f);

        Assert.True(ball.Position.Y < 0.3f);
        // The pair was touching before the switch, yet becoming a trigger still counts as one
        // entry.
        Assert.Equal([floor], log.Triggers);
    }

    [Fact]
    public void CapsuleStandsOnItsFullHeightAlongItsAxis()
    {
        Props.Ground();
        var obj = new SceneObject("capsule");
        obj.Node.Position = new Vector3(0, 3, 0);
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 2f;
        var body = obj.AddComponent<RigidBody>();
        body.Constraints = RigidBodyConstraints.FreezeRotation;

        engine.Seconds(2f);
        // Height includes both round ends, so the centre stands at 2 / 2 = 1.
        Assert.Equal(1f, obj.Node.Position.Y, 1);

        capsule.Axis = CapsuleAxis.Z;
        engine.Seconds(1f);
        // Lying along Z, the capsule has only its radius below the centre.
        Assert.Equal(0.3f, obj.Node.Position.Y, 1);
    }
}
