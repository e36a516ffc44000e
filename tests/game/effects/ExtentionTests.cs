/*
 * Checks the list, gradient and colour extension methods. The two list removals fill the gap with
 * the last element instead of shifting the rest, so they do not keep the order. The colour tests
 * cover scaling to a given luma, with alpha and black as the special cases.
 */
namespace GaleBlade.Game.Tests;

public class ExtentionTests
{
    /// <summary>
    /// Removing "a" from a, b, c moves c into slot 0 and gives c, b. Removing the last element
    /// moves nothing, and a missing one returns -1 and leaves the list alone.
    /// </summary>
    [Theory]
    [InlineData("c", 2, new[] { "a", "b" })]
    [InlineData("a", 0, new[] { "c", "b" })]
    [InlineData("b", 1, new[] { "a", "c" })]
    [InlineData("x", -1, new[] { "a", "b", "c" })]
    public void ToBackRemoveMovesTheLastElementIntoTheFreedSlot(string element, int expectedIndex, string[] expected)
    {
        var list = new List<string> { "a", "b", "c" };

        Assert.Equal(expectedIndex, list.ToBackRemove(element));
        Assert.Equal(expected, list);
    }

    [Fact]
    public void ToBackRemoveTakesOnlyTheFirstEqualElement()
    {
        var list = new List<int> { 7, 1, 7, 2 };

        Assert.Equal(0, list.ToBackRemove(7));
        // The 2 from the end takes slot 0, and the second 7 stays where it was.
        Assert.Equal([2, 1, 7], list);
    }

    [Fact]
    public void ToBackRemoveAtReturnsTheTakenElement()
    {
        var list = new List<string> { "a", "b", "c", "d" };

        Assert.Equal("b", list.ToBackRemoveAt(1));
        Assert.Equal(["a", "d", "c"], list);
        // Three elements are left, so index 3 is now just past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.ToBackRemoveAt(3));
    }

    [Fact]
    public void ModifyColorKeyRecoloursOnlyThatKeyOfTheSameGradient()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            [new ColorKey(Color.Red, 0), new ColorKey(Color.Green, 0.4f), new ColorKey(Color.Blue, 1)],
            [new AlphaKey(1, 0), new AlphaKey(0.2f, 0.7f)]);

        var result = gradient.ModifyColorKey(1, Color.Yellow);

        Assert.Same(gradient, result);
        Assert.Equal(
            [new ColorKey(Color.Red, 0), new ColorKey(Color.Yellow, 0.4f), new ColorKey(Color.Blue, 1)],
            gradient.ColorKeys);
        Assert.Equal([new AlphaKey(1, 0), new AlphaKey(0.2f, 0.7f)], gradient.AlphaKeys);
        // At 0.4 the alpha lies between the keys 1 and 0.2, so it is set to 1 to compare the
        // colour alone.
        Assert.Equal(Color.Yellow, gradient.Evaluate(0.4f).WithAlpha(1));
    }

    [Fact]
    public void NormalizeToScalesAlphaWithTheColour()
    {
        // Grey 0.5 has luma 0.5, so the factor is 2; alpha goes from 1 to 2 and is not clamped.
        Assert.Equal(new Color(1, 1, 1, 2), new Color(0.5f, 0.5f, 0.5f, 1).NormalizeTo(1));
    }

    [Fact]
    public void NormalizeToReachesTheAskedLuma()
    {
        var result = new Color(0.8f, 0.1f, 0.3f, 1).NormalizeTo(0.6f);

        // The luma starts near 0.332, so the factor is about 1.81 and red ends above 1. Equal
        // scaling keeps the ratio of red to green at 8.
        Assert.Equal(0.6f, result.R * 0.299f + result.G * 0.587f + result.B * 0.114f, 5);
        Assert.Equal(0.8f / 0.1f, result.R / result.G, 4);
    }

    [Fact]
    public void NormalizeToLeavesBlackUnchanged()
    {
        // Black has luma 0, so no factor could reach the asked value.
        Assert.Equal(new Color(0, 0, 0, 0.5f), new Color(0, 0, 0, 0.5f).NormalizeTo(1));
    }
}
