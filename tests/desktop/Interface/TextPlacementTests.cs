/*
 * Checks that TextPlacement.TopLeft turns a rectangle, a text size and an alignment into the
 * text's top-left corner.
 */
namespace GaleBlade.Desktop.Tests.Interface;

public class TextPlacementTests
{
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 10f, 20f)]
    [InlineData(TextAlignment.UpperRight, 90f, 20f)]
    [InlineData(TextAlignment.MiddleCenter, 50f, 40f)]
    [InlineData(TextAlignment.LowerCenter, 50f, 60f)]
    [InlineData(TextAlignment.MiddleLeft, 10f, 40f)]
    [InlineData(TextAlignment.LowerRight, 90f, 60f)]
    public void TextSitsWhereItsAlignmentSays(TextAlignment alignment, float x, float y)
    {
        // The text leaves 80 by 40 free: right-aligned x is 10 + 80, centred x is 10 + 40.
        var rect = new ScreenRect(10f, 20f, 120f, 60f);

        Assert.Equal(new Vector2(x, y), TextPlacement.TopLeft(rect, new Vector2(40f, 20f), alignment));
    }
}
