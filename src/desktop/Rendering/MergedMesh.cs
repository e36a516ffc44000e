using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RayColor = Raylib_cs.Color;

namespace GaleBlade.Desktop;

/// <summary>
/// Many small placed meshes written into one buffer in world space, so the card gets one draw where
/// it would get one instance each, and triangles that face away from the eye are left out on the way:
/// the software rasteriser shades every vertex a draw refers to on one thread, culled or not.
/// </summary>
public sealed unsafe class MergedMesh : IDisposable
{
    public const int MostVertices = ushort.MaxValue + 1;
    const int StartingIndices = 3 * 32768;

    Mesh mesh;
    int indexCapacity;
    int vertexCount;
    int indexCount;
    bool hasUvs;

    public MergedMesh() => Allocate(StartingIndices);

    public void Clear()
    {
        vertexCount = indexCount = 0;
        hasUvs = false;
    }

    public bool IsEmpty => indexCount == 0;

    /// <summary>Adds <paramref name="part"/> placed by <paramref name="localToWorld"/> as seen from <paramref name="eye"/>; false when it would not fit.</summary>
    public bool TryAppend(GpuMesh part, in Matrix4x4 localToWorld, Vector3 eye) =>
        TryAppend(part.Positions, part.Uvs, part.Colors, part.Indices, localToWorld, eye);

    /// <summary>As <see cref="TryAppend(GpuMesh, in Matrix4x4, Vector3)"/> with the part's welded corners, which carry no uvs: for a material without a texture.</summary>
    public bool TryAppend(WeldedCorners part, in Matrix4x4 localToWorld, Vector3 eye) =>
        TryAppend(part.Positions, default, part.Colors, part.Indices, localToWorld, eye);

    /// <param name="uvs">Empty for corners that show no texture: their uvs are left as they are.</param>
    bool TryAppend(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<RayColor> colors, ReadOnlySpan<ushort> indices, in Matrix4x4 localToWorld, Vector3 eye)
    {
        if (vertexCount + positions.Length > MostVertices) return false;
        if (indexCount + indices.Length > indexCapacity) Grow(indexCount + indices.Length);

        var toPositions = mesh.VerticesAs<Vector3>().Slice(vertexCount, positions.Length);
        for (var i = 0; i < positions.Length; i++) toPositions[i] = Vector3.Transform(positions[i], localToWorld);
        if (!uvs.IsEmpty)
        {
            uvs.CopyTo(mesh.TexCoordsAs<Vector2>()[vertexCount..]);
            hasUvs = true;
        }
        colors.CopyTo(mesh.ColorsAs<RayColor>()[vertexCount..]);
        var toIndices = mesh.IndicesAs<ushort>()[indexCount..];
        var kept = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            // The card's order is a, c, b of the engine's triangle a, b, c, whose front normal is (b − a) × (c − a).
            var a = toPositions[indices[i]];
            var normal = Vector3.Cross(toPositions[indices[i + 2]] - a, toPositions[indices[i + 1]] - a);
            if (Vector3.Dot(normal, eye - a) <= 0f) continue;
            toIndices[kept++] = (ushort)(indices[i] + vertexCount);
            toIndices[kept++] = (ushort)(indices[i + 1] + vertexCount);
            toIndices[kept++] = (ushort)(indices[i + 2] + vertexCount);
        }
        vertexCount += positions.Length;
        indexCount += kept;
        return true;
    }

    /// <summary>Sends what was appended since <see cref="Clear"/> to the card and returns the mesh to draw.</summary>
    public Mesh Upload()
    {
        UpdateMeshBuffer(mesh, 0, (ReadOnlySpan<Vector3>)mesh.VerticesAs<Vector3>()[..vertexCount], 0);
        // Corners without uvs sample raylib's one white pixel, which looks the same wherever they point.
        if (hasUvs) UpdateMeshBuffer(mesh, 1, (ReadOnlySpan<Vector2>)mesh.TexCoordsAs<Vector2>()[..vertexCount], 0);
        UpdateMeshBuffer(mesh, 3, (ReadOnlySpan<RayColor>)mesh.ColorsAs<RayColor>()[..vertexCount], 0);
        UpdateMeshBuffer(mesh, 6, (ReadOnlySpan<ushort>)mesh.IndicesAs<ushort>()[..indexCount], 0);
        var drawn = mesh;
        drawn.VertexCount = vertexCount;
        drawn.TriangleCount = indexCount / 3;
        return drawn;
    }

    void Allocate(int indices)
    {
        indexCapacity = indices;
        mesh = new Mesh(MostVertices, indexCapacity / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        UploadMesh(ref mesh, true);
    }

    /// <summary>Keeps what was appended so far: a frame's parts may outgrow the first guess.</summary>
    void Grow(int atLeast)
    {
        var old = mesh;
        int oldVertices = vertexCount, oldIndices = indexCount;
        Allocate(Math.Max(atLeast, indexCapacity * 2));
        old.VerticesAs<Vector3>()[..oldVertices].CopyTo(mesh.VerticesAs<Vector3>());
        old.TexCoordsAs<Vector2>()[..oldVertices].CopyTo(mesh.TexCoordsAs<Vector2>());
        old.ColorsAs<RayColor>()[..oldVertices].CopyTo(mesh.ColorsAs<RayColor>());
        old.IndicesAs<ushort>()[..oldIndices].CopyTo(mesh.IndicesAs<ushort>());
        UnloadMesh(old);
    }

    public void Dispose() => UnloadMesh(mesh);
}
