/*
 * Checks how a RigidBody moves: locks, drag, forces, kinematic and requested moves, sleep, and its
 * link to the scene node. A test sets up one or two bodies from Props, runs frames, and compares
 * the result with a value worked out by hand. Body and node mirror each other, so some tests write
 * one and read the other. Where equality is exact, the engine must leave the value untouched; a
 * tolerance is used where it is computed over steps.
 */
namespace GaleBlade.Engine.Tests.Physics;

public class RigidBodyTests
{
    readonly GameEngine engine = TestWorld.Create();

    [Fact]
    public void BodyFrozenInHeightAndRotationKeepsBothWhenHitAndFallsOnceTheHeightLockIsReleased()
    {
        var held = Props.Fighter(new Vector3(0, 3, 0));
        held.Drag = 3f;
        held.UseGravity = true;
        var hammer = Props.Ball(new Vector3(-3, 3.6f, 0), gravity: false, mass: 200f);
        // The heavy ball strikes at y = 3.6, below the capsule's middle at 3.9, and also moves
        // downwards. Without the locks the blow would both tip and sink the fighter.
        hammer.Velocity = new Vector3(8, -1, 0);

        engine.Seconds(1f);
        Assert.True(held.Position.X > 0.5f, $"the blow should push it along, x = {held.Position.X}");
        // Exact on purpose: a locked height may not drift even by a rounding error.
        Assert.Equal(3f, held.Position.Y);
        Assert.Equal(3f, held.Node.Position.Y);
        Assert.Equal(Quaternion.Identity, held.Rotation);
        Assert.Equal(Vector3.Zero, held.AngularVelocity);

        // With its own drag the hammer stops as well and cannot keep the fighter awake.
        hammer.Drag = 3f;
        engine.Seconds(3f);
        Assert.True(held.IsSleeping, $"held {held.Velocity} {held.Position} hammer {hammer.Velocity} {hammer.Position} {hammer.IsSleeping}");
        // The body is asleep here, so changing its constraints has to wake it or it would hang in
        // the air.
        held.Constraints = RigidBodyConstraints.FreezeRotation;
        engine.Seconds(0.5f);
        Assert.True(held.Node.Position.Y < 2.5f, $"released, it should fall: y = {held.Node.Position.Y}");
        Assert.Equal(Quaternion.Identity, held.Rotation);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 120f)]
    [InlineData(1f / 45f)]
    public void DragSlowsABodyByTheSameLawAtAnyStepLength(float step)
    {
        // The physics step length is shared through Time, so it is set before any frame runs.
        Time.FixedDeltaTime = step;
        var body = Props.Ball(Vector3.Zero, gravity: false);
        body.Drag = 2f;
        body.Velocity = new Vector3(10, 0, 0);

        engine.Seconds(1.2f, step);

        // Counts the steps really made, because rounding may turn 1.2 seconds into one step more
        // or less.
        var elapsed = engine.Physics.StepCount * step;
        // Drag is exponential decay: over 1.2 s at drag 2, the speed of 10 falls to 10 * e^-2.4,
        // about 0.91, whatever the step length.
        Assert.Equal(10f * MathF.Exp(-2f * elapsed), body.Velocity.X, 3);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(5f, false)]
    [InlineData(6f, false)]
    public void ExplosionPushesAPropAwayAndUpAndDoesNothingFromItsRadiusOn(float distance, bool pushed)
    {
        var prop = Props.Ball(new Vector3(distance, 0, 0), gravity: false, mass: 2f);

        prop.AddExplosionForce(10f, Vector3.Zero, 5f, 3f);

        // The push falls off linearly and is divided by the mass: at distance 2 it is 10 / 2 * (1
        // - 2 / 5) = 3. The lift of 3 is added to the direction before normalising, which gives
        // about (1.66, 2.5, 0). At 5 the factor is zero, and at 6 it would turn negative and pull,
        // so nothing may happen there. No frame runs, as the velocity changes at once.
        var expected = pushed
            ? 10f / 2f * (1f - distance / 5f) * Vector3.Normalize(new Vector3(distance, 3f, 0))
            : Vector3.Zero;
        Expect.Close(expected, prop.Velocity);
        if (pushed) Assert.True(prop.Velocity.X > 0 && prop.Velocity.Y > 0);
    }

    [Fact]
    public void ContinuousForceIsDividedByTheMassAndIntegratedOverTheStep()
    {
        var body = Props.Ball(Vector3.Zero, gravity: false, mass: 2f);
        for (var i = 0; i < 60; i++)
        {
            // A force lasts for one step, so it is given again each frame. The acceleration is 10
            // / 2 = 5, which over one second of steps adds up to a speed of 5.
            body.AddForce(new Vector3(10, 0, 0));
            engine.Frame(TestWorld.Step);
        }
        Assert.Equal(5f, body.Velocity.X, 4);

        engine.Frames(10);
        // Had the last force stayed on the body, the speed would have kept growing here.
        Assert.Equal(5f, body.Velocity.X, 4);
    }

    [Fact]
    public void KinematicBodyIgnoresGravityAndForcesAndMovesAtItsVelocity()
    {
        var body = Props.Ball(new Vector3(0, 5, 0));
        body.IsKinematic = true;
        body.Velocity = new Vector3(1, 0, 0);
        body.AddForce(new Vector3(0, 1000, 0));

        engine.Seconds(1f);

        Expect.Close(new Vector3(1, 5, 0), body.Node.Position, 1e-3f);
    }

    [Fact]
    public void MovePositionReachesAnOpenTargetInOneStepAndLeavesTheVelocityAlone()
    {
        var body = Props.Ball(Vector3.Zero, gravity: false);
        engine.Seconds(2f);
        // Starting from sleep shows that MovePosition also wakes the body.
        Assert.True(body.IsSleeping);

        body.MovePosition(new Vector3(0.2f, 0, 0.1f));
        engine.Frame(TestWorld.Step);

        Expect.Close(new Vector3(0.2f, 0, 0.1f), body.Node.Position, 1e-4f);
        // The move covers the distance in one step but must not leave that speed behind, or the
        // body would glide on.
        Expect.Close(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void DynamicBodyMovedToTargetsPushesADynamicBodyOutOfItsWay()
    {
        var mover = Props.Fighter(Vector3.Zero);
        var crate = Props.Fighter(new Vector3(1.5f, 0, 0));
        for (var i = 0; i < 60; i++)
        {
            mover.MovePosition(mover.Position + new Vector3(3f / 60f, 0, 0));
            // Clears whatever the contact gave the mover, so the crate is pushed by the requested
            // moves alone. Unhindered, 60 moves of 0.05 would take it to x = 3.
            mover.Velocity = Vector3.Zero;
            engine.Frame(TestWorld.Step);
        }

        Assert.True(mover.Position.X > 2.5f, $"the mover should keep going, x = {mover.Position.X}");
        // Two radii of 0.45 make 0.9 between centres at touch, and 0.8 leaves room for a slight
        // overlap.
        Assert.True(crate.Position.X > mover.Position.X + 0.8f, $"the crate should be pushed ahead, x = {crate.Position.X}");
    }

    /// <summary>
    /// The rotation lock stops turns caused by contacts, not a turn that is asked for outright.
    /// </summary>
    [Fact]
    public void MoveRotationTurnsABodyWhoseRotationIsFrozen()
    {
        var body = Props.Fighter(Vector3.Zero);
        var turned = Quat.Euler(0, 90, 0);

        body.MoveRotation(turned);
        engine.Frame(TestWorld.Step);

        Expect.Close(Vector3.Transform(Vector3.UnitZ, turned), body.Node.Forward, 1e-5f);
    }

    [Fact]
    public void MovesAskedForWhileTheObjectIsInactiveAreDropped()
    {
        var body = Props.Ball(Vector3.Zero, gravity: false);
        body.SceneObject.SetActive(false);
        body.MovePosition(new Vector3(50, 0, 0));
        body.MoveRotation(Quat.Euler(0, 90, 0));

        body.Node.Position = new Vector3(0, 0, 5);
        body.SceneObject.SetActive(true);
        engine.Frames(2);

        // A request kept from the inactive time would have carried the body to x = 50 or turned it
        // by 90 degrees.
        Assert.Equal(new Vector3(0, 0, 5), body.Node.Position);
        Assert.Equal(Quaternion.Identity, body.Node.Rotation);
    }

    [Fact]
    public void NodeFollowsTheBodyAndANodeMovedByCodeMovesTheBody()
    {
        var body = Props.Ball(new Vector3(0, 10, 0));
        engine.Frames(30);
        Assert.True(body.Node.Position.Y < 9.5f);
        Assert.Equal(body.Position, body.Node.Position);

        body.Node.Position = new Vector3(5, 20, 5);
        // Read without a frame in between: a write to the node reaches the body at once.
        Assert.Equal(new Vector3(5, 20, 5), body.Position);
    }

    [Fact]
    public void BodyOnAChildNodeFollowsItsParentsMoveAtTheNextStep()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        child.Node.LocalPosition = new Vector3(1, 0, 0);
        var body = child.AddComponent<RigidBody>();
        body.UseGravity = false;

        // Only the parent is written, so the body has to pick up the child's new world position,
        // 10 + 1 = 11, when the next step begins.
        parent.Node.Position = new Vector3(10, 0, 0);
        engine.Frame(TestWorld.Step);

        Expect.Close(new Vector3(11, 0, 0), body.Position);
        Expect.Close(new Vector3(11, 0, 0), child.Node.Position);
    }

    [Fact]
    public void InactiveBodyStandsStillAndGoesOnWithItsVelocityWhenActiveAgain()
    {
        var body = Props.Ball(Vector3.Zero, gravity: false);
        body.Velocity = new Vector3(2, 0, 0);
        engine.Seconds(0.5f);
        var parkedAt = body.Node.Position;

        body.SceneObject.SetActive(false);
        engine.Seconds(1f);
        Assert.Equal(parkedAt, body.Node.Position);
        Assert.Equal(new Vector3(2, 0, 0), body.Velocity);

        body.SceneObject.SetActive(true);
        engine.Seconds(0.5f);
        // Half a second at the kept speed of 2 adds 1, and the second spent inactive adds nothing.
        Assert.Equal(parkedAt.X + 1f, body.Node.Position.X, 2);
    }

    [Fact]
    public void InstantiatedPrototypeBringsItsBodyAndColliderWhereItIsPlaced()
    {
        Props.Ground();
        var proto = SceneObject.CreatePrototype("drum");
        // Lifts the capsule so that its lower end is at the node, which is why the drum comes to
        // rest at y near 0.
        proto.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        var protoBody = proto.AddComponent<RigidBody>();
        protoBody.Mass = 12f;
        protoBody.Drag = 0.5f;
        protoBody.Constraints = RigidBodyConstraints.FreezeRotation;

        var drum = SceneObject.Instantiate(proto, new Vector3(4, 3, 0), Quaternion.Identity).GetComponent<RigidBody>()!;
        engine.Seconds(2f);

        Assert.Equal((12f, 0.5f, RigidBodyConstraints.FreezeRotation), (drum.Mass, drum.Drag, drum.Constraints));
        Expect.Close(new Vector3(4, 0, 0), drum.Node.Position, 0.05f);
        // The prototype is only a template, so a ray through its place at x = 0 must find no
        // collider.
        Assert.False(engine.Physics.RayCast(new Vector3(0, 1, -3), Vector3.UnitZ, out _, 10f));
        Assert.True(engine.Physics.RayCast(new Vector3(4, 1, -3), Vector3.UnitZ, out _, 10f));
    }

    [Fact]
    public void GravityIsTheWorldsAndCanBeChanged()
    {
        engine.Physics.Gravity = Vector3.Zero;
        var body = Props.Ball(new Vector3(0, 5, 0));
        engine.Seconds(1.5f);
        Assert.Equal(5f, body.Position.Y);
        // Without gravity the ball rests in mid-air and falls asleep, so the change below also has
        // to wake it.
        Assert.True(body.IsSleeping);

        engine.Physics.Gravity = new Vector3(2, 0, 0);
        engine.Seconds(1f);
        Assert.True(body.Velocity.X > 1.5f);
    }

    [Fact]
    public void ABodyThatComesOutOfAStepAtNaNStandsWhereItWasAndTheWorldStepsOn()
    {
        var crowd = Props.Fighter(new Vector3(1, 0, 0));
        var broken = Props.Fighter(Vector3.Zero);
        engine.Frames(2);
        var before = broken.Node.Position;

        // Finite on the way in: the turn of one step overflows, and the step itself makes the NaN.
        broken.Constraints = RigidBodyConstraints.None;
        // The locks have to be lifted first, since a frozen rotation holds the spin at zero and
        // the overflow would never come about.
        broken.AngularVelocity = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        engine.Frames(3);

        // The recovery puts the body back at its last good position and clears its velocity, so
        // the NaN never reaches the node.
        Assert.Equal(before, broken.Node.Position);
        Assert.Equal(Vector3.Zero, broken.Velocity);
        Assert.True(engine.Physics.RecoveredBodies > 0);
        // The neighbour stands close by, so it would show if the bad values had spread through the
        // step.
        Assert.True(float.IsFinite(crowd.Node.Position.X));
    }
}
