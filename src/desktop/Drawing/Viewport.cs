using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>The pixels there are to draw into this frame.</summary>
/// <remarks>Taken from the render size, which on high-DPI screens and in full screen differs from the window's screen size.</remarks>
public readonly record struct Viewport(int Width, int Height)
{
    public static Viewport FromWindow() => new(GetRenderWidth(), GetRenderHeight());
}
