using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = GaleBlade.Engine.Color;
using Material = GaleBlade.Engine.Material;
using Mesh = GaleBlade.Engine.Mesh;

namespace GaleBlade.Desktop.Tests.Rendering;

public sealed class SceneRendererTests : IDisposable
{
    const int Size = 64;

    public SceneRendererTests()
    {
        if (DisplayCheck.FindProblem() is not null)
            return;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(Size, Size, "scene renderer test");
    }

    public void Dispose()
    {
        if (IsWindowReady())
            CloseWindow();
    }

    /// <summary>A white box filling the middle of the view of a camera that looks at it from 3 m.</summary>
    static GameEngine BoxInView()
    {
        var engine = new GameEngine();
        var eye = new SceneObject("Eye");
        eye.Node.Position = new Vector3(0f, 0f, -3f);
        eye.AddComponent<Camera>().IsMain = true;
        var box = new SceneObject("Box");
        box.AddComponent<MeshFilter>().Mesh = Mesh.CreateBox(Vector3.One, Color.White);
        box.AddComponent<MeshRenderer>().Material = new Material(ShaderNames.Lit);
        return engine;
    }

    static (byte R, byte G, byte B) MiddleAfterDrawing(SceneRenderer scene, GameEngine engine)
    {
        BeginDrawing();
        scene.Draw(engine.Rendering, new Viewport(Size, Size));
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var middle = GetImageColor(image, Size / 2, Size / 2);
        UnloadImage(image);
        EndDrawing();
        return (middle.R, middle.G, middle.B);
    }

    [DisplayFact]
    public void ANewAmbientLightIsDrawnInTheNextFrame()
    {
        var engine = BoxInView();
        using var scene = new SceneRenderer();
        var dark = new Vector3(0.1f, 0.1f, 0.1f);
        scene.Lighting = Lighting.Default with { SunColor = Vector3.Zero, AmbientColor = dark, FogStrength = 0f };
        var first = MiddleAfterDrawing(scene, engine);

        scene.Lighting = scene.Lighting with { AmbientColor = new Vector3(0.9f, 0.2f, 0.2f) };
        var second = MiddleAfterDrawing(scene, engine);

        Assert.True(first.R < 50 && first.G < 50, $"the dimly lit box is {first}");
        Assert.True(second.R > 200 && second.G < 80, $"the box under a red light is {second}");
    }
}
