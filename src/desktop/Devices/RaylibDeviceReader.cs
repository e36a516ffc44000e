using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>Fills a <see cref="DeviceSnapshot"/> from raylib: the only place that asks the devices anything.</summary>
public static class RaylibDeviceReader
{
    const int Gamepad = 0;

    static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();
    static readonly Key[] KeyByRaylibCode = BuildCodeLookup();

    public static void Read(DeviceSnapshot snapshot)
    {
        var render = new Vector2(GetRenderWidth(), GetRenderHeight());
        var screen = new Vector2(Math.Max(1, GetScreenWidth()), Math.Max(1, GetScreenHeight()));
        snapshot.ScreenSize = render;
        snapshot.Focused = IsWindowFocused();

        // On high-DPI screens the mouse speaks screen points, the picture render pixels.
        var touched = GetTouchPointCount() > 0;
        var position = touched ? GetTouchPosition(0) : GetMousePosition();
        snapshot.PointerPosition = position * (render / screen);
        snapshot.PointerHeld = touched || IsMouseButtonDown(MouseButton.Left);

        foreach (var (key, raylibKey) in KeyMap)
        {
            snapshot.SetHeld(key, IsKeyDown(raylibKey));
            snapshot.SetPressed(key, IsKeyPressed(raylibKey));
        }
        // IsKeyPressed misses a key that went down and up again before this frame's poll; the
        // queue of presses keeps it.
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            if (code < KeyByRaylibCode.Length && KeyByRaylibCode[code] != Key.None) snapshot.SetPressed(KeyByRaylibCode[code], true);
        }

        bool pad = IsGamepadAvailable(Gamepad);
        snapshot.GamepadConnected = pad;
        snapshot.Stick = pad ? new Vector2(GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY)) : Vector2.Zero;
        snapshot.GamepadPress = pad && IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown);
        snapshot.GamepadStart = pad && IsGamepadButtonDown(Gamepad, GamepadButton.MiddleRight);
        snapshot.GamepadBack = pad && IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceRight);
        snapshot.GamepadPad = pad ? new Vector2(PadAxis(GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight), PadAxis(GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown)) : Vector2.Zero;
    }

    /// <summary>The keys a window's playback listens to; nothing else of the devices reaches a replay.</summary>
    /// <remarks>From raylib's queues of presses and characters, so a tap shorter than a frame still counts.</remarks>
    public static ReplayKeys ReadReplayKeys()
    {
        bool pause = false, step = false, end = false;
        var speedChange = 0;
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            switch ((KeyboardKey)code)
            {
                case KeyboardKey.Space: pause = !pause; break;
                case KeyboardKey.Right: step = true; break;
                case KeyboardKey.Escape: end = true; break;
            }
        }
        // Characters rather than keys, so + works whatever the layout puts it on (the keypad's too).
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (c is '+' or '=') speedChange++;
            else if (c is '-' or '_') speedChange--;
        }
        return new ReplayKeys(pause, step, speedChange, end);
    }

    static float PadAxis(GamepadButton negative, GamepadButton positive) =>
        (IsGamepadButtonDown(Gamepad, positive) ? 1f : 0f) - (IsGamepadButtonDown(Gamepad, negative) ? 1f : 0f);

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return [.. map];
    }

    static Key[] BuildCodeLookup()
    {
        var lookup = new Key[KeyMap.Max(entry => (int)entry.Raylib) + 1];
        foreach (var (key, raylibKey) in KeyMap) lookup[(int)raylibKey] = key;
        return lookup;
    }
}
