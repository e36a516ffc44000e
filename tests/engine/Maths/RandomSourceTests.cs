/*
 * Checks that RandomSource repeats its draws for a given seed and that each kind of draw keeps to
 * its range and spread. Every generator here has a fixed seed, so even the statistical tests give
 * the same result on each run. The spread tests average thousands of points and compare the mean
 * with what an even distribution gives.
 */
namespace GaleBlade.Engine.Tests;

public class RandomSourceTests
{
    /// <summary>
    /// Cycles through integer, unit and float draws from one generator, so a difference in any of
    /// them, or in how far each advances the state, changes the rest of the sequence.
    /// </summary>
    static float[] Draw(RandomSource random) =>
        Enumerable.Range(0, 50).Select(i => i % 3 == 0 ? random.Range(0, 1000) : i % 3 == 1 ? random.Value : random.Range(-5f, 5f)).ToArray();

    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        Assert.Equal(Draw(new RandomSource(42)), Draw(new RandomSource(42)));
        Assert.NotEqual(Draw(new RandomSource(42)), Draw(new RandomSource(43)));
    }

    [Fact]
    public void SequenceForASeedNeverChanges()
    {
        // Recorded runs and seeded content depend on these exact draws, on every machine.
        var random = new RandomSource(7);

        var draws = Enumerable.Range(0, 6).Select(_ => random.Range(0, 100)).ToArray();

        Assert.Equal(PinnedDrawsForSeed7, draws);
        Assert.Equal(7, random.Seed);
    }

    /// <summary>
    /// These are the first six results of Range(0, 100) for seed 7. A change in the generator or in
    /// how it maps to a range breaks the match.
    /// </summary>
    static readonly int[] PinnedDrawsForSeed7 = [8, 25, 35, 55, 65, 60];

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void IntegerRangeExcludesTheTopAndReachesEveryValue(int min, int max)
    {
        var random = new RandomSource(1);
        var seen = new HashSet<int>();

        for (var i = 0; i < 1000; i++)
        {
            var value = random.Range(min, max);
            // The upper bound is max - 1 because the top is excluded, so the range 5 to 6 can give
            // nothing but 5.
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // Every value seen is in range, so having max - min distinct ones means none was missed.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void IntegerRangeCoversTheWholeIntRange()
    {
        var random = new RandomSource(3);

        for (var i = 0; i < 100; i++)
        {
            // The width of this range is 2^32 - 1, which does not fit in an int and would wrap to
            // -1 if computed as one.
            Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
        }
    }

    [Fact]
    public void EqualIntegerBoundsReturnTheMinimumAndReversedOnesAreRefused()
    {
        var random = new RandomSource(1);

        Assert.Equal(5, random.Range(5, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(5, 4));
    }

    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-4f, -3.9f)]
    [InlineData(2f, 2f)]
    public void FloatRangeStaysWithinBothEnds(float min, float max)
    {
        var random = new RandomSource(9);

        for (var i = 0; i < 2000; i++)
        {
            // Unlike the integer version, the top itself is allowed here, and equal bounds must
            // return that value.
            Assert.InRange(random.Range(min, max), min, max);
            Assert.InRange(random.Value, 0f, 1f);
        }
    }

    [Fact]
    public void InsideUnitSphereFillsTheBall()
    {
        var random = new RandomSource(5);
        float total = 0;
        const int count = 4000;

        for (var i = 0; i < count; i++)
        {
            var length = random.InsideUnitSphere().Length();
            Assert.True(length <= 1f);
            total += length;
        }

        // Evenly filled, a ball's mean radius is 3/4; points only on the surface or the centre would miss it.
        Expect.Close(0.75f, total / count, 0.02f);
    }

    [Fact]
    public void OnUnitSphereSpreadsOverTheSurface()
    {
        var random = new RandomSource(6);
        var sum = Vector3.Zero;
        const int count = 4000;

        for (var i = 0; i < count; i++)
        {
            var point = random.OnUnitSphere();
            Expect.Close(1f, point.Length(), 1e-5f);
            sum += point;
        }

        // Even directions cancel out. The mean of 4000 of them typically has a length near
        // 1/sqrt(4000), about 0.016, so 0.05 leaves room for chance but not for a clear lean to
        // one side.
        Expect.Close(Vector3.Zero, sum / count, 0.05f);
    }
}
