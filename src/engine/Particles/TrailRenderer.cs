using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// A ribbon behind a moving object: while emitting, it records its node's world position whenever the
/// node has moved <see cref="MinVertexDistance"/> from the last point; points age on scaled time and
/// are dropped after <see cref="Lifetime"/>. The renderer draws a camera-facing strip through
/// <see cref="Points"/>, oldest first, sized by <see cref="WidthAt"/> and tinted by <see cref="ColorAt"/>.
/// </summary>
/// <remarks>
/// Deactivating the object drops the points. The point buffer only grows, so a warm trail allocates
/// nothing. The gradient and curve properties hand out and take copies.
/// </remarks>
public sealed class TrailRenderer : Component
{
    const float ReservedPointsPerSecond = 60f;

    [EditorSet] float lifetime = 1f;
    [EditorSet] float minVertexDistance = 0.1f;
    [EditorSet] FloatCurve widthOverTrail = FloatCurve.Constant(0.5f);
    [EditorSet] Gradient colorGradient = new();

    TrailPoint[] points = [];
    int pointCount;

    /// <summary>New points are recorded; switching it off keeps the points until they expire.</summary>
    [field: EditorSet] public bool Emitting { get; set; } = true;

    /// <summary>Seconds a point lives.</summary>
    public float Lifetime
    {
        get => lifetime;
        set => lifetime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A lifetime is positive.");
    }

    /// <summary>How far the node must move from the last point before the next is recorded.</summary>
    public float MinVertexDistance
    {
        get => minVertexDistance;
        set => minVertexDistance = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A distance is not negative.");
    }

    /// <summary>A copy of the width in world units over a point's life (0 new, 1 expired).</summary>
    public FloatCurve WidthOverTrail
    {
        get => widthOverTrail.Copy();
        set => widthOverTrail = value.Copy();
    }

    /// <summary>A copy of the colour over a point's life (0 new, 1 expired).</summary>
    public Gradient ColorGradient
    {
        get => colorGradient.Copy();
        set => colorGradient = value.Copy();
    }

    [field: EditorSet] public Material? Material { get; set; }

    public int PointCount => pointCount;

    /// <summary>The recorded points, oldest first.</summary>
    public ReadOnlySpan<TrailPoint> Points => points.AsSpan(0, pointCount);

    public float WidthAt(in TrailPoint point) => widthOverTrail.Evaluate(point.Age / lifetime);

    public Color ColorAt(in TrailPoint point) => colorGradient.Evaluate(point.Age / lifetime);

    /// <summary>Drops every point at once.</summary>
    public void Clear() => pointCount = 0;

    // Made when the trail is attached or cloned, with its lifetime known: room for a whole lifetime of points at
    // 60 frames a second and a few over, so that a running trail does not grow.
    internal override void OnAttached() => points = new TrailPoint[(int)MathF.Ceiling(lifetime * ReservedPointsPerSecond) + 4];

    internal override void OnActiveChanged(bool active)
    {
        if (!active) pointCount = 0;
    }

    internal void Simulate(float deltaTime)
    {
        for (var i = 0; i < pointCount; i++) points[i].Age += deltaTime;
        // Points were recorded in order, so the expired ones are all at the front.
        var expired = 0;
        while (expired < pointCount && points[expired].Age >= lifetime) expired++;
        if (expired > 0)
        {
            Array.Copy(points, expired, points, 0, pointCount - expired);
            pointCount -= expired;
        }
        if (Emitting) Record(Node.Position);
    }

    void Record(Vector3 position)
    {
        if (pointCount > 0 && Vector3.Distance(points[pointCount - 1].Position, position) < minVertexDistance) return;
        if (pointCount == points.Length) Array.Resize(ref points, Math.Max(16, points.Length * 2));
        points[pointCount++] = new TrailPoint { Position = position };
    }
}
