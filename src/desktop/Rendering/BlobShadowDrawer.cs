using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;

namespace GaleBlade.Desktop;

/// <summary>
/// Soft dark discs on the ground under renderers that ask for one, fading as their object rises. The
/// arena's walkable floor is the plane y = 0, where the fighters are held.
/// </summary>
public sealed class BlobShadowDrawer(SoftDot dot)
{
    public const float GroundHeight = 0f;
    const float Lift = 0.02f;
    const float Darkness = 0.55f;
    const float FadeHeight = 4f;

    readonly List<(float X, float Z, float Height, float Radius)> shadows = [];

    public void Clear() => shadows.Clear();

    /// <summary>A shadow for something that covers <paramref name="worldBounds"/>, centred under <paramref name="position"/>.</summary>
    public void Add(Vector3 position, Bounds worldBounds)
    {
        var extents = worldBounds.Extents;
        var radius = MathF.Max(extents.X, extents.Z) * 0.9f;
        var height = worldBounds.Min.Y - GroundHeight;
        if (radius > 0f && height < FadeHeight) shadows.Add((position.X, position.Z, MathF.Max(height, 0f), radius));
    }

    public void Draw(DrawState state)
    {
        if (shadows.Count == 0) return;
        state.Set(MaterialBlendMode.AlphaBlend, wantedTwoSided: true);
        Rlgl.SetTexture(dot.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var y = GroundHeight + Lift;
        foreach (var (x, z, height, radius) in shadows)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(0, 0, 0, (byte)(255f * Darkness * (1f - height / FadeHeight)));
            Corner(x - radius, y, z - radius, 0f, 0f);
            Corner(x + radius, y, z - radius, 1f, 0f);
            Corner(x + radius, y, z + radius, 1f, 1f);
            Corner(x - radius, y, z + radius, 0f, 1f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(float x, float y, float z, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x, y, z);
    }
}
