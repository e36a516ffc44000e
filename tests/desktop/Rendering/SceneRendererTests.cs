/*
 * Draws small scenes in a real window and judges them by the colours of single pixels. Each test
 * runs inside WindowThread.Run, because raylib's drawing calls belong on the thread that owns the
 * window's graphics context. A test builds an engine and its objects, hands them to a
 * SceneRenderer, and gets pixels back from AfterDrawing, which draws and reads one frame per call.
 * The limits on the colours are loose, so small differences in shading or rounding do not fail a
 * test.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = GaleBlade.Engine.Color;
using Material = GaleBlade.Engine.Material;
using Mesh = GaleBlade.Engine.Mesh;

namespace GaleBlade.Desktop.Tests.Rendering;

public sealed class SceneRendererTests
{
    const int Size = 64;

    /// <summary>A white box filling the middle of the view of a camera that looks at it from 3 m.</summary>
    static GameEngine BoxInView()
    {
        // The engine is made before the objects: they are given no reference to it, yet have to
        // turn up in its rendering.
        var engine = new GameEngine();
        var eye = new SceneObject("Eye");
        eye.Node.Position = new Vector3(0f, 0f, -3f);
        eye.AddComponent<Camera>().IsMain = true;
        var box = new SceneObject("Box");
        box.AddComponent<MeshFilter>().Mesh = Mesh.CreateBox(Vector3.One, Color.White);
        box.AddComponent<MeshRenderer>().Material = new Material(ShaderNames.Lit);
        return engine;
    }

    static (byte R, byte G, byte B) MiddleAfterDrawing(SceneRenderer scene, GameEngine engine) => AfterDrawing(scene, engine, (Size / 2, Size / 2))[0];

    static (byte R, byte G, byte B)[] AfterDrawing(SceneRenderer scene, GameEngine engine, params (int X, int Y)[] pixels)
    {
        BeginDrawing();
        scene.Draw(engine.Rendering, new Viewport(Size, Size));
        // raylib gathers draw calls in a batch; those still waiting must reach the framebuffer
        // before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        // ToArray runs the lazy query now. Left lazy, it would read the image after UnloadImage
        // has freed its pixels.
        var colours = pixels.Select(pixel => GetImageColor(image, pixel.X, pixel.Y)).Select(c => (c.R, c.G, c.B)).ToArray();
        UnloadImage(image);
        // Ending the frame swaps the buffers, so the pixels are read before this.
        EndDrawing();
        return colours;
    }

    static MeshRenderer Block(string name, Vector3 at, Vector3 size, Color color, int layer = 0)
    {
        var block = new SceneObject(name) { Layer = layer };
        block.Node.Position = at;
        block.AddComponent<MeshFilter>().Mesh = Mesh.CreateBox(size, Color.White);
        var renderer = block.AddComponent<MeshRenderer>();
        // The mesh is white and the shader unlit, so the block shows its material's colour
        // whatever the lighting is.
        renderer.Material = new Material(ShaderNames.Unlit) { Color = color };
        return renderer;
    }

    [DisplayFact]
    public void ANewAmbientLightIsDrawnInTheNextFrame() => WindowThread.Run(Size, Size, () =>
    {
        var engine = BoxInView();
        using var scene = new SceneRenderer();
        var dark = new Vector3(0.1f, 0.1f, 0.1f);
        // With no sun and no fog the ambient light alone colours the white box: 0.1 of 255 is
        // about 25, well under the limit of 50.
        scene.Lighting = Lighting.Default with { SunColor = Vector3.Zero, AmbientColor = dark, FogStrength = 0f };
        var first = MiddleAfterDrawing(scene, engine);

        // The same renderer draws the same engine again, so lighting kept over from the first
        // frame would show here as a dark box.
        scene.Lighting = scene.Lighting with { AmbientColor = new Vector3(0.9f, 0.2f, 0.2f) };
        var second = MiddleAfterDrawing(scene, engine);

        Assert.True(first.R < 50 && first.G < 50, $"the dimly lit box is {first}");
        Assert.True(second.R > 200 && second.G < 80, $"the box under a red light is {second}");
    });

    [DisplayFact]
    public void AHiddenOnlyPassShowsItsColourWhereSomethingElseHidesTheObjectAndNowhereElse() => WindowThread.Run(Size, Size, () =>
    {
        const int Marked = 8;
        var engine = new GameEngine();
        var eye = new SceneObject("Eye");
        eye.Node.Position = new Vector3(0f, 0f, -3f);
        var camera = eye.AddComponent<Camera>();
        camera.IsMain = true;
        camera.ClearColor = new Color(0f, 0f, 0f);
        // The pass picks its objects by layer mask: 1 << 8 takes in the figure and its arm but not
        // the wall, which stays on layer 0.
        camera.Passes.Add(new RenderPass("mark", 1 << Marked, new Material(ShaderNames.Flat) { Color = new Color(0f, 0f, 1f) }) { HiddenOnly = true });
        // A red figure 3 m off, a grey wall 2 m off over its left side, and the figure's own green arm over its right.
        Block("Figure", Vector3.Zero, new Vector3(1.2f, 1.2f, 0.2f), new Color(1f, 0f, 0f), Marked);
        Block("Arm", new Vector3(0.3f, 0f, -1f), new Vector3(0.4f, 0.4f, 0.1f), new Color(0f, 1f, 0f), Marked);
        Block("Wall", new Vector3(-0.3f, 0f, -1f), new Vector3(0.4f, 0.4f, 0.1f), new Color(0.5f, 0.5f, 0.5f));
        using var scene = new SceneRenderer();

        // The pixels lie, in order, on the wall before the figure, on the arm, above both on the
        // figure, on the wall just past the figure's edge, and in a corner. The wall sticks out on
        // the left because it is nearer: its edge is seen at 0.5 / 1.95 = 0.26, the figure's at
        // 0.6 / 2.9 = 0.21.
        var colours = AfterDrawing(scene, engine, (24, 32), (40, 32), (32, 24), (19, 32), (4, 4));
        var (hidden, arm, visible, wallAlone, empty) = (colours[0], colours[1], colours[2], colours[3], colours[4]);

        Assert.True(hidden is { R: < 40, G: < 40, B: > 200 }, $"the figure behind the wall shows {hidden}");
        // The arm also covers the figure, but is on the marked layer itself, so no blue may show
        // here.
        Assert.True(arm is { R: < 40, G: > 200, B: < 40 }, $"the figure's own arm shows {arm}");
        Assert.True(visible is { R: > 200, G: < 40, B: < 40 }, $"the figure in plain view shows {visible}");
        Assert.True(wallAlone is { R: > 100, G: > 100, B: < 160 }, $"the wall beside the figure shows {wallAlone}");
        Assert.True(empty is { R: < 20, G: < 20, B: < 20 }, $"the empty view shows {empty}");
    });
}
