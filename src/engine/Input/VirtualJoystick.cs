using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// A floating joystick: a press that no interface element takes sets the base where it lands, and
/// the knob follows the pointer up to <see cref="Radius"/> away. The deflection is in screen axes
/// (x right, y up), of length 0 to 1, zero inside the dead zone and rescaled beyond it so that it
/// still runs smoothly from 0 to 1.
/// </summary>
/// <remarks>
/// Fed by <see cref="UserInterface.QueuePointer"/>; its gesture reports and deflection callbacks run on
/// the main thread in the input phase of the frame. A move reports the new deflection (when it changed)
/// before the executing state, and a release reports ended before the deflection returns to zero.
/// </remarks>
public sealed class VirtualJoystick : Behaviour
{
    [EditorSet] float radius = 120f;
    [EditorSet] float deadZone = 0.1f;

    readonly PanGestureRecognizer gesture = new();
    int pointerId;
    Vector2 basePosition;
    Vector2 knobPosition;
    Vector2 deflection;

    /// <summary>Full deflection distance, in reference pixels of the joystick's canvas.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The radius must be a positive number.");
            radius = value;
        }
    }

    /// <summary>The part of the radius, 0 to below 1, in which the deflection stays zero.</summary>
    public float DeadZone
    {
        get => deadZone;
        set
        {
            if (!(value is >= 0f and < 1f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The dead zone must be at least 0 and below 1.");
            deadZone = value;
        }
    }

    public PanGestureRecognizer Gesture => gesture;

    /// <summary>Raised whenever the deflection changes, with the new deflection.</summary>
    public event Action<Vector2>? DeflectionChanged;

    public Vector2 Deflection => deflection;

    /// <summary>A press is being tracked: the renderer draws the base and the knob.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Where the press landed, in screen pixels (top-left origin).</summary>
    public Vector2 BasePosition => basePosition;

    /// <summary>The knob: the pointer, held within the radius of the base, in screen pixels.</summary>
    public Vector2 KnobPosition => knobPosition;

    /// <summary>The radius in screen pixels at the current screen size.</summary>
    public float RadiusPixels
    {
        get
        {
            var canvas = SceneObject.GetComponentInParent<Canvas>();
            return canvas is null ? radius : radius * canvas.ScaleFactor(GameEngine.Current.Interface.ScreenSize);
        }
    }

    internal bool IsTracking(int pointer) => IsShown && pointerId == pointer;

    /// <summary>Takes a press if no other is being tracked.</summary>
    internal bool TryBegin(in PointerEvent press)
    {
        if (IsShown) return false;
        IsShown = true;
        pointerId = press.PointerId;
        basePosition = press.Position;
        knobPosition = press.Position;
        gesture.Report(GestureState.Began);
        return true;
    }

    internal void Handle(in PointerEvent e)
    {
        if (!IsTracking(e.PointerId)) return;
        switch (e.Phase)
        {
            case PointerPhase.Move:
                Follow(e.Position);
                gesture.Report(GestureState.Executing);
                break;
            case PointerPhase.Up:
                Finish(GestureState.Ended);
                break;
            case PointerPhase.Cancel:
                Finish(GestureState.Failed);
                break;
        }
    }

    void Follow(Vector2 pointer)
    {
        var reach = RadiusPixels;
        if (!(reach > 0f)) return; // a screen of no size (a minimised window) leaves no room to deflect
        var offset = pointer - basePosition;
        var length = offset.Length();
        if (length > reach) offset *= reach / length;
        knobPosition = basePosition + offset;

        var push = MathF.Min(length / reach, 1f);
        if (push <= deadZone) SetDeflection(Vector2.Zero);
        else SetDeflection(new Vector2(offset.X, -offset.Y) / offset.Length() * ((push - deadZone) / (1f - deadZone)));
    }

    void Finish(GestureState last)
    {
        IsShown = false;
        knobPosition = basePosition;
        gesture.Report(last);
        SetDeflection(Vector2.Zero);
        gesture.Report(GestureState.Possible);
    }

    void SetDeflection(Vector2 value)
    {
        if (value == deflection) return;
        deflection = value;
        DeflectionChanged?.Invoke(value);
    }

    protected internal override void OnDisable()
    {
        if (IsShown) Finish(GestureState.Failed);
    }
}
