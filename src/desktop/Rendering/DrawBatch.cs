using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>Every placement of one mesh with one material this frame, drawn in a single instanced call.</summary>
/// <remarks>The placements live in their <see cref="BatchSet"/>'s shared array, so a crowd that grows needs no array of its own.</remarks>
public sealed class DrawBatch(GpuMesh mesh, Material material)
{
    Matrix4x4[] shared = [];
    int start;
    int filled;

    public GpuMesh Mesh { get; } = mesh;
    public Material Material { get; } = material;
    public int Count { get; private set; }
    public int LastUsedFrame { get; set; }

    /// <summary>In raylib's (transposed) layout, ready for the instanced draw.</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => shared.AsSpan(start, filled);

    internal void CountOne() => Count++;

    /// <summary>Takes <see cref="Count"/> places in <paramref name="transforms"/> from <paramref name="at"/> on, to be filled by <see cref="Put"/>.</summary>
    internal void PlaceIn(Matrix4x4[] transforms, int at)
    {
        shared = transforms;
        start = at;
        filled = 0;
    }

    internal void Put(in Matrix4x4 transposed) => shared[start + filled++] = transposed;

    public void Clear() => Count = filled = 0;
}
