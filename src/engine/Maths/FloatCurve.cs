namespace GaleBlade.Engine;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments; before the first and after the last key
/// the end values hold, and an empty curve is 0. <see cref="Keys"/> hands out a copy.
/// </summary>
public sealed class FloatCurve
{
    CurveKey[] keys;

    public FloatCurve(params CurveKey[] keys)
    {
        this.keys = Sorted(keys);
    }

    public CurveKey[] Keys => (CurveKey[])keys.Clone();

    public static FloatCurve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>A straight line from (t0, v0) to (t1, v1), held beyond both ends.</summary>
    public static FloatCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new FloatCurve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and stopping with zero slope.</summary>
    public static FloatCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    /// <summary>Stores a copy of the keys, ordered by time; keys of equal time keep their given order.</summary>
    public void SetKeys(CurveKey[] keys)
    {
        this.keys = Sorted(keys);
    }

    /// <summary>Inserts a key after any keys of the same time and returns its index.</summary>
    public int AddKey(CurveKey key)
    {
        var index = 0;
        while (index < keys.Length && keys[index].Time <= key.Time)
        {
            index++;
        }
        var grown = new CurveKey[keys.Length + 1];
        Array.Copy(keys, grown, index);
        grown[index] = key;
        Array.Copy(keys, index, grown, index + 1, keys.Length - index);
        keys = grown;
        return index;
    }

    public float Evaluate(float t)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }
        if (t <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            var right = keys[i];
            if (t < right.Time)
            {
                return Hermite(keys[i - 1], right, t);
            }
        }
        return keys[^1].Value;
    }

    // The key arrays are replaced, never changed in place, so a copy may share them.
    public FloatCurve Copy() => new() { keys = keys };

    static float Hermite(CurveKey left, CurveKey right, float t)
    {
        var span = right.Time - left.Time;
        var s = (t - left.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * left.Value + h10 * span * left.OutTangent + h01 * right.Value + h11 * span * right.InTangent;
    }

    static CurveKey[] Sorted(CurveKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return keys.OrderBy(key => key.Time).ToArray();
    }
}
