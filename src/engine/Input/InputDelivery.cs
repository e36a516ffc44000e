namespace GaleBlade.Engine;

/// <summary>
/// The input phase of the frame: applies the key events queued since the last frame, then hands every
/// queued pointer event to the interface first and to the joysticks only if no element took the press.
/// Clicks and joystick reports therefore run on the main thread inside the frame.
/// </summary>
sealed class InputDelivery(UserInterface ui)
{
    readonly PointerRouter router = new();
    List<PointerEvent> delivering = [];

    internal void Deliver()
    {
        ui.Keyboard.BeginFrame();
        // Events queued by the handlers below wait for the next frame.
        delivering = ui.TakeQueuedPointers(delivering);
        for (var i = 0; i < delivering.Count; i++) router.Deliver(delivering[i], ui);
        delivering.Clear();
    }
}
