/*
 * Checks when the hooks of scene objects and components run, from creation to destruction. Many
 * tests attach a Recorder that writes "label.hook" entries to one shared Journal, step the engine
 * and compare the whole list, so a missing, extra or reordered call fails. Entries of frame hooks
 * end in the frame number, which counts from 1 in a new engine. xUnit builds a new class instance
 * for each test, so each has its own engine and journal. Some of the nested behaviours change the
 * hierarchy from inside a hook, which tests the engine while it is still walking that hierarchy.
 */
namespace GaleBlade.Engine.Tests.Objects;

public class LifecycleTests
{
    readonly GameEngine engine = TestWorld.Create();
    readonly Journal journalAsset = new();
    List<string> journal => journalAsset.Entries;

    /// <summary>
    /// On an active object AddComponent runs create and enable before the journal is assigned, so
    /// those two entries go unrecorded. On a prototype or an inactive object they run later and are
    /// recorded.
    /// </summary>
    Recorder Add(SceneObject obj, string label)
    {
        var recorder = obj.AddComponent<Recorder>();
        recorder.journal = journalAsset;
        recorder.label = label;
        return recorder;
    }

    [Fact]
    public void HooksComeInOrderFromCreationToDestruction()
    {
        var obj = new SceneObject("a");
        Add(obj, "a");
        engine.Frames(2);
        // Destruction is deferred: the object still gets update and late in frame 3, and only then
        // disable and destroy.
        EngineObject.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        engine.Frame(TestWorld.Step);

        Assert.Equal(["a.start", "a.update@1", "a.late@1", "a.update@2", "a.late@2", "a.update@3", "a.late@3", "a.disable", "a.destroy"], journal);
        Assert.True(obj.IsDestroyed);
        Assert.False(EngineObject.IsLive(obj));
    }

    [Fact]
    public void CreateAndEnableRunAtOnceWhenAddedToAnActiveObject()
    {
        var proto = SceneObject.CreatePrototype("p");
        Add(proto, "p");
        Assert.Empty(journal);

        // The copy keeps the prototype's label and writes to the same Journal. Its hooks run
        // inside Instantiate, with no frame stepped.
        SceneObject.Instantiate(proto);
        Assert.Equal(["p.create", "p.enable"], journal);
    }

    [Fact]
    public void ObjectCreatedDuringAFrameStartsAndUpdatesInTheNextFrame()
    {
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        spawner.journal = journalAsset;
        engine.Frame(TestWorld.Step);

        // In frame 1 the spawner's update creates the child, whose create and enable run on the
        // spot while its start waits for frame 2.
        Assert.Equal(["child.create", "child.enable"], journal);
        engine.Frame(TestWorld.Step);
        Assert.Equal(["child.create", "child.enable", "child.start", "child.update@2", "child.late@2"], journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesItsChildrenAndReactivatingEnablesThemOnce()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        Add(child, "c");
        engine.Frame(TestWorld.Step);
        journal.Clear();

        parent.SetActive(false);
        // The second call changes nothing, so c.disable is expected once. The child is off only
        // through its parent, which is why its own ActiveSelf stays true.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        engine.Frame(TestWorld.Step);
        parent.SetActive(true);

        // The frame stepped while the parent was off leaves no entry, and waking runs enable
        // alone, without a second create or start.
        Assert.Equal(["c.disable", "c.enable"], journal);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void BehaviourOnAnInactiveObjectIsCreatedWhenTheObjectFirstBecomesActive()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        var recorder = Add(obj, "a");
        engine.Frames(2);
        Assert.Empty(journal);
        Assert.Equal(LifecycleStage.New, recorder.Stage);

        obj.SetActive(true);
        engine.Frame(TestWorld.Step);
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update@3", "a.late@3"], journal);
    }

    [Fact]
    public void DisabledBehaviourGetsNoFrameHooksAndStartsWhenFirstEnabled()
    {
        var obj = new SceneObject("a");
        var recorder = obj.AddComponent<Recorder>();
        // Switched off before the journal is assigned, so neither the create and enable run by
        // AddComponent nor this disable is recorded. Add would assign the journal too early for
        // that.
        recorder.Enabled = false;
        recorder.journal = journalAsset;
        recorder.label = "a";
        engine.Frames(2);
        Assert.Empty(journal);

        recorder.Enabled = true;
        engine.Frame(TestWorld.Step);
        Assert.Equal(["a.enable", "a.start", "a.update@3", "a.late@3"], journal);
    }

    [Fact]
    public void DestroyingTwiceIsHarmlessAndChildrenGoWithTheirParent()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        Add(child, "c");
        engine.Frame(TestWorld.Step);
        journal.Clear();

        EngineObject.Destroy(parent);
        EngineObject.Destroy(parent);
        engine.Frame(TestWorld.Step);

        Assert.True(child.IsDestroyed);
        Assert.Equal(["c.update@2", "c.late@2", "c.disable", "c.destroy"], journal);
        Assert.Empty(Scenes.ActiveScene!.RootObjects);
    }

    [Fact]
    public void DestroyedObjectStillServesAsADictionaryKey()
    {
        var obj = new SceneObject("a");
        var table = new Dictionary<SceneObject, int> { [obj] = 5 };
        EngineObject.Destroy(obj);
        engine.Frame(TestWorld.Step);

        // The object's hash and equality must not change with destruction, or this lookup would
        // miss.
        Assert.True(table.TryGetValue(obj, out var value));
        Assert.Equal(5, value);
        Assert.False(EngineObject.IsLive(obj));
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyThatComponent()
    {
        var obj = new SceneObject("a");
        var recorder = Add(obj, "a");
        EngineObject.Destroy(recorder);
        engine.Frame(TestWorld.Step);

        Assert.Null(obj.GetComponent<Recorder>());
        Assert.True(EngineObject.IsLive(obj));
        // The filter drops start and the frame entries, which contain '@', and leaves the closing
        // hooks.
        Assert.Equal(["a.disable", "a.destroy"], journal.Where(e => !e.Contains('@') && e != "a.start"));
    }

    [Fact]
    public void ObjectSwitchedOffByAnEnableHookKeepsItsOtherComponentsAsleep()
    {
        var proto = SceneObject.CreatePrototype("drum");
        // Added first, so that its enable hook turns the object off while the other components are
        // still waiting to be woken.
        proto.AddComponent<SwitchOffWhenEnabled>();
        proto.AddComponent<RigidBody>();
        proto.AddComponent<MeshRenderer>();
        Add(proto, "later");

        var drum = SceneObject.Instantiate(proto);
        engine.Frames(10);

        Assert.False(drum.ActiveInHierarchy);
        Assert.Empty(journal);
        Assert.Empty(engine.Rendering.MeshRenderers);
        Assert.Equal(Vector3.Zero, drum.Node.Position);
    }

    [Fact]
    public void ObjectSwitchedBackOnByADisableHookListsItsComponentsOnce()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<SwitchOnWhenDisabledOnce>();
        obj.AddComponent<MeshRenderer>();

        // The hook calls SetActive(true) inside this SetActive(false), so the object ends up
        // active. Being woken again must not list the renderer a second time.
        obj.SetActive(false);
        Assert.True(obj.ActiveInHierarchy);
        Assert.Single(engine.Rendering.MeshRenderers);

        // The hook has used up its one reaction, so this time the object stays off.
        obj.SetActive(false);
        Assert.Empty(engine.Rendering.MeshRenderers);
    }

    /// <summary>
    /// The leaver's hook takes it out of the parent's children while they are being walked. A walk
    /// by plain index would then skip the next child, which has moved into the freed slot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChildThatLeavesItsParentInItsDisableHookDoesNotShieldTheNextChild(bool destroy)
    {
        var parent = new SceneObject("parent");
        new SceneObject("leaver", parent).AddComponent<LeaveParentWhenDisabled>();
        var next = new SceneObject("next", parent);
        Add(next, "next");
        engine.Frame(TestWorld.Step);
        journal.Clear();

        if (destroy) EngineObject.Destroy(parent);
        else parent.SetActive(false);
        engine.Frame(TestWorld.Step);

        Assert.False(next.ActiveInHierarchy);
        Assert.Equal(destroy, next.IsDestroyed);
        Assert.Equal(destroy ? ["next.update@2", "next.late@2", "next.disable", "next.destroy"] : ["next.disable"], journal);
        // When switched off, the parent and the departed leaver are both roots, which gives 2.
        // When destroyed, the leaver goes too although it has left its parent, which gives 0.
        Assert.Equal(destroy ? 0 : 2, Scenes.ActiveScene!.RootObjects.Count);
    }

    public class SwitchOffWhenEnabled : Behaviour
    {
        protected override void OnEnable() => SceneObject.SetActive(false);
    }

    public class SwitchOnWhenDisabledOnce : Behaviour
    {
        /// <summary>
        /// Limits the reaction to the first disable; without it the object would switch itself back
        /// on every time.
        /// </summary>
        bool done;

        protected override void OnDisable()
        {
            if (done) return;
            done = true;
            SceneObject.SetActive(true);
        }
    }

    [Fact]
    public void ANewEngineEndsTheCurrentOneDestroyingEveryObjectInItsOwnWorld()
    {
        Scenes.Register("level0", _ => Add(new SceneObject("in level"), "level"));
        Scenes.LoadAdditive("level0");
        Add(new SceneObject("untitled"), "untitled");
        var kept = new SceneObject("kept");
        Add(kept, "kept");
        Scenes.KeepAcrossLoads(kept);
        var witness = new SceneObject("witness").AddComponent<EngineWitness>();
        engine.Frame(TestWorld.Step);
        journal.Clear();

        // The old engine is ended inside this call, so the closing hooks are in the journal with
        // no further frame stepped.
        var next = TestWorld.Create();

        // Scene by scene, in the order they were loaded.
        Assert.Equal(["untitled.disable", "untitled.destroy", "kept.disable", "kept.destroy", "level.disable", "level.destroy"], journal);
        // The old engine is still Current while OnDestroy runs; the new one takes its place only
        // afterwards.
        Assert.Same(engine, witness.destroyedIn);
        Assert.False(EngineObject.IsLive(kept));
        Assert.Same(next, GameEngine.Current);
    }

    public class EngineWitness : Behaviour
    {
        [NonSerialized] public GameEngine? destroyedIn;

        protected override void OnDestroy() => destroyedIn = GameEngine.Current;
    }

    public class LeaveParentWhenDisabled : Behaviour
    {
        protected override void OnDisable() => Node.SetParent(null);
    }

    public class Spawner : Behaviour
    {
        public Journal? journal;
        /// <summary>
        /// Keeps the spawner to one child; another in frame 2 would add a second create and enable
        /// to the expected list.
        /// </summary>
        bool spawned;

        protected override void OnUpdate()
        {
            if (spawned) return;
            spawned = true;
            var proto = SceneObject.CreatePrototype("child");
            var recorder = proto.AddComponent<Recorder>();
            // Set on the prototype before Instantiate, so that the child's create and enable are
            // recorded.
            recorder.journal = journal;
            recorder.label = "child";
            SceneObject.Instantiate(proto);
        }
    }
}
