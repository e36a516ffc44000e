/*
 * Checks that Gradient blends its colour keys and alpha keys as two separate tracks, each holding
 * its end values outside its own keys. RedToBlueFadingOut supplies a gradient whose tracks start
 * and end at different times, so mixing them up would show. Other tests cover the opaque white
 * fallback, sorting, and independence from arrays and copies.
 */
namespace GaleBlade.Engine.Tests;

public class GradientTests
{
    static Gradient RedToBlueFadingOut()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            [new ColorKey(Color.Red, 0.2f), new ColorKey(Color.Blue, 0.6f)],
            [new AlphaKey(1, 0.5f), new AlphaKey(0, 1)]);
        return gradient;
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0)]
    [InlineData(1)]
    public void DefaultGradientIsOpaqueWhite(float t)
    {
        Assert.Equal(Color.White, new Gradient().Evaluate(t));
    }

    [Theory]
    [InlineData(-1, 1, 0, 0, 1)]
    [InlineData(0.2f, 1, 0, 0, 1)]
    [InlineData(0.4f, 0.5f, 0, 0.5f, 1)]
    [InlineData(0.5f, 0.25f, 0, 0.75f, 1)]
    [InlineData(0.75f, 0, 0, 1, 0.5f)]
    [InlineData(1, 0, 0, 1, 0)]
    [InlineData(2, 0, 0, 1, 0)]
    public void EvaluateBlendsColourAndAlphaSeparatelyAndHoldsTheEnds(float t, float r, float g, float b, float a)
    {
        // At t = 0.5 the colour is (0.5 - 0.2) / 0.4 = 0.75 of the way to blue, while alpha is at
        // its first key and still 1. At t = 0.75 the colour already holds blue and alpha is
        // halfway down.
        Expect.Close(new Color(r, g, b, a), RedToBlueFadingOut().Evaluate(t));
    }

    [Fact]
    public void SetKeysSortsByTime()
    {
        var gradient = new Gradient();
        // Both tracks are given in reverse order, so each has to be sorted for the ends to come
        // out right.
        gradient.SetKeys([new ColorKey(Color.Blue, 1), new ColorKey(Color.Red, 0)], [new AlphaKey(0, 1), new AlphaKey(1, 0)]);

        Assert.Equal(Color.Red, gradient.Evaluate(0));
        Assert.Equal(new Color(0, 0, 1, 0), gradient.Evaluate(1));
        Assert.Equal([0f, 1f], gradient.ColorKeys.Select(key => key.Time));
    }

    [Fact]
    public void ReturnedAndGivenArraysAreCopies()
    {
        var gradient = RedToBlueFadingOut();
        ColorKey[] given = [new ColorKey(Color.Green, 0)];
        AlphaKey[] givenAlpha = [new AlphaKey(1, 0)];
        gradient.SetKeys(given, givenAlpha);

        given[0] = new ColorKey(Color.Black, 0);
        givenAlpha[0] = new AlphaKey(0, 0);
        gradient.ColorKeys[0] = new ColorKey(Color.Black, 0);
        gradient.AlphaKeys[0] = new AlphaKey(0, 0);

        // With one key per track any t gives that key, so a single shared array would turn the
        // result black or transparent.
        Assert.Equal(Color.Green, gradient.Evaluate(0.5f));
    }

    [Fact]
    public void CopyIsIndependentOfTheOriginal()
    {
        var original = RedToBlueFadingOut();
        var copy = original.Copy();

        copy.SetKeys([new ColorKey(Color.Green, 0)], [new AlphaKey(1, 0)]);

        Assert.Equal(Color.Red, original.Evaluate(0));
        Assert.Equal(Color.Green, copy.Evaluate(0));
    }

    [Fact]
    public void EmptyKeySetsReadAsOpaqueWhite()
    {
        var gradient = new Gradient();
        // This replaces the default keys with none, so evaluation must cope without a first or
        // last key to read.
        gradient.SetKeys([], []);

        Assert.Equal(Color.White, gradient.Evaluate(0.3f));
    }
}
