/*
 * Draws raylib's frame rate over the picture, rebuilding the text only when the number changes and
 * passing the same buffer to raylib for shadow and text.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>A small frame-rate readout in the top-left corner.</summary>
public sealed unsafe class FrameRateLabel(UiFont font)
{
    static readonly Color TextColour = new(236, 240, 255, 230);
    static readonly Color ShadowColour = new(0, 0, 0, 160);

    static readonly byte[] Unit = " fps\0"u8.ToArray();

    int shownRate = -1;
    // Null-terminated UTF-8, rewritten in place when the rate changes, so no frame allocates.
    readonly byte[] text = new byte[16];

    public void Draw(Viewport viewport)
    {
        var rate = GetFPS();
        if (rate != shownRate)
        {
            shownRate = rate;
            // For 60 this writes two bytes, and the unit with its closing zero follows at index 2.
            // That zero hides anything left from a longer rate.
            rate.TryFormat(text, out var written, default, CultureInfo.InvariantCulture);
            Unit.CopyTo(text, written);
        }

        // A fortieth of the height, so 27 at 1080, but never under 14.
        var size = MathF.Max(14f, viewport.Height / 40f);
        var position = new Vector2(size * 0.6f, size * 0.5f);
        var shadowOffset = new Vector2(MathF.Max(1f, size / 16f));
        fixed (byte* utf8 = text)
        {
            DrawTextEx(font.Font, (sbyte*)utf8, position + shadowOffset, size, 1f, ShadowColour);
            DrawTextEx(font.Font, (sbyte*)utf8, position, size, 1f, TextColour);
        }
    }
}
