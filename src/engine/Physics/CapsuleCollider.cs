/*
 * Builds a Jitter2 capsule standing along y and turns it onto the chosen axis. Setters store a
 * value and call Refit. While the collider is in the world, that recomputes radius, length and
 * rotation together; otherwise the next join does.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace GaleBlade.Engine;

/// <summary>
/// A capsule along <see cref="Axis"/>: <see cref="Height"/> is its full length, caps included; a height
/// below twice the radius makes it a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [EditorSet] float radius = 0.5f;
    [EditorSet] float height = 2f;
    [EditorSet] CapsuleAxis axis = CapsuleAxis.Y;
    CapsuleShape? capsule;

    public float Radius
    {
        get => radius;
        set
        {
            radius = Positive(value, nameof(Radius));
            Refit();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = Positive(value, nameof(Height));
            Refit();
        }
    }

    public CapsuleAxis Axis
    {
        get => axis;
        set
        {
            axis = value;
            Refit();
        }
    }

    /// <summary>
    /// Both ends of a capsule are alike, so only the axis matters, not the sign of the quarter
    /// turn.
    /// </summary>
    private protected override JMatrix PrimitiveRotation => axis switch
    {
        CapsuleAxis.X => JMatrix.CreateRotationZ(-MathF.PI / 2f),
        CapsuleAxis.Z => JMatrix.CreateRotationX(MathF.PI / 2f),
        _ => JMatrix.Identity,
    };

    private protected override RigidBodyShape CreatePrimitive() => capsule = new CapsuleShape(radius, MathF.Max(0f, height - 2f * radius));

    private protected override void FitPrimitive(Vector3 scale)
    {
        // The cross-section must stay round, so the larger of the two sideways scales sets it.
        var (along, across) = axis switch
        {
            CapsuleAxis.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var scaledRadius = radius * across;
        capsule!.Radius = scaledRadius;
        // Length leaves out the caps: with the default sizes and a scale of (2, 1, 1), the radius
        // is 1 and the length 2 - 2 = 0, a sphere.
        capsule.Length = MathF.Max(0f, height * along - 2f * scaledRadius);
    }
}
