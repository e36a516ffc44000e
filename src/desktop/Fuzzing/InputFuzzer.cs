using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// A careless player with every device at once, repeatable under a seed: mouse presses, drags and
/// one-frame taps (some of them leaving the window), stick keys held and tapped faster than a frame,
/// Shift, Space, M, the pause keys, F11, a gamepad that comes and goes with its stick and buttons,
/// focus lost and regained, window resizes and uneven frame times. It writes device snapshots for
/// <see cref="HostLoop.Step"/>; nothing here touches a window.
/// </summary>
/// <remarks>
/// Presses are spread so that the game gets played rather than only tapped at: holds long enough to
/// charge are as common as quick strikes, and a pause is soon lifted again.
/// </remarks>
public sealed class InputFuzzer(int seed)
{
    public const float FrameSeconds = 1f / 60f;

    static readonly Key[] StickKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right];
    static readonly Key[] OtherKeys = [Key.LeftShift, Key.RightShift, Key.Space, Key.M, Key.F11];
    static readonly Key[] PauseKeys = [Key.Escape, Key.P];
    static readonly Key[] AllKeys = [.. StickKeys, .. OtherKeys, .. PauseKeys];

    static readonly Vector2[] CommonSizes = [new(1280f, 720f), new(1920f, 1080f), new(800f, 600f), new(2560f, 1440f), new(640f, 360f), new(720f, 1280f)];

    readonly Random random = new(seed);
    readonly int[] keyFramesLeft = new int[Enum.GetValues<Key>().Length];
    int pointerFramesLeft;
    Vector2 dragTarget;
    float dragSpeed;
    int stickFramesLeft;
    int buttonFramesLeft;
    int startFramesLeft;
    int unfocusedFramesLeft;

    /// <summary>Writes the next frame's devices into <paramref name="devices"/> and returns its real frame time.</summary>
    /// <param name="paused">Whether the host is paused now; a paused game is soon resumed.</param>
    public float Next(DeviceSnapshot devices, bool paused)
    {
        Window(devices);
        Pointer(devices);
        Keys(devices, paused);
        Gamepad(devices, paused);
        return FrameTime();
    }

    void Window(DeviceSnapshot devices)
    {
        if (Chance(0.002))
        {
            devices.ScreenSize = Chance(0.6) ? CommonSizes[random.Next(CommonSizes.Length)] : new Vector2(random.Next(64, 3000), random.Next(48, 2000));
        }
        if (unfocusedFramesLeft > 0 && --unfocusedFramesLeft == 0)
        {
            devices.Focused = true;
        }
        else if (devices.Focused && Chance(0.001))
        {
            devices.Focused = false;
            unfocusedFramesLeft = random.Next(1, 120);
        }
    }

    void Pointer(DeviceSnapshot devices)
    {
        var screen = devices.ScreenSize;
        if (devices.PointerHeld)
        {
            if (--pointerFramesLeft <= 0)
            {
                devices.PointerHeld = false;
                return;
            }
            if (Chance(0.05)) dragTarget = AnyPoint(screen);
            devices.PointerPosition = MoveTowards(devices.PointerPosition, dragTarget, dragSpeed);
            return;
        }
        // The mouse wanders while nobody presses; the host must ignore it.
        if (Chance(0.3)) devices.PointerPosition = AnyPoint(screen);
        if (!Chance(0.03)) return;
        devices.PointerHeld = true;
        devices.PointerPosition = AnyPoint(screen);
        dragTarget = AnyPoint(screen);
        dragSpeed = Between(0f, 60f);
        pointerFramesLeft = HoldFrames();
    }

    void Keys(DeviceSnapshot devices, bool paused)
    {
        foreach (var key in AllKeys)
        {
            devices.SetPressed(key, false);
            if (devices.IsHeld(key) && --keyFramesLeft[(int)key] <= 0) devices.SetHeld(key, false);
        }
        if (Chance(0.02)) Hold(devices, Pick(StickKeys), HoldFrames());
        if (Chance(0.008)) Hold(devices, Pick(OtherKeys), HoldFrames());
        // Down and up again between two frames.
        if (Chance(0.006)) Tap(devices, Pick(AllKeys));
        if (Chance(paused ? 0.04 : 0.002))
        {
            var key = Pick(PauseKeys);
            if (Chance(0.5)) Tap(devices, key);
            else Hold(devices, key, random.Next(1, 10));
        }
    }

    void Gamepad(DeviceSnapshot devices, bool paused)
    {
        if (Chance(0.001)) devices.GamepadConnected = !devices.GamepadConnected;
        if (!devices.GamepadConnected)
        {
            devices.Stick = Vector2.Zero;
            devices.GamepadPress = false;
            devices.GamepadStart = false;
            return;
        }

        if (stickFramesLeft > 0 && --stickFramesLeft == 0)
        {
            devices.Stick = Wobble();
        }
        else if (stickFramesLeft == 0 && Chance(0.015))
        {
            devices.Stick = Chance(0.3) ? Wobble() : Chance(0.5) ? InDisc(1f) : OnRim();
            stickFramesLeft = HoldFrames();
        }

        if (buttonFramesLeft > 0 && --buttonFramesLeft == 0)
        {
            devices.GamepadPress = false;
        }
        else if (buttonFramesLeft == 0 && Chance(0.01))
        {
            devices.GamepadPress = true;
            buttonFramesLeft = HoldFrames();
        }

        if (startFramesLeft > 0 && --startFramesLeft == 0)
        {
            devices.GamepadStart = false;
        }
        else if (startFramesLeft == 0 && Chance(paused ? 0.02 : 0.001))
        {
            devices.GamepadStart = true;
            startFramesLeft = random.Next(1, 10);
        }
    }

    /// <summary>Mostly a steady 60 Hz, sometimes uneven, now and then a stall far longer than a frame.</summary>
    float FrameTime()
    {
        if (Chance(0.001)) return Between(0.25f, 2f);
        if (Chance(0.08)) return Between(1f / 240f, 1f / 30f);
        return FrameSeconds;
    }

    void Hold(DeviceSnapshot devices, Key key, int frames)
    {
        if (!devices.IsHeld(key)) devices.SetPressed(key, true);
        devices.SetHeld(key, true);
        keyFramesLeft[(int)key] = frames;
    }

    static void Tap(DeviceSnapshot devices, Key key)
    {
        if (!devices.IsHeld(key)) devices.SetPressed(key, true);
    }

    /// <summary>A third as fast as a snapshot can show (one frame), a third quick strikes, a third long enough to charge.</summary>
    int HoldFrames() => random.Next(3) switch
    {
        0 => 1,
        1 => random.Next(2, 20),
        _ => random.Next(20, 150),
    };

    /// <summary>Mostly inside the window; one in twenty a little outside it, as a drag that leaves the window.</summary>
    Vector2 AnyPoint(Vector2 screen)
    {
        var margin = Chance(0.05) ? 200f : 0f;
        return new Vector2(Between(-margin, screen.X + margin), Between(-margin, screen.Y + margin));
    }

    /// <summary>A stick at rest never reads exactly zero.</summary>
    Vector2 Wobble() => InDisc(GamepadStick.RestZone);

    Vector2 InDisc(float radius) => OnRim() * radius * MathF.Sqrt(Between(0f, 1f));

    /// <summary>Pushed all the way, in any direction.</summary>
    Vector2 OnRim()
    {
        var angle = Between(0f, MathF.Tau);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var way = to - from;
        var length = way.Length();
        return length <= step ? to : from + way / length * step;
    }

    Key Pick(Key[] keys) => keys[random.Next(keys.Length)];

    bool Chance(double probability) => random.NextDouble() < probability;

    float Between(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
