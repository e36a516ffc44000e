using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;
using Material = GaleBlade.Engine.Material;
using EngineColor = GaleBlade.Engine.Color;

namespace GaleBlade.Desktop;

/// <summary>Live particles as camera-facing soft round cards of their size and colour.</summary>
public sealed class ParticleDrawer(RenderTargetCache targets, SoftDot dot)
{
    public void Draw(RenderWorld world, Camera camera, in CameraView view, DrawState state)
    {
        foreach (var system in world.ParticleSystems)
        {
            if (system.ParticleCount == 0 || !camera.Sees(system.SceneObject.Layer))
                continue;
            var material = system.Material;
            var tint = material?.Color ?? EngineColor.White;
            var blend = material is null ? MaterialBlendMode.Additive : MaterialLook.BlendOf(material);
            // A particle material without blending would hide the soft edge behind black corners.
            state.Set(blend == MaterialBlendMode.Opaque ? MaterialBlendMode.AlphaBlend : blend, wantedTwoSided: true);
            var texture = targets.Sample(material?.GetTexture(Material.MainTextureProperty), out _) ?? dot.Texture;

            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var particle in system.Particles)
            {
                var right = view.Right * (particle.Size * 0.5f);
                var up = view.Up * (particle.Size * 0.5f);
                var color = ColorConversion.ToBytes(particle.Color * tint);
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Corner(particle.Position - right - up, 0f, 1f);
                Corner(particle.Position + right - up, 1f, 1f);
                Corner(particle.Position + right + up, 1f, 0f);
                Corner(particle.Position - right + up, 0f, 0f);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
