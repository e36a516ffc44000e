using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// An object of a scene: a name, tag, layer, active flag, components and exactly one node.
/// A root object belongs to a scene; children belong to their root's scene. A prototype belongs to
/// no scene, is never active in the hierarchy and serves only to be cloned.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = [];
    string tag = Untagged;
    int layer;
    bool activeSelf = true;

    /// <summary>Creates an object in the active scene, or under <paramref name="parent"/> (and in its scene).</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
        : this(name, parent, parent is null ? GameEngine.Current.SceneManager.SceneForNewRoot() : null) { }

    SceneObject(string name, SceneObject? parent, Scene? scene)
    {
        Name = name;
        Node = new Node(this);
        if (parent is not null) Node.AttachUnder(parent.Node);
        else if (scene is not null) scene.AddRoot(this);
        RefreshScene();
        ActiveInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>A new prototype: kept outside every scene, cloned with <see cref="Instantiate(SceneObject)"/>.</summary>
    public static SceneObject CreatePrototype(string name) => new(name, null, null);

    public string Name { get; set; }
    public Node Node { get; }
    public Scene? Scene { get; private set; }
    public bool IsPrototype => Scene is null;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public IReadOnlyList<Component> Components => components;

    public string Tag
    {
        get => tag;
        set
        {
            if (value != Untagged && !GameEngine.Current.Layers.HasTag(value)) throw new ArgumentException($"Tag '{value}' is not in the project's tag table.", nameof(value));
            tag = value;
        }
    }

    public bool CompareTag(string other) => tag == other;

    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or >= LayerTable.Count) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes; physics keeps its filters in step with it.</summary>
    internal event Action<SceneObject>? LayerChanged;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        GameEngine.Current.Lifecycle.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    internal void AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' has been destroyed.");
        component.Attach(this);
        components.Add(component);
        component.OnAttached();
        GameEngine.Current.Lifecycle.ComponentAdded(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) results.Add(match);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsPrototype) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var found = Node.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsPrototype) return;
        GetComponents(results);
        for (var i = 0; i < Node.ChildCount; i++) Node.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            var found = node.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first object with this name that is active in a loaded scene, or null.</summary>
    public static SceneObject? Find(string name) => GameEngine.Current.SceneManager.FindActive(name);

    public static SceneObject Instantiate(SceneObject original) => ObjectCloner.Clone(original, null, null, null);

    public static SceneObject Instantiate(SceneObject original, Node parent) => ObjectCloner.Clone(original, null, null, parent);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Node? parent = null) =>
        ObjectCloner.Clone(original, position, rotation, parent);

    /// <summary>Clones the object that carries <paramref name="original"/> and returns the clone's counterpart.</summary>
    public static T Instantiate<T>(T original, Node? parent = null) where T : Component
    {
        var clone = ObjectCloner.Clone(original.SceneObject, null, null, parent);
        return (T)clone.components[original.SceneObject.components.IndexOf(original)];
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Its components are being destroyed, the object itself next.</summary>
    internal bool BeingDestroyed { get; set; }

    internal void SetSceneRoot(Scene? scene) => Scene = scene;

    /// <summary>Gives this object and its descendants the scene of their root after a move in the hierarchy.</summary>
    internal void RefreshScene()
    {
        Scene = Node.Parent is null ? Scene : Node.Parent.SceneObject.Scene;
        for (var i = 0; i < Node.ChildCount; i++) Node.GetChild(i).SceneObject.RefreshScene();
    }

    internal bool ComputeActiveInHierarchy() =>
        !IsDestroyed && activeSelf && Scene is not null && (Node.Parent is null || Node.Parent.SceneObject.ActiveInHierarchy);

    internal void SetActiveInHierarchy(bool active) => ActiveInHierarchy = active;

    internal void CopyHeaderFrom(SceneObject original)
    {
        tag = original.tag;
        layer = original.layer;
        activeSelf = original.activeSelf;
    }

    public override string ToString() => $"'{Name}'";
}
