using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = GaleBlade.Engine.Mesh;
using RayColor = Raylib_cs.Color;

namespace GaleBlade.Desktop;

/// <summary>
/// An engine mesh on the graphics card, refreshed only when the mesh's <see cref="EngineMesh.Version"/> moves.
/// </summary>
/// <remarks>
/// Each triangle's corners are handed over in reversed order: the z mirror on the way to OpenGL turns
/// the engine's clockwise fronts into its counter-clockwise ones. Meshes within raylib's 16-bit
/// indices keep their shared corners (fewer vertices to shade); bigger ones are unrolled into
/// separate triangles. The buffers keep spare room, so a run-time mesh rebuilt every frame (a weapon
/// ribbon) is rewritten in place.
/// </remarks>
public sealed unsafe class GpuMesh : IDisposable
{
    const int MostIndexedVertices = ushort.MaxValue + 1;

    Mesh mesh;
    bool indexed;
    int vertexCapacity;
    int indexCapacity;
    int uploadedVersion = -1;
    WeldedCorners? welded;
    int weldedVersion = -1;

    public GpuMesh(EngineMesh source) => Source = source;

    public EngineMesh Source { get; }

    /// <summary>
    /// Drawn from both sides: a mesh without normals (ribbons, cards) has no outside. One that lists each
    /// triangle in both windings is drawn culled instead, or a blended ribbon would show each side twice.
    /// </summary>
    public bool TwoSided { get; private set; }

    /// <summary>Shares corners through 16-bit indices; false for a mesh too big for them.</summary>
    public bool IsIndexed => indexed;

    public int VertexCount => mesh.VertexCount;

    /// <summary>The CPU copies of what is on the card, in the card's corner order (see the remarks).</summary>
    public ReadOnlySpan<Vector3> Positions => mesh.VerticesAs<Vector3>()[..mesh.VertexCount];
    public ReadOnlySpan<Vector2> Uvs => mesh.TexCoordsAs<Vector2>()[..mesh.VertexCount];
    public ReadOnlySpan<RayColor> Colors => mesh.ColorsAs<RayColor>()[..mesh.VertexCount];
    public ReadOnlySpan<ushort> Indices => indexed ? mesh.IndicesAs<ushort>()[..(mesh.TriangleCount * 3)] : default;

    /// <summary>The indexed corners welded for drawing without a texture, made again after the mesh changed.</summary>
    public WeldedCorners Welded
    {
        get
        {
            if (welded is null || weldedVersion != uploadedVersion)
            {
                welded = WeldedCorners.Of(Positions, Colors, Indices);
                weldedVersion = uploadedVersion;
            }
            return welded;
        }
    }

    /// <summary>The frame this mesh was last drawn in, so meshes nobody draws any more can be let go.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>The raylib mesh, current with the engine's.</summary>
    public Mesh Refresh()
    {
        if (uploadedVersion != Source.Version)
        {
            Upload();
            uploadedVersion = Source.Version;
        }
        return mesh;
    }

    void Upload()
    {
        var triangles = Source.Triangles;
        var wantIndexed = Source.VertexCount <= MostIndexedVertices;
        var vertices = wantIndexed ? Source.VertexCount : triangles.Length;
        var indices = wantIndexed ? triangles.Length : 0;
        TwoSided = !Source.HasNormals && !TriangleWinding.ComeInFacingPairs(triangles);

        if (vertices > vertexCapacity || indices > indexCapacity || wantIndexed != indexed || vertexCapacity == 0)
        {
            // Doubling, so a mesh that grows a little every frame (a lengthening trail) seldom reallocates.
            var grownVertices = Math.Max(Math.Max(vertices, vertexCapacity * 2), 3);
            var grownIndices = wantIndexed ? Math.Max(Math.Max(indices, indexCapacity * 2), 3) : 0;
            Release();
            indexed = wantIndexed;
            vertexCapacity = grownVertices;
            indexCapacity = grownIndices;
            mesh = new Mesh(vertexCapacity, (indexed ? indexCapacity : vertexCapacity) / 3);
            mesh.AllocVertices();
            mesh.AllocTexCoords();
            mesh.AllocColors();
            if (indexed) mesh.AllocIndices();
            Fill(triangles);
            UploadMesh(ref mesh, true);
        }
        else
        {
            // raylib sizes its views of the buffers by the counts, which the last upload cut down.
            mesh.VertexCount = vertexCapacity;
            mesh.TriangleCount = (indexed ? indexCapacity : vertexCapacity) / 3;
            Fill(triangles);
            UpdateMeshBuffer(mesh, 0, (ReadOnlySpan<Vector3>)mesh.VerticesAs<Vector3>()[..vertices], 0);
            UpdateMeshBuffer(mesh, 1, (ReadOnlySpan<Vector2>)mesh.TexCoordsAs<Vector2>()[..vertices], 0);
            UpdateMeshBuffer(mesh, 3, (ReadOnlySpan<RayColor>)mesh.ColorsAs<RayColor>()[..vertices], 0);
            if (indexed) UpdateMeshBuffer(mesh, 6, (ReadOnlySpan<ushort>)mesh.IndicesAs<ushort>()[..indices], 0);
        }
        mesh.VertexCount = vertices;
        mesh.TriangleCount = triangles.Length / 3;
    }

    void Fill(ReadOnlySpan<int> triangles)
    {
        CopyCorners(indexed ? Source.VertexCount : triangles.Length, triangles);
        if (!indexed) return;
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < triangles.Length; i++) indices[i] = (ushort)triangles[Flipped(i)];
    }

    /// <summary>Indexed, the engine's vertices as they are; unrolled, one vertex per corner of each triangle.</summary>
    void CopyCorners(int count, ReadOnlySpan<int> triangles)
    {
        var positions = mesh.VerticesAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var colors = mesh.ColorsAs<RayColor>();
        var sourcePositions = Source.Vertices;
        var sourceUvs = Source.Uvs;
        var sourceColors = Source.Colors;
        for (var i = 0; i < count; i++)
        {
            var index = indexed ? i : triangles[Flipped(i)];
            positions[i] = sourcePositions[index];
            uvs[i] = sourceUvs.IsEmpty ? Vector2.Zero : sourceUvs[index];
            colors[i] = sourceColors.IsEmpty ? RayColor.White : ColorConversion.ToBytes(sourceColors[index]);
        }
    }

    /// <summary>Corners 1 and 2 of each triangle swap places.</summary>
    static int Flipped(int corner) => (corner % 3) switch
    {
        1 => corner + 1,
        2 => corner - 1,
        _ => corner,
    };

    void Release()
    {
        if (vertexCapacity == 0) return;
        // Frees the CPU copies and the card's buffers alike.
        UnloadMesh(mesh);
        mesh = default;
        vertexCapacity = indexCapacity = 0;
    }

    public void Dispose() => Release();
}
