using System.Numerics;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace GaleBlade.Engine;

/// <summary>The exchange with Jitter2: the body joins and leaves the world with its object, carries the colliders, and trades poses with the node around each step.</summary>
public sealed partial class RigidBody
{
    // Kept, so that letting go of the node at destruction makes no new delegate.
    Action<Node>? nodeMoved;

    internal override void OnAttached() => Node.Moved += nodeMoved ??= OnNodeMoved;

    internal override void OnActiveChanged(bool active)
    {
        if (active == simulated) return;
        if (active) Activate();
        else Deactivate();
    }

    internal override void OnRemoved()
    {
        Node.Moved -= nodeMoved;
        if (simulated) Deactivate();
        for (var i = colliders.Count - 1; i >= 0; i--) colliders[i].LoseBody();
        if (body is not null) World.RemoveBody(body);
        body = null;
    }

    internal void Carry(Collider collider)
    {
        colliders.Add(collider);
        EnsureBody().AddShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        ShapesChanged();
    }

    internal void Drop(Collider collider)
    {
        colliders.Remove(collider);
        body!.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        ShapesChanged();
    }

    /// <summary>Spreads the mass over the current shapes.</summary>
    internal void ShapesChanged()
    {
        if (body!.MotionType != MotionType.Static) body.SetMassInertia(mass);
    }

    internal Collider? ColliderWithShape(ulong shapeId)
    {
        foreach (var collider in colliders)
            if (collider.Shape!.ShapeId == shapeId) return collider;
        return null;
    }

    internal void BeforeStep(float step)
    {
        FollowNode();
        var jitter = body!;
        if (dampedStep != step)
        {
            // Jitter2 damps by a factor per step; this factor gives the same decay per second at any step length.
            jitter.Damping = (1f - MathF.Exp(-drag * step), 1f - MathF.Exp(-angularDrag * step));
            dampedStep = step;
        }
        if (force != Vector3.Zero)
        {
            jitter.Velocity += force * (step / mass);
            force = Vector3.Zero;
        }
        if (hasMoveRotation)
        {
            jitter.Orientation = moveRotation;
            jitter.SetActivationState(true);
            hasMoveRotation = false;
        }
        if (hasMovePosition)
        {
            keptVelocity = jitter.Velocity;
            jitter.Velocity = (movePosition - (Vector3)jitter.Position) / step;
            restoreVelocity = true;
            hasMovePosition = false;
        }
        // NaN written by game code; one the step itself makes is put back after it.
        Invariant.That(IsFinite((Vector3)jitter.Position) && IsFinite((Quaternion)jitter.Orientation) && IsFinite((Vector3)jitter.Velocity), this, "entered a physics step at NaN");
    }

    internal void AfterStep()
    {
        if (restoreVelocity)
        {
            body!.Velocity = keptVelocity;
            restoreVelocity = false;
        }
        Vector3 position = body!.Position;
        Quaternion rotation = body.Orientation;
        if (!IsFinite(position) || !IsFinite(rotation) || !IsFinite(body.Velocity))
        {
            RecoverFromBrokenStep();
            return;
        }
        if (position == bodyPosition && rotation == bodyRotation) return;
        IsWritingNode = true;
        Node.SetPositionAndRotation(position, rotation);
        IsWritingNode = false;
        bodyPosition = position;
        bodyRotation = rotation;
        nodePosition = Node.Position;
        nodeRotation = Node.Rotation;
    }

    // A last guard (the known cause, friction on pairs that cannot rise or tilt, is taken out when contacts begin):
    // one more step with a body at NaN would throw. It goes back to where it stood before the step, at rest, and the game carries on.
    void RecoverFromBrokenStep()
    {
        var jitter = body!;
        jitter.Position = bodyPosition;
        jitter.Orientation = bodyRotation;
        jitter.Velocity = Vector3.Zero;
        jitter.AngularVelocity = Vector3.Zero;
        World.CountBrokenStep(this);
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    JitterBody EnsureBody()
    {
        if (body is not null) return body;
        body = World.CreateBody(this, MotionTypeNow);
        body.SetMassInertia(mass);
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = AllowedMotion;
        dampedStep = 0f;
        return body;
    }

    void Activate()
    {
        var jitter = EnsureBody();
        jitter.MotionType = MotionTypeNow;
        ShapesChanged();
        simulated = true;
        TeleportToNode();
        jitter.Velocity = parkedVelocity;
        jitter.AngularVelocity = parkedAngularVelocity * Mathx.Deg2Rad;
        jitter.SetActivationState(true);
        World.Simulated(this);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsDestroyed: false } collider) collider.JoinBody(this);
    }

    void Deactivate()
    {
        var jitter = body!;
        parkedVelocity = jitter.Velocity;
        parkedAngularVelocity = (Vector3)jitter.AngularVelocity * Mathx.Rad2Deg;
        // A static body neither moves nor answers contacts: it waits there until the object comes back.
        jitter.MotionType = MotionType.Static;
        simulated = false;
        force = Vector3.Zero;
        hasMovePosition = false;
        hasMoveRotation = false;
        World.Unsimulated(this);
    }

    /// <summary>Teleports the body to its node when code (or a parent's move) changed the node.</summary>
    void FollowNode()
    {
        if (Node.Position != nodePosition || Node.Rotation != nodeRotation) TeleportToNode();
    }

    void TeleportToNode()
    {
        var jitter = body!;
        nodePosition = Node.Position;
        nodeRotation = Node.Rotation;
        jitter.Position = nodePosition;
        jitter.Orientation = nodeRotation;
        jitter.SetActivationState(true);
        bodyPosition = jitter.Position;
        bodyRotation = jitter.Orientation;
    }

    void OnNodeMoved(Node node)
    {
        if (simulated && !IsWritingNode) FollowNode();
    }
}
