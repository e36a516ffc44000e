/*
 * Checks how scenes are loaded, made active and unloaded, and which scene a new object joins.
 * RegisterLevel registers a builder that makes one spawn point, whose recorder writes to the
 * test's journal. Loading and unloading calls only place a request, and the frames a test runs
 * afterwards carry it out, so the number of frames matters throughout. Handlers are attached
 * before those frames, or they would miss the notification.
 */
namespace GaleBlade.Engine.Tests;

public class SceneTests
{
    readonly GameEngine engine = TestWorld.Create();
    readonly Journal journal = new();

    /// <summary>
    /// The builder runs when the scene is built, not at registration. It sets the journal after
    /// AddComponent, so the create and enable hooks leave no entry.
    /// </summary>
    void RegisterLevel(string name) => Scenes.Register(name, _ =>
    {
        var spawn = new SceneObject("spawnPoint");
        var recorder = spawn.AddComponent<Recorder>();
        recorder.journal = journal;
        recorder.label = name;
    });

    [Fact]
    public void AdditiveLoadBuildsTheSceneAtTheNextFrameAndNotifies()
    {
        RegisterLevel("level0");
        var loaded = new List<string>();
        Scenes.Loaded += s => loaded.Add(s.Name);

        Scenes.LoadAdditive("level0");
        Assert.Empty(loaded);
        engine.Frame(TestWorld.Step);

        Assert.Equal(["level0"], loaded);
        var scene = Scenes.GetSceneByName("level0")!;
        Assert.Equal("spawnPoint", Assert.Single(scene.RootObjects).Name);
        Assert.Same(scene.RootObjects[0], SceneObject.Find("spawnPoint"));
        // Start, update and late update all carry or precede frame 1: a scene takes part in the
        // very frame that builds it.
        Assert.Equal(["level0.start", "level0.update@1", "level0.late@1"], journal.Entries);
    }

    [Fact]
    public void SceneAskedForByALoadedHandlerIsBuiltAtTheNextFrame()
    {
        RegisterLevel("level0");
        RegisterLevel("level1");
        var loaded = new List<string>();
        Scenes.Loaded += s =>
        {
            loaded.Add($"{s.Name}@{Time.FrameCount}");
            // The request comes while loads are being carried out, and must wait for the next
            // frame. The name check keeps level1 from asking for itself again on every load.
            if (s.Name == "level0") Scenes.LoadAdditive("level1");
        };

        Scenes.LoadAdditive("level0");
        engine.Frames(2);

        Assert.Equal(["level0@1", "level1@2"], loaded);
    }

    [Fact]
    public void AskingForTheActiveSceneMakesNoneAndTheFirstRootObjectMakesAnUntitledOne()
    {
        // Reading the active scene has no side effect; only creating a root object without any
        // scene makes one.
        Assert.Null(Scenes.ActiveScene);
        Assert.Empty(Scenes.LoadedScenes);

        var first = new SceneObject("first");

        var untitled = Assert.Single(Scenes.LoadedScenes);
        Assert.Same(untitled, Scenes.ActiveScene);
        Assert.Same(untitled, first.Scene);
        Assert.Same(untitled, new SceneObject("second").Scene);
    }

    [Fact]
    public void NewObjectsJoinTheActiveScene()
    {
        RegisterLevel("level0");
        Scenes.Loaded += Scenes.SetActiveScene;
        Scenes.LoadAdditive("level0");
        engine.Frame(TestWorld.Step);

        var fighter = new SceneObject("fighter");
        Assert.Equal("level0", fighter.Scene!.Name);
    }

    [Fact]
    public void UnloadedSceneObjectsAreDestroyedAtTheEndOfALaterFrameThenTheNotificationRuns()
    {
        RegisterLevel("level0");
        var unloaded = new List<string>();
        Scenes.Unloaded += s => unloaded.Add(s.Name);
        Scenes.LoadAdditive("level0");
        engine.Frame(TestWorld.Step);
        var scene = Scenes.GetSceneByName("level0")!;
        var spawn = scene.RootObjects[0];
        var child = new SceneObject("child", spawn);

        Scenes.UnloadAsync(scene);
        engine.Frame(TestWorld.Step);
        // Unloading takes two frames here: after the first the spawn point still lives, and by the
        // end of the second it and its child are gone and the notification has run.
        Assert.True(EngineObject.IsLive(spawn));
        engine.Frame(TestWorld.Step);

        Assert.Equal(["level0"], unloaded);
        Assert.False(EngineObject.IsLive(spawn));
        Assert.False(EngineObject.IsLive(child));
        Assert.False(scene.IsLoaded);
        Assert.Null(SceneObject.Find("spawnPoint"));
        // The journal belongs to the test, so it can still be read after the recorder is
        // destroyed.
        Assert.Equal("level0.destroy", journal.Entries[^1]);
    }

    [Fact]
    public void AnObjectKeptAcrossLoadsOutlivesTheUnloadOfItsScene()
    {
        RegisterLevel("level0");
        Scenes.LoadAdditive("level0");
        engine.Frame(TestWorld.Step);
        var scene = Scenes.GetSceneByName("level0")!;
        var keeper = scene.RootObjects[0];

        // Marked before the unload is requested. The same instance must survive and still be found
        // by name, even though its scene is gone.
        Scenes.KeepAcrossLoads(keeper);
        Scenes.UnloadAsync(scene);
        engine.Frames(3);

        Assert.True(EngineObject.IsLive(keeper));
        Assert.Same(keeper, SceneObject.Find("spawnPoint"));
    }

    [Fact]
    public void UnloadingTheActiveSceneHandsNewObjectsToAnotherLoadedScene()
    {
        RegisterLevel("main");
        RegisterLevel("level0");
        Scenes.LoadAdditive("main");
        Scenes.LoadAdditive("level0");
        engine.Frame(TestWorld.Step);
        var level = Scenes.GetSceneByName("level0")!;
        // The scene loaded first is the active one by default, so level0 has to be chosen before
        // its unload can test the handover.
        Scenes.SetActiveScene(level);

        Scenes.UnloadAsync(level);
        engine.Frames(2);

        Assert.NotSame(level, Scenes.ActiveScene);
        // The active scene must move to one that is still loaded, here main, so that new objects
        // have a place to go.
        Assert.True(Scenes.ActiveScene!.IsLoaded);
    }

    [Fact]
    public void ObjectsThatHooksMakeWhileTheirSceneUnloadsGoWithIt()
    {
        Scenes.Register("level0", _ => new SceneObject("drum").AddComponent<DebrisWhenDestroyed>());
        Scenes.Loaded += Scenes.SetActiveScene;
        Scenes.LoadAdditive("level0");
        engine.Frame(TestWorld.Step);
        var level = Scenes.ActiveScene!;
        // Fetched before the unload, because its debris field is the only way to reach the object
        // made during destruction.
        var drum = level.RootObjects[0].GetComponent<DebrisWhenDestroyed>()!;

        Scenes.UnloadAsync(level);
        engine.Frames(3);

        Assert.False(level.IsLoaded);
        // The debris appears while the scene is already being torn down; without a further pass
        // over the scene it would outlive it.
        Assert.False(EngineObject.IsLive(drum.debris));
    }

    public class DebrisWhenDestroyed : Behaviour
    {
        [NonSerialized] public SceneObject? debris;

        /// <summary>
        /// The new object has no parent, so it joins the active scene, which in this test is the
        /// one being unloaded.
        /// </summary>
        protected override void OnDestroy() => debris = new SceneObject("debris");
    }

    [Fact]
    public void TheFirstLoadedSceneIsActiveUntilAnotherIsChosen()
    {
        RegisterLevel("main");
        RegisterLevel("level0");
        Scenes.LoadAdditive("main");
        engine.Frame(TestWorld.Step);
        Scenes.LoadAdditive("level0");
        engine.Frame(TestWorld.Step);

        // A later additive load does not take over the active role.
        Assert.Equal("main", Scenes.ActiveScene!.Name);
        Assert.Equal("main", new SceneObject("made later").Scene!.Name);
    }

    /// <summary>
    /// The refusal comes from the call itself, so no frame has to run to see it.
    /// </summary>
    [Fact]
    public void LoadingAnUnregisteredSceneIsRefused() =>
        Assert.Throws<ArgumentException>(() => Scenes.LoadAdditive("level9"));
}
