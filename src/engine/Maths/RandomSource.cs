using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// A seeded random sequence (xorshift64*) that is the same on every machine and runtime; no call allocates.
/// </summary>
public sealed class RandomSource
{
    const float MaxValue24 = (1 << 24) - 1;

    ulong state;

    public RandomSource(int seed)
    {
        Seed = seed;
        state = SplitMix64((ulong)(uint)seed);
        if (state == 0)
        {
            // xorshift never leaves an all-zero state.
            state = 0x9E3779B97F4A7C15UL;
        }
    }

    public int Seed { get; }

    /// <summary>A float in 0..1, both ends included.</summary>
    public float Value => (NextUInt() >> 8) / MaxValue24;

    /// <summary>An integer in [min, max): the top is excluded. Equal bounds return min.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive < minInclusive)
        {
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), maxExclusive, "must not be below minInclusive");
        }
        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float between min and max, both ends included.</summary>
    public float Range(float min, float max)
    {
        var t = Value;
        // This form hits both ends exactly; the clamp absorbs rounding in between.
        var value = min * (1f - t) + max * t;
        return Mathx.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));
    }

    /// <summary>A point spread evenly through the unit ball (length at most 1).</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    /// <summary>A point spread evenly over the unit sphere's surface.</summary>
    public Vector3 OnUnitSphere()
    {
        var z = Range(-1f, 1f);
        var angle = Value * 2f * MathF.PI;
        var radius = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), z);
    }

    uint NextUInt()
    {
        var x = state;
        x ^= x >> 12;
        x ^= x << 25;
        x ^= x >> 27;
        state = x;
        return (uint)((x * 0x2545F4914F6CDD1DUL) >> 32);
    }

    static ulong SplitMix64(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
