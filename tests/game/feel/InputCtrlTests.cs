/*
 * Presses, drags and releases a pointer on the running game and checks that InputCtrl mirrors the
 * joystick's gesture state and deflection.
 */
namespace GaleBlade.Game.Tests.feel;

public class InputCtrlTests
{
    static readonly Vector2 Centre = new(640f, 360f);

    [Fact]
    public void TheJoysticksGestureStateAndDeflectionAreMirrored()
    {
        var engine = GameStart.Create();
        var input = InputCtrl.instance;
        Assert.Equal(GestureState.None, input.inputState);
        Assert.Equal(Vector2.Zero, input.v2);

        engine.Press(Centre);
        Assert.Equal(GestureState.Began, input.inputState);

        // A drag of 400 pixels is enough for full deflection, which reads as 1 and not as a pixel
        // distance.
        engine.DragTo(Centre + new Vector2(400f, 0f));
        Assert.Equal(GestureState.Executing, input.inputState);
        Assert.Equal(1f, input.v2.X, 4);
        Assert.Equal(0f, input.v2.Y, 4);

        // Screen Y grows downwards, so a drag to a smaller Y must read as a positive, upward
        // deflection.
        engine.DragTo(Centre + new Vector2(0f, -400f));
        Assert.Equal(1f, input.v2.Y, 4);

        // The return to possible after a release is not recorded.
        engine.Release(Centre);
        Assert.Equal(GestureState.Ended, input.inputState);
        Assert.Equal(GestureState.Possible, input.fingerMove.Gesture.State);
        Assert.Equal(Vector2.Zero, input.v2);
        engine.Frames(5);
        Assert.Equal(GestureState.Ended, input.inputState);

        // Ended stays recorded until a new press replaces it.
        engine.Press(Centre);
        Assert.Equal(GestureState.Began, input.inputState);
    }
}
