namespace GaleBlade.Engine;

/// <summary>
/// Fades and gates a part of the interface: its settings apply to its object and all descendants.
/// Nested groups combine: the effective alpha is the product of every group up the chain, and an
/// element is interactable (or blocks touches) only if every group up the chain says so.
/// </summary>
public sealed class CanvasGroup : Component
{
    [EditorSet] float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Mathx.Clamp01(value);
    }

    /// <summary>Buttons under the group can be pressed; a press on a non-interactable element falls through.</summary>
    [field: EditorSet] public bool Interactable { get; set; } = true;

    /// <summary>Elements under the group catch presses; when false, presses fall through to what lies beneath.</summary>
    [field: EditorSet] public bool BlocksTouches { get; set; } = true;

    public float EffectiveAlpha => AlphaAt(SceneObject);
    public bool EffectiveInteractable => InteractableAt(SceneObject);
    public bool EffectiveBlocksTouches => BlocksTouchesAt(SceneObject);

    /// <summary>The product of the alphas of all groups on <paramref name="obj"/> and its ancestors.</summary>
    public static float AlphaAt(SceneObject obj)
    {
        var product = 1f;
        for (var node = obj.Node; node is not null; node = node.Parent)
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsDestroyed: false } group) product *= group.alpha;
        }
        return product;
    }

    public static bool InteractableAt(SceneObject obj)
    {
        for (var node = obj.Node; node is not null; node = node.Parent)
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsDestroyed: false, Interactable: false }) return false;
        }
        return true;
    }

    public static bool BlocksTouchesAt(SceneObject obj)
    {
        for (var node = obj.Node; node is not null; node = node.Parent)
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsDestroyed: false, BlocksTouches: false }) return false;
        }
        return true;
    }
}
