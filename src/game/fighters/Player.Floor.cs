public sealed partial class Player
{
    /// <summary>The body capsule's radius: the floor must reach this far past the centre on the side stepped to.</summary>
    const float FootRadius = 0.45f;
    /// <summary>From above the feet to below the floor's top; fighters are held at its height.</summary>
    const float FloorProbeLength = 2f;

    /// <summary>
    /// Where a walking or dashing fighter may move instead of <paramref name="target"/> without stepping
    /// off the floor: the whole step, else its part along the open edge (it slides as along a wall), else
    /// no step at all. Only the flat part of the step is limited; the target's height is kept.
    /// </summary>
    /// <remarks>
    /// Knock-backs and flights are not moves to a target and never come here: they still carry a fighter
    /// over the edge. The slabs' edges run along the world axes, so a step's part along an edge is its
    /// x or its z part; the larger one is tried first.
    /// </remarks>
    public Vector3 KeepOnFloor(Vector3 target)
    {
        var position = Node.Position;
        var step = new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        if (step == Vector3.Zero || FloorUnder(target, step)) return target;
        var stay = target - step;
        var alongX = new Vector3(step.X, 0f, 0f);
        var alongZ = new Vector3(0f, 0f, step.Z);
        var xFirst = MathF.Abs(step.X) >= MathF.Abs(step.Z);
        var first = xFirst ? alongX : alongZ;
        var second = xFirst ? alongZ : alongX;
        if (first != Vector3.Zero && FloorUnder(stay + first, first)) return stay + first;
        if (second != Vector3.Zero && FloorUnder(stay + second, second)) return stay + second;
        return stay;
    }

    /// <summary>
    /// Whether floor lies under the body standing at <paramref name="at"/>, tested at the corner of its
    /// footprint that leads along <paramref name="step"/>.
    /// </summary>
    static bool FloorUnder(Vector3 at, Vector3 step)
    {
        var corner = new Vector3(at.X + MathF.Sign(step.X) * FootRadius, at.Y + GroundProbeLift, at.Z + MathF.Sign(step.Z) * FootRadius);
        return Physics.RayCast(corner, -Vector3.UnitY, FloorProbeLength, LayerAndTag.MaskGround);
    }
}
