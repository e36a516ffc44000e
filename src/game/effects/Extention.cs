/// <summary>An order-breaking list removal and two colour operations.</summary>
public static class Extention
{
    /// <summary>
    /// Removes the first element equal to <paramref name="element"/> by moving the last element into its slot;
    /// returns the slot's index, or -1 when absent. The order of the rest is not kept.
    /// </summary>
    public static int ToBackRemove<T>(this List<T> list, T element)
    {
        var index = list.IndexOf(element);
        if (index < 0)
        {
            return -1;
        }
        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
        return index;
    }

    /// <summary>Removes and returns the element at <paramref name="index"/>, moving the last element into its slot.</summary>
    public static T ToBackRemoveAt<T>(this List<T> list, int index)
    {
        var taken = list[index];
        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
        return taken;
    }

    /// <summary>Recolours colour key <paramref name="index"/> in place (its time stays) and returns the same gradient.</summary>
    public static Gradient ModifyColorKey(this Gradient gradient, int index, Color color)
    {
        // Every swing sets the colour it already has: that costs no new key arrays.
        if (gradient.ColorKeyAt(index).Color == color)
        {
            return gradient;
        }
        var colorKeys = gradient.ColorKeys;
        var alphaKeys = gradient.AlphaKeys;
        colorKeys[index] = colorKeys[index] with { Color = color };
        gradient.SetKeys(colorKeys, alphaKeys);
        return gradient;
    }

    /// <summary>Scales all four components so that the colour's BT.601 luma becomes <paramref name="brightness"/>.</summary>
    public static Color NormalizeTo(this Color color, float brightness)
    {
        var luma = (color.R * 0.299f + color.G * 0.587f) + color.B * 0.114f;
        // Black has no hue to scale up: hand it back unchanged rather than infinities or NaN.
        if (luma == 0f)
        {
            return color;
        }
        var factor = brightness / luma;
        return new Color(color.R * factor, color.G * factor, color.B * factor, color.A * factor);
    }
}
