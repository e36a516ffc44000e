using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Plays a device that is not a pointer (keys, a gamepad stick) as a finger on the joystick: it
/// presses at a fixed spot in the lower left of the screen and drags from there so that the joystick
/// reports the wanted deflection, and lifts when the device lets go. The drag starts on the frame
/// after the press: the game keeps only the last gesture report of a frame, and a touch that began and
/// moved in one frame would never show it a began.
/// </summary>
public sealed class StickFeed(int pointerId)
{
    /// <summary>Where the pretend finger lands, as a share of the screen's width and height.</summary>
    public static readonly Vector2 PressSpot = new(0.2f, 0.72f);

    bool down;
    bool waitForRelease;
    Vector2 basePosition;
    Vector2 last;

    public int PointerId { get; } = pointerId;

    /// <param name="touching">The device is in use.</param>
    /// <param name="deflection">What the joystick should report: screen axes, y up, length 0..1.</param>
    public void Feed(bool touching, Vector2 deflection, UserInterface ui, Vector2 screenSize)
    {
        if (waitForRelease)
        {
            waitForRelease = touching;
            return;
        }
        if (!touching)
        {
            if (down) ui.QueuePointer(PointerId, PointerPhase.Up, last);
            down = false;
            return;
        }
        if (!down)
        {
            basePosition = screenSize * PressSpot;
            last = basePosition;
            down = true;
            ui.QueuePointer(PointerId, PointerPhase.Down, basePosition);
            return;
        }
        var target = basePosition + OffsetFor(deflection, ui);
        if (target != last)
        {
            last = target;
            ui.QueuePointer(PointerId, PointerPhase.Move, target);
        }
    }

    /// <summary>Drops a held press; a device still held (the menu's button, say) must let go before it presses again.</summary>
    public void Cancel(UserInterface ui)
    {
        waitForRelease = true;
        if (!down) return;
        ui.QueuePointer(PointerId, PointerPhase.Cancel, last);
        down = false;
    }

    /// <summary>The drag, in screen pixels, that makes the first joystick report <paramref name="deflection"/> past its dead zone.</summary>
    static Vector2 OffsetFor(Vector2 deflection, UserInterface ui)
    {
        var length = deflection.Length();
        if (length <= 0f) return Vector2.Zero;
        var joysticks = ui.Joysticks;
        var reach = joysticks.Count > 0 ? joysticks[0].RadiusPixels : 120f;
        var deadZone = joysticks.Count > 0 ? joysticks[0].DeadZone : 0f;
        var wanted = MathF.Min(length, 1f);
        var distance = reach * (deadZone + wanted * (1f - deadZone));
        var direction = deflection / length;
        return new Vector2(direction.X, -direction.Y) * distance;
    }
}
