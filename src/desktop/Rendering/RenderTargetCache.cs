using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineRenderTexture = GaleBlade.Engine.RenderTexture;
using EngineTexture = GaleBlade.Engine.Texture;

namespace GaleBlade.Desktop;

/// <summary>The card's image behind each engine render texture, made when a camera first draws into it or a material first shows it.</summary>
public sealed class RenderTargetCache : IDisposable
{
    readonly Dictionary<EngineRenderTexture, (RenderTexture2D Image, bool Used)> targets = [];
    readonly List<EngineRenderTexture> stale = [];

    /// <summary>Images on the card right now.</summary>
    public int Count => targets.Count;

    public RenderTexture2D Get(EngineRenderTexture texture)
    {
        ref var target = ref CollectionsMarshal.GetValueRefOrAddDefault(targets, texture, out var exists);
        if (!exists)
        {
            target.Image = LoadRenderTexture(texture.Width, texture.Height);
            SetTextureFilter(target.Image.Texture, TextureFilter.Bilinear);
            SetTextureWrap(target.Image.Texture, TextureWrap.Clamp);
        }
        target.Used = true;
        return target.Image;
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

    /// <summary>Frees the images that nothing drew into or showed since the last call: a scene that is gone leaves its render textures behind.</summary>
    public void ForgetUnused()
    {
        foreach (var (texture, target) in targets)
        {
            if (!target.Used) stale.Add(texture);
        }

        foreach (var texture in stale)
        {
            UnloadRenderTexture(targets[texture].Image);
            targets.Remove(texture);
        }
        stale.Clear();
        foreach (var texture in targets.Keys) CollectionsMarshal.GetValueRefOrNullRef(targets, texture).Used = false;
    }

    public void Dispose()
    {
        foreach (var target in targets.Values) UnloadRenderTexture(target.Image);
        targets.Clear();
    }
}
