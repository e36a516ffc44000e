/*
 * Checks the geometry of generated shapes: winding, flat normals, bounds, volume and vertex
 * attributes. Shape supplies a mesh with its expected values for each name in Shapes, and one
 * theory runs the same checks on all of them. The other tests cover the open box, the plane and
 * the builder's Placement matrix.
 */
namespace GaleBlade.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => ["box", "cylinder", "cone", "sphere"];

    /// <summary>
    /// The center only has to lie inside the shape, as the reference for "outwards". A NaN volume
    /// means that just the sign is checked. The six-sided cylinder has a hexagon of area 6·√3/4 as
    /// its base and height 3, about 7.79; it reaches only √3/2 along z because its corners lie on
    /// the x axis. The four-sided cone stands on a square of area 2, so its volume is 2·3/3 = 2.
    /// </summary>
    static (Mesh mesh, Vector3 center, Bounds bounds, float volume) Shape(string name) => name switch
    {
        "box" => (Mesh.CreateBox(new Vector3(2, 4, 6), Color.Red), Vector3.Zero, new Bounds(new Vector3(-1, -2, -3), new Vector3(1, 2, 3)), 48f),
        "cylinder" => (Mesh.CreateCylinder(1f, 3f, 6, Color.Green), new Vector3(0, 1.5f, 0), new Bounds(new Vector3(-1, 0, -MathF.Sqrt(3) / 2), new Vector3(1, 3, MathF.Sqrt(3) / 2)), 6 * MathF.Sqrt(3) / 4 * 3),
        "cone" => (new MeshBuilder().AddCone(Vector3.Zero, 1f, 3f, 4, Color.Blue).ToMesh("cone"), new Vector3(0, 1, 0), new Bounds(new Vector3(-1, 0, -1), new Vector3(1, 3, 1)), 2f * 3f / 3f),
        _ => (Mesh.CreateSphere(2f, 8, 6, Color.White), Vector3.Zero, new Bounds(new Vector3(-2, -2, -2), new Vector3(2, 2, 2)), float.NaN),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesAreClosedFlatShadedAndFaceOutwards(string name)
    {
        var (mesh, center, bounds, volume) = Shape(name);
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var normals = mesh.Normals;
        var signedVolume = 0f;

        for (var i = 0; i < triangles.Length; i += 3)
        {
            Vector3 a = vertices[triangles[i]], b = vertices[triangles[i + 1]], c = vertices[triangles[i + 2]];
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // The triangle's middle, seen from the inner point, must lie on the side its winding
            // faces. This test is valid for convex shapes such as these.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3 - center) > 0f, $"{name}: triangle {i / 3} faces inwards");
            // Flat shading gives all three corners the face's own normal, so faces that point
            // different ways cannot share a vertex.
            for (var k = 0; k < 3; k++) Expect.Close(face, normals[triangles[i + k]]);
            // Adds the signed volume of the tetrahedron between the origin and this triangle. Over
            // a closed mesh the terms sum to the enclosed volume wherever the origin lies, 48 for
            // the 2×4×6 box.
            signedVolume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }

        Expect.Close(bounds.Min, mesh.Bounds.Min, 1e-4f);
        Expect.Close(bounds.Max, mesh.Bounds.Max, 1e-4f);
        // Outward triangles of a closed shape enclose a positive volume.
        if (float.IsNaN(volume)) Assert.True(signedVolume > 0f);
        else Expect.Close(volume, signedVolume, 1e-3f);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
    }

    [Fact]
    public void AnOpenBoxIsTheBoxWithoutItsTop()
    {
        var box = Mesh.CreateBox(new Vector3(2, 4, 6), Color.Red);
        var open = new MeshBuilder().AddOpenBox(Vector3.Zero, new Vector3(2, 4, 6), Color.Red).ToMesh("open box");

        // The missing top is two triangles; the bounds stay because the side walls still reach its
        // edges.
        Assert.Equal(box.TriangleCount - 2, open.TriangleCount);
        Assert.Equal(box.Bounds, open.Bounds);
        // The set merges equal normals, leaving one entry for each direction a face points in.
        var faces = open.Normals.ToArray().ToHashSet();
        Assert.Equal(5, faces.Count);
        Assert.DoesNotContain(Vector3.UnitY, faces);
    }

    [Fact]
    public void PlaneFacesUp()
    {
        var plane = Mesh.CreatePlane(4, 2, Color.Gray);

        Assert.Equal(new Bounds(new Vector3(-2, 0, -1), new Vector3(2, 0, 1)), plane.Bounds);
        foreach (var normal in plane.Normals) Expect.Close(Vector3.UnitY, normal);
    }

    [Fact]
    public void PlacementMovesLaterShapesAndTurnsTheirNormals()
    {
        var builder = new MeshBuilder().AddPlane(Vector3.Zero, 1, 1, Color.White);
        // Row-vector order: the rotation applies first, then the move. A quarter turn about x
        // takes +y to +z, so the corner (0.5, 0, -0.5) ends at (0.5, 0.5, 5).
        builder.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 5);
        var mesh = builder.AddPlane(Vector3.Zero, 1, 1, Color.Red).ToMesh("two planes");

        var normals = mesh.Normals;
        Expect.Close(Vector3.UnitY, normals[0]);
        // The first plane owns vertices 0 to 3, so 4 is the first one built under the new
        // placement.
        Expect.Close(Vector3.UnitZ, normals[4]);
        Expect.Close(new Vector3(0.5f, 0.5f, 5f), mesh.Bounds.Max);
        Assert.Equal(Color.Red, mesh.Colors[4]);
    }
}
