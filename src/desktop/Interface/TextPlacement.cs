using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

public static class TextPlacement
{
    /// <summary>The top-left corner for text of <paramref name="size"/> aligned within <paramref name="rect"/>.</summary>
    public static Vector2 TopLeft(ScreenRect rect, Vector2 size, TextAlignment alignment)
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var x = rect.X + (rect.Width - size.X) * column * 0.5f;
        var y = rect.Y + (rect.Height - size.Y) * row * 0.5f;
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }
}
