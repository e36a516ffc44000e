using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

public static class TextPlacement
{
    /// <summary>The top-left corner for text of <paramref name="size"/> aligned within <paramref name="rect"/>.</summary>
    public static Vector2 TopLeft(ScreenRect rect, Vector2 size, TextAlignment alignment)
    {
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float x = rect.X + (rect.Width - size.X) * column * 0.5f;
        float y = rect.Y + (rect.Height - size.Y) * row * 0.5f;
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }
}
