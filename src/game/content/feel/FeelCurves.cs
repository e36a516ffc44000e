using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>The curves of the camera's field-of-view kick and of the hit-stop.</summary>
public static class FeelCurves
{
    /// <summary>
    /// The kick, in tens of degrees over its normalised time: a quick widening to +10 in the first fifth (the dash
    /// feels fast), then an easy return to 0, which holds beyond 1 so the camera ends at its resting view.
    /// </summary>
    public static FloatCurve FieldOfViewKick() => new(
        new CurveKey(0f, 0f, 0f, 8f),
        new CurveKey(0.2f, 1f, 0f, 0f),
        new CurveKey(1f, 0f, 0f, 0f));

    /// <summary>
    /// The hit-stop's time scale over its normalised time: almost frozen for the first half, so the blow
    /// lands with weight, then a quick climb back to normal speed, which it reaches before the end.
    /// Zero tangents keep every segment between its keys: no overshoot below 0 or above 1.
    /// </summary>
    public static FloatCurve HitStop() => new(
        new CurveKey(0f, 0.05f),
        new CurveKey(0.5f, 0.08f),
        new CurveKey(0.85f, 1f),
        new CurveKey(1f, 1f));
}
