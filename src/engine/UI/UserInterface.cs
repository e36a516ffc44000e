using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// The engine's side of the screen: the host tells it the screen size, queues pointer and key
/// events between frames and, after each frame, draws <see cref="CollectDrawItems"/> (the shown
/// joysticks among them) and the <see cref="GuiLabels"/>.
/// </summary>
/// <remarks>
/// Queued events reach the interface and the joysticks in the input phase of the next frame
/// (<see cref="InputDelivery"/>). Queue from the thread that calls <see cref="GameEngine.Frame"/>.
/// </remarks>
public sealed class UserInterface
{
    readonly List<Canvas> canvases = [];
    readonly List<VirtualJoystick> joysticks = [];
    readonly List<GuiLabel> guiLabels = [];
    List<PointerEvent> queued = [];
    Vector2 screenSize = new(1280f, 720f);
    bool canvasesUnsorted;

    /// <summary>The render area in pixels (1280 x 720 until the host sets it); layouts, hit tests and joystick radii follow it.</summary>
    public Vector2 ScreenSize
    {
        get => screenSize;
        set
        {
            if (!(value.X >= 0f && value.Y >= 0f) || float.IsInfinity(value.X) || float.IsInfinity(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The screen size must be finite and not negative.");
            }
            screenSize = value;
        }
    }

    public KeyboardState Keyboard { get; } = new();

    /// <summary>Active canvases in drawing order: by sort order, then in the order they became active.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (canvasesUnsorted) SortCanvases();
            return canvases;
        }
    }

    /// <summary>Active, enabled joysticks; a press that no element takes goes to the first one that is free.</summary>
    public IReadOnlyList<VirtualJoystick> Joysticks => joysticks;

    /// <summary>The labels drawn by this frame's immediate-mode pass.</summary>
    public IReadOnlyList<GuiLabel> GuiLabels => guiLabels;

    /// <summary>The pointer events that wait for the next frame's input phase, oldest first.</summary>
    public IReadOnlyList<PointerEvent> QueuedPointers => queued;

    public void QueuePointer(PointerEvent pointerEvent) => queued.Add(pointerEvent);

    public void QueuePointer(int pointerId, PointerPhase phase, Vector2 position) => queued.Add(new PointerEvent(pointerId, phase, position));

    /// <summary>
    /// Fills <paramref name="items"/> with the images, labels and shown joysticks to draw, back to front:
    /// a joystick sits at its place in its canvas, so what comes after it (a screen fade) covers it.
    /// </summary>
    public void CollectDrawItems(List<InterfaceDrawItem> items)
    {
        items.Clear();
        var ordered = Canvases;
        for (var i = 0; i < ordered.Count; i++)
        {
            var canvas = ordered[i];
            Collect(canvas.SceneObject, canvas.ScaleFactor(screenSize), items);
        }
    }

    void Collect(SceneObject obj, float scale, List<InterfaceDrawItem> items)
    {
        if (!obj.ActiveInHierarchy) return;
        var alpha = CanvasGroup.AlphaAt(obj);
        if (alpha <= 0f) return; // nothing below a transparent group shows
        var image = obj.GetComponent<Image>();
        var label = obj.GetComponent<TextLabel>();
        if (image is not null || label is not null)
        {
            var rect = RectNode.ScreenRectOf(obj, screenSize);
            if (image is not null) items.Add(new InterfaceDrawItem(rect, alpha, scale, image, null));
            if (label is not null) items.Add(new InterfaceDrawItem(rect, alpha, scale, null, label));
        }
        if (obj.GetComponent<VirtualJoystick>() is { IsShown: true } joystick) items.Add(new InterfaceDrawItem(default, alpha, scale, null, null, joystick));
        var children = obj.Node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].SceneObject, scale, items);
    }

    /// <summary>Hands over the pointer events queued so far and queues from now on into <paramref name="empty"/>.</summary>
    internal List<PointerEvent> TakeQueuedPointers(List<PointerEvent> empty)
    {
        var taken = queued;
        queued = empty;
        return taken;
    }

    internal void ClearGuiLabels() => guiLabels.Clear();

    internal void AddGuiLabel(in GuiLabel label) => guiLabels.Add(label);

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        canvasesUnsorted = true;
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void CanvasOrderChanged() => canvasesUnsorted = true;

    internal void AddJoystick(VirtualJoystick joystick)
    {
        if (!joysticks.Contains(joystick)) joysticks.Add(joystick);
    }

    internal void RemoveJoystick(VirtualJoystick joystick) => joysticks.Remove(joystick);

    /// <summary>A stable insertion sort: equal sort orders keep the order in which they became active.</summary>
    void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > canvas.SortOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }
        canvasesUnsorted = false;
    }
}
