namespace GaleBlade.Engine;

/// <summary>
/// Raises <see cref="Clicked"/> when a press that began on it is released on it. Presses reach it
/// through an <see cref="Image"/> on its object or a descendant; a button without one cannot be pressed.
/// </summary>
public sealed class Button : Component
{
    /// <summary>The button's own switch; its canvas groups must allow interaction too.</summary>
    [field: EditorSet] public bool Interactable { get; set; } = true;

    /// <summary>Active, switched on, and in no canvas group that forbids interaction.</summary>
    public bool IsInteractable => Interactable && SceneObject.ActiveInHierarchy && CanvasGroup.InteractableAt(SceneObject);

    /// <summary>A pointer that went down on the button is still down; the renderer may tint it.</summary>
    public bool IsPressed { get; internal set; }

    /// <remarks>Raised on the main thread in the input phase of the frame.</remarks>
    public event Action? Clicked;

    /// <summary>Clicks as a completed press would: nothing happens unless the button is interactable.</summary>
    public void Click()
    {
        if (IsInteractable) Clicked?.Invoke();
    }
}
