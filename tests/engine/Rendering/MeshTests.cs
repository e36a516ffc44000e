/*
 * Checks the rules a mesh keeps while its data is replaced: the version counter rises, bounds
 * follow the vertices, a new vertex count drops what was built on the old one, and data that does
 * not fit is refused. Most tests start from Triangle, which has three vertices and one triangle.
 * The last two cover surface sampling, which spreads points by area and reports failure when there
 * is no area.
 */
namespace GaleBlade.Engine.Tests.Rendering;

public class MeshTests
{
    readonly GameEngine engine = TestWorld.Create();

    /// <summary>
    /// Vertices go in before triangles, because indices are checked against the vertices the mesh
    /// holds at that moment.
    /// </summary>
    static Mesh Triangle()
    {
        var mesh = new Mesh("triangle");
        mesh.SetVertices([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)]);
        mesh.SetTriangles([0, 1, 2]);
        return mesh;
    }

    [Fact]
    public void ChangeCounterMovesWhenDataIsReplaced()
    {
        var mesh = Triangle();
        // The changes run in this order on one mesh, so each setter gets data for exactly three
        // vertices. Clear has to stay last, since it removes the vertices the others rely on.
        var changes = new Action[]
        {
            () => mesh.SetVertices([new(0, 0, 0), new(0, 2, 0), new(3, 0, 0)]),
            () => mesh.SetTriangles([0, 2, 1]),
            () => mesh.SetUvs([new(0, 0), new(0, 1), new(1, 0)]),
            () => mesh.SetColors([Color.Red, Color.Green, Color.Blue]),
            () => mesh.SetNormals([Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ]),
            mesh.RecalculateNormals,
            mesh.Clear,
        };
        foreach (var change in changes)
        {
            var before = mesh.Version;
            change();
            Assert.True(mesh.Version > before);
        }
    }

    [Fact]
    public void BoundsFollowTheVertices()
    {
        var mesh = Triangle();
        mesh.SetVertices([new(-1, 2, 0), new(4, -3, 1), new(0, 0, 5)]);

        // Each limit is taken per axis and may come from a different vertex: the lowest x is from
        // the first, the lowest y from the second.
        Assert.Equal(new Bounds(new Vector3(-1, -3, 0), new Vector3(4, 2, 5)), mesh.Bounds);
    }

    [Fact]
    public void ANewVertexCountDropsTrianglesAndAttributes()
    {
        var mesh = Triangle();
        mesh.SetColors([Color.Red, Color.Green, Color.Blue]);
        // The old indices 0 to 2 would still be in range with four vertices, yet the triangle goes
        // too: a change of count discards everything tied to the old vertices.
        mesh.SetVertices([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(1, 1, 0)]);

        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal(0, mesh.TriangleCount);
        Assert.True(mesh.Colors.IsEmpty);
    }

    [Fact]
    public void MovingVerticesKeepsTrianglesAndAttributes()
    {
        var mesh = Triangle();
        mesh.SetColors([Color.Red, Color.Green, Color.Blue]);
        // The count stays at three, so this is a plain move and the indices and colours still fit.
        mesh.SetVertices([new(0, 0, 1), new(0, 1, 1), new(1, 0, 1)]);

        Assert.Equal([0, 1, 2], mesh.Triangles.ToArray());
        Assert.Equal([Color.Red, Color.Green, Color.Blue], mesh.Colors.ToArray());
    }

    public static TheoryData<string> BadData => ["index outside", "partial triangle", "colours for other vertices", "uvs for other vertices"];

    [Theory]
    [MemberData(nameof(BadData))]
    public void DataThatDoesNotFitTheVerticesIsRefused(string bad)
    {
        var mesh = Triangle();
        // With three vertices the valid indices are 0 to 2, so 3 is the first one outside. Two
        // indices do not make a triangle, and one colour or four uvs do not match the vertex
        // count.
        Action set = bad switch
        {
            "index outside" => () => mesh.SetTriangles([0, 1, 3]),
            "partial triangle" => () => mesh.SetTriangles([0, 1]),
            "colours for other vertices" => () => mesh.SetColors([Color.Red]),
            _ => () => mesh.SetUvs([new(0, 0), new(0, 1), new(1, 0), new(1, 1)]),
        };
        var version = mesh.Version;

        Assert.Throws<ArgumentException>(set);
        // A refused call must not look like a change, so the check has to come before the counter
        // moves.
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void ReservingRoomKeepsWhatTheMeshHolds()
    {
        var mesh = Triangle();
        mesh.SetColors([Color.Red, Color.Green, Color.Blue]);
        var version = mesh.Version;

        // Reserving changes capacity, not content: the counter stands still, and uvs that were
        // never set stay empty instead of growing to the reserved size.
        mesh.Reserve(100, 300);

        Assert.Equal(version, mesh.Version);
        Assert.Equal([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], mesh.Vertices.ToArray());
        Assert.Equal([0, 1, 2], mesh.Triangles.ToArray());
        Assert.Equal([Color.Red, Color.Green, Color.Blue], mesh.Colors.ToArray());
        Assert.True(mesh.Uvs.IsEmpty);
    }

    [Fact]
    public void ClearingAndRefillingLeavesOnlyTheNewData()
    {
        var mesh = Mesh.CreatePlane(1, 1, Color.White);
        List<Vector3> vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)];
        List<int> triangles = [0, 1, 2];

        mesh.Clear();
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);

        Assert.Equal(vertices, mesh.Vertices.ToArray());
        Assert.Equal(triangles, mesh.Triangles.ToArray());
        // Clear has to take the plane's normals with it, and setting new vertices and triangles
        // must not compute others.
        Assert.False(mesh.HasNormals);
        Assert.True(mesh.Uvs.IsEmpty);
    }

    [Fact]
    public void SurfaceSamplesLieOnTheSurfaceSpreadByArea()
    {
        var box = Mesh.CreateBox(new Vector3(1, 1, 8), Color.White);
        var random = new RandomSource(3);
        var onLongSides = 0;
        const int samples = 2000;

        // The face check in this loop scales z by 1/8, which turns the box into a unit cube. A
        // point on any face then lies 0.5 along that face's normal: on the end at z = 4, 4 × 0.125
        // = 0.5.
        for (var i = 0; i < samples; i++)
        {
            Assert.True(box.TrySampleSurface(random, out var point, out var normal));
            Assert.True(box.Bounds.Contains(point));
            // The point lies on the face the normal belongs to.
            Expect.Close(0.5f, Vector3.Dot(point * new Vector3(1, 1, 0.125f), normal), 1e-4f);
            // The long sides have normals along x or y; only the two ends have a z part.
            if (normal.Z == 0f) onLongSides++;
        }

        // Four 1×8 sides against two 1×1 ends: 32 of 34 units of area.
        Expect.Close(32f / 34f, onLongSides / (float)samples, 0.03f);
    }

    [Fact]
    public void AMeshWithoutAreaHasNoSurfaceToSample()
    {
        var flat = new Mesh();
        // Three points on one line make a triangle of zero area, which leaves nothing to weigh a
        // sample by.
        flat.SetVertices([new(0, 0, 0), new(1, 0, 0), new(2, 0, 0)]);
        flat.SetTriangles([0, 1, 2]);

        Assert.False(flat.TrySampleSurface(new RandomSource(1), out _, out _));
    }
}
