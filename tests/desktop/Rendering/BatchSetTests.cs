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

        set.Add(Cube, lit, Matrix4x4.CreateTranslation(1f, 2f, 3f));
        set.Add(Cube, lit, Matrix4x4.CreateTranslation(4f, 5f, 6f));
        set.Add(Ball, lit, Matrix4x4.Identity);

        Assert.Equal(2, set.Used.Count);
        var cubes = set.Used[0];
        Assert.Equal(2, cubes.Count);
        Assert.Equal(new Vector3(4f, 5f, 6f), new Vector3(cubes.Transforms[1].M14, cubes.Transforms[1].M24, cubes.Transforms[1].M34));
    }

    [Fact]
    public void OpaqueBatchesComeFirstThenBlendedOnesByRenderQueue()
    {
        var set = new BatchSet();
        var glow = new Material(ShaderNames.Additive, MaterialBlendMode.Additive, "glow");
        var early = new Material(ShaderNames.AlphaBlend, MaterialBlendMode.AlphaBlend, "early") { RenderQueue = 2500 };
        var lit = new Material(ShaderNames.Lit, name: "lit");
        var late = new Material(ShaderNames.Lit, name: "late") { RenderQueue = 2400 };
        set.Begin(1);

        foreach (var material in new[] { glow, early, lit, late })
            set.Add(Cube, material, Matrix4x4.Identity);
        set.Sort();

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
        Assert.Empty(set.Used);
        set.Add(Cube, lit, Matrix4x4.Identity);

        Assert.Same(first, set.Used[0]);
        Assert.Equal(1, first.Count);
    }
}
