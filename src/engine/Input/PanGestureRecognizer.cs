namespace GaleBlade.Engine;

/// <summary>
/// The pan gesture of a <see cref="VirtualJoystick"/>: a press begins it, each move while pressed
/// executes it, a release ends it and a cancelled press fails it; after ending or failing it is
/// possible again. Every report raises <see cref="StateUpdated"/>, repeated executions included.
/// </summary>
/// <remarks>Reports run on the main thread in the input phase of the frame.</remarks>
public sealed class PanGestureRecognizer
{
    public GestureState State { get; private set; } = GestureState.Possible;

    public event Action<PanGestureRecognizer>? StateUpdated;

    internal void Report(GestureState state)
    {
        State = state;
        StateUpdated?.Invoke(this);
    }
}
