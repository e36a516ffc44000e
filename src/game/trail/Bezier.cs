/// <summary>
/// A Bezier curve of any degree over 3D control points, evaluated by de Casteljau's repeated interpolation.
/// The points array is referenced, not copied: do not change it while the curve is in use.
/// </summary>
/// <remarks>
/// The reductions run in a scratch buffer sized once per points array, so an evaluation allocates nothing;
/// one curve is therefore not to be evaluated from two threads at once.
/// </remarks>
public class Bezier
{
    int rank;
    Vector3[] points = [];
    Vector3[] scratch = [];

    /// <param name="rank">Reduction steps per evaluation; the curve's degree (points − 1) for a full evaluation.</param>
    public Bezier(int rank, Vector3[] points) => Modify(rank, points);

    public void Modify(int rank, Vector3[] points)
    {
        Validate(rank, points);
        this.rank = rank;
        this.points = points;
        if (scratch.Length < points.Length - 1) scratch = new Vector3[points.Length - 1];
    }

    public Vector3 GetPosition(float t) => GetPosition(t, out _);

    /// <summary>
    /// The point at <paramref name="t"/> (clamped to 0..1) and, in <paramref name="direction"/>, the difference of
    /// the last two intermediate points: for a full evaluation the curve's derivative divided by its degree.
    /// </summary>
    public Vector3 GetPosition(float t, out Vector3 direction)
    {
        direction = Vector3.Zero;
        if (rank <= 0) return points[0];
        t = Mathx.Clamp01(t);
        var count = points.Length;
        for (var step = 0; step < rank; step++)
        {
            // The first step reads the control points; later ones reduce the scratch in place, which is safe
            // in rising order, as scratch[i + 1] is still unchanged when scratch[i] is written.
            count = SingleRank(step == 0 ? points : scratch, count, t);
            if (step == rank - 2) direction = scratch[1] - scratch[0];
        }
        return scratch[0];
    }

    /// <summary>One de Casteljau reduction of the first <paramref name="count"/> of <paramref name="from"/> into the scratch; returns the new count.</summary>
    int SingleRank(Vector3[] from, int count, float t)
    {
        for (var i = 0; i < count - 1; i++) scratch[i] = from[i] + (from[i + 1] - from[i]) * t;
        return count - 1;
    }

    // A rank beyond the degree would ask for a reduction of an empty array: refuse it here, not mid-evaluation.
    static void Validate(int rank, Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length == 0)
        {
            throw new ArgumentException("a curve needs at least one control point", nameof(points));
        }
        if (rank > points.Length - 1)
        {
            throw new ArgumentOutOfRangeException(nameof(rank), rank, $"at most {points.Length - 1} for {points.Length} points");
        }
    }
}
