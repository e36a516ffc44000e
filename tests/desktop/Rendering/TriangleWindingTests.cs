namespace GaleBlade.Desktop.Tests.Rendering;

public class TriangleWindingTests
{
    /// <summary>A strip through <paramref name="points"/> pairs of corners, each segment as two triangles in both windings.</summary>
    static int[] BothWaysStrip(int points)
    {
        var indices = new List<int>();
        for (var j = 0; j < 2 * points - 3; j += 2)
            indices.AddRange([j, j + 1, j + 2, j, j + 2, j + 1, j + 2, j + 1, j + 3, j + 1, j + 2, j + 3]);
        return [.. indices];
    }

    /// <summary>The same strip with each triangle listed once.</summary>
    static int[] OneWayStrip(int points)
    {
        var indices = new List<int>();
        for (var j = 0; j < 2 * points - 3; j += 2)
            indices.AddRange([j, j + 1, j + 2, j + 2, j + 1, j + 3]);
        return [.. indices];
    }

    [Fact]
    public void ARibbonListedInBothWindingsAlreadyShowsBothFaces()
    {
        Assert.True(TriangleWinding.ComeInFacingPairs(BothWaysStrip(5)));
        Assert.False(TriangleWinding.ComeInFacingPairs(OneWayStrip(5)));
        Assert.False(TriangleWinding.ComeInFacingPairs(Mesh.CreateBox(Vector3.One, Color.White).Triangles));
    }
}
