using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineRenderTexture = GaleBlade.Engine.RenderTexture;
using EngineTexture = GaleBlade.Engine.Texture;

namespace GaleBlade.Desktop;

/// <summary>The card's image behind each engine render texture, made when a camera first draws into it or a material first shows it.</summary>
public sealed class RenderTargetCache : IDisposable
{
    readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = [];

    public RenderTexture2D Get(EngineRenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var target))
        {
            target = LoadRenderTexture(texture.Width, texture.Height);
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            SetTextureWrap(target.Texture, TextureWrap.Clamp);
            targets.Add(texture, target);
        }
        return target;
    }

    /// <summary>
    /// The image a material samples; null for no texture. Render textures are stored bottom row first,
    /// as mesh texture coordinates (v up) read them; drawn in 2D, where rows run down, they are upside down.
    /// </summary>
    public Texture2D? Sample(EngineTexture? texture, out bool upsideDown)
    {
        upsideDown = texture is EngineRenderTexture;
        return texture is EngineRenderTexture target ? Get(target).Texture : null;
    }

    public void Dispose()
    {
        foreach (var target in targets.Values)
            UnloadRenderTexture(target);
        targets.Clear();
    }
}
