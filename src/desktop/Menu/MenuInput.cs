using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Drives the pause menu from one frame of the devices: up and down (arrows, W/S, the stick, the d-pad)
/// move, left and right change a setting, Enter, Space or A choose; the mouse selects the line it moves
/// over and a click chooses it (on a setting, a click left of its middle steps it down, right of it up).
/// </summary>
public static class MenuInput
{
    const float StickThreshold = 0.5f;

    /// <param name="back">Esc, P, start or B went down this frame.</param>
    public static MenuChoice Step(PauseMenu menu, DeviceSnapshot now, DeviceSnapshot previous, bool back)
    {
        if (back) return menu.Back();

        var direction = Direction(now);
        var was = Direction(previous);
        var vertical = WentDown(now, previous, Key.Down) || WentDown(now, previous, Key.S) || NewStep(direction.Y, was.Y) > 0 ? 1
            : WentDown(now, previous, Key.Up) || WentDown(now, previous, Key.W) || NewStep(direction.Y, was.Y) < 0 ? -1 : 0;
        if (vertical != 0) menu.Move(vertical);
        var sideways = WentDown(now, previous, Key.Right) || WentDown(now, previous, Key.D) || NewStep(direction.X, was.X) > 0 ? 1
            : WentDown(now, previous, Key.Left) || WentDown(now, previous, Key.A) || NewStep(direction.X, was.X) < 0 ? -1 : 0;
        if (sideways != 0) menu.Adjust(sideways);
        if (WentDown(now, previous, Key.Enter) || WentDown(now, previous, Key.Space) || (now.GamepadPress && !previous.GamepadPress))
            return menu.Choose();
        return Pointer(menu, now, previous);
    }

    static MenuChoice Pointer(PauseMenu menu, DeviceSnapshot now, DeviceSnapshot previous)
    {
        var layout = MenuLayout.For(now.ScreenSize, menu);
        var row = layout.RowAt(menu, now.PointerPosition);
        // A mouse at rest leaves the keys' selection alone.
        if (now.PointerPosition != previous.PointerPosition) menu.Select(row);
        if (!now.PointerHeld || previous.PointerHeld || row < 0) return MenuChoice.None;
        menu.Select(row);
        if (!PauseMenu.IsAdjustable(menu.SelectedItem)) return menu.Choose();
        menu.Adjust(now.PointerPosition.X < layout.Row(menu, row).Center.X ? -1 : 1);
        return MenuChoice.None;
    }

    /// <summary>The d-pad when pressed, else the stick.</summary>
    static Vector2 Direction(DeviceSnapshot d) => d.GamepadPad != Vector2.Zero ? d.GamepadPad : d.Stick;

    static int NewStep(float now, float was)
    {
        var step = Math.Abs(now) < StickThreshold ? 0 : Math.Sign(now);
        var before = Math.Abs(was) < StickThreshold ? 0 : Math.Sign(was);
        return step == before ? 0 : step;
    }

    static bool WentDown(DeviceSnapshot now, DeviceSnapshot previous, Key key) => now.WasPressed(key) || (now.IsHeld(key) && !previous.IsHeld(key));
}
