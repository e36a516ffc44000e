using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>A small white disc that fades to transparent at its rim: the face of particles and blob shadows.</summary>
public sealed class SoftDot : IDisposable
{
    const int Pixels = 32;

    public SoftDot()
    {
        var image = GenImageGradientRadial(Pixels, Pixels, 0f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        Texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture { get; }

    public void Dispose() => UnloadTexture(Texture);
}
