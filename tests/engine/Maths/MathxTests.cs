/*
 * Checks the scalar and vector helpers of Mathx with small tables of inputs and results. The rows
 * concentrate on the edges: parameters outside 0..1, ranges that run backwards or have no length,
 * angles past a full turn, and steps longer than the distance left. Results that go through
 * rounding are compared with Expect.Close.
 */
namespace GaleBlade.Engine.Tests;

public class MathxTests
{
    [Theory]
    [InlineData(2, 4, 0.5f, 3)]
    [InlineData(2, 4, -1, 2)]
    [InlineData(2, 4, 2, 4)]
    [InlineData(4, 2, 0.25f, 3.5f)]
    public void LerpClampsTOnlyWhenAskedTo(float a, float b, float t, float expected)
    {
        Expect.Close(expected, Mathx.Lerp(a, b, t));
        // The same inputs go through the plain formula, so t = -1 gives 0 here where the clamped
        // version stays at 2.
        Expect.Close(a + (b - a) * t, Mathx.LerpUnclamped(a, b, t));
    }

    [Theory]
    [InlineData(2, 4, 3, 0.5f)]
    [InlineData(2, 4, 10, 1)]
    [InlineData(4, 2, 3.5f, 0.25f)]
    [InlineData(2, 2, 2, 0)]
    public void InverseLerpFindsTheClampedFraction(float a, float b, float value, float expected)
    {
        // A range running down from 4 to 2 puts 3.5 at 0.25. A range of no length gives 0 instead
        // of dividing by zero.
        Expect.Close(expected, Mathx.InverseLerp(a, b, value));
    }

    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(0, -180, 180)]
    [InlineData(720, 45, 45)]
    [InlineData(-90, 90, 180)]
    public void DeltaAngleIsTheShortestSignedTurn(float current, float target, float expected)
    {
        // From 10 to 350 the raw difference of 340 becomes -20. A half turn is reported as +180
        // from either side, so 0 to -180 gives 180 as well.
        Expect.Close(expected, Mathx.DeltaAngle(current, target));
    }

    [Theory]
    [InlineData(-1, 360, 359)]
    [InlineData(720, 360, 0)]
    // Just below zero the float nearest the answer is the length itself, which must not come back.
    [InlineData(-0.00001f, 360, 0)]
    public void RepeatWrapsIntoTheHalfOpenRange(float value, float length, float expected)
    {
        var wrapped = Mathx.Repeat(value, length);

        Expect.Close(expected, wrapped, 1e-3f);
        // The closeness check alone would accept a result equal to the length, so the open upper
        // end is tested separately.
        Assert.True(wrapped < length);
    }

    [Theory]
    [InlineData(0, 10, 3, 3)]
    [InlineData(0, 10, 20, 10)]
    [InlineData(10, 0, 3, 7)]
    [InlineData(5, 5, 1, 5)]
    public void MoveTowardsNeverOvershoots(float current, float target, float maxDelta, float expected)
    {
        Expect.Close(expected, Mathx.MoveTowards(current, target, maxDelta));
    }

    [Fact]
    public void MoveTowardsAVectorStepsAlongTheLineAndStopsOnTheTarget()
    {
        var target = new Vector3(3, 0, 4);

        // The target is 5 away, so a step of 1 covers a fifth of it. A step of 6 lands exactly on
        // the target, and starting on the target must not divide by a zero distance.
        Expect.Close(new Vector3(0.6f, 0, 0.8f), Mathx.MoveTowards(Vector3.Zero, target, 1));
        Assert.Equal(target, Mathx.MoveTowards(Vector3.Zero, target, 6));
        Assert.Equal(target, Mathx.MoveTowards(target, target, 1));
    }

    [Fact]
    public void VectorLerpClampsT()
    {
        Assert.Equal(Vector3.One, Mathx.Lerp(Vector3.Zero, Vector3.One, 3));
        Expect.Close(new Vector3(0.5f), Mathx.Lerp(Vector3.Zero, Vector3.One, 0.5f));
    }

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(0.25f, 2.3125f)]
    [InlineData(1, 4)]
    [InlineData(5, 4)]
    public void SmoothStepEasesBetweenClampedEnds(float t, float expected)
    {
        // The eased fraction is 3t² - 2t³: t = 0.25 gives 0.15625, and 2 + 2 * 0.15625 = 2.3125.
        Expect.Close(expected, Mathx.SmoothStep(2, 4, t));
    }

    [Theory]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(0f, 1e-7f, true)]
    [InlineData(1000000f, 1000000.5f, true)]
    [InlineData(1f, 1.001f, false)]
    [InlineData(0f, 1e-4f, false)]
    public void ApproximatelyToleratesOnlyRoundingNoise(float a, float b, bool expected)
    {
        // The tolerance grows with the values, since 0.5 passes at a million while 0.001 fails at
        // 1. Near zero a small absolute margin remains, which lets 1e-7 through.
        Assert.Equal(expected, Mathx.Approximately(a, b));
    }

    [Fact]
    public void ClampKeepsValuesInsideTheBounds()
    {
        Assert.Equal(1f, Mathx.Clamp(-3f, 1f, 2f));
        Assert.Equal(2f, Mathx.Clamp(5f, 1f, 2f));
        Assert.Equal(1.5f, Mathx.Clamp(1.5f, 1f, 2f));
        Assert.Equal(7, Mathx.Clamp(9, 0, 7));
        Assert.Equal(0f, Mathx.Clamp01(-0.5f));
        Assert.Equal(1f, Mathx.Clamp01(1.5f));
    }
}
