/*
 * Checks when components join and leave the engine's draw lists, which camera counts as the main
 * one, and how renderers and layer masks behave. Kinds names five sorts of component; Add creates
 * one on an object and List returns the list it belongs in, so each theory runs the same steps for
 * all five. The remaining tests cover cases particular to cameras and mesh renderers.
 */
namespace GaleBlade.Engine.Tests.Rendering;

public class RenderWorldTests
{
    readonly GameEngine engine = TestWorld.Create();

    public static TheoryData<string> Kinds => ["mesh", "skinned", "particles", "trail", "camera"];

    /// <summary>
    /// Add and List must agree on every name. Both fall back to the camera, so a kind added to
    /// Kinds but to neither switch would silently test cameras again.
    /// </summary>
    static Component Add(SceneObject obj, string kind) => kind switch
    {
        "mesh" => obj.AddComponent<MeshRenderer>(),
        "skinned" => obj.AddComponent<SkinnedMeshRenderer>(),
        "particles" => obj.AddComponent<ParticleSystem>(),
        "trail" => obj.AddComponent<TrailRenderer>(),
        _ => obj.AddComponent<Camera>(),
    };

    IReadOnlyList<Component> List(string kind) => kind switch
    {
        "mesh" => engine.Rendering.MeshRenderers,
        "skinned" => engine.Rendering.SkinnedMeshRenderers,
        "particles" => engine.Rendering.ParticleSystems,
        "trail" => engine.Rendering.Trails,
        _ => engine.Rendering.Cameras,
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeactivatingAnObjectTakesItsComponentOutOfTheDrawLists(string kind)
    {
        var parent = new SceneObject("parent");
        var component = Add(new SceneObject("child", parent), kind);
        Assert.Equal([component], List(kind));

        // The component sits on the child, so this also proves that switching off a parent reaches
        // the objects below it.
        parent.SetActive(false);
        Assert.Empty(List(kind));

        parent.SetActive(true);
        Assert.Equal([component], List(kind));

        EngineObject.Destroy(parent);
        // Destroy only marks the object; running a frame carries the destruction out.
        engine.Frame(TestWorld.Step);
        Assert.Empty(List(kind));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PrototypesAreNeverListedButTheirClonesAre(string kind)
    {
        var proto = SceneObject.CreatePrototype("proto");
        Add(proto, kind);
        Assert.Empty(List(kind));

        var clone = SceneObject.Instantiate(proto);
        // The single entry belongs to the clone, so cloning registers the new component and still
        // leaves the prototype's out.
        Assert.Same(clone, Assert.Single(List(kind)).SceneObject);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AComponentThatComesBackIsListedAfterThoseThatStayed(string kind)
    {
        var first = Add(new SceneObject("first"), kind);
        var second = Add(new SceneObject("second"), kind);

        // Leaving and rejoining puts the component at the end of the list; it does not get its old
        // place back.
        first.SceneObject.SetActive(false);
        first.SceneObject.SetActive(true);

        Assert.Equal([second, first], List(kind));
    }

    [Fact]
    public void ACameraIsListedOnlyWhileEnabled()
    {
        var camera = new SceneObject("eye").AddComponent<Camera>();

        // The object stays active here; the component's own switch alone decides.
        camera.Enabled = false;
        Assert.Empty(engine.Rendering.Cameras);

        camera.Enabled = true;
        Assert.Equal([camera], engine.Rendering.Cameras);
    }

    [Fact]
    public void DestroyingOnlyTheComponentTakesItOut()
    {
        var obj = new SceneObject("crate");
        var renderer = obj.AddComponent<MeshRenderer>();

        EngineObject.Destroy(renderer);
        engine.Frame(TestWorld.Step);

        Assert.Empty(engine.Rendering.MeshRenderers);
    }

    [Fact]
    public void TheMainCameraIsTheFirstEnabledCameraFlaggedMain()
    {
        var reflection = new SceneObject("reflection").AddComponent<Camera>();
        reflection.TargetTexture = new RenderTexture("mirror", 128, 128);
        var main = new SceneObject("main").AddComponent<Camera>();
        main.IsMain = true;
        var spare = new SceneObject("spare").AddComponent<Camera>();
        spare.IsMain = true;

        // The reflection camera was made first but is not flagged, so it is passed over. Disabling
        // main moves the choice to spare, and once spare's object is inactive there is no main
        // camera, although reflection is still enabled and listed.
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Same(spare, Camera.Main);
        spare.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.Equal([reflection], engine.Rendering.Cameras);
    }

    [Fact]
    public void AMeshRendererDrawsTheMeshOfTheFilterBesideIt()
    {
        var obj = new SceneObject("pillar");
        var renderer = obj.AddComponent<MeshRenderer>();
        Assert.Null(renderer.Mesh);

        var mesh = Mesh.CreateCylinder(0.5f, 3f, 8, Color.Gray);
        // The filter is added after the renderer, so the renderer cannot settle on its mesh at
        // creation; until a filter exists its mesh is null.
        obj.AddComponent<MeshFilter>().Mesh = mesh;
        obj.Node.Position = new Vector3(2, 0, 0);

        Assert.Same(mesh, renderer.Mesh);
        // The node's move of 2 along x carries the local point (0, 1, 0) to (2, 1, 0).
        Assert.Equal(new Vector3(2, 1, 0), Vector3.Transform(Vector3.UnitY, renderer.LocalToWorld));
    }

    [Fact]
    public void APassAndACameraFilterByLayer()
    {
        // GetMask turns a layer name into bits, while Includes and Sees take a layer number. The
        // assertions rely on "AI" being layer 8 and "wall" layer 12 in the test world.
        var glow = new RenderPass("glow", engine.Layers.GetMask("AI"), new Material(ShaderNames.RimGlow));
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // Inverting the mask lets the camera see every layer except this one.
        camera.CullingMask = ~engine.Layers.GetMask("wall");
        camera.Passes.Add(glow);

        Assert.True(glow.Includes(8));
        Assert.False(glow.Includes(0));
        Assert.True(camera.Sees(8));
        Assert.False(camera.Sees(12));
    }
}
