using System.Numerics;
using RayColor = Raylib_cs.Color;

namespace GaleBlade.Desktop;

/// <summary>
/// A mesh's corners with those of equal position and colour made one, for drawing without a texture:
/// the shaders take their normals from the faces, so a box's 24 corners are its 8 points. Fewer
/// corners to place for every merged figure part, send to the card and shade.
/// </summary>
public sealed class WeldedCorners
{
    WeldedCorners(Vector3[] positions, RayColor[] colors, ushort[] indices)
    {
        Positions = positions;
        Colors = colors;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public RayColor[] Colors { get; }

    /// <summary>The same triangles in the same corner order, pointing at the welded corners.</summary>
    public ushort[] Indices { get; }

    public static WeldedCorners Of(ReadOnlySpan<Vector3> positions, ReadOnlySpan<RayColor> colors, ReadOnlySpan<ushort> indices)
    {
        var remap = new ushort[positions.Length];
        var keptPositions = new List<Vector3>(positions.Length);
        var keptColors = new List<RayColor>(positions.Length);
        var seen = new Dictionary<(Vector3, RayColor), ushort>(positions.Length);
        for (var i = 0; i < positions.Length; i++)
        {
            if (!seen.TryGetValue((positions[i], colors[i]), out var welded))
            {
                welded = (ushort)keptPositions.Count;
                seen.Add((positions[i], colors[i]), welded);
                keptPositions.Add(positions[i]);
                keptColors.Add(colors[i]);
            }
            remap[i] = welded;
        }

        var weldedIndices = new ushort[indices.Length];
        for (var i = 0; i < indices.Length; i++) weldedIndices[i] = remap[indices[i]];
        return new WeldedCorners([.. keptPositions], [.. keptColors], weldedIndices);
    }
}
