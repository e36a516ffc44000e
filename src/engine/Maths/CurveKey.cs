namespace GaleBlade.Engine;

/// <summary>A key of a <see cref="FloatCurve"/>; tangents are slopes (value per unit of time).</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent, float OutTangent)
{
    public CurveKey(float time, float value) : this(time, value, 0f, 0f)
    {
    }
}
