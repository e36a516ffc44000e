/*
 * Checks Bezier against closed formulas on one cubic, and then at its limits: parameters off the
 * curve, low ranks and ranks too high for the points. The rank is the number of reduction steps,
 * so four points need rank 3 for the whole curve.
 */
namespace GaleBlade.Game.Tests;

public class BezierTests
{
    static readonly Vector3[] Cubic = [new(0, 0, 0), new(1, 2, 0), new(3, 2, 1), new(4, 0, 2)];

    static Vector3 Bernstein(float t)
    {
        var u = 1 - t;
        return u * u * u * Cubic[0] + 3 * u * u * t * Cubic[1] + 3 * u * t * t * Cubic[2] + t * t * t * Cubic[3];
    }

    /// <summary>
    /// The true derivative of a cubic is three times this; GetPosition gives its direction without
    /// that factor. At t = 0 it is Cubic[1] − Cubic[0], here (1, 2, 0).
    /// </summary>
    static Vector3 DerivativeOverThree(float t)
    {
        var u = 1 - t;
        return u * u * (Cubic[1] - Cubic[0]) + 2 * u * t * (Cubic[2] - Cubic[1]) + t * t * (Cubic[3] - Cubic[2]);
    }

    static void Close(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    [InlineData(1)]
    public void CubicFollowsTheCurveWithTheDerivativeOverThreeAsDirection(float t)
    {
        var bezier = new Bezier(3, Cubic);

        var position = bezier.GetPosition(t, out var direction);

        Close(Bernstein(t), position);
        Close(DerivativeOverThree(t), direction);
        Assert.Equal(position, bezier.GetPosition(t));
    }

    [Theory]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    public void ParametersOutsideTheCurveHoldItsEnds(float t, int endPoint)
    {
        Close(Cubic[endPoint], new Bezier(3, Cubic).GetPosition(t));
    }

    [Fact]
    public void ALowerRankStopsOnThePartlyReducedArray()
    {
        // One step at 0.5 gives the middle of the first two points, (0, 0, 0) and (1, 2, 0). The
        // direction stays zero for this rank.
        var bezier = new Bezier(1, Cubic);

        var position = bezier.GetPosition(0.5f, out var direction);

        Close(new Vector3(0.5f, 1, 0), position);
        Assert.Equal(Vector3.Zero, direction);
    }

    [Fact]
    public void RankZeroReturnsTheFirstPoint()
    {
        var position = new Bezier(0, Cubic).GetPosition(0.7f, out var direction);

        Assert.Equal(Cubic[0], position);
        Assert.Equal(Vector3.Zero, direction);
    }

    [Fact]
    public void ModifyReplacesRankAndPoints()
    {
        var bezier = new Bezier(1, [Vector3.Zero, Vector3.One]);

        bezier.Modify(3, Cubic);

        Close(Bernstein(0.3f), bezier.GetPosition(0.3f));
    }

    [Fact]
    public void ARankBeyondTheDegreeIsRefused()
    {
        // Four points allow rank 3 at most and two points rank 1. An empty array is refused even
        // for rank 0, which needs a first point to return. Assert.Throws wants the exact exception
        // type, so the last case must not throw the derived one.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Bezier(4, Cubic));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Bezier(3, Cubic).Modify(2, [Vector3.Zero, Vector3.One]));
        Assert.Throws<ArgumentException>(() => new Bezier(0, []));
    }
}
