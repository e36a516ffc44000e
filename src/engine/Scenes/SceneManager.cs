namespace GaleBlade.Engine;

/// <summary>
/// Scenes built by named builders. Loads asked for during a frame are carried out at the start of
/// the next; unloads go at the end of a later frame than the one that asked, then the unloaded
/// notification runs.
/// </summary>
public sealed class SceneManager
{
    const string KeepSceneName = "KeepAcrossLoads";
    const string UntitledSceneName = "untitled";

    readonly GameEngine engine;
    readonly Dictionary<string, Action<Scene>> builders = [];
    readonly List<Scene> loaded = [];
    readonly List<string> pendingLoads = [];
    readonly List<Scene> finishedUnloads = [];
    Scene? active;
    Scene? building;
    Scene? keep;

    internal SceneManager(GameEngine engine) => this.engine = engine;

    public event Action<Scene>? Loaded;
    public event Action<Scene>? Unloaded;

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>A load has been asked for and waits for the next frame.</summary>
    public bool LoadsPending => pendingLoads.Count > 0;

    /// <summary>New root objects join this scene (while a scene is being built, that scene); none until a scene is loaded or a root object made.</summary>
    public Scene? ActiveScene => active;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public void LoadAdditive(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
        pendingLoads.Add(name);
    }

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) throw new ArgumentException($"{scene} is not loaded.", nameof(scene));
        active = scene;
    }

    public void UnloadAsync(Scene scene)
    {
        if (!scene.IsLoaded || scene.UnloadRequestedFrame >= 0 || scene == keep) return;
        // Asked between frames, it counts as asked in the coming frame.
        scene.UnloadRequestedFrame = engine.InFrame ? engine.Clock.FrameCount : engine.Clock.FrameCount + 1;
    }

    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in loaded)
            if (scene.Name == name) return scene;
        return null;
    }

    /// <summary>Moves a root object into a scene that is never unloaded.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Node.Parent is not null) throw new ArgumentException($"{obj} is not a root object.", nameof(obj));
        if (obj.Scene is null) throw new ArgumentException($"{obj} is a prototype.", nameof(obj));
        keep ??= CreateLoaded(KeepSceneName);
        if (obj.Scene == keep) return;
        obj.Scene.RemoveRoot(obj);
        keep.AddRoot(obj);
        obj.RefreshScene();
    }

    /// <summary>
    /// The scene a new root object joins: the one being built, else the active one. With no scene active, an
    /// "untitled" one is loaded and made active to hold it.
    /// </summary>
    internal Scene SceneForNewRoot() => building ?? (active ??= CreateLoaded(UntitledSceneName));

    /// <summary>Brings a freshly built object (outside every scene) into the scene for new objects.</summary>
    internal void Adopt(SceneObject root)
    {
        SceneForNewRoot().AddRoot(root);
        root.RefreshScene();
        engine.Lifecycle.RefreshHierarchy(root);
    }

    internal SceneObject? FindActive(string name)
    {
        foreach (var scene in loaded)
        {
            foreach (var root in scene.RootObjects)
            {
                var found = FindActive(root, name);
                if (found is not null) return found;
            }
        }

        return null;
    }

    static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        for (var i = 0; i < obj.Node.ChildCount; i++)
        {
            var found = FindActive(obj.Node.GetChild(i).SceneObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    internal void CarryOutLoads()
    {
        // Loads that builders or loaded handlers ask for wait for the next frame, like any other.
        var count = pendingLoads.Count;
        for (var i = 0; i < count; i++)
        {
            var scene = CreateLoaded(pendingLoads[i]);
            // The first scene ever loaded is the active one until something else is chosen.
            active ??= scene;
            building = scene;
            try { builders[scene.Name](scene); }
            finally { building = null; }
            Loaded?.Invoke(scene);
        }
        pendingLoads.RemoveRange(0, count);
    }

    internal void CarryOutUnloads()
    {
        var frame = engine.Clock.FrameCount;
        foreach (var scene in loaded)
            if (scene.UnloadRequestedFrame >= 0 && scene.UnloadRequestedFrame < frame) finishedUnloads.Add(scene);
        if (finishedUnloads.Count == 0) return;

        // The hooks of what goes may make objects in their own scene: those go with it too.
        while (QueueRoots(finishedUnloads)) engine.Lifecycle.CarryOutDestructions();
        foreach (var scene in finishedUnloads)
        {
            scene.IsLoaded = false;
            loaded.Remove(scene);
            if (active == scene) active = loaded.Count > 0 ? loaded[0] : null;
        }
        for (var i = 0; i < finishedUnloads.Count; i++) Unloaded?.Invoke(finishedUnloads[i]);
        finishedUnloads.Clear();
    }

    /// <summary>Destroys every object of every loaded scene, and what their hooks make meanwhile; the scenes stay loaded, empty.</summary>
    internal void DestroyAllObjects()
    {
        while (QueueRoots(loaded)) engine.Lifecycle.CarryOutDestructions();
    }

    bool QueueRoots(List<Scene> scenes)
    {
        var queued = false;
        foreach (var scene in scenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.IsDestroyed) continue;
                EngineObject.Destroy(root);
                queued = true;
            }
        }

        return queued;
    }

    Scene CreateLoaded(string name)
    {
        var scene = new Scene(name) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }
}
