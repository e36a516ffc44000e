using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// WASD or the arrows push the stick all the way (Shift: half way, which walks); Space held alone
/// is a touch that does not move. Letting go of everything lifts the finger. A key tapped and let go
/// between two frames holds the stick for one frame, so a tap is still a short touch.
/// </summary>
public static class KeyboardStick
{
    public const float WalkDeflection = 0.5f;

    public static (bool Touching, Vector2 Deflection) Read(DeviceSnapshot keys)
    {
        var up = Down(keys, Key.W) || Down(keys, Key.Up);
        var down = Down(keys, Key.S) || Down(keys, Key.Down);
        var right = Down(keys, Key.D) || Down(keys, Key.Right);
        var left = Down(keys, Key.A) || Down(keys, Key.Left);
        var direction = new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));

        // Opposite keys together cancel out but still hold the touch.
        var touching = up || down || right || left || Down(keys, Key.Space);
        if (direction == Vector2.Zero) return (touching, Vector2.Zero);
        var walking = Down(keys, Key.LeftShift) || Down(keys, Key.RightShift);
        return (touching, Vector2.Normalize(direction) * (walking ? WalkDeflection : 1f));
    }

    static bool Down(DeviceSnapshot keys, Key key) => keys.IsHeld(key) || keys.WasPressed(key);
}
