/// <summary>
/// A Bezier curve of any degree over 3D control points, evaluated by de Casteljau's repeated interpolation.
/// The points array is referenced, not copied: do not change it while the curve is in use.
/// </summary>
public class Bezier
{
    int rank;
    Vector3[] points;

    /// <param name="rank">Reduction steps per evaluation; the curve's degree (points − 1) for a full evaluation.</param>
    public Bezier(int rank, Vector3[] points)
    {
        Validate(rank, points);
        this.rank = rank;
        this.points = points;
    }

    public void Modify(int rank, Vector3[] points)
    {
        Validate(rank, points);
        this.rank = rank;
        this.points = points;
    }

    public Vector3 GetPosition(float t) => GetPosition(t, out _);

    /// <summary>
    /// The point at <paramref name="t"/> (clamped to 0..1) and, in <paramref name="direction"/>, the difference of
    /// the last two intermediate points: for a full evaluation the curve's derivative divided by its degree.
    /// </summary>
    public Vector3 GetPosition(float t, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var current = points;
        for (var step = 0; step < rank; step++)
        {
            current = SingleRank(current, t);
            if (step == rank - 2)
            {
                direction = current[1] - current[0];
            }
        }
        return current[0];
    }

    static Vector3[] SingleRank(Vector3[] points, float t)
    {
        t = Mathx.Clamp01(t);
        var reduced = new Vector3[points.Length - 1];
        for (var i = 0; i < reduced.Length; i++)
        {
            reduced[i] = points[i] + (points[i + 1] - points[i]) * t;
        }
        return reduced;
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
