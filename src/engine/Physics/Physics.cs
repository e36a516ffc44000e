/*
 * Gives game code static access to the physics world of the running engine. It holds no state:
 * each member looks the world up through GameEngine.Current and forwards its arguments unchanged.
 * Results, limits and the clearing of result lists are therefore decided in PhysicsWorld.
 */
using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>The current engine's physics: queries, gravity and the layer collision matrix.</summary>
public static class Physics
{
    /// <summary>
    /// A mask has one bit per layer index: layer 3 alone is 1 &lt;&lt; 3 = 8, and queries skip a
    /// collider whose bit is clear.
    /// </summary>
    public const int AllLayers = PhysicsWorld.AllLayers;

    static PhysicsWorld World => GameEngine.Current.Physics;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld.RayCast"/>
    public static bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.RayCast(origin, direction, out hit, maxDistance, layerMask);

    /// <summary>
    /// The direction need not be normalised, as the world divides it by its length; a zero
    /// direction returns false.
    /// </summary>
    public static bool RayCast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.RayCast(origin, direction, out _, maxDistance, layerMask);

    /// <inheritdoc cref="PhysicsWorld.RayCastAll"/>
    public static int RayCastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.RayCastAll(origin, direction, results, maxDistance, layerMask);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere(Vector3, float, List{Collider}, int)"/>
    public static int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = AllLayers) =>
        World.OverlapSphere(centre, radius, results, layerMask);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere(Vector3, float, Span{Collider}, int)"/>
    public static int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, int layerMask = AllLayers) =>
        World.OverlapSphere(centre, radius, results, layerMask);

    /// <inheritdoc cref="PhysicsWorld.IgnoreLayerCollision"/>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);

    /// <summary>
    /// False does not promise contacts: the broad-phase filter also turns down a pair of colliders
    /// when either is a trigger, whatever their layers.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);
}
