namespace GaleBlade.Bench.Tests;

public class StatisticsTests
{
    // 1 to 20 in a shuffled order: the statistics must sort.
    static readonly double[] Shuffled = [7, 19, 2, 14, 1, 20, 11, 5, 16, 9, 3, 18, 12, 6, 15, 10, 4, 17, 13, 8];

    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.5, 10)]
    [InlineData(0.95, 19)]
    [InlineData(0.99, 19)]
    [InlineData(1.0, 20)]
    public void PercentileReadsTheSortedValues(double share, double expected) => Assert.Equal(expected, Statistics.Percentile(Shuffled, share));

    [Fact]
    public void TheBusiestFramesAreThoseWithTheMostFiguresWhateverTheirTimes()
    {
        // Twenty frames; the two with the most figures (the tenth) are slow ones in the middle of the run, the
        // slowest frame of all has few figures.
        var frames = Enumerable.Range(1, 20).Select(i => new FrameSample(i, 10, i % 5, "level0")).ToList();
        frames[7] = new FrameSample(8, 30, 40, "level0");
        frames[12] = new FrameSample(13, 20, 35, "level1");
        frames[3] = new FrameSample(4, 90, 1, "level0");

        Assert.Equal(25, Statistics.BusiestMeanMs(frames, 0.1));
    }

    [Fact]
    public void AmongEquallyBusyFramesTheEarlierOnesCount()
    {
        FrameSample[] frames = [new(1, 4, 3, null), new(2, 8, 3, null), new(3, 16, 3, null), new(4, 1, 2, null)];

        // A tenth of four frames is one frame: the first of the three with three figures.
        Assert.Equal(4, Statistics.BusiestMeanMs(frames, 0.1));
        Assert.Equal(6, Statistics.BusiestMeanMs(frames, 0.5));
    }
}
