using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace GaleBlade.Engine;

/// <summary>
/// The collision geometry of a scene object. It rides on the <see cref="RigidBody"/> of its own object;
/// without one it is a static collider that stays where its node puts it. It takes part in the simulation
/// and in queries while it <see cref="Collides"/> and its object is active. Its layer is its object's layer, and its
/// size follows the node's world scale.
/// </summary>
public abstract class Collider : Component
{
    [EditorSet] Vector3 center;
    [EditorSet] bool isTrigger;
    [EditorSet] bool collides = true;

    ColliderShape? shape;
    bool inWorld;
    RigidBody? carrier;
    JitterBody? staticBody;
    Vector3 fittedScale;
    Vector3 placedPosition;
    Quaternion placedRotation;
    // Kept, so that letting go of the node and the object at destruction makes no new delegates.
    Action<Node>? nodeMoved;
    Action<SceneObject>? layerChanged;

    /// <summary>The centre of the shape in the node's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Refit();
        }
    }

    /// <summary>A trigger reports overlaps and never pushes or is pushed.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (!inWorld) return;
            // Rejoining drops the contacts that a trigger may not have, or registers the new trigger.
            Leave();
            Join(SceneObject.GetComponent<RigidBody>());
        }
    }

    /// <summary>Whether the collider is in the physics world (while its object is active); switching it leaves the object as it is.</summary>
    public bool Collides
    {
        get => collides;
        set
        {
            if (collides == value) return;
            collides = value;
            Refresh();
        }
    }

    /// <summary>The rigid body of this collider's object, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => SceneObject.GetComponent<RigidBody>();

    internal int Id { get; set; }
    internal int LayerIndex { get; private set; }
    internal ColliderShape? Shape => inWorld ? shape : null;

    /// <summary>The body carrying this collider while it is in the world (null when static).</summary>
    internal RigidBody? Carrier => carrier;

    internal bool IsStaticInWorld => inWorld && carrier is null;

    static PhysicsWorld World => GameEngine.Current.Physics;

    private protected abstract RigidBodyShape CreatePrimitive();

    /// <summary>Sizes the primitive from the editor values and the node's absolute world scale.</summary>
    private protected abstract void FitPrimitive(Vector3 scale);

    /// <summary>Turns the primitive (whose own axis is local y) into the collider's orientation.</summary>
    private protected virtual JMatrix PrimitiveRotation => JMatrix.Identity;

    /// <summary>Applies a change of size or shape to a collider that is in the world.</summary>
    private protected void Refit()
    {
        if (!inWorld) return;
        var body = BodyInWorld;
        body.RemoveShape(shape!, MassInertiaUpdateMode.Preserve);
        Fit();
        body.AddShape(shape!, MassInertiaUpdateMode.Preserve);
        carrier?.ShapesChanged();
    }

    private protected static float Positive(float value, string name) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "The size must be a positive number.");

    internal override void OnAttached()
    {
        LayerIndex = SceneObject.Layer;
        SceneObject.LayerChanged += layerChanged ??= OnLayerChanged;
        Node.Moved += nodeMoved ??= OnNodeMoved;
    }

    internal override void OnActiveChanged(bool active) => Refresh();

    internal override void OnRemoved()
    {
        SceneObject.LayerChanged -= layerChanged;
        Node.Moved -= nodeMoved;
        if (inWorld) Leave();
        if (staticBody is not null) World.RemoveBody(staticBody);
        staticBody = null;
    }

    /// <summary>Moves onto the body of its object after that body came into the world.</summary>
    internal void JoinBody(RigidBody body)
    {
        if (!IsStaticInWorld) return;
        Leave();
        Join(body);
    }

    /// <summary>Its body leaves the world for good: carry on as a static collider.</summary>
    internal void LoseBody()
    {
        Leave();
        if (Belongs) Join(null);
    }

    /// <summary>Keeps a static collider where its node is, also after its parents moved.</summary>
    internal void FollowNode()
    {
        if (Node.Position != placedPosition || Node.Rotation != placedRotation) PlaceStaticBody();
        if (AbsoluteScale() != fittedScale) Refit();
    }

    JitterBody BodyInWorld => carrier?.JitterBody ?? staticBody!;

    void Refresh()
    {
        var belongs = Belongs;
        if (belongs && !inWorld) Join(SceneObject.GetComponent<RigidBody>());
        else if (!belongs && inWorld) Leave();
    }

    // A collider whose whole object is going stays out: it would only join the world to leave it again.
    bool Belongs => collides && !IsDestroyed && SceneObject.ActiveInHierarchy && !SceneObject.BeingDestroyed;

    void Join(RigidBody? body)
    {
        shape ??= new ColliderShape(this, CreatePrimitive());
        Fit();
        carrier = body;
        inWorld = true;
        if (body is not null)
        {
            body.Carry(this);
        }
        else
        {
            staticBody ??= World.CreateBody(this, MotionType.Static);
            PlaceStaticBody();
            staticBody.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        World.Joined(this);
    }

    void Leave()
    {
        if (carrier is not null) carrier.Drop(this);
        else staticBody!.RemoveShape(shape!, MassInertiaUpdateMode.Preserve);
        carrier = null;
        inWorld = false;
        World.Left(this);
    }

    void Fit()
    {
        var scale = Node.LossyScale;
        fittedScale = Vector3.Abs(scale);
        FitPrimitive(fittedScale);
        shape!.Translation = center * scale;
        shape.Transformation = PrimitiveRotation;
    }

    Vector3 AbsoluteScale() => Vector3.Abs(Node.LossyScale);

    void PlaceStaticBody()
    {
        placedPosition = Node.Position;
        placedRotation = Node.Rotation;
        staticBody!.Position = placedPosition;
        staticBody.Orientation = placedRotation;
    }

    void OnNodeMoved(Node node)
    {
        if (!inWorld) return;
        if (carrier is null) FollowNode();
        else if (!carrier.IsWritingNode && AbsoluteScale() != fittedScale) Refit();
    }

    void OnLayerChanged(SceneObject obj)
    {
        LayerIndex = obj.Layer;
        if (inWorld) World.DropContactsThatNoLongerCollide(BodyInWorld);
    }
}
