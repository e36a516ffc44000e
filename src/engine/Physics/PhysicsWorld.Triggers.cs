/*
 * Finds pairs in which a trigger has newly begun to overlap another collider and tells both sides
 * through OnTriggerEnter. FindTriggerEntries compares this pass's overlaps with the last pass's
 * and queues the new ones; DeliverTriggerEntries then sorts, sends and empties the queue. With the
 * two apart, no handler runs while the triggers and the tree are being walked.
 */
using Jitter2.Collision;

namespace GaleBlade.Engine;

public sealed partial class PhysicsWorld
{
    // Triggers are found by our own exact overlap tests after every step: Jitter2 stops reporting pairs that sleep.
    readonly List<TriggerRecord> newTriggerOverlaps = [];
    readonly List<IDynamicTreeProxy> triggerCandidates = [];
    HashSet<long> overlapping = [];
    HashSet<long> stillOverlapping = [];

    void FindTriggerEntries()
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            var shape = trigger.Shape!;
            triggerCandidates.Clear();
            JitterWorld.DynamicTree.Query(triggerCandidates, shape.WorldBoundingBox);
            foreach (var candidate in triggerCandidates)
            {
                // Skipping shapes on the trigger's own body also drops the trigger itself from its
                // results.
                if (candidate is not ColliderShape otherShape || otherShape.RigidBody == shape.RigidBody) continue;
                var other = otherShape.Owner;
                // Two triggers meet once: the one with the smaller id reports the pair.
                if (other.IsTrigger && other.Id < trigger.Id) continue;
                if (!matrix.Collides(trigger.LayerIndex, other.LayerIndex) || !Overlap(shape, otherShape)) continue;
                // The trigger's id fills the high 32 bits and the other's the low 32: ids 3 and 7
                // give 3 × 2^32 + 7 = 12884901895.
                var pair = (long)trigger.Id << 32 | (uint)other.Id;
                stillOverlapping.Add(pair);
                if (!overlapping.Contains(pair)) newTriggerOverlaps.Add(new TriggerRecord(trigger, other));
            }
        }
        // This pass's pairs become the ones to compare with next time, so a pair that parted is
        // forgotten and reports again when it next meets.
        triggerCandidates.Clear();
        (overlapping, stillOverlapping) = (stillOverlapping, overlapping);
        stillOverlapping.Clear();
    }

    static bool Overlap(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    void DeliverTriggerEntries()
    {
        // In the order of the colliders, not of Jitter2's tree, which differs from one process to the next.
        newTriggerOverlaps.Sort(TriggerOrder);
        for (var i = 0; i < newTriggerOverlaps.Count; i++)
        {
            var (trigger, other) = newTriggerOverlaps[i];
            SendTrigger(trigger.SceneObject, other);
            SendTrigger(other.SceneObject, trigger);
        }
        newTriggerOverlaps.Clear();
    }

    /// <summary>
    /// Trigger id decides, then the other's id: (2, 9) comes before (3, 1), and that before (3, 4).
    /// </summary>
    static int TriggerOrder(TriggerRecord a, TriggerRecord b)
    {
        var first = a.Trigger.Id.CompareTo(b.Trigger.Id);
        return first != 0 ? first : a.Other.Id.CompareTo(b.Other.Id);
    }

    static void SendTrigger(SceneObject obj, Collider other)
    {
        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour) behaviour.OnTriggerEnter(other);
    }
}
