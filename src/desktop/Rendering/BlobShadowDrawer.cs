using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;

namespace GaleBlade.Desktop;

/// <summary>
/// Soft dark discs on the ground under renderers that ask for one, fading as their object rises. The
/// arena's walkable floor is the plane y = 0, where the fighters are held.
/// </summary>
public sealed class BlobShadowDrawer
{
    public const float GroundHeight = 0f;
    const int Segments = 20;
    const float Lift = 0.02f;
    const float Darkness = 0.45f;
    const float FadeHeight = 4f;

    readonly List<(float X, float Z, float Height, float Radius)> shadows = [];
    readonly Vector2[] rim = new Vector2[Segments + 1];

    public BlobShadowDrawer()
    {
        for (int i = 0; i <= Segments; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / Segments);
            rim[i] = new Vector2(cos, sin);
        }
    }

    public void Clear() => shadows.Clear();

    /// <summary>A shadow for something that covers <paramref name="worldBounds"/>, centred under <paramref name="position"/>.</summary>
    public void Add(Vector3 position, Bounds worldBounds)
    {
        var extents = worldBounds.Extents;
        float radius = MathF.Max(extents.X, extents.Z) * 0.9f;
        float height = worldBounds.Min.Y - GroundHeight;
        if (radius > 0f && height < FadeHeight)
            shadows.Add((position.X, position.Z, MathF.Max(height, 0f), radius));
    }

    public void Draw(DrawState state)
    {
        if (shadows.Count == 0)
            return;
        state.Set(MaterialBlendMode.AlphaBlend, wantedTwoSided: true);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var (x, z, height, radius) in shadows)
        {
            byte centre = (byte)(255f * Darkness * (1f - height / FadeHeight));
            float y = GroundHeight + Lift;
            for (int i = 0; i < Segments; i++)
            {
                Rlgl.CheckRenderBatchLimit(3);
                Rlgl.Color4ub(0, 0, 0, centre);
                Rlgl.Vertex3f(x, y, z);
                Rlgl.Color4ub(0, 0, 0, 0);
                Rlgl.Vertex3f(x + rim[i].X * radius, y, z + rim[i].Y * radius);
                Rlgl.Vertex3f(x + rim[i + 1].X * radius, y, z + rim[i + 1].Y * radius);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
