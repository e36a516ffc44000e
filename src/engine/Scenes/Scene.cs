namespace GaleBlade.Engine;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<SceneObject> RootObjects => roots;
    public bool IsLoaded { get; internal set; }

    /// <summary>Set once an unload has been asked for; the scene goes at the end of a later frame.</summary>
    internal int UnloadRequestedFrame { get; set; } = -1;

    internal void AddRoot(SceneObject obj)
    {
        roots.Add(obj);
        obj.SetSceneRoot(this);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    public override string ToString() => $"scene '{Name}'";
}
