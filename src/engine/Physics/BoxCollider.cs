/*
 * Supplies the base class with a Jitter2 box, made once on first joining the world and resized
 * through FitPrimitive at every fit.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace GaleBlade.Engine;

/// <summary>A box of full extents <see cref="Size"/> in the node's local axes.</summary>
public sealed class BoxCollider : Collider
{
    [EditorSet] Vector3 size = Vector3.One;
    BoxShape? box;

    public Vector3 Size
    {
        get => size;
        set
        {
            // The three checks run before the assignment, so a rejected component leaves size
            // untouched.
            size = new Vector3(Positive(value.X, nameof(Size)), Positive(value.Y, nameof(Size)), Positive(value.Z, nameof(Size)));
            Refit();
        }
    }

    private protected override RigidBodyShape CreatePrimitive() => box = new BoxShape(size);

    private protected override void FitPrimitive(Vector3 scale) => box!.Size = size * scale;
}
