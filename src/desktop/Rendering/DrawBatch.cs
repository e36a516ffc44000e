using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>Every placement of one mesh with one material this frame, drawn in a single instanced call.</summary>
public sealed class DrawBatch(GpuMesh mesh, Material material)
{
    Matrix4x4[] transforms = new Matrix4x4[16];

    public GpuMesh Mesh { get; } = mesh;
    public Material Material { get; } = material;
    public int Count { get; private set; }
    public int LastUsedFrame { get; set; }

    /// <summary>In raylib's (transposed) layout, ready for the instanced draw.</summary>
    public Matrix4x4[] Transforms => transforms;

    public void Add(in Matrix4x4 localToWorld)
    {
        if (Count == transforms.Length)
            Array.Resize(ref transforms, transforms.Length * 2);
        transforms[Count++] = Matrix4x4.Transpose(localToWorld);
    }

    public void Clear() => Count = 0;
}
