using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>Turns the mouse (or first touch) into pointer events: down on press, a move whenever it moves while held, up on release.</summary>
public sealed class PointerFeed
{
    public const int PointerId = 0;

    bool down;
    bool waitForRelease;
    Vector2 last;

    public void Feed(bool held, Vector2 position, UserInterface ui)
    {
        if (waitForRelease)
        {
            waitForRelease = held;
            return;
        }
        if (held && !down) ui.QueuePointer(PointerId, PointerPhase.Down, position);
        else if (held && position != last) ui.QueuePointer(PointerId, PointerPhase.Move, position);
        else if (!held && down) ui.QueuePointer(PointerId, PointerPhase.Up, position);
        down = held;
        last = position;
    }

    /// <summary>Drops a held press (the game paused under it); a press still held must let go before the next one starts.</summary>
    public void Cancel(UserInterface ui)
    {
        waitForRelease = true;
        if (!down) return;
        ui.QueuePointer(PointerId, PointerPhase.Cancel, last);
        down = false;
    }
}
