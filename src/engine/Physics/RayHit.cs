using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>The nearest collider that a ray met: where, with which surface normal, and how far along the ray.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
