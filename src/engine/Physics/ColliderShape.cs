using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace GaleBlade.Engine;

/// <summary>A collider's geometry placed in its body's frame; it carries the collider, so contacts and queries reach it without lookups.</summary>
sealed class ColliderShape(Collider owner, RigidBodyShape primitive) : TransformedShape(primitive, JVector.Zero)
{
    public Collider Owner { get; } = owner;
}
