using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace GaleBlade.Engine;

/// <summary>
/// Triangles with per-vertex positions, texture coordinates, colours and optional normals, in the
/// local space of whatever draws it. <see cref="Version"/> moves on every change, so the renderer
/// re-uploads a mesh only when it changed. Each attribute holds either nothing or one entry per vertex.
/// </summary>
/// <remarks>
/// A triangle's front is the side from which its corners run clockwise; its normal is
/// cross(b − a, c − a). Texture coordinates run u across and v up the picture: (0, 0) is its
/// bottom-left corner. Replacing data reuses the buffers once they are big enough, so a mesh rebuilt
/// every frame stops allocating.
/// </remarks>
public sealed class Mesh : Asset
{
    Vector3[] vertices = [];
    int[] triangles = [];
    Vector2[] uvs = [];
    Color[] colors = [];
    Vector3[] normals = [];
    int vertexCount;
    int indexCount;
    int uvCount;
    int colorCount;
    int normalCount;
    float[] cumulativeAreas = [];
    int areaVersion = -1;

    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>Moves on every change of the mesh's data.</summary>
    public int Version { get; private set; }

    public int VertexCount => vertexCount;
    public int TriangleCount => indexCount / 3;
    public Bounds Bounds { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => vertices.AsSpan(0, vertexCount);
    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Triangles => triangles.AsSpan(0, indexCount);
    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, uvCount);
    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, colorCount);
    public ReadOnlySpan<Vector3> Normals => normals.AsSpan(0, normalCount);
    public bool HasNormals => normalCount > 0;

    public void Clear()
    {
        vertexCount = indexCount = uvCount = colorCount = normalCount = 0;
        Bounds = default;
        Version++;
    }

    /// <summary>Makes room for <paramref name="vertices"/> vertices with texture coordinates and colours, and <paramref name="indices"/> triangle indices, so that rebuilding the mesh up to that size never grows a buffer.</summary>
    public void Reserve(int vertices, int indices)
    {
        Grow(ref this.vertices, vertices);
        Grow(ref uvs, vertices);
        Grow(ref colors, vertices);
        Grow(ref triangles, indices);
    }

    // Collection literals go to the span forms; the list forms take buffers that are refilled every frame.

    /// <summary>Replaces the positions; a different vertex count also drops the triangles and the other attributes.</summary>
    [OverloadResolutionPriority(1)]
    public void SetVertices(ReadOnlySpan<Vector3> data)
    {
        if (data.Length != vertexCount) indexCount = uvCount = colorCount = normalCount = 0;
        vertexCount = Store(ref vertices, data);
        Bounds = Enclose(data);
        Version++;
    }

    public void SetVertices(List<Vector3> data) => SetVertices(CollectionsMarshal.AsSpan(data));

    [OverloadResolutionPriority(1)]
    public void SetTriangles(ReadOnlySpan<int> data)
    {
        if (data.Length % 3 != 0) throw new ArgumentException($"{this}: {data.Length} indices do not make whole triangles.", nameof(data));
        foreach (var index in data)
            if ((uint)index >= (uint)vertexCount) throw new ArgumentException($"{this}: index {index} is outside its {vertexCount} vertices.", nameof(data));
        indexCount = Store(ref triangles, data);
        Version++;
    }

    public void SetTriangles(List<int> data) => SetTriangles(CollectionsMarshal.AsSpan(data));

    [OverloadResolutionPriority(1)]
    public void SetUvs(ReadOnlySpan<Vector2> data)
    {
        CheckPerVertex(data.Length, "texture coordinates");
        uvCount = Store(ref uvs, data);
        Version++;
    }

    public void SetUvs(List<Vector2> data) => SetUvs(CollectionsMarshal.AsSpan(data));

    [OverloadResolutionPriority(1)]
    public void SetColors(ReadOnlySpan<Color> data)
    {
        CheckPerVertex(data.Length, "colours");
        colorCount = Store(ref colors, data);
        Version++;
    }

    public void SetColors(List<Color> data) => SetColors(CollectionsMarshal.AsSpan(data));

    [OverloadResolutionPriority(1)]
    public void SetNormals(ReadOnlySpan<Vector3> data)
    {
        CheckPerVertex(data.Length, "normals");
        normalCount = Store(ref normals, data);
        Version++;
    }

    public void SetNormals(List<Vector3> data) => SetNormals(CollectionsMarshal.AsSpan(data));

    /// <summary>Gives every vertex the area-weighted mean of the normals of the triangles that use it.</summary>
    public void RecalculateNormals()
    {
        if (normals.Length < vertexCount) normals = new Vector3[vertexCount];
        Array.Clear(normals, 0, vertexCount);
        for (var i = 0; i < indexCount; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < vertexCount; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
        normalCount = vertexCount;
        Version++;
    }

    /// <summary>The summed area of all triangles.</summary>
    public float SurfaceArea
    {
        get
        {
            RefreshAreas();
            return indexCount == 0 ? 0f : cumulativeAreas[TriangleCount - 1];
        }
    }

    /// <summary>
    /// A point spread evenly over the surface (a triangle is chosen by its area) and that triangle's
    /// unit normal; false for a mesh without area.
    /// </summary>
    public bool TrySampleSurface(RandomSource random, out Vector3 point, out Vector3 normal)
    {
        var area = SurfaceArea;
        if (!(area > 0f))
        {
            point = normal = Vector3.Zero;
            return false;
        }
        var triangle = TriangleAtArea(random.Value * area);

        var a = vertices[triangles[triangle * 3]];
        var b = vertices[triangles[triangle * 3 + 1]];
        var c = vertices[triangles[triangle * 3 + 2]];
        float u = random.Value, v = random.Value;
        if (u + v > 1f)
        {
            // Folding the far half of the square back keeps the spread even over the triangle.
            u = 1f - u;
            v = 1f - v;
        }
        point = a + (b - a) * u + (c - a) * v;
        normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        return true;
    }

    public static Mesh CreateBox(Vector3 size, Color color, string name = "Box") =>
        new MeshBuilder().AddBox(Vector3.Zero, size, color).ToMesh(name);

    /// <summary>An upright cylinder with its base centred on the origin.</summary>
    public static Mesh CreateCylinder(float radius, float height, int segments, Color color, string name = "Cylinder") =>
        new MeshBuilder().AddCylinder(Vector3.Zero, radius, height, segments, color).ToMesh(name);

    public static Mesh CreateSphere(float radius, int segments, int rings, Color color, string name = "Sphere") =>
        new MeshBuilder().AddSphere(Vector3.Zero, radius, segments, rings, color).ToMesh(name);

    /// <summary>A horizontal rectangle facing up, centred on the origin.</summary>
    public static Mesh CreatePlane(float width, float depth, Color color, string name = "Plane") =>
        new MeshBuilder().AddPlane(Vector3.Zero, width, depth, color).ToMesh(name);

    void RefreshAreas()
    {
        if (areaVersion == Version) return;
        var count = TriangleCount;
        if (cumulativeAreas.Length < count) cumulativeAreas = new float[count];
        var sum = 0f;
        for (var t = 0; t < count; t++)
        {
            var a = vertices[triangles[t * 3]];
            sum += Vector3.Cross(vertices[triangles[t * 3 + 1]] - a, vertices[triangles[t * 3 + 2]] - a).Length() * 0.5f;
            cumulativeAreas[t] = sum;
        }
        areaVersion = Version;
    }

    /// <summary>The first triangle whose running area passes <paramref name="target"/>, so flat triangles are never chosen.</summary>
    int TriangleAtArea(float target)
    {
        int low = 0, high = TriangleCount - 1;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (cumulativeAreas[middle] > target) high = middle;
            else low = middle + 1;
        }
        // Only target = the whole area can land on a trailing flat triangle.
        while (low > 0 && cumulativeAreas[low] == cumulativeAreas[low - 1]) low--;
        return low;
    }

    void CheckPerVertex(int length, string what)
    {
        if (length != 0 && length != vertexCount)
        {
            throw new ArgumentException($"{this}: {length} {what} for {vertexCount} vertices.", nameof(length));
        }
    }

    static void Grow<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length) Array.Resize(ref buffer, length);
    }

    static int Store<T>(ref T[] buffer, ReadOnlySpan<T> data)
    {
        if (buffer.Length < data.Length) buffer = new T[Math.Max(data.Length, buffer.Length * 2)];
        data.CopyTo(buffer);
        return data.Length;
    }

    static Bounds Enclose(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        var bounds = new Bounds(points[0], points[0]);
        foreach (var point in points) bounds = bounds.Encapsulate(point);
        return bounds;
    }
}
