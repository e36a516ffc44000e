/*
 * Checks how FloatCurve evaluates between and beyond its keys, and how it stores them. Keys are
 * written as time, value, in-slope and out-slope, and a segment is a cubic Hermite blend of the
 * two keys around it. The storage tests cover sorting and make sure arrays and copies handed out
 * do not lead back into the curve.
 */
namespace GaleBlade.Engine.Tests;

public class FloatCurveTests
{
    [Fact]
    public void EmptyCurveIsZero()
    {
        Assert.Equal(0f, new FloatCurve().Evaluate(0.5f));
    }

    [Theory]
    [InlineData(-5, 2)]
    [InlineData(1, 2)]
    [InlineData(3, 6)]
    [InlineData(10, 6)]
    public void EndValuesHoldOutsideTheKeys(float t, float expected)
    {
        // The steep slopes of 5 face into the segment, yet before time 1 the curve stays at 2 and
        // after time 3 at 6.
        var curve = new FloatCurve(new CurveKey(1, 2, 0, 5), new CurveKey(3, 6, 5, 0));

        Assert.Equal(expected, curve.Evaluate(t));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.75f, 0.84375f)]
    public void EaseInOutFollowsTheHermiteBasis(float t, float expected)
    {
        // With flat ends the blend is 3t² - 2t³, so t = 0.25 gives 0.1875 - 0.03125 = 0.15625.
        Expect.Close(expected, FloatCurve.EaseInOut(0, 0, 1, 1).Evaluate(t), 1e-6f);
    }

    [Fact]
    public void TangentsAreScaledByTheSegmentLength()
    {
        // Over a segment of length 2 an out-slope of 2 bulges the midpoint to 0.125 * 2 * 2.
        var curve = new FloatCurve(new CurveKey(0, 0, 0, 2), new CurveKey(2, 0, 0, 0));

        Expect.Close(0.5f, curve.Evaluate(1), 1e-6f);
    }

    [Fact]
    public void HermiteUsesTheLeftOutTangentAndTheRightInTangent()
    {
        var curve = new FloatCurve(new CurveKey(0, 0, 100, 0), new CurveKey(1, 0, 4, -100));

        // Only the right key's in-slope of 4 counts: h11(0.5) * 4 = -0.125 * 4.
        Expect.Close(-0.5f, curve.Evaluate(0.5f), 1e-6f);
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1.3f, 2.6f)]
    [InlineData(1.9f, 3.8f)]
    public void LinearIsAStraightLine(float t, float expected)
    {
        Expect.Close(expected, FloatCurve.Linear(0, 0, 2, 4).Evaluate(t), 1e-5f);
    }

    [Fact]
    public void ConstantIsTheSameEverywhere()
    {
        var curve = FloatCurve.Constant(3);

        Assert.Equal(3f, curve.Evaluate(-10));
        Assert.Equal(3f, curve.Evaluate(10));
    }

    [Fact]
    public void AddKeyKeepsKeysInTimeOrder()
    {
        var curve = FloatCurve.Linear(0, 0, 2, 4);

        var index = curve.AddKey(new CurveKey(1, 10));

        // AddKey returns the index where the key landed after sorting, here between the keys at 0
        // and 2.
        Assert.Equal(1, index);
        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(key => key.Time));
        Assert.Equal(10f, curve.Evaluate(1));
    }

    [Fact]
    public void SetKeysSortsAndKeysReturnsACopy()
    {
        var curve = new FloatCurve();
        curve.SetKeys([new CurveKey(2, 4), new CurveKey(0, 1)]);

        // This writes into the array that Keys returned. If it were the curve's own array, the
        // value at 0 would become 100.
        curve.Keys[0] = new CurveKey(0, 100);

        Assert.Equal(1f, curve.Evaluate(0));
        Assert.Equal(4f, curve.Evaluate(2));
    }

    [Fact]
    public void CopyIsIndependentOfTheOriginal()
    {
        var original = FloatCurve.Constant(1);
        var copy = original.Copy();

        copy.AddKey(new CurveKey(1, 5));

        // The original still has its one key, so the two curves do not share storage.
        Assert.Single(original.Keys);
        Assert.Equal(5f, copy.Evaluate(1));
    }
}
