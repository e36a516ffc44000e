using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// Hands each press to the topmost interface element under it that catches touches, blocks them
/// and is interactable; only a press that no element takes reaches a joystick. The pointer then
/// belongs to whoever took it until it goes up or is cancelled.
/// </summary>
sealed class PointerRouter
{
    readonly List<PointerCapture> captures = [];

    internal void Deliver(in PointerEvent e, UserInterface ui)
    {
        if (e.Phase == PointerPhase.Down)
        {
            Press(e, ui);
            return;
        }
        var index = IndexOf(e.PointerId);
        if (index < 0) return; // hovering, or a pointer whose press we never saw
        var capture = captures[index];
        if (e.Phase != PointerPhase.Move) captures.RemoveAt(index);

        if (capture.Joystick is { } joystick)
        {
            joystick.Handle(e);
        }
        else if (capture.Button is { } button && e.Phase != PointerPhase.Move)
        {
            button.IsPressed = false;
            if (e.Phase == PointerPhase.Up && ButtonOf(TargetAt(ui, e.Position)) == button) button.Click();
        }
    }

    void Press(in PointerEvent e, UserInterface ui)
    {
        // A second down for a pointer that is still held means its release was lost.
        if (IndexOf(e.PointerId) >= 0) Deliver(e with { Phase = PointerPhase.Cancel }, ui);

        if (TargetAt(ui, e.Position) is { } target)
        {
            var button = ButtonOf(target);
            if (button is not null) button.IsPressed = true;
            captures.Add(new PointerCapture(e.PointerId, button, null));
            return;
        }
        var joysticks = ui.Joysticks;
        for (var i = 0; i < joysticks.Count; i++)
        {
            if (!joysticks[i].TryBegin(e)) continue;
            captures.Add(new PointerCapture(e.PointerId, null, joysticks[i]));
            return;
        }
    }

    int IndexOf(int pointerId)
    {
        for (var i = 0; i < captures.Count; i++)
            if (captures[i].PointerId == pointerId) return i;
        return -1;
    }

    static SceneObject? TargetAt(UserInterface ui, Vector2 point)
    {
        var canvases = ui.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (TopmostAt(canvases[i].SceneObject, point, ui.ScreenSize) is { } target) return target;
        return null;
    }

    /// <summary>Later siblings and children draw over earlier ones, so they are asked first.</summary>
    static SceneObject? TopmostAt(SceneObject obj, Vector2 point, Vector2 screenSize)
    {
        if (!obj.ActiveInHierarchy) return null;
        var children = obj.Node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (TopmostAt(children[i].SceneObject, point, screenSize) is { } found) return found;
        return Takes(obj, point, screenSize) ? obj : null;
    }

    static bool Takes(SceneObject obj, Vector2 point, Vector2 screenSize) =>
        obj.GetComponent<Image>() is { CatchesTouches: true }
        && RectNode.ScreenRectOf(obj, screenSize).Contains(point)
        && CanvasGroup.BlocksTouchesAt(obj)
        && CanvasGroup.InteractableAt(obj)
        && ButtonOf(obj) is null or { Interactable: true };

    /// <summary>The button that a press on <paramref name="obj"/> belongs to: on it or on an ancestor within its canvas.</summary>
    static Button? ButtonOf(SceneObject? obj)
    {
        for (var node = obj?.Node; node is not null; node = node.Parent)
        {
            var owner = node.SceneObject;
            if (owner.GetComponent<Button>() is { } button) return button;
            if (owner.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }
}
