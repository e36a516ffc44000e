/*
 * Checks how BatchSet gathers placements into batches by mesh and material, puts the batches in
 * drawing order and reuses them from frame to frame. A test follows the frame's cycle: Begin with
 * the frame number, Add or Prepare, Finish, then a look at Used. Batches hold their matrices
 * transposed, so Translation takes the position from the fourth column.
 */
namespace GaleBlade.Desktop.Tests.Rendering;

public class BatchSetTests
{
    // Nothing here reaches the graphics card: a GpuMesh uploads only when it is drawn.
    static readonly GpuMesh Cube = new(Mesh.CreateBox(Vector3.One, Color.White));
    static readonly GpuMesh Ball = new(Mesh.CreateSphere(0.5f, 6, 4, Color.White));

    [Fact]
    public void PlacementsOfOneMeshAndMaterialShareOneBatchInRaylibsLayout()
    {
        var set = new BatchSet();
        var lit = new Material(ShaderNames.Lit);
        set.Begin(1);

        // The ball comes between the cubes, so the cubes must be brought together by key and not
        // by being neighbours, and stay in the order they were added.
        set.Add(Cube, lit, Matrix4x4.CreateTranslation(1f, 2f, 3f));
        set.Add(Ball, lit, Matrix4x4.CreateTranslation(7f, 8f, 9f));
        set.Add(Cube, lit, Matrix4x4.CreateTranslation(4f, 5f, 6f));
        set.Finish();

        Assert.Equal(2, set.Used.Count);
        var (cubes, balls) = (set.Used[0], set.Used[1]);
        Assert.Equal([new Vector3(1f, 2f, 3f), new Vector3(4f, 5f, 6f)], cubes.Transforms.ToArray().Select(Translation));
        Assert.Equal([new Vector3(7f, 8f, 9f)], balls.Transforms.ToArray().Select(Translation));
    }

    [Fact]
    public void ACrowdLargerThanAnyBeforeKeepsEveryPlacement()
    {
        var set = new BatchSet();
        var lit = new Material(ShaderNames.Lit);
        set.Begin(1);
        set.Add(Cube, lit, Matrix4x4.Identity);
        set.Finish();

        // The first frame needed room for one cube; this one takes 5000 of each mesh, added in
        // turn. Cubes vary in x and balls in y, so a placement lost or put in the wrong batch
        // while the storage grows shows up.
        set.Begin(2);
        for (var i = 0; i < 5000; i++)
        {
            set.Add(Cube, lit, Matrix4x4.CreateTranslation(i, 0f, 0f));
            set.Add(Ball, lit, Matrix4x4.CreateTranslation(0f, i, 0f));
        }
        set.Finish();

        Assert.Equal(Enumerable.Range(0, 5000).Select(i => new Vector3(i, 0f, 0f)), set.Used[0].Transforms.ToArray().Select(Translation));
        Assert.Equal(Enumerable.Range(0, 5000).Select(i => new Vector3(0f, i, 0f)), set.Used[1].Transforms.ToArray().Select(Translation));
    }

    /// <summary>Where a placement in raylib's transposed layout puts the origin.</summary>
    static Vector3 Translation(Matrix4x4 transposed) => new(transposed.M14, transposed.M24, transposed.M34);

    [Fact]
    public void OpaqueBatchesComeFirstThenBlendedOnesByRenderQueue()
    {
        var set = new BatchSet();
        var glow = new Material(ShaderNames.Additive, MaterialBlendMode.Additive, "glow");
        var early = new Material(ShaderNames.AlphaBlend, MaterialBlendMode.AlphaBlend, "early") { RenderQueue = 2500 };
        var lit = new Material(ShaderNames.Lit, name: "lit");
        var late = new Material(ShaderNames.Lit, name: "late") { RenderQueue = 2400 };
        set.Begin(1);

        // The order of adding differs from the expected one. Queue 2400 puts late behind lit but
        // still among the opaque ones; early, at 2500, is blended and follows them, and glow with
        // its own default queue ends up last.
        foreach (var material in new[] { glow, early, lit, late })
            set.Add(Cube, material, Matrix4x4.Identity);
        set.Finish();

        Assert.Equal(["lit", "late", "early", "glow"], set.Used.Select(batch => batch.Material.Name));
    }

    [Fact]
    public void ANewFrameStartsEmptyAndReusesItsBatches()
    {
        var set = new BatchSet();
        var lit = new Material(ShaderNames.Lit);
        set.Begin(1);
        set.Add(Cube, lit, Matrix4x4.Identity);
        var first = set.Used[0];

        set.Begin(2);
        // Begin alone empties Used, while the batch object itself is kept for the next Add.
        Assert.Empty(set.Used);
        set.Add(Cube, lit, Matrix4x4.Identity);

        Assert.Same(first, set.Used[0]);
        // One and not two: the placement of the frame before is gone.
        Assert.Equal(1, first.Count);
    }

    [Fact]
    public void APreparedBatchDrawsNothingYetAndOutlivesTheSweepForItsFirstPlacement()
    {
        var set = new BatchSet();
        var lit = new Material(ShaderNames.Lit);
        set.Begin(1);
        set.Add(Cube, lit, Matrix4x4.Identity);
        set.Finish();
        var first = set.Used[0];

        // Frame 700 is long after the batch was last drawn, so the sweep could drop it if Prepare
        // did not mark it as wanted.
        set.Begin(700);
        set.Prepare(Cube, lit);
        set.Finish();
        Assert.Empty(set.Used);
        set.ForgetStale();

        set.Begin(701);
        set.Add(Cube, lit, Matrix4x4.Identity);
        set.Finish();
        // The same object shows that the batch survived ForgetStale and was not built anew.
        Assert.Same(first, set.Used[0]);
        Assert.Equal(1, first.Count);
    }
}
