/*
 * Checks that WeldedCorners.Of merges corners which agree in both position and colour, and leaves
 * the picture unchanged. Corners turns a box mesh into the three arrays Of takes, with a colour
 * chosen per corner number. The tests then count the welded corners and follow each index through
 * the old and the new arrays.
 */
using RayColor = Raylib_cs.Color;

namespace GaleBlade.Desktop.Tests.Rendering;

public class WeldedCornersTests
{
    static readonly RayColor Red = new(255, 0, 0, 255);
    static readonly RayColor Blue = new(0, 0, 255, 255);

    static (Vector3[] Positions, RayColor[] Colors, ushort[] Indices) Corners(Mesh mesh, Func<int, RayColor> colorOf) =>
        ([.. mesh.Vertices], [.. Enumerable.Range(0, mesh.VertexCount).Select(colorOf)], [.. mesh.Triangles.ToArray().Select(index => (ushort)index)]);

    [Fact]
    public void ABoxsFaceCornersBecomeItsEightPointsAndEveryTriangleKeepsItsCorners()
    {
        var (positions, colors, indices) = Corners(Mesh.CreateBox(Vector3.One, Color.White), _ => Red);

        var welded = WeldedCorners.Of(positions, colors, indices);

        Assert.Equal(24, positions.Length);
        Assert.Equal(8, welded.Positions.Length);
        Assert.Equal(indices.Length, welded.Indices.Length);
        // Comparing index by index also proves that the triangles keep their order and winding.
        for (var i = 0; i < indices.Length; i++)
            Assert.Equal(positions[indices[i]], welded.Positions[welded.Indices[i]]);
    }

    [Fact]
    public void CornersAtOnePlaceWithOtherColoursStayApart()
    {
        // Two faces of one box in different colours: the edge they share is drawn in both.
        var (positions, colors, indices) = Corners(Mesh.CreateBox(Vector3.One, Color.White), corner => corner < 4 ? Blue : Red);

        var welded = WeldedCorners.Of(positions, colors, indices);

        // The blue face keeps its 4 corners. The other five faces touch all 8 points of the box in
        // red, so 4 + 8 = 12 remain.
        Assert.Equal(12, welded.Positions.Length);
        for (var i = 0; i < indices.Length; i++)
            Assert.Equal(colors[indices[i]], welded.Colors[welded.Indices[i]]);
    }
}
