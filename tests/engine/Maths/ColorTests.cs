/*
 * Pins the arithmetic of Color: interpolation, operators, equality and text form. Most expected
 * values are exactly representable floats, so plain equality is used instead of a tolerance.
 */
namespace GaleBlade.Engine.Tests;

public class ColorTests
{
    [Fact]
    public void LerpClampsTAndLerpUnclampedExtrapolates()
    {
        var from = new Color(0, 0.5f, 1, 0);
        var to = new Color(1, 0.5f, 0, 1);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.Lerp(from, to, 0.5f));
        Assert.Equal(to, Color.Lerp(from, to, 3));
        // Nothing is limited to 0..1: red is 0 + (1 - 0) * 2 = 2 and blue is 1 + (0 - 1) * 2 = -1.
        Assert.Equal(new Color(2, 0.5f, -1, 2), Color.LerpUnclamped(from, to, 2));
    }

    [Fact]
    public void OperatorsWorkComponentWiseIncludingAlpha()
    {
        var a = new Color(0.5f, 1, 0.25f, 0.5f);
        var b = new Color(0.5f, 0.5f, 2, 1);

        Assert.Equal(new Color(0.25f, 0.5f, 0.5f, 0.5f), a * b);
        Assert.Equal(new Color(1, 2, 0.5f, 1), a * 2);
        Assert.Equal(a * 2, 2 * a);
        Assert.Equal(new Color(1, 1.5f, 2.25f, 1.5f), a + b);
        Assert.Equal(new Color(0, 0.5f, -1.75f, -0.5f), a - b);
    }

    [Fact]
    public void EqualityComparesAllFourComponents()
    {
        Assert.True(Color.Red == new Color(1, 0, 0, 1));
        Assert.True(Color.Red != Color.Red.WithAlpha(0.5f));
        // The three-argument constructor must fill in an alpha of 1, or the hashes would be taken
        // from different colours.
        Assert.Equal(Color.Red.GetHashCode(), new Color(1, 0, 0).GetHashCode());
    }

    [Fact]
    public void WithAlphaKeepsTheColour()
    {
        Assert.Equal(new Color(1, 1, 0, 0.25f), Color.Yellow.WithAlpha(0.25f));
    }

    [Fact]
    public void ToStringShowsTheComponents()
    {
        Assert.Equal("RGBA(1, 0.5, 0.25, 0)", new Color(1, 0.5f, 0.25f, 0).ToString());
    }
}
