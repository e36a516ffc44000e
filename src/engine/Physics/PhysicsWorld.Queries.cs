using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace GaleBlade.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<IDynamicTreeProxy> queryCandidates = [];
    readonly List<Collider> queryScratch = [];
    readonly Comparison<RayHit> nearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    DynamicTree.RayCastFilterPre? rayFilter;
    DynamicTree.RayCastFilterPost? rayCollector;
    List<RayHit>? rayHits;
    Vector3 rayOrigin;
    Vector3 rayAlong;
    int rayMask;

    /// <summary>
    /// The nearest collider in the world (triggers included) on the layers of <paramref name="layerMask"/> that a ray
    /// from <paramref name="origin"/> along <paramref name="direction"/> meets within <paramref name="maxDistance"/>.
    /// A ray starting inside a collider hits it at distance 0 with a zero normal.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var length = direction.Length();
        if (world is null || !(length > 0f) || !(maxDistance > 0f)) return false;
        var along = direction / length;
        var found = CastThroughTree(origin, along, maxDistance, layerMask, null, out var proxy, out var normal, out var distance);
        if (!found || proxy is not ColliderShape hitShape) return false;
        hit = new RayHit(origin + along * distance, normal, distance, hitShape.Owner);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first), nearest first, with every hit of the ray that <see cref="RayCast"/>
    /// would consider, one per collider; returns the count.
    /// </summary>
    public int RayCastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        results.Clear();
        var length = direction.Length();
        if (world is null || !(length > 0f) || !(maxDistance > 0f)) return 0;
        rayOrigin = origin;
        rayAlong = direction / length;
        rayHits = results;
        // Turning every hit down keeps the tree searching, and hands each one to the collector on the way.
        rayCollector ??= result =>
        {
            if (result.Entity is ColliderShape shape)
            {
                rayHits!.Add(new RayHit(rayOrigin + rayAlong * result.Lambda, result.Normal, result.Lambda, shape.Owner));
            }
            return false;
        };
        CastThroughTree(origin, rayAlong, maxDistance, layerMask, rayCollector, out _, out _, out _);
        rayHits = null;
        results.Sort(nearestFirst);
        return results.Count;
    }

    bool CastThroughTree(Vector3 origin, Vector3 along, float maxDistance, int layerMask, DynamicTree.RayCastFilterPost? post,
        out IDynamicTreeProxy? proxy, out Vector3 normal, out float distance)
    {
        rayMask = layerMask;
        rayFilter ??= candidate => candidate is ColliderShape shape && (rayMask & 1 << shape.Owner.LayerIndex) != 0;
        var tree = world!.DynamicTree;
        JVector from = origin;
        JVector unit = along;
        JVector hitNormal;
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(from, unit, rayFilter, post, out proxy, out hitNormal, out distance)
            : tree.RayCast(from, unit, maxDistance, rayFilter, post, out proxy, out hitNormal, out distance);
        normal = hitNormal;
        return found;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider in the world, triggers
    /// included, on the layers of <paramref name="layerMask"/>, whose real shape overlaps the sphere; returns the count.
    /// </summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        CollectOverlaps(centre, radius, layerMask, results);
        return results.Count;
    }

    /// <summary>As the list form; stops when <paramref name="results"/> is full and returns how many it wrote.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, int layerMask = AllLayers)
    {
        queryScratch.Clear();
        CollectOverlaps(centre, radius, layerMask, queryScratch);
        var count = Math.Min(queryScratch.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = queryScratch[i];
        queryScratch.Clear();
        return count;
    }

    void CollectOverlaps(Vector3 centre, float radius, int layerMask, List<Collider> results)
    {
        if (world is null || !(radius >= 0f)) return;
        JVector at = centre;
        var reach = new JVector(radius);
        queryCandidates.Clear();
        world.DynamicTree.Query(queryCandidates, new JBoundingBox(at - reach, at + reach));
        var sphere = SupportPrimitives.CreateSphere(radius);
        var unturned = JQuaternion.Identity;
        foreach (var candidate in queryCandidates)
        {
            if (candidate is not ColliderShape shape || (layerMask & 1 << shape.Owner.LayerIndex) == 0) continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, unturned, body.Orientation, at, body.Position)) results.Add(shape.Owner);
        }
        queryCandidates.Clear();
        // Jitter2's tree hands the candidates out in an order that differs from one process to the next; a run must repeat.
        results.Sort(ByJoinOrder);
    }

    static int ByJoinOrder(Collider a, Collider b) => a.Id.CompareTo(b.Id);
}
