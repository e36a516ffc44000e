/*
 * Checks that GpuMesh works out its welded corners anew after its mesh's vertices change. The mesh
 * is uploaded, so the test runs on a window's thread, and Refresh comes before each reading of
 * Welded.
 */
using Color = GaleBlade.Engine.Color;
using Mesh = GaleBlade.Engine.Mesh;

namespace GaleBlade.Desktop.Tests.Rendering;

public sealed class GpuMeshTests
{
    [DisplayFact]
    public void WeldedCornersFollowTheMeshWhenItChanges() => WindowThread.Run(64, 64, () =>
    {
        var box = Mesh.CreateBox(Vector3.One, Color.White);
        using var uploaded = new GpuMesh(box);
        uploaded.Refresh();
        Assert.Contains(new Vector3(0.5f, 0.5f, 0.5f), uploaded.Welded.Positions);

        var moved = box.Vertices.ToArray().Select(corner => corner + new Vector3(2f, 0f, 0f)).ToArray();
        box.SetVertices(moved);
        uploaded.Refresh();

        Assert.Contains(new Vector3(2.5f, 0.5f, 0.5f), uploaded.Welded.Positions);
        Assert.DoesNotContain(new Vector3(0.5f, 0.5f, 0.5f), uploaded.Welded.Positions);
        // A box has eight corners: vertices that coincide count once.
        Assert.Equal(8, uploaded.Welded.Positions.Length);
    });
}
