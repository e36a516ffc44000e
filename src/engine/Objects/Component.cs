namespace GaleBlade.Engine;

/// <summary>A part of a scene object. Components need a parameterless constructor: cloning makes them afresh.</summary>
public abstract class Component : EngineObject
{
    SceneObject? sceneObject;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("The component is not attached.");
    public Node Node => SceneObject.Node;

    public string Name => SceneObject.Name;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>What <see cref="OnActiveChanged"/> last told this component, so that it hears only real changes.</summary>
    internal bool ToldActive { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Called when the component is attached or cloned; engine components set up their links here.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the owner's active state in the hierarchy changes.</summary>
    internal virtual void OnActiveChanged(bool active) { }

    /// <summary>Called once when the component is destroyed, after any behaviour hooks.</summary>
    internal virtual void OnRemoved() { }

    public override string ToString() => $"{GetType().Name} on '{sceneObject?.Name}'";
}
