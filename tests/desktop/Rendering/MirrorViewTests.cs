/*
 * Checks a mirror camera's picture in two ways over one small scene, which the constructor builds
 * afresh for each test. Two tests ask FeedDemand.Find whether the mirror camera has to draw at all
 * and which region of the world its picture needs. The last one draws the scene in a real window,
 * where Colours reads the screen back and Pixel finds the colour at a world point.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = GaleBlade.Engine.Color;
using Image = Raylib_cs.Image;
using Material = GaleBlade.Engine.Material;
using Mesh = GaleBlade.Engine.Mesh;
using RenderTexture = GaleBlade.Engine.RenderTexture;

namespace GaleBlade.Desktop.Tests.Rendering;

/// <summary>
/// A mirror 4 x 4 on the ground round the origin, which shows only its reflection, a red box standing on it, and a
/// main camera 3 up and 4 back with its mirror camera as far under the ground.
/// </summary>
public sealed class MirrorViewTests
{
    /// <summary>
    /// Used for the window and the picture alike. Both are square, which is why the views here take
    /// an aspect of 1.
    /// </summary>
    const int Size = 96;
    const int GroundLayer = 9;
    static readonly Vector3 MainEye = new(0f, 3f, -4f);
    static readonly Color Sky = new(0f, 0f, 1f);

    readonly GameEngine engine = new();
    readonly Camera main;
    readonly Camera mirror;
    readonly MeshRenderer floor;
    readonly RenderTexture picture = new("Reflection", Size, Size);

    public MirrorViewTests()
    {
        var eye = new SceneObject("Eye");
        eye.Node.Position = MainEye;
        eye.Node.LookAt(Vector3.Zero);
        main = eye.AddComponent<Camera>();
        main.IsMain = true;
        main.ClearColor = new Color(0f, 0f, 0f);

        var under = new SceneObject("Mirror Eye");
        under.Node.Position = MainEye with { Y = -MainEye.Y };
        under.Node.LookAt(Vector3.Zero);
        mirror = under.AddComponent<Camera>();
        mirror.TargetTexture = picture;
        mirror.ClearColor = Sky;
        // The mirror's own layer is left out, so its camera does not draw the surface that shows
        // the very picture being drawn.
        mirror.CullingMask = ~(1 << GroundLayer);
        mirror.Depth = -1f;
        mirror.MirrorPlane = new Plane(Vector3.UnitY, 0f);

        var ground = new SceneObject("Mirror") { Layer = GroundLayer };
        ground.AddComponent<MeshFilter>().Mesh = Mesh.CreatePlane(4f, 4f, Color.White);
        // Unlit materials here and on the box keep lighting out of the colours read back.
        var shine = new Material(ShaderNames.Unlit);
        shine.SetTexture(Material.ReflectionProperty, picture);
        shine.SetFloat(Material.ReflectivityProperty, 1f);
        floor = ground.AddComponent<MeshRenderer>();
        floor.Material = shine;

        var box = new SceneObject("Box");
        box.Node.Position = new Vector3(0f, 0.5f, 0f);
        box.AddComponent<MeshFilter>().Mesh = Mesh.CreateBox(Vector3.One, Color.White);
        box.AddComponent<MeshRenderer>().Material = new Material(ShaderNames.Unlit) { Color = new Color(1f, 0f, 0f) };
    }

    /// <summary>
    /// Built anew on each call, because the tests turn the main camera between calls.
    /// </summary>
    Frustum MainView() => Frustum.Of(CameraView.Of(main, 1f));

    [Fact]
    public void TheMirrorCameraDrawsWhileItsMirrorIsInViewAndOnlyWhatTheMirrorCanShow()
    {
        var targets = new RenderTargetCache { Frame = 5 };

        Assert.True(FeedDemand.Find(engine.Rendering, mirror, main, MainView(), targets, out var region));
        // A radius of 0.9 encloses the unit box, whose half diagonal is 0.87.
        Assert.True(region.Touches(new Vector3(0f, 0.5f, 0f), 0.9f), "the box on the mirror is left out");
        Assert.False(region.Touches(new Vector3(0f, -2f, 0f), 0.5f), "what lies under the mirror is drawn");
        // Lines from the eye 3 below the ground through the mirror's edge at x = 2 have spread
        // only to 2.33 at this height; the sphere begins at 7.1.
        Assert.False(region.Touches(new Vector3(8f, 0.5f, 0f), 0.9f), "what lies beside the mirror is drawn");

        main.Node.LookAt(MainEye + new Vector3(0f, 4f, 1f));
        Assert.False(FeedDemand.Find(engine.Rendering, mirror, main, MainView(), targets, out _), "the mirror camera draws with its mirror out of view");

        floor.Visible = false;
        // The camera looks at the mirror again, so only the hidden floor can account for the
        // answer.
        main.Node.LookAt(Vector3.Zero);
        Assert.False(FeedDemand.Find(engine.Rendering, mirror, main, MainView(), targets, out _), "the mirror camera draws with its mirror hidden");
    }

    [Fact]
    public void AScreenShowingThePictureNeedsAllOfIt()
    {
        var monitor = new SceneObject("Monitor");
        monitor.Node.Position = new Vector3(0f, 0f, 1f);
        monitor.AddComponent<MeshFilter>().Mesh = Mesh.CreateBox(Vector3.One, Color.White);
        var screen = new Material(ShaderNames.Unlit);
        // As a main texture the picture is laid on the box like any image, so no part of it can be
        // ruled out by a mirror's plane. The place under the ground that the mirror left out must
        // now be included.
        screen.SetTexture(Material.MainTextureProperty, picture);
        monitor.AddComponent<MeshRenderer>().Material = screen;
        // With the floor hidden, the demand can come only from the monitor.
        floor.Visible = false;

        Assert.True(FeedDemand.Find(engine.Rendering, mirror, main, MainView(), new RenderTargetCache { Frame = 5 }, out var region));
        Assert.True(region.Touches(new Vector3(0f, -2f, 0f), 0.5f), "part of the picture is left out");
    }

    [DisplayFact]
    public void TheMirrorShowsWhatStandsOnItRightUnderItWhereverTheMainCameraLooksFrom() => WindowThread.Run(Size, Size, () =>
    {
        using var scene = new SceneRenderer();
        // Just in front of the box's foot, and well aside of it.
        var underTheBox = new Vector3(0f, 0f, -0.62f);
        var aside = new Vector3(1.4f, 0f, -1.4f);

        // The line of sight reflected at the first point meets the box's front about 0.11 up and
        // shows red. The one at the second point passes the box and shows the mirror camera's blue
        // clear colour.
        var first = Colours(scene, underTheBox, aside);
        // The main camera follows the hero a step aside; the mirror camera stays where it was placed, as the game's does.
        main.Node.Position = MainEye + new Vector3(1.2f, 0f, 0.5f);
        var moved = Colours(scene, underTheBox, aside);

        // The main camera clears to black, which fails both checks, so a mirror that is not drawn
        // cannot pass.
        foreach (var (under, away) in new[] { first, moved })
        {
            Assert.True(under is { R: > 180, G: < 60, B: < 60 }, $"the mirror under the box shows {under}");
            Assert.True(away is { R: < 60, G: < 60, B: > 180 }, $"the mirror aside of the box shows {away}");
        }
    });

    ((byte R, byte G, byte B) Under, (byte R, byte G, byte B) Aside) Colours(SceneRenderer scene, Vector3 under, Vector3 aside)
    {
        BeginDrawing();
        scene.Draw(engine.Rendering, new Viewport(Size, Size));
        // raylib gathers draws into a batch, so what is pending must be sent before the screen is
        // read, and the reading comes before EndDrawing swaps the buffers.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var view = CameraView.Of(main, 1f);
        // The colours are copied out as bytes before the image's memory is freed.
        var colours = (Pixel(image, view, under), Pixel(image, view, aside));
        UnloadImage(image);
        EndDrawing();
        return colours;
    }

    static (byte R, byte G, byte B) Pixel(Image image, in CameraView view, Vector3 world)
    {
        var clip = view.WorldToClip(world);
        var x = (int)((clip.X / clip.W + 1f) * 0.5f * Size);
        // Device y runs up while image rows run down, so y is flipped: 1 becomes row 0 and 0
        // becomes row 48.
        var y = (int)((1f - clip.Y / clip.W) * 0.5f * Size);
        var colour = GetImageColor(image, x, y);
        return (colour.R, colour.G, colour.B);
    }
}
