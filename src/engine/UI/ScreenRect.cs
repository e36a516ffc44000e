using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>A rectangle in screen pixels: <see cref="X"/>, <see cref="Y"/> is its top-left corner, y runs down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Edges on the left and top belong to the rectangle, those on the right and bottom do not.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}
