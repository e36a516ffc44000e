/*
 * Dims the viewport and draws a title with a smaller hint below it around the centre, both sized
 * from the viewport's height. The font belongs to the caller and is not released here.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>A dimmed screen with a small note while the game is paused.</summary>
public sealed unsafe class PauseOverlay(UiFont font)
{
    static readonly byte[] Title = Encoding.UTF8.GetBytes("Paused\0");
    static readonly byte[] Hint = Encoding.UTF8.GetBytes("Esc or P to resume\0");
    static readonly Color Dim = new(10, 12, 20, 150);
    static readonly Color TextColour = new(236, 240, 255, 240);

    public void Draw(Viewport viewport)
    {
        DrawRectangle(0, 0, viewport.Width, viewport.Height, Dim);
        // A height of 720 gives 60; below 336 the floor of 28 applies.
        var titleSize = MathF.Max(28f, viewport.Height / 12f);
        var hintSize = titleSize * 0.38f;
        var centre = new Vector2(viewport.Width * 0.5f, viewport.Height * 0.5f);
        Centred(Title, titleSize, centre - new Vector2(0f, titleSize * 0.4f));
        Centred(Hint, hintSize, centre + new Vector2(0f, titleSize * 0.45f));
    }

    void Centred(byte[] text, float size, Vector2 centre)
    {
        fixed (byte* utf8 = text)
        {
            // Measure with the same size and spacing as the draw call, or the text lands off
            // centre.
            var measured = MeasureTextEx(font.Font, (sbyte*)utf8, size, 1f);
            DrawTextEx(font.Font, (sbyte*)utf8, centre - measured * 0.5f, size, 1f, TextColour);
        }
    }
}
