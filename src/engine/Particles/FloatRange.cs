namespace GaleBlade.Engine;

/// <summary>A value picked evenly between two bounds (both included) for each new particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Sample(RandomSource random) => random.Range(Min, Max);
}
