namespace GaleBlade.Engine;

/// <summary>An image that a material can sample; the renderer owns its pixels.</summary>
public abstract class Texture : Asset
{
    protected Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width}×{height}: a texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
}
