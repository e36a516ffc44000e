using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// What the player's devices say at the start of one frame, read by <see cref="RaylibDeviceReader"/>
/// (or set by a test). Positions are render pixels from the top-left corner, y down.
/// </summary>
public sealed class DeviceSnapshot
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly bool[] keys = new bool[KeyCount];
    readonly bool[] pressed = new bool[KeyCount];

    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    /// <summary>The mouse, or the first touch.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }

    /// <summary>The left stick of the first gamepad, each axis −1..1, y down as the device reports it.</summary>
    public Vector2 Stick { get; set; }

    /// <summary>The gamepad's lower face button (A).</summary>
    public bool GamepadPress { get; set; }

    /// <summary>A gamepad is plugged in, whether or not it is in use.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>The gamepad's start button, which pauses like Esc.</summary>
    public bool GamepadStart { get; set; }

    /// <summary>The gamepad's right face button (B), which backs out of the pause menu.</summary>
    public bool GamepadBack { get; set; }

    /// <summary>The gamepad's d-pad, each axis −1, 0 or 1, y down.</summary>
    public Vector2 GamepadPad { get; set; }

    public bool Focused { get; set; } = true;

    public bool IsHeld(Key key) => keys[(int)key];

    public void SetHeld(Key key, bool held) => keys[(int)key] = held;

    /// <summary>Went down since the last snapshot, even if it is already up again (a quick tap).</summary>
    public bool WasPressed(Key key) => pressed[(int)key];

    public void SetPressed(Key key, bool wentDown) => pressed[(int)key] = wentDown;

    public void CopyTo(DeviceSnapshot other)
    {
        Array.Copy(keys, other.keys, keys.Length);
        Array.Copy(pressed, other.pressed, pressed.Length);
        other.ScreenSize = ScreenSize;
        other.PointerPosition = PointerPosition;
        other.PointerHeld = PointerHeld;
        other.Stick = Stick;
        other.GamepadConnected = GamepadConnected;
        other.GamepadPress = GamepadPress;
        other.GamepadStart = GamepadStart;
        other.GamepadBack = GamepadBack;
        other.GamepadPad = GamepadPad;
        other.Focused = Focused;
    }
}
