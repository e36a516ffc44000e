namespace GaleBlade.Desktop;

/// <summary>
/// Which of a renderer's levels of detail serves at an on-screen size. A renderer turns coarser as soon as it is drawn
/// smaller than a level's height, but finer again only once it is drawn clearly larger than that height, so one at the
/// boundary, or one that moves back and forth across it, keeps its level instead of flickering between two.
/// </summary>
public static class DetailLevel
{
    /// <summary>How much larger than a level's height a renderer must grow before the finer level returns.</summary>
    public const float Hysteresis = 1.25f;

    /// <param name="current">The level drawn last time.</param>
    /// <param name="pixels">The on-screen size now.</param>
    /// <param name="heights">The sizes below which levels 1, 2, ... serve, falling.</param>
    public static int Choose(int current, float pixels, ReadOnlySpan<float> heights)
    {
        var level = Math.Clamp(current, 0, heights.Length);
        while (level < heights.Length && pixels < heights[level]) level++;
        while (level > 0 && pixels > heights[level - 1] * Hysteresis) level--;
        return level;
    }
}
