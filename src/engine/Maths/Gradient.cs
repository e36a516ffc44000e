namespace GaleBlade.Engine;

/// <summary>
/// Colour and alpha keys over 0..1, blended linearly and separately; outside the keys the end keys hold.
/// Both getters hand out copies, so a change takes effect only through <see cref="SetKeys"/>.
/// </summary>
public sealed class Gradient
{
    ColorKey[] colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    AlphaKey[] alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public ColorKey[] ColorKeys => (ColorKey[])colorKeys.Clone();

    public AlphaKey[] AlphaKeys => (AlphaKey[])alphaKeys.Clone();

    /// <summary>One colour key, without copying them all.</summary>
    public ColorKey ColorKeyAt(int index) => colorKeys[index];

    /// <summary>Stores copies of both arrays, ordered by time; keys of equal time keep their given order.</summary>
    public void SetKeys(ColorKey[] colorKeys, AlphaKey[] alphaKeys)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        ArgumentNullException.ThrowIfNull(alphaKeys);
        this.colorKeys = colorKeys.OrderBy(key => key.Time).ToArray();
        this.alphaKeys = alphaKeys.OrderBy(key => key.Time).ToArray();
    }

    /// <remarks>Allocates nothing: particles evaluate it for every particle every frame.</remarks>
    public Color Evaluate(float t)
    {
        var color = EvaluateColor(t);
        return new Color(color.R, color.G, color.B, EvaluateAlpha(t));
    }

    // The key arrays are replaced, never changed in place, so a copy may share them.
    public Gradient Copy() => new() { colorKeys = colorKeys, alphaKeys = alphaKeys };

    Color EvaluateColor(float t)
    {
        // An empty key set reads as the default gradient's white.
        if (colorKeys.Length == 0)
        {
            return Color.White;
        }
        if (t <= colorKeys[0].Time)
        {
            return colorKeys[0].Color;
        }
        for (var i = 1; i < colorKeys.Length; i++)
        {
            var right = colorKeys[i];
            if (t < right.Time)
            {
                var left = colorKeys[i - 1];
                return Color.LerpUnclamped(left.Color, right.Color, (t - left.Time) / (right.Time - left.Time));
            }
        }
        return colorKeys[^1].Color;
    }

    float EvaluateAlpha(float t)
    {
        if (alphaKeys.Length == 0)
        {
            return 1f;
        }
        if (t <= alphaKeys[0].Time)
        {
            return alphaKeys[0].Alpha;
        }
        for (var i = 1; i < alphaKeys.Length; i++)
        {
            var right = alphaKeys[i];
            if (t < right.Time)
            {
                var left = alphaKeys[i - 1];
                return Mathx.LerpUnclamped(left.Alpha, right.Alpha, (t - left.Time) / (right.Time - left.Time));
            }
        }
        return alphaKeys[^1].Alpha;
    }
}
