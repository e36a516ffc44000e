using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;

namespace GaleBlade.Desktop;

/// <summary>
/// Soft dark discs on the ground under renderers that ask for one, fading as their object rises. The ground is what
/// receives blob shadows: a shadow lies on the highest top under its object, and where there is none (the void under
/// a fighter thrown off a terrace) no shadow is drawn.
/// </summary>
public sealed class BlobShadowDrawer(SoftDot dot)
{
    const float Lift = 0.02f;
    const float Darkness = 0.55f;
    const float FadeHeight = 4f;
    /// <summary>How far an object may reach into the ground under it: feet dip into a floor laid on the ground.</summary>
    const float Sink = 0.3f;

    readonly List<Bounds> grounds = [];
    readonly List<(float X, float Z, float Bottom, float Radius)> shadows = [];

    public void Clear()
    {
        grounds.Clear();
        shadows.Clear();
    }

    /// <summary>Ground in view that shadows fall on, by its world bounds.</summary>
    public void AddGround(Bounds worldBounds) => grounds.Add(worldBounds);

    /// <summary>A shadow for something that covers <paramref name="worldBounds"/>, centred under <paramref name="position"/>.</summary>
    public void Add(Vector3 position, Bounds worldBounds)
    {
        var extents = worldBounds.Extents;
        var radius = MathF.Max(extents.X, extents.Z) * 0.9f;
        if (radius > 0f) shadows.Add((position.X, position.Z, worldBounds.Min.Y, radius));
    }

    /// <summary>The top of the highest ground under (<paramref name="x"/>, <paramref name="z"/>) that an object reaching down to <paramref name="bottom"/> stands on or above.</summary>
    public static bool TryFindGround(IReadOnlyList<Bounds> grounds, float x, float z, float bottom, out float top)
    {
        top = float.MinValue;
        for (var i = 0; i < grounds.Count; i++)
        {
            var ground = grounds[i];
            if (x < ground.Min.X || x > ground.Max.X || z < ground.Min.Z || z > ground.Max.Z || ground.Max.Y > bottom + Sink) continue;
            top = MathF.Max(top, ground.Max.Y);
        }
        return top > float.MinValue;
    }

    public void Draw(DrawState state)
    {
        if (shadows.Count == 0 || grounds.Count == 0) return;
        state.Set(MaterialBlendMode.AlphaBlend, wantedTwoSided: true);
        Rlgl.SetTexture(dot.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (x, z, bottom, radius) in shadows)
        {
            if (!TryFindGround(grounds, x, z, bottom, out var top)) continue;
            var height = MathF.Max(bottom - top, 0f);
            if (height >= FadeHeight) continue;
            var y = top + Lift;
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
