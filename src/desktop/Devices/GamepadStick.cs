using System.Numerics;

namespace GaleBlade.Desktop;

/// <summary>
/// The left stick and the A button as a finger on the joystick: pushing the stick past its resting
/// wobble touches and drags, A held alone touches in place, letting both go lifts the finger.
/// </summary>
public static class GamepadStick
{
    /// <summary>Sticks rarely rest at exactly zero; below this they count as let go.</summary>
    public const float RestZone = 0.15f;

    public static (bool Touching, Vector2 Deflection) Read(DeviceSnapshot pad)
    {
        // The device reports y down; the joystick's deflection is y up.
        var stick = new Vector2(pad.Stick.X, -pad.Stick.Y);
        var length = stick.Length();
        if (length <= RestZone) return (pad.GamepadPress, Vector2.Zero);
        var beyondRest = MathF.Min((length - RestZone) / (1f - RestZone), 1f);
        return (true, stick / length * beyondRest);
    }
}
