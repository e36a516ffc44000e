using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace GaleBlade.Engine;

/// <summary>
/// The engine's physics: a Jitter2 world stepped single-threaded (so runs repeat exactly) on scaled time
/// with the fixed step, the layer collision matrix, contact and trigger notifications, and queries.
/// The Jitter2 world is made when the first body or collider needs it.
/// </summary>
/// <remarks>Everything runs on the engine's thread; notifications are delivered after each step, never inside it.</remarks>
public sealed partial class PhysicsWorld
{
    public const int AllLayers = ~0;

    readonly CollisionMatrix matrix = new();
    readonly List<RigidBody> bodies = [];
    readonly List<Collider> statics = [];
    readonly List<Collider> triggers = [];
    readonly List<Arbiter> arbiterScratch = [];
    World? world;
    Vector3 gravity = new(0f, -9.81f, 0f);
    int lastColliderId;

    /// <summary>Changing it wakes every sleeping body, so that all of them feel the new pull.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (world is null) return;
            world.Gravity = value;
            foreach (var body in bodies) body.JitterBody!.SetActivationState(true);
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => !matrix.Collides(CheckLayer(a), CheckLayer(b));

    /// <summary>Stops (or restarts) contacts between two layers; contacts that exist now between them end at once.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        matrix.Set(CheckLayer(a), CheckLayer(b), !ignore);
        if (!ignore) return;
        foreach (var body in bodies) DropContactsThatNoLongerCollide(body.JitterBody!);
    }

    World JitterWorld => world ??= CreateJitterWorld();

    World CreateJitterWorld()
    {
        // The regular solver's contact order varies from one process to the next, so a seed would not repeat a run.
        var created = new World { Gravity = gravity, BroadPhaseFilter = matrix, SolveMode = SolveMode.Deterministic };
        return created;
    }

    internal JitterBody CreateBody(object owner, MotionType motionType)
    {
        var body = JitterWorld.CreateRigidBody();
        body.Tag = owner;
        JitterBodyRoom.Make(body);
        body.MotionType = motionType;
        // Raised on both bodies of a new pair; one record per pair is enough.
        body.BeginCollide += arbiter =>
        {
            if (arbiter.Body1 != body) return;
            SetFriction(arbiter);
            RecordContact(arbiter);
        };
        return body;
    }

    internal void RemoveBody(JitterBody body) => JitterWorld.Remove(body);

    internal void Simulated(RigidBody body) => bodies.Add(body);

    internal void Unsimulated(RigidBody body) => bodies.Remove(body);

    internal void Joined(Collider collider)
    {
        if (collider.Id == 0) collider.Id = ++lastColliderId;
        if (collider.Carrier is null) statics.Add(collider);
        if (collider.IsTrigger) triggers.Add(collider);
    }

    internal void Left(Collider collider)
    {
        statics.Remove(collider);
        triggers.Remove(collider);
    }

    /// <summary>Ends the contacts of <paramref name="body"/> whose layers no longer collide; the others go on untouched.</summary>
    internal void DropContactsThatNoLongerCollide(JitterBody body)
    {
        arbiterScratch.Clear();
        foreach (var arbiter in body.Contacts) arbiterScratch.Add(arbiter);
        foreach (var arbiter in arbiterScratch)
        {
            ref var data = ref arbiter.Handle.Data;
            var first = ColliderOf(arbiter.Body1, data.Key.Key1);
            var second = ColliderOf(arbiter.Body2, data.Key.Key2);
            if (first is not null && second is not null && matrix.Collides(first.LayerIndex, second.LayerIndex)) continue;
            Wake(arbiter.Body1);
            Wake(arbiter.Body2);
            JitterWorld.Remove(arbiter);
        }
        arbiterScratch.Clear();
    }

    /// <summary>Gives the contacts of <paramref name="body"/> the friction its new locks allow.</summary>
    internal static void RefreshFriction(JitterBody body)
    {
        foreach (var arbiter in body.Contacts) SetFriction(arbiter);
    }

    static void SetFriction(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        data.Friction = ContactFriction.Between(arbiter.Body1, arbiter.Body2);
    }

    static void Wake(JitterBody body)
    {
        if (body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    static Collider? ColliderOf(JitterBody body, ulong shapeId) => body.Tag switch
    {
        Collider collider => collider,
        RigidBody rigidBody => rigidBody.ColliderWithShape(shapeId),
        _ => null,
    };

    static int CheckLayer(int layer) =>
        layer is >= 0 and < LayerTable.Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
}
