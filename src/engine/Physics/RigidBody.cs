using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace GaleBlade.Engine;

/// <summary>
/// Puts its object under physics: the node follows the body after every step, and a node moved by code
/// moves the body with it. The colliders of the same object give it its shape. While the object is
/// inactive the body is out of the simulation and keeps its velocity for when it comes back.
/// </summary>
public sealed partial class RigidBody : Component
{
    [EditorSet] float mass = 1f;
    [EditorSet] float drag;
    [EditorSet] float angularDrag = 0.05f;
    [EditorSet] bool useGravity = true;
    [EditorSet] bool isKinematic;
    [EditorSet] RigidBodyConstraints constraints;

    readonly List<Collider> colliders = [];
    JitterBody? body;
    bool simulated;
    Vector3 parkedVelocity;
    Vector3 parkedAngularVelocity;
    Vector3 force;
    bool hasMovePosition;
    Vector3 movePosition;
    bool hasMoveRotation;
    Quaternion moveRotation;
    bool restoreVelocity;
    Vector3 keptVelocity;
    float dampedStep;
    // The poses last exchanged between node and body, so that each side only follows real changes.
    Vector3 nodePosition;
    Quaternion nodeRotation;
    Vector3 bodyPosition;
    Quaternion bodyRotation;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(Mass), value, "The mass must be a positive number.");
            mass = value;
            if (body is not null) ShapesChanged();
        }
    }

    /// <summary>Linear drag per second: without other forces the speed falls as e^(−drag·t), whatever the step length.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = NonNegative(value, nameof(Drag));
            dampedStep = 0f;
        }
    }

    /// <summary>Angular drag per second, with the same law as <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = NonNegative(value, nameof(AngularDrag));
            dampedStep = 0f;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is null) return;
            body.AffectedByGravity = value;
            if (simulated) body.SetActivationState(true);
        }
    }

    /// <summary>A kinematic body moves only as told (velocity or moves), pushes dynamic bodies and ignores forces and gravity.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (!simulated) return;
            body!.MotionType = MotionTypeNow;
            PhysicsWorld.RefreshFriction(body);
        }
    }

    /// <summary>Locked axes; releasing one takes effect at the next step (a body frozen in height then falls).</summary>
    public RigidBodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (body is null) return;
            body.AllowedMotion = AllowedMotion;
            PhysicsWorld.RefreshFriction(body);
            if (simulated) body.SetActivationState(true);
        }
    }

    /// <summary>Metres per second; components on frozen axes are dropped.</summary>
    public Vector3 Velocity
    {
        get => simulated ? body!.Velocity : parkedVelocity;
        set
        {
            if (!simulated)
            {
                parkedVelocity = value;
                return;
            }
            // Jitter2 wakes a sleeping body that was given a velocity at its next step.
            body!.Velocity = value;
        }
    }

    /// <summary>Degrees per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => simulated ? (Vector3)body!.AngularVelocity * Mathx.Rad2Deg : parkedAngularVelocity;
        set
        {
            if (!simulated)
            {
                parkedAngularVelocity = value;
                return;
            }
            body!.AngularVelocity = value * Mathx.Deg2Rad;
        }
    }

    public Vector3 Position => simulated ? body!.Position : Node.Position;
    public Quaternion Rotation => simulated ? body!.Orientation : Node.Rotation;

    /// <summary>Whether the body has come to rest and is skipped by the solver until something wakes it.</summary>
    public bool IsSleeping => simulated && !body!.IsActive;

    internal JitterBody? JitterBody => body;

    /// <summary>True while the body writes its pose into the node, so that the node's move events are not taken for moves by code.</summary>
    internal bool IsWritingNode { get; private set; }

    static PhysicsWorld World => GameEngine.Current.Physics;

    MotionType MotionTypeNow => isKinematic ? MotionType.Kinematic : MotionType.Dynamic;

    // Our flags and Jitter2's allowed axes share their bit order: a frozen axis is a disallowed one.
    MotionAxes AllowedMotion => (MotionAxes)(~(int)constraints & (int)MotionAxes.All);

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next step. A dynamic body does so by a velocity
    /// that holds for that step only, so it still pushes other bodies out of its way (and may end short of the
    /// target when they resist). Frozen axes are kept. Ignored while the object is inactive.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!simulated) return;
        hasMovePosition = true;
        movePosition = position;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> at the next step, also when its rotation is frozen. Ignored while the object is inactive.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!simulated) return;
        hasMoveRotation = true;
        moveRotation = Quaternion.Normalize(rotation);
    }

    /// <summary>A continuous force in newtons for the next step: the velocity changes by force ÷ mass × step length.</summary>
    public void AddForce(Vector3 newtons)
    {
        if (simulated && !isKinematic) force += newtons;
    }

    /// <summary>
    /// A blast at <paramref name="centre"/>, given at once as an impulse. With p the body's position,
    /// d = |p − centre| and the blast point lowered to b = centre − (0, <paramref name="upwardsModifier"/>, 0):
    /// Δv = (<paramref name="force"/> ÷ mass) × (1 − d ÷ <paramref name="radius"/>) × normalise(p − b), and nothing when
    /// d ≥ radius. The push falls linearly to nothing at the radius; lowering the blast point lifts it.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f)
    {
        if (!(radius > 0f)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "The blast radius must be positive.");
        if (!simulated || isKinematic) return;
        Vector3 position = body!.Position;
        var distance = Vector3.Distance(position, centre);
        if (distance >= radius) return;
        var away = position - (centre - Vector3.UnitY * upwardsModifier);
        var direction = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.UnitY;
        JVector impulse = direction * (force * (1f - distance / radius));
        body.ApplyImpulse(impulse, wakeup: true);
    }

    static float NonNegative(float value, string name) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "The drag must be a number of at least 0.");
}
