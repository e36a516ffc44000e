using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = GaleBlade.Engine.Color;
using Material = GaleBlade.Engine.Material;
using RayMaterial = Raylib_cs.Material;

namespace GaleBlade.Desktop;

/// <summary>Live particles as camera-facing soft round cards of their size and colour, one draw for each run of systems that blend and sample alike.</summary>
/// <remarks>Each draw of a camera's picture gets its own buffer, so no buffer is rewritten while a draw still reads it.</remarks>
public sealed unsafe class ParticleDrawer : IDisposable
{
    readonly RenderTargetCache targets;
    readonly SoftDot dot;
    readonly List<QuadMesh> buffers = [];
    readonly Texture2D defaultTexture;
    RayMaterial material;

    public ParticleDrawer(RenderTargetCache targets, SoftDot dot)
    {
        this.targets = targets;
        this.dot = dot;
        // raylib's own shader: texture times vertex colour, unlit and unfogged, as sparks should be.
        material = LoadMaterialDefault();
        defaultTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public void Draw(RenderWorld world, Camera camera, in CameraView view, DrawState state)
    {
        var used = 0;
        QuadMesh? run = null;
        var runBlend = MaterialBlendMode.Opaque;
        var runTexture = default(Texture2D);
        foreach (var system in world.ParticleSystems)
        {
            if (system.ParticleCount == 0 || !camera.Sees(system.SceneObject.Layer))
                continue;
            var own = system.Material;
            var blend = own is null ? MaterialBlendMode.Additive : MaterialLook.BlendOf(own);
            // A particle material without blending would hide the soft edge behind black corners.
            if (blend == MaterialBlendMode.Opaque)
                blend = MaterialBlendMode.AlphaBlend;
            var texture = targets.Sample(own?.GetTexture(Material.MainTextureProperty), out _) ?? dot.Texture;

            // Systems in a row that look alike share one draw; the cards keep their order, so the blend is the same.
            if (run is null || blend != runBlend || texture.Id != runTexture.Id || run.Count + system.ParticleCount > QuadMesh.MostQuads)
            {
                if (run is not null)
                    Flush(run, runBlend, runTexture, state);
                if (used == buffers.Count)
                    buffers.Add(new QuadMesh());
                run = buffers[used++];
                run.Clear();
                runBlend = blend;
                runTexture = texture;
            }
            Fill(run, system, view);
        }
        if (run is not null)
            Flush(run, runBlend, runTexture, state);
    }

    void Flush(QuadMesh run, MaterialBlendMode blend, Texture2D texture, DrawState state)
    {
        state.Set(blend, wantedTwoSided: true);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        DrawMesh(run.Upload(), material, Matrix4x4.Identity);
    }

    static void Fill(QuadMesh buffer, ParticleSystem system, in CameraView view)
    {
        var particles = system.Particles;
        var tint = system.Material?.Color ?? EngineColor.White;
        buffer.Reserve(buffer.Count + particles.Length);
        foreach (ref readonly var particle in particles)
        {
            var right = view.Right * (particle.Size * 0.5f);
            var up = view.Up * (particle.Size * 0.5f);
            var p = particle.Position;
            if (!buffer.Add(p - right - up, p + right - up, p + right + up, p - right + up, ColorConversion.ToBytes(particle.Color * tint)))
                break;
        }
    }

    public void Dispose()
    {
        foreach (var buffer in buffers)
            buffer.Dispose();
        // The soft dot and render textures belong to others; only the map table is ours.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = defaultTexture;
        UnloadMaterial(material);
    }
}
