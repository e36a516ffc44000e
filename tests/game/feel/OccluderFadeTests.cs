/*
 * Places blocks on the line from the main camera to the hero's chest and checks that they fade,
 * then get their own material back once they stop hiding him. Fading must work on a separate
 * material, because the shared one is also worn by objects that hide nothing. Each test steps one
 * frame before placing a block, since the sight line depends on where the camera has settled.
 */
namespace GaleBlade.Game.Tests.feel;

public class OccluderFadeTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a material changed by one test
    /// cannot leak into another.
    /// </summary>
    readonly Material shared = new(ShaderNames.Lit, name: "Arena") { Color = new Color(0.7f, 0.7f, 0.74f) };

    /// <summary>A block with a crown on a child, both drawn with <see cref="shared"/>, its collider on the block's own object.</summary>
    /// <param name="crownCollides">The crown has a collider of its own, which the sight lines cross too.</param>
    MeshRenderer Occluder(Vector3 at, int layer, bool crownCollides = false)
    {
        // The crown is a child with a renderer of its own and, by default, no collider. It can
        // therefore fade only if a hit on the block's collider reaches the renderers below it.
        var block = new SceneObject("Occluder") { Layer = layer };
        block.Node.Position = at;
        block.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 1f);
        var crown = new SceneObject("Crown", block) { Layer = layer };
        crown.Node.LocalPosition = new Vector3(0f, 0.8f, 0f);
        if (crownCollides) crown.AddComponent<BoxCollider>();
        Show(crown);
        return Show(block);
    }

    MeshRenderer Show(SceneObject shown)
    {
        shown.AddComponent<MeshFilter>().Mesh = Mesh.CreateBox(Vector3.One, Color.White);
        var renderer = shown.AddComponent<MeshRenderer>();
        renderer.Material = shared;
        return renderer;
    }

    /// <summary>
    /// Aims one unit above the hero's position. The result holds only for the current camera and
    /// hero positions, so it must be taken after the settling frame.
    /// </summary>
    static Vector3 HalfwayToTheChest()
    {
        var hero = GameCtrl.instance.playerSelf.Node.Position + new Vector3(0f, 1f, 0f);
        return Vector3.Lerp(Camera.Main!.Node.Position, hero, 0.5f);
    }

    static float Opacity(MeshRenderer renderer) => renderer.Material!.Color.A;

    /// <summary>
    /// Beyond the plain first row, each row switches on one flag, in the order of the test's
    /// parameters.
    /// </summary>
    public static TheoryData<bool, bool, bool> Cases => new()
    {
        // on the prop layer rather than the wall layer, the crown's own collider, the hero dies rather than walks away
        { false, false, false },
        { true, false, false },
        { false, true, false },
        { false, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhatHidesTheHeroFadesToSeeThroughAndBackToSolidOnceItNoLongerHidesHim(bool prop, bool crownCollides, bool heroDies)
    {
        var engine = GameStart.Create();
        engine.Frame(EngineDriver.Step);
        var fade = Camera.Main!.SceneObject.GetComponent<OccluderFade>()!;
        var wall = Occluder(HalfwayToTheChest(), prop ? LayerAndTag.LayerSceneTool : LayerAndTag.LayerWall, crownCollides);
        var crown = wall.Node.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!;
        // A control with the same material, six units off the sight line, which must keep the
        // shared instance throughout.
        var aside = Occluder(HalfwayToTheChest() + new Vector3(6f, 0f, 0f), LayerAndTag.LayerWall);

        engine.Frame(EngineDriver.Step);
        Assert.NotSame(shared, wall.Material);
        Assert.Equal(MaterialBlendMode.AlphaBlend, wall.Material!.Blend);
        // After one frame the opacity must be strictly between solid and fully faded, which rules
        // out an instant switch.
        Assert.InRange(Opacity(wall), fade.fadedOpacity + 0.01f, 0.99f);
        engine.Seconds(fade.fadeSeconds + 0.1f);
        Assert.Equal(fade.fadedOpacity, Opacity(wall), 3);
        Assert.Equal(fade.fadedOpacity, Opacity(crown), 3);
        Assert.Same(shared, aside.Material);

        if (heroDies) GameCtrl.instance.playerSelf.SetState(PlayerState.die);
        else GameCtrl.instance.playerSelf.Node.Position += new Vector3(-6f, 0f, 0f);
        // The camera follows the hero, so moving him shifts the whole sight line off the wall. Two
        // frames later the wall must be partway back, not solid at once.
        engine.Frames(2);
        Assert.InRange(Opacity(wall), fade.fadedOpacity + 0.01f, 0.99f);
        engine.Seconds(fade.fadeSeconds + 0.1f);
        // Compares instances, not looks: an opaque copy left on the renderer would fail.
        Assert.Same(shared, wall.Material);
        Assert.Same(shared, crown.Material);
        Assert.Empty(fade.Faded);

        // The shared material must come through with its blend mode and colour unchanged.
        Assert.Equal(MaterialBlendMode.Opaque, shared.Blend);
        Assert.Equal(new Color(0.7f, 0.7f, 0.74f), shared.Color);
    }

    [Fact]
    public void AnOccluderDestroyedWhileFadedIsLetGo()
    {
        var engine = GameStart.Create();
        engine.Frame(EngineDriver.Step);
        var fade = Camera.Main!.SceneObject.GetComponent<OccluderFade>()!;
        var drum = Occluder(HalfwayToTheChest(), LayerAndTag.LayerSceneTool);
        engine.Frames(3);
        // The block and its crown are two renderers but make a single entry.
        Assert.Single(fade.Faded);

        EngineObject.Destroy(drum.SceneObject);
        // Stepping on after the destruction shows that the fade copes with a vanished renderer and
        // drops its entry.
        engine.Frames(2);

        Assert.Empty(fade.Faded);
        Assert.Equal(MaterialBlendMode.Opaque, shared.Blend);
    }
}
