namespace GaleBlade.Bench;

public static class Statistics
{
    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    /// <summary>The value below which <paramref name="share"/> of the others lie, read from the sorted values without interpolation.</summary>
    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0) throw new ArgumentException("There are no values.", nameof(values));
        var sorted = values.Order().ToList();
        return sorted[(int)(share * (sorted.Count - 1))];
    }

    /// <summary>
    /// The mean time of the <paramref name="share"/> of <paramref name="frames"/> with the most figures in view (at least
    /// one frame); among frames with as many figures, the earlier ones come first.
    /// </summary>
    public static double BusiestMeanMs(IReadOnlyList<FrameSample> frames, double share)
    {
        if (frames.Count == 0) throw new ArgumentException("There are no frames.", nameof(frames));
        var count = Math.Max(1, (int)Math.Ceiling(frames.Count * share));
        return frames.OrderByDescending(f => f.Figures).Take(count).Average(f => f.Ms);
    }
}
