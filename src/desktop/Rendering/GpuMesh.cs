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
/// Triangles are unrolled into separate corners, so any vertex count fits raylib's 16-bit world and
/// each triangle's corners can be handed over in reversed order: the z mirror on the way to OpenGL
/// turns the engine's clockwise fronts into its counter-clockwise ones. The buffers keep spare room,
/// so a run-time mesh rebuilt every frame (a weapon ribbon) is rewritten in place.
/// </remarks>
public sealed unsafe class GpuMesh : IDisposable
{
    Mesh mesh;
    int capacity;
    int uploadedVersion = -1;

    public GpuMesh(EngineMesh source) => Source = source;

    public EngineMesh Source { get; }

    /// <summary>Drawn from both sides: a mesh without normals (ribbons, cards) has no outside.</summary>
    public bool TwoSided { get; private set; }

    public bool IsEmpty => mesh.VertexCount == 0;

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
        int count = triangles.Length;
        TwoSided = !Source.HasNormals;
        if (count > capacity)
        {
            Release();
            capacity = Math.Max(count, capacity * 2);
            mesh = new Mesh(capacity, capacity / 3);
            mesh.AllocVertices();
            mesh.AllocTexCoords();
            mesh.AllocColors();
            Fill(triangles);
            UploadMesh(ref mesh, true);
        }
        else if (capacity > 0)
        {
            Fill(triangles);
            UpdateMeshBuffer(mesh, 0, (ReadOnlySpan<Vector3>)mesh.VerticesAs<Vector3>()[..count], 0);
            UpdateMeshBuffer(mesh, 1, (ReadOnlySpan<Vector2>)mesh.TexCoordsAs<Vector2>()[..count], 0);
            UpdateMeshBuffer(mesh, 3, (ReadOnlySpan<RayColor>)mesh.ColorsAs<RayColor>()[..count], 0);
        }
        mesh.VertexCount = count;
        mesh.TriangleCount = count / 3;
    }

    void Fill(ReadOnlySpan<int> triangles)
    {
        var positions = mesh.VerticesAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var colors = mesh.ColorsAs<RayColor>();
        var sourcePositions = Source.Vertices;
        var sourceUvs = Source.Uvs;
        var sourceColors = Source.Colors;
        for (int i = 0; i < triangles.Length; i++)
        {
            // Corners 1 and 2 of each triangle swap places.
            int corner = i % 3 == 0 ? i : i % 3 == 1 ? i + 1 : i - 1;
            int index = triangles[corner];
            positions[i] = sourcePositions[index];
            uvs[i] = sourceUvs.IsEmpty ? Vector2.Zero : sourceUvs[index];
            colors[i] = sourceColors.IsEmpty ? RayColor.White : ColorConversion.ToBytes(sourceColors[index]);
        }
    }

    void Release()
    {
        if (capacity == 0)
            return;
        // Frees the CPU copies and the card's buffers alike.
        UnloadMesh(mesh);
        mesh = default;
        capacity = 0;
    }

    public void Dispose() => Release();
}
