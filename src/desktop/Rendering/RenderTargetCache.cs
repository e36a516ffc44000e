using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineRenderTexture = GaleBlade.Engine.RenderTexture;
using EngineTexture = GaleBlade.Engine.Texture;

namespace GaleBlade.Desktop;

/// <summary>
/// The card's image behind each engine render texture, made when a camera first draws into it or a material first shows
/// it, with the view it was last drawn through and when something last showed it.
/// </summary>
public sealed class RenderTargetCache : IDisposable
{
    readonly Dictionary<EngineRenderTexture, Target> targets = [];
    readonly List<EngineRenderTexture> stale = [];

    /// <summary>Images on the card right now.</summary>
    public int Count => targets.Count;

    /// <summary>The frame being drawn, which <see cref="Sample"/> notes.</summary>
    public int Frame { get; set; }

    public RenderTexture2D Get(EngineRenderTexture texture) => Entry(texture).Image;

    /// <summary>
    /// The image a material samples; null for no texture. Render textures are stored bottom row first,
    /// as mesh texture coordinates (v up) read them; drawn in 2D, where rows run down, they are upside down.
    /// </summary>
    public Texture2D? Sample(EngineTexture? texture, out bool upsideDown)
    {
        upsideDown = texture is EngineRenderTexture;
        if (texture is not EngineRenderTexture target) return null;
        ref var entry = ref Entry(target);
        entry.ShownFrame = Frame;
        return entry.Image.Texture;
    }

    /// <summary>
    /// As <see cref="Sample"/>, for the surfaces of the 3D picture: the renderer looks for those in view itself before
    /// it draws the cameras that feed them, so their showing is not noted.
    /// </summary>
    public Texture2D? SampleOnSurface(EngineTexture? texture) => texture is EngineRenderTexture target ? Entry(target).Image.Texture : null;

    /// <summary>Something other than a surface of the 3D picture showed the image in the frame before this one.</summary>
    public bool ShownLastFrame(EngineRenderTexture texture) => targets.TryGetValue(texture, out var entry) && entry.ShownFrame >= Frame - 1 && entry.ShownFrame > 0;

    /// <summary>Notes the world-to-clip transform a camera just drew the image through.</summary>
    public void Drew(EngineRenderTexture texture, in Matrix4x4 worldToClip)
    {
        ref var entry = ref Entry(texture);
        entry.WorldToClip = worldToClip;
        entry.Drawn = true;
    }

    /// <summary>The world-to-clip transform the image was last drawn through; false while no camera has drawn it.</summary>
    public bool TryGetDrawnView(EngineTexture? texture, out Matrix4x4 worldToClip)
    {
        worldToClip = default;
        if (texture is not EngineRenderTexture target || !targets.TryGetValue(target, out var entry) || !entry.Drawn) return false;
        worldToClip = entry.WorldToClip;
        return true;
    }

    ref Target Entry(EngineRenderTexture texture)
    {
        ref var target = ref CollectionsMarshal.GetValueRefOrAddDefault(targets, texture, out var exists);
        if (!exists)
        {
            target.Image = LoadRenderTexture(texture.Width, texture.Height);
            SetTextureFilter(target.Image.Texture, TextureFilter.Bilinear);
            SetTextureWrap(target.Image.Texture, TextureWrap.Clamp);
        }
        target.Used = true;
        return ref target;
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

    struct Target
    {
        public RenderTexture2D Image;
        public bool Used;
        public int ShownFrame;
        public bool Drawn;
        public Matrix4x4 WorldToClip;
    }
}
