using System.Diagnostics;
using Jitter2.Dynamics;

namespace GaleBlade.Engine;

public sealed partial class PhysicsWorld
{
    // Frame and step lengths are floats: without a little slack, 1/30 s frames would alternate 1 and 3 steps of 1/60 s.
    const float StepSlack = 1e-4f;

    readonly List<ContactRecord> newContacts = [];
    float accumulated;
    long solverTicks;

    /// <summary>A frame runs at most this many steps; time beyond them is dropped, so a slow frame slows the world instead of piling up.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>Steps taken since the engine started.</summary>
    public long StepCount { get; private set; }

    /// <summary>Time spent inside Jitter2's own steps in the last frame, without our exchange with the bodies around them.</summary>
    public TimeSpan LastFrameSolverTime => Stopwatch.GetElapsedTime(0, solverTicks);

    /// <summary>Bodies Jitter2 simulates now, sleeping ones not counted.</summary>
    public int AwakeBodyCount => world is null ? 0 : world.RigidBodies.ActiveCount;

    /// <summary>Contacts Jitter2 solves now, those between sleeping bodies not counted.</summary>
    public int AwakeContactCount => world is null ? 0 : world.RawData.ActiveContacts.Length;

    /// <summary>Bodies that came out of a step at NaN and were put back where they stood.</summary>
    public int RecoveredBodies { get; private set; }

    internal void CountBrokenStep(RigidBody body)
    {
        if (RecoveredBodies++ == 0) Log.Warning($"{body} came out of a physics step at NaN and was put back where it stood; later cases are only counted.");
    }

    /// <summary>Runs the steps due on the scaled time of this frame. Scaling the fixed step together with the time scale keeps the steps per real second.</summary>
    internal void Simulate(FrameClock clock)
    {
        solverTicks = 0;
        if (world is null) return;
        accumulated += clock.DeltaTime;
        var step = clock.FixedDeltaTime;
        for (var steps = 0; accumulated + step * StepSlack >= step; steps++)
        {
            if (steps == MaxStepsPerFrame)
            {
                accumulated = 0f;
                break;
            }
            accumulated -= step;
            Step(step);
        }
    }

    void Step(float step)
    {
        newContacts.Clear();
        newTriggerOverlaps.Clear();
        for (var i = 0; i < statics.Count; i++) statics[i].FollowNode();
        for (var i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(step);
        var solverStart = Stopwatch.GetTimestamp();
        world!.Step(step, multiThread: false);
        solverTicks += Stopwatch.GetTimestamp() - solverStart;
        for (var i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        StepCount++;
        FindTriggerEntries();
        DeliverTriggerEntries();
        DeliverCollisionEntries();
    }

    /// <summary>Called by Jitter2 inside the step, before the solver: only remember what happened.</summary>
    void RecordContact(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var first = ColliderOf(body1, data.Key.Key1);
        var second = ColliderOf(body2, data.Key.Key2);
        if (first is null || second is null) return;
        var record = new ContactRecord
        {
            First = first,
            Second = second,
            FirstBody = first.Carrier,
            SecondBody = second.Carrier,
            FirstVelocity = body1.Velocity,
            SecondVelocity = body2.Velocity,
        };
        var origin = body1.Position;
        if ((data.UsageMask & ContactData.MaskContact0) != 0) record.Add(new ContactPoint(origin + data.Contact0.RelativePosition1, data.Contact0.Normal));
        if ((data.UsageMask & ContactData.MaskContact1) != 0) record.Add(new ContactPoint(origin + data.Contact1.RelativePosition1, data.Contact1.Normal));
        if ((data.UsageMask & ContactData.MaskContact2) != 0) record.Add(new ContactPoint(origin + data.Contact2.RelativePosition1, data.Contact2.Normal));
        if ((data.UsageMask & ContactData.MaskContact3) != 0) record.Add(new ContactPoint(origin + data.Contact3.RelativePosition1, data.Contact3.Normal));
        newContacts.Add(record);
    }

    void DeliverCollisionEntries()
    {
        // In the order of the colliders, not of Jitter2's pair search, which differs from one process to the next.
        newContacts.Sort(ContactOrder);
        // Handlers may move, deactivate or destroy objects; the records stay valid, so every side still hears of its contact.
        for (var i = 0; i < newContacts.Count; i++)
        {
            var record = newContacts[i];
            Send(record.First.SceneObject, new Collision(record, seenFromFirst: true));
            Send(record.Second.SceneObject, new Collision(record, seenFromFirst: false));
        }
        newContacts.Clear();
    }

    // Which collider of a pair is first is Jitter2's choice too, so pairs are ordered by their lower id, then their higher.
    static int ContactOrder(ContactRecord a, ContactRecord b)
    {
        var lower = Math.Min(a.First.Id, a.Second.Id).CompareTo(Math.Min(b.First.Id, b.Second.Id));
        return lower != 0 ? lower : Math.Max(a.First.Id, a.Second.Id).CompareTo(Math.Max(b.First.Id, b.Second.Id));
    }

    // A collider rides only on the body of its own object, so its object hears for both.
    static void Send(SceneObject obj, in Collision collision)
    {
        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour) behaviour.OnCollisionEnter(collision);
    }
}
