using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// WASD or the arrows push the stick all the way (Shift: half way, which walks); Space held alone
/// is a touch that does not move. Letting go of everything lifts the finger.
/// </summary>
public static class KeyboardStick
{
    public const float WalkDeflection = 0.5f;

    public static (bool Touching, Vector2 Deflection) Read(DeviceSnapshot keys)
    {
        var up = keys.IsHeld(Key.W) || keys.IsHeld(Key.Up);
        var down = keys.IsHeld(Key.S) || keys.IsHeld(Key.Down);
        var right = keys.IsHeld(Key.D) || keys.IsHeld(Key.Right);
        var left = keys.IsHeld(Key.A) || keys.IsHeld(Key.Left);
        var direction = new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));

        // Opposite keys together cancel out but still hold the touch.
        var touching = up || down || right || left || keys.IsHeld(Key.Space);
        if (direction == Vector2.Zero) return (touching, Vector2.Zero);
        var walking = keys.IsHeld(Key.LeftShift) || keys.IsHeld(Key.RightShift);
        return (touching, Vector2.Normalize(direction) * (walking ? WalkDeflection : 1f));
    }
}
