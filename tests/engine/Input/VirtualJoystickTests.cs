/*
 * Checks the on-screen joystick from queued pointer events to its deflection. Tests queue events
 * for a finger, which take effect only when a frame runs, and then compare the joystick's
 * properties or the list of reports. That list mixes gesture states and deflection changes in the
 * order they were raised, so it also fixes their order relative to each other. The cases cover
 * normal pans, the mapping from drag to deflection, canvas scaling, cancelling, switching off and
 * a second finger.
 */
using System.Globalization;

namespace GaleBlade.Engine.Tests.Input;

public class VirtualJoystickTests
{
    /// <summary>
    /// The point where the finger goes down and so the joystick's centre. Drags are given as
    /// offsets from it.
    /// </summary>
    static readonly Vector2 Base = new(400f, 300f);

    readonly GameEngine engine = TestWorld.Create();
    readonly VirtualJoystick joystick;
    readonly List<string> reports = [];

    public VirtualJoystickTests()
    {
        joystick = new SceneObject("joystick").AddComponent<VirtualJoystick>();
        joystick.Radius = 100f;
        // The range beyond the dead zone is stretched to run from 0 to 1. With a radius of 100, a
        // drag of 50 gives (0.5 - 0.2) / 0.8 = 0.375.
        joystick.DeadZone = 0.2f;
        joystick.Gesture.StateUpdated += gesture => reports.Add(gesture.State.ToString());
        joystick.DeflectionChanged += v => reports.Add($"({Show(v.X)}, {Show(v.Y)})");
    }

    // Zero without its sign: flipping the screen's y gives -0 for a level drag.
    static string Show(float value) => (value == 0f ? 0f : value).ToString("0.###", CultureInfo.InvariantCulture);

    void Queue(PointerPhase phase, Vector2 offset) => engine.Interface.QueuePointer(0, phase, Base + offset);

    [Fact]
    public void APanReportsBeganExecutingEndedAndPossibleInsideTheFrame()
    {
        Queue(PointerPhase.Down, Vector2.Zero);
        // Queuing alone raises nothing; the gesture moves on inside the frame.
        Assert.Empty(reports);
        engine.Frame(TestWorld.Step);
        Assert.Equal(["Began"], reports);
        Assert.True(joystick.IsShown);
        Assert.Equal(Base, joystick.BasePosition);

        Queue(PointerPhase.Move, new Vector2(50f, 0f));
        // Both moves fall into one frame and are still reported one by one, neither merged nor
        // dropped.
        Queue(PointerPhase.Move, new Vector2(100f, 0f));
        engine.Frame(TestWorld.Step);
        Queue(PointerPhase.Up, new Vector2(100f, 0f));
        engine.Frame(TestWorld.Step);

        // The deflection is updated before the state is reported, so a listener to "Executing"
        // finds the new value. On release "Ended" comes first, then the return to zero, then
        // "Possible".
        Assert.Equal(["Began", "(0.375, 0)", "Executing", "(1, 0)", "Executing", "Ended", "(0, 0)", "Possible"], reports);
        Assert.False(joystick.IsShown);
        Assert.Equal(Vector2.Zero, joystick.Deflection);
        Assert.Equal(GestureState.Possible, joystick.Gesture.State);
    }

    /// <summary>
    /// Screen y grows downwards, so a drag of (-60, 80) gives (-0.6, -0.8). A drag of (-300, -400)
    /// is 500 long and is shortened to the radius, with the knob at (-60, -80). At 15 or exactly 20
    /// pixels the dead zone yields zero, but the knob still follows the finger.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.375f, 0f, 50f, 0f)]
    [InlineData(0f, -100f, 0f, 1f, 0f, -100f)]
    [InlineData(-60f, 80f, -0.6f, -0.8f, -60f, 80f)]
    [InlineData(300f, 0f, 1f, 0f, 100f, 0f)]
    [InlineData(-300f, -400f, -0.6f, 0.8f, -60f, -80f)]
    [InlineData(15f, 0f, 0f, 0f, 15f, 0f)]
    [InlineData(0f, 20f, 0f, 0f, 0f, 20f)]
    public void TheDeflectionPointsUpForUpwardDragsIsClampedToOneAndIgnoresTheDeadZone(
        float dragX, float dragY, float expectedX, float expectedY, float knobX, float knobY)
    {
        Queue(PointerPhase.Down, Vector2.Zero);
        Queue(PointerPhase.Move, new Vector2(dragX, dragY));
        engine.Frame(TestWorld.Step);

        Assert.Equal(expectedX, joystick.Deflection.X, 4);
        Assert.Equal(expectedY, joystick.Deflection.Y, 4);
        // The small excess allows for rounding when a diagonal is scaled to length one.
        Assert.True(joystick.Deflection.Length() <= 1.0001f);
        Assert.Equal(knobX, joystick.KnobPosition.X - Base.X, 3);
        Assert.Equal(knobY, joystick.KnobPosition.Y - Base.Y, 3);
    }

    [Fact]
    public void TheRadiusIsInReferencePixelsOfTheCanvas()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        joystick.Node.SetParent(canvas.Node);
        // The screen is twice the reference size, so a radius of 100 becomes 200 screen pixels.
        // The drag of 100 is then half the radius, which gives 0.375 again.
        engine.Interface.ScreenSize = new Vector2(2560f, 1440f);

        Queue(PointerPhase.Down, Vector2.Zero);
        Queue(PointerPhase.Move, new Vector2(100f, 0f));
        engine.Frame(TestWorld.Step);

        Assert.Equal(200f, joystick.RadiusPixels);
        Assert.Equal(0.375f, joystick.Deflection.X, 4);
    }

    [Fact]
    public void AScreenOfNoSizeStillReportsThePanButNeverANumberThatIsNot()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        joystick.Node.SetParent(canvas.Node);
        // Dividing by a radius scaled down to nothing would give infinity or NaN. The deflection
        // has to stay at zero instead, so no change of it is reported while the gesture itself
        // goes on.
        engine.Interface.ScreenSize = Vector2.Zero;

        Queue(PointerPhase.Down, Vector2.Zero);
        Queue(PointerPhase.Move, new Vector2(30f, 0f));
        engine.Frame(TestWorld.Step);

        Assert.Equal(["Began", "Executing"], reports);
        Assert.Equal(Vector2.Zero, joystick.Deflection);
    }

    [Fact]
    public void ACancelledPressFails()
    {
        Queue(PointerPhase.Down, Vector2.Zero);
        Queue(PointerPhase.Move, new Vector2(0f, -60f));
        Queue(PointerPhase.Cancel, new Vector2(0f, -60f));
        engine.Frame(TestWorld.Step);

        // 60 pixels up give (0.6 - 0.2) / 0.8 = 0.5. A cancelled press ends in "Failed" instead of
        // "Ended", but it resets the deflection in the same way.
        Assert.Equal(["Began", "(0, 0.5)", "Executing", "Failed", "(0, 0)", "Possible"], reports);
        Assert.False(joystick.IsShown);
    }

    [Fact]
    public void SwitchingTheJoystickOffDuringAPanFailsItAndLaterEventsOfThatFingerAreIgnored()
    {
        Queue(PointerPhase.Down, Vector2.Zero);
        engine.Frame(TestWorld.Step);
        joystick.Enabled = false;
        Queue(PointerPhase.Move, new Vector2(50f, 0f));
        Queue(PointerPhase.Up, new Vector2(50f, 0f));
        engine.Frame(TestWorld.Step);

        // No "(0, 0)" appears, since the deflection never left zero. The move and the release
        // belong to a pan that has already failed and add nothing.
        Assert.Equal(["Began", "Failed", "Possible"], reports);

        // The failed pan must not block the joystick: once enabled again, a new press begins a new
        // pan.
        joystick.Enabled = true;
        Queue(PointerPhase.Down, Vector2.Zero);
        engine.Frame(TestWorld.Step);
        Assert.Equal("Began", reports[^1]);
    }

    [Fact]
    public void ASecondFingerCannotTakeAJoystickThatIsInUse()
    {
        Queue(PointerPhase.Down, Vector2.Zero);
        // Finger 1 goes through a whole press, drag and release. None of it may move the base,
        // deflect the stick or end the first finger's pan.
        engine.Interface.QueuePointer(1, PointerPhase.Down, Base + new Vector2(200f, 0f));
        engine.Interface.QueuePointer(1, PointerPhase.Move, Base + new Vector2(300f, 0f));
        engine.Interface.QueuePointer(1, PointerPhase.Up, Base + new Vector2(300f, 0f));
        engine.Frame(TestWorld.Step);

        Assert.Equal(["Began"], reports);
        Assert.Equal(Base, joystick.BasePosition);
        Assert.True(joystick.IsShown);
    }
}
