using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>Colour over a particle's or trail point's life.</summary>
public static class EffectGradients
{
    /// <summary>From <paramref name="from"/> to <paramref name="to"/>, fading out from full alpha.</summary>
    public static Gradient Fade(Color from, Color to) => Keys([new(from, 0f), new(to, 1f)], [new(1f, 0f), new(0f, 1f)]);

    /// <summary>Through three colours, fading out from full alpha.</summary>
    public static Gradient Fade(Color from, Color middle, Color to) =>
        Keys([new(from, 0f), new(middle, 0.4f), new(to, 1f)], [new(1f, 0f), new(0.8f, 0.5f), new(0f, 1f)]);

    /// <summary>Fades in to <paramref name="peak"/> alpha by <paramref name="peakAt"/>, then out.</summary>
    public static Gradient Swell(Color from, Color to, float peak, float peakAt = 0.3f) =>
        Keys([new(from, 0f), new(to, 1f)], [new(0f, 0f), new(peak, peakAt), new(0f, 1f)]);

    static Gradient Keys(ColorKey[] colours, AlphaKey[] alphas)
    {
        var gradient = new Gradient();
        gradient.SetKeys(colours, alphas);
        return gradient;
    }
}
