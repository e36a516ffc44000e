using System.Numerics;
using Jitter2.Collision.Shapes;

namespace GaleBlade.Engine;

/// <summary>A sphere; its radius grows with the largest axis of the node's world scale.</summary>
public sealed class SphereCollider : Collider
{
    [EditorSet] float radius = 0.5f;
    SphereShape? sphere;

    public float Radius
    {
        get => radius;
        set
        {
            radius = Positive(value, nameof(Radius));
            Refit();
        }
    }

    private protected override RigidBodyShape CreatePrimitive() => sphere = new SphereShape(radius);

    private protected override void FitPrimitive(Vector3 scale) =>
        sphere!.Radius = radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
}
