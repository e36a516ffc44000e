using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>The interface font: DejaVu Sans from the system when there is one, raylib's built-in pixel font otherwise.</summary>
public sealed class UiFont : IDisposable
{
    // Glyphs are rasterised once at this size and scaled; mipmaps keep small text's strokes, which plain bilinear sampling of the big atlas skips.
    const int AtlasPixels = 48;
    const string FileName = "DejaVuSans.ttf";

    // Printable ASCII, Latin-1 and the dashes, dots and quotes that interface texts use.
    static readonly int[] Codepoints = [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193];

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
        foreach (var path in CandidatePaths())
        {
            if (!File.Exists(path)) continue;
            var font = LoadFontEx(path, AtlasPixels, Codepoints, Codepoints.Length);
            if (!IsFontValid(font)) continue;
            GenTextureMipmaps(ref font.Texture);
            SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return new UiFont(font, loadedFromFile: true);
        }
        return new UiFont(GetFontDefault(), loadedFromFile: false);
    }

    /// <summary>The font file on this system, or null when raylib's built-in font must do.</summary>
    public static string? FindFile() => CandidatePaths().FirstOrDefault(File.Exists);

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
        if (loadedFromFile) UnloadFont(Font);
    }
}
