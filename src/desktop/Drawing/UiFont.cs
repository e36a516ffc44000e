using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>The interface font: DejaVu Sans from the system when there is one, raylib's built-in pixel font otherwise.</summary>
public sealed class UiFont : IDisposable
{
    // Glyphs are rasterised once at this size and scaled with bilinear filtering.
    const int AtlasPixels = 48;
    const string FileName = "DejaVuSans.ttf";

    readonly bool loadedFromFile;

    UiFont(Font font, bool loadedFromFile)
    {
        Font = font;
        this.loadedFromFile = loadedFromFile;
    }

    public Font Font { get; }

    /// <summary>Needs an open window: the glyph atlas is a texture.</summary>
    public static UiFont Load()
    {
        foreach (string path in CandidatePaths())
        {
            if (!File.Exists(path))
                continue;
            var font = LoadFontEx(path, AtlasPixels, [], 0);
            if (!IsFontValid(font))
                continue;
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return new UiFont(font, loadedFromFile: true);
        }
        return new UiFont(GetFontDefault(), loadedFromFile: false);
    }

    static IEnumerable<string> CandidatePaths()
    {
        yield return Path.Combine("/usr/share/fonts/truetype/dejavu", FileName);
        yield return Path.Combine("/usr/share/fonts/TTF", FileName);
        yield return Path.Combine("/usr/share/fonts/dejavu", FileName);
        yield return Path.Combine("/usr/share/fonts/dejavu-sans-fonts", FileName);
        yield return Path.Combine("/usr/local/share/fonts", FileName);
        yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), FileName);
    }

    public void Dispose()
    {
        if (loadedFromFile)
            UnloadFont(Font);
    }
}
