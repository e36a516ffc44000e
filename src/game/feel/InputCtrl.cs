using GaleBlade.Engine;

/// <summary>
/// Mirrors the joystick for the fighter states to poll: the last state of its pan gesture (except the
/// return to possible, so a lifted finger stays "ended" until the next touch) and its last deflection.
/// </summary>
public sealed class InputCtrl : Behaviour
{
    public static InputCtrl instance = null!;

    public VirtualJoystick fingerMove = null!;
    /// <summary>None until the first report.</summary>
    [NonSerialized] public GestureState inputState;
    /// <summary>Screen axes: x right, y up, length 0 to 1.</summary>
    [NonSerialized] public Vector2 v2;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        fingerMove.DeflectionChanged += JoyStickMove;
        fingerMove.Gesture.StateUpdated += PanGestureMove_StateUpdated;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    public void JoyStickMove(Vector2 deflection) => v2 = deflection;

    public void PanGestureMove_StateUpdated(PanGestureRecognizer gesture)
    {
        if (gesture.State != GestureState.Possible) inputState = gesture.State;
    }
}
