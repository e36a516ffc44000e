using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// Builds flat-shaded, low-poly meshes from simple shapes: every face has its own corners, its own
/// colour and its face normal. Shapes are placed by their arguments and then by <see cref="Placement"/>,
/// so one mesh can hold a whole prop (a crate with its planks, a pillar with its cap).
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> vertices = [];
    readonly List<int> triangles = [];
    readonly List<Vector2> uvs = [];
    readonly List<Color> colors = [];
    readonly List<Vector3> normals = [];

    /// <summary>Applied to every corner added from now on.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public int VertexCount => vertices.Count;

    /// <summary>A triangle whose front is the side from which a, b, c run clockwise.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, Placement);
        b = Vector3.Transform(b, Placement);
        c = Vector3.Transform(c, Placement);
        var normal = FaceNormal(a, b, c);
        var first = vertices.Count;
        AddCorner(a, new Vector2(0f, 0f), color, normal);
        AddCorner(b, new Vector2(0.5f, 1f), color, normal);
        AddCorner(c, new Vector2(1f, 0f), color, normal);
        triangles.Add(first);
        triangles.Add(first + 1);
        triangles.Add(first + 2);
        return this;
    }

    /// <summary>A flat quad whose front is the side from which a, b, c, d run clockwise.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        a = Vector3.Transform(a, Placement);
        b = Vector3.Transform(b, Placement);
        c = Vector3.Transform(c, Placement);
        d = Vector3.Transform(d, Placement);
        var normal = FaceNormal(a, b, c);
        var first = vertices.Count;
        AddCorner(a, new Vector2(0f, 0f), color, normal);
        AddCorner(b, new Vector2(0f, 1f), color, normal);
        AddCorner(c, new Vector2(1f, 1f), color, normal);
        AddCorner(d, new Vector2(1f, 0f), color, normal);
        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        return this;
    }

    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color)
    {
        var x = new Vector3(size.X * 0.5f, 0f, 0f);
        var y = new Vector3(0f, size.Y * 0.5f, 0f);
        var z = new Vector3(0f, 0f, size.Z * 0.5f);
        // Each face is (normal, s, t) with s × t = normal, so the corners run clockwise from outside.
        AddFace(center + x, y, z, color);
        AddFace(center - x, z, y, color);
        AddFace(center + y, z, x, color);
        AddFace(center - y, x, z, color);
        AddFace(center + z, x, y, color);
        AddFace(center - z, y, x, color);
        return this;
    }

    /// <summary>
    /// A box without its top face, for one that what lies on it covers all over: a top no one can see would still be
    /// drawn, only to be hidden.
    /// </summary>
    public MeshBuilder AddOpenBox(Vector3 center, Vector3 size, Color color)
    {
        var x = new Vector3(size.X * 0.5f, 0f, 0f);
        var y = new Vector3(0f, size.Y * 0.5f, 0f);
        var z = new Vector3(0f, 0f, size.Z * 0.5f);
        AddFace(center + x, y, z, color);
        AddFace(center - x, z, y, color);
        AddFace(center - y, x, z, color);
        AddFace(center + z, x, y, color);
        AddFace(center - z, y, x, color);
        return this;
    }

    /// <summary>A horizontal rectangle facing up.</summary>
    public MeshBuilder AddPlane(Vector3 center, float width, float depth, Color color) =>
        AddFace(center, new Vector3(0f, 0f, depth * 0.5f), new Vector3(width * 0.5f, 0f, 0f), color);

    /// <summary>An upright closed cylinder standing on <paramref name="baseCenter"/>.</summary>
    public MeshBuilder AddCylinder(Vector3 baseCenter, float radius, float height, int segments, Color color)
    {
        CheckSegments(segments, 3, nameof(segments));
        var top = baseCenter + new Vector3(0f, height, 0f);
        for (var i = 0; i < segments; i++)
        {
            var here = Around(radius, i, segments);
            var next = Around(radius, i + 1, segments);
            AddQuad(baseCenter + here, top + here, top + next, baseCenter + next, color);
            AddTriangle(top, top + next, top + here, color);
            AddTriangle(baseCenter, baseCenter + here, baseCenter + next, color);
        }
        return this;
    }

    /// <summary>An upright cone with a closed base on <paramref name="baseCenter"/>.</summary>
    public MeshBuilder AddCone(Vector3 baseCenter, float radius, float height, int segments, Color color)
    {
        CheckSegments(segments, 3, nameof(segments));
        var apex = baseCenter + new Vector3(0f, height, 0f);
        for (var i = 0; i < segments; i++)
        {
            var here = baseCenter + Around(radius, i, segments);
            var next = baseCenter + Around(radius, i + 1, segments);
            AddTriangle(here, apex, next, color);
            AddTriangle(baseCenter, here, next, color);
        }
        return this;
    }

    /// <summary>A faceted sphere of <paramref name="segments"/> slices and <paramref name="rings"/> bands.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, int segments, int rings, Color color)
    {
        CheckSegments(segments, 3, nameof(segments));
        CheckSegments(rings, 2, nameof(rings));
        for (var ring = 0; ring < rings; ring++)
        {
            for (var i = 0; i < segments; i++)
            {
                var lowerHere = center + OnSphere(radius, i, segments, ring + 1, rings);
                var upperHere = center + OnSphere(radius, i, segments, ring, rings);
                var upperNext = center + OnSphere(radius, i + 1, segments, ring, rings);
                var lowerNext = center + OnSphere(radius, i + 1, segments, ring + 1, rings);
                // The bands at the poles close to a point, so their quads are triangles.
                if (ring == 0) AddTriangle(lowerHere, upperHere, lowerNext, color);
                else if (ring == rings - 1) AddTriangle(lowerHere, upperHere, upperNext, color);
                else AddQuad(lowerHere, upperHere, upperNext, lowerNext, color);
            }
        }
        return this;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);
        mesh.SetUvs(uvs);
        mesh.SetColors(colors);
        mesh.SetNormals(normals);
        return mesh;
    }

    MeshBuilder AddFace(Vector3 center, Vector3 s, Vector3 t, Color color) =>
        AddQuad(center - s - t, center + s - t, center + s + t, center - s + t, color);

    void AddCorner(Vector3 position, Vector2 uv, Color color, Vector3 normal)
    {
        vertices.Add(position);
        uvs.Add(uv);
        colors.Add(color);
        normals.Add(normal);
    }

    static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var length = normal.Length();
        return length > 1e-12f ? normal / length : Vector3.UnitY;
    }

    static Vector3 Around(float radius, int index, int segments)
    {
        var angle = 2f * MathF.PI * index / segments;
        return new Vector3(radius * MathF.Cos(angle), 0f, radius * MathF.Sin(angle));
    }

    static Vector3 OnSphere(float radius, int index, int segments, int ring, int rings)
    {
        var polar = MathF.PI * ring / rings;
        return Around(radius * MathF.Sin(polar), index, segments) + new Vector3(0f, radius * MathF.Cos(polar), 0f);
    }

    static void CheckSegments(int value, int least, string name)
    {
        if (value < least) throw new ArgumentOutOfRangeException(name, value, $"At least {least} are needed.");
    }
}
