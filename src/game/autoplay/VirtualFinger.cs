using GaleBlade.Engine;

namespace GaleBlade.Game;

/// <summary>
/// A finger on the screen for the built-in player: it presses, drags and lifts by queuing pointer
/// events into the engine's interface on a pointer of its own, one event a frame as a real finger would.
/// </summary>
public sealed class VirtualFinger(int pointerId)
{
    // Past the joystick's radius, so every drag is a full deflection: the hero runs.
    const float DragBeyondRadius = 1.25f;

    Vector2 basePosition;
    Vector2 last;

    public int PointerId { get; } = pointerId;

    public bool IsDown { get; private set; }

    public void Press(Vector2 at)
    {
        basePosition = at;
        last = at;
        IsDown = true;
        Queue(PointerPhase.Down, at);
    }

    /// <summary>Drags from where the finger pressed towards a direction on the ground; the camera looks along +z, so world z is screen up.</summary>
    public void Drag(Vector3 way, float radiusPixels)
    {
        var flat = new Vector2(way.X, -way.Z);
        var length = flat.Length();
        if (!(length > 0f)) return;
        last = basePosition + flat / length * (radiusPixels * DragBeyondRadius);
        Queue(PointerPhase.Move, last);
    }

    public void Lift()
    {
        if (!IsDown) return;
        IsDown = false;
        Queue(PointerPhase.Up, last);
    }

    /// <summary>Lets go without a release: the joystick reports a failed pan, so the hero does not attack.</summary>
    public void Cancel()
    {
        if (!IsDown) return;
        IsDown = false;
        Queue(PointerPhase.Cancel, last);
    }

    void Queue(PointerPhase phase, Vector2 at) => GameEngine.Current.Interface.QueuePointer(PointerId, phase, at);
}
