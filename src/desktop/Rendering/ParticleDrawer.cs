using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = GaleBlade.Engine.Color;
using Material = GaleBlade.Engine.Material;
using RayMaterial = Raylib_cs.Material;

namespace GaleBlade.Desktop;

/// <summary>
/// Live particles as camera-facing soft round cards of their size and colour, one draw for all systems that blend and
/// sample alike. Cards that would add nothing (faded out) or lie wholly out of view are left out.
/// </summary>
/// <remarks>Each draw of a camera's picture gets its own buffer, so no buffer is rewritten while a draw still reads it.</remarks>
public sealed unsafe class ParticleDrawer : IDisposable
{
    readonly RenderTargetCache targets;
    readonly SoftDot dot;
    readonly List<QuadMesh> buffers = [];
    readonly List<ParticleLook> looks = [];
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

    public void Draw(RenderWorld world, Camera camera, in CameraView view, in Frustum frustum, DrawState state)
    {
        looks.Clear();
        foreach (var system in world.ParticleSystems)
        {
            if (Shows(system, camera) && !looks.Contains(LookOf(system))) looks.Add(LookOf(system));
        }

        // One run of draws for each look, in the order the looks first come: cards that add light
        // need no order among themselves, and blended smoke is not sorted by depth anyway.
        var used = 0;
        foreach (var look in looks)
        {
            QuadMesh? run = null;
            foreach (var system in world.ParticleSystems)
            {
                if (!Shows(system, camera) || !LookOf(system).Equals(look)) continue;
                if (run is null || run.Count + system.ParticleCount > QuadMesh.MostQuads)
                {
                    if (run is not null) Flush(run, look, state);
                    if (used == buffers.Count) buffers.Add(new QuadMesh());
                    run = buffers[used++];
                    run.Clear();
                }
                Fill(run, system, look.Blend, view, frustum);
            }
            if (run is not null) Flush(run, look, state);
        }
    }

    static bool Shows(ParticleSystem system, Camera camera) => system.ParticleCount > 0 && camera.Sees(system.SceneObject.Layer);

    ParticleLook LookOf(ParticleSystem system)
    {
        var own = system.Material;
        var blend = own is null ? MaterialBlendMode.Additive : MaterialLook.BlendOf(own);
        // A particle material without blending would hide the soft edge behind black corners.
        if (blend == MaterialBlendMode.Opaque) blend = MaterialBlendMode.AlphaBlend;
        return new ParticleLook(blend, targets.Sample(own?.GetTexture(Material.MainTextureProperty), out _) ?? dot.Texture);
    }

    void Flush(QuadMesh run, ParticleLook look, DrawState state)
    {
        state.Set(look.Blend, wantedTwoSided: true);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = look.Texture;
        DrawMesh(run.Upload(), material, Matrix4x4.Identity);
    }

    static void Fill(QuadMesh buffer, ParticleSystem system, MaterialBlendMode blend, in CameraView view, in Frustum frustum)
    {
        var particles = system.Particles;
        var tint = system.Material?.Color ?? EngineColor.White;
        buffer.Reserve(buffer.Count + particles.Length);
        foreach (ref readonly var particle in particles)
        {
            var color = ColorConversion.ToBytes(particle.Color * tint);
            if (color.A == 0 || (blend == MaterialBlendMode.Additive && color.R == 0 && color.G == 0 && color.B == 0)) continue;
            var p = particle.Position;
            // Half the card's diagonal: the card turns with the camera.
            if (!frustum.Touches(p, particle.Size * 0.71f)) continue;
            var right = view.Right * (particle.Size * 0.5f);
            var up = view.Up * (particle.Size * 0.5f);
            if (!buffer.Add(p - right - up, p + right - up, p + right + up, p - right + up, color)) break;
        }
    }

    public void Dispose()
    {
        foreach (var buffer in buffers) buffer.Dispose();
        // The soft dot and render textures belong to others; only the map table is ours.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = defaultTexture;
        UnloadMaterial(material);
    }
}
