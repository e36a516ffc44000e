namespace GaleBlade.Game;

/// <summary>The first-run hint: a small dark translucent pill with one line of text above the bottom edge, letting every press through.</summary>
public static class ControlsHintBuilder
{
    const string KeysText = "Drag or WASD to move, hold to charge, release to strike; Esc for the menu";
    const string GamepadText = "Drag, WASD or left stick to move, hold (or A) to charge, release to strike; Esc or start for the menu";
    const float FontSize = 21f;
    const float Height = 44f;
    // The UI font runs about half its size wide per letter; a little air on either side.
    const float KeysWidth = 780f;
    const float GamepadWidth = 1000f;
    const float FromBottom = 88f;

    static readonly Color Backing = new(0.03f, 0.05f, 0.12f, 0.5f);
    static readonly Color Ink = new(1f, 1f, 1f, 0.9f);

    public static ControlsHint Build(Canvas canvas, VirtualJoystick joystick)
    {
        var image = InterfaceBuilder.Panel(canvas.SceneObject, "ControlsHint", new Vector2(0.5f, 0f), new Vector2(0f, FromBottom),
            new Vector2(KeysWidth, Height), Backing, Height / 2f);
        image.CatchesTouches = false;
        var obj = image.SceneObject;
        var group = obj.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksTouches = false;

        var hint = obj.AddComponent<ControlsHint>();
        hint.fingerMove = joystick;
        hint.group = group;
        hint.panel = obj.GetComponent<RectNode>()!;
        hint.label = InterfaceBuilder.Label(obj, KeysText, FontSize, Ink);
        hint.keysText = KeysText;
        hint.keysWidth = KeysWidth;
        hint.gamepadText = GamepadText;
        hint.gamepadWidth = GamepadWidth;
        return hint;
    }
}
