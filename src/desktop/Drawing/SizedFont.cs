using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>
/// The interface font rasterised at exactly the pixel size it is drawn at, so small text keeps every
/// stroke; loaded again only when the size changes (the window was resized).
/// </summary>
public sealed class SizedFont(string? path) : IDisposable
{
    int loadedSize;
    Font font;

    /// <summary>Needs an open window. Falls back to raylib's built-in font when the system has no font file.</summary>
    public Font At(int pixels)
    {
        if (path is null) return GetFontDefault();
        if (pixels == loadedSize) return font;
        Dispose();
        font = LoadFontEx(path, pixels, null, 0);
        SetTextureFilter(font.Texture, TextureFilter.Point);
        loadedSize = pixels;
        return font;
    }

    public void Dispose()
    {
        if (loadedSize == 0) return;
        UnloadFont(font);
        loadedSize = 0;
    }
}
