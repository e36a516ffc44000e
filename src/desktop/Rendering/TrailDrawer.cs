/*
 * Draws each visible trail as a strip of textured quads through raylib's immediate mode, one quad
 * between neighbouring points. Draw sets blending and texture, has FindSides fill the shared sides
 * buffer, then sends four corners per quad through Corner. FindSides must run before a trail's
 * quads, because every trail overwrites the same buffer.
 */
using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;
using Material = GaleBlade.Engine.Material;

namespace GaleBlade.Desktop;

/// <summary>Trail renderers as ribbons that turn their flat side to the camera, tapered and tinted along their points.</summary>
public sealed class TrailDrawer(RenderTargetCache targets)
{
    /// <summary>
    /// Scratch that grows and never shrinks: only the first points.Length entries belong to the
    /// current trail.
    /// </summary>
    Vector3[] sides = new Vector3[64];

    public void Draw(RenderWorld world, Camera camera, in CameraView view, DrawState state)
    {
        foreach (var trail in world.Trails)
        {
            var points = trail.Points;
            if (points.Length < 2 || !camera.Sees(trail.SceneObject.Layer)) continue;
            var material = trail.Material;
            var blend = material is null ? MaterialBlendMode.AlphaBlend : MaterialLook.BlendOf(material);
            state.Set(blend, wantedTwoSided: true);
            var tint = material?.Color ?? GaleBlade.Engine.Color.White;
            var texture = targets.Sample(material?.GetTexture(Material.MainTextureProperty), out _);

            FindSides(trail, points, view.Position);
            Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            // The texture spans the trail once, by point index and not by distance: 5 points give
            // a step of 0.25. The check for two points above keeps the divisor at 1 or more.
            var step = 1f / (points.Length - 1);
            for (var i = 0; i + 1 < points.Length; i++)
            {
                // Makes room for a whole quad first, so a full batch is flushed between quads and
                // not inside one.
                Rlgl.CheckRenderBatchLimit(4);
                Corner(points[i].Position - sides[i], trail.ColorAt(points[i]) * tint, i * step, 0f);
                Corner(points[i].Position + sides[i], trail.ColorAt(points[i]) * tint, i * step, 1f);
                Corner(points[i + 1].Position + sides[i + 1], trail.ColorAt(points[i + 1]) * tint, (i + 1) * step, 1f);
                Corner(points[i + 1].Position - sides[i + 1], trail.ColorAt(points[i + 1]) * tint, (i + 1) * step, 0f);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    /// <summary>Half the width at each point, across the trail and across the line of sight.</summary>
    void FindSides(TrailRenderer trail, ReadOnlySpan<TrailPoint> points, Vector3 eye)
    {
        if (sides.Length < points.Length) Array.Resize(ref sides, Math.Max(points.Length, sides.Length * 2));
        var previous = Vector3.UnitY;
        for (var i = 0; i < points.Length; i++)
        {
            // The direction comes from both neighbours, clamped at the ends: of 4 points, point 2
            // uses 3 minus 1, and point 3 uses 3 minus 2.
            var along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var across = Vector3.Cross(along, eye - points[i].Position);
            var length = across.Length();
            // Where the trail runs straight at the eye there is no across; keep the last one.
            var direction = length > 1e-6f ? across / length : previous;
            previous = direction;
            sides[i] = direction * (trail.WidthAt(points[i]) * 0.5f);
        }
    }

    static void Corner(Vector3 position, GaleBlade.Engine.Color color, float u, float v)
    {
        // Colour and texture coordinate go before the position, since Vertex3f stores the vertex
        // with whatever is current.
        var bytes = ColorConversion.ToBytes(color);
        Rlgl.Color4ub(bytes.R, bytes.G, bytes.B, bytes.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
