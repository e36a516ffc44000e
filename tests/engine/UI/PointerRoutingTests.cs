/*
 * Checks which element gets a pointer when a button, a joystick and covering panels compete for
 * it. The constructor builds one canvas with a button and a joystick, and counts clicks and
 * gesture states as they are raised. Tests then press, move and release at fixed screen points and
 * compare both records: a press belongs to one taker, so a click and a gesture must not come from
 * the same pointer. Moves and cancels are queued and take effect when a frame runs.
 */
namespace GaleBlade.Engine.Tests.UI;

public class PointerRoutingTests
{
    // A 200 x 100 button whose centre is at (200, 570) on the default 1280 x 720 screen.
    static readonly Vector2 OnButton = new(200f, 570f);
    /// <summary>
    /// Away from the button, where a press reaches the joystick.
    /// </summary>
    static readonly Vector2 OffButton = new(800f, 300f);

    /// <summary>
    /// Must stay above the canvas field: initialisers run in textual order, and the canvas needs an
    /// engine to live in.
    /// </summary>
    readonly GameEngine engine = TestWorld.Create();
    readonly Canvas canvas = InterfaceBuilder.Canvas();
    readonly Button button;
    readonly VirtualJoystick joystick;
    /// <summary>
    /// Gesture states in the order they were raised; an empty list proves that the joystick saw no
    /// press.
    /// </summary>
    readonly List<GestureState> reports = [];
    int clicks;

    public PointerRoutingTests()
    {
        button = InterfaceBuilder.Button(canvas.SceneObject, "button", new Vector2(100f, 100f), new Vector2(200f, 100f));
        button.Clicked += () => clicks++;
        joystick = new SceneObject("joystick", canvas.SceneObject).AddComponent<VirtualJoystick>();
        joystick.Gesture.StateUpdated += gesture => reports.Add(gesture.State);
    }

    [Fact]
    public void APressOnABlockingButtonNeverReachesTheJoystick()
    {
        engine.Press(OnButton);
        Assert.True(button.IsPressed);
        // Goes to x = 500, well past the button's right edge at 300. The frame that follows
        // handles this move before the return is queued.
        engine.Interface.QueuePointer(0, PointerPhase.Move, OnButton + new Vector2(300f, 0f));
        engine.Frame(TestWorld.Step);
        engine.Interface.QueuePointer(0, PointerPhase.Move, OnButton);
        engine.Release(OnButton);

        // Leaving and coming back does not lose the click; what counts is that the release is on
        // the button.
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
        Assert.Empty(reports);
        Assert.False(joystick.IsShown);
    }

    [Theory]
    [InlineData("group not interactable")]
    [InlineData("group lets touches through")]
    [InlineData("button switched off")]
    [InlineData("image catches nothing")]
    [InlineData("button inactive")]
    public void APressFallsThroughToTheJoystickWhenTheElementDoesNotTakeIt(string why)
    {
        // Present in all five cases; it has an effect in the two that change one of its flags.
        var group = button.SceneObject.AddComponent<CanvasGroup>();
        switch (why)
        {
            case "group not interactable": group.Interactable = false; break;
            case "group lets touches through": group.BlocksTouches = false; break;
            case "button switched off": button.Interactable = false; break;
            case "image catches nothing": button.GetComponent<Image>()!.CatchesTouches = false; break;
            case "button inactive": button.SceneObject.SetActive(false); break;
        }

        engine.Tap(OnButton);

        Assert.Equal(0, clicks);
        // A tap has no movement, so there is no Executing between Began and Ended.
        Assert.Equal([GestureState.Began, GestureState.Ended, GestureState.Possible], reports);
    }

    [Fact]
    public void AClickNeedsAnInteractableButtonAndAReleaseOnIt()
    {
        engine.Press(OnButton);
        // Switched off between press and release: the button took the press but must not click.
        button.Interactable = false;
        engine.Release(OnButton);
        button.Interactable = true;

        engine.Press(OnButton);
        engine.Release(OffButton);
        Assert.Equal(0, clicks);

        canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        // A click made from code obeys the group above the button just as a touch does.
        button.Click();
        Assert.Equal(0, clicks);

        canvas.GetComponent<CanvasGroup>()!.Interactable = true;
        button.Click();
        engine.Tap(OnButton);
        // One click from code and one from the tap; the earlier attempts added none.
        Assert.Equal(2, clicks);
        Assert.Empty(reports);
    }

    [Fact]
    public void ACancelledPressClicksNothing()
    {
        engine.Press(OnButton);
        // The pointer is still over the button, so a cancel treated as a release would click.
        engine.Interface.QueuePointer(0, PointerPhase.Cancel, OnButton);
        engine.Frame(TestWorld.Step);

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void TheTopmostElementTakesThePressEvenIfItIsNoButton()
    {
        var clicked = new List<string>();
        var overlay = InterfaceBuilder.Canvas("overlay", sortOrder: 1);
        // Made after the overlay, yet drawn under it by its lower sort order.
        var under = InterfaceBuilder.Canvas("under");
        foreach (var (parent, name, x) in new[] { (under, "low", 500f), (under, "high", 520f), (overlay, "top", 540f) })
            InterfaceBuilder.Button(parent.SceneObject, name, new Vector2(x, 100f), new Vector2(100f, 100f)).Clicked += () => clicked.Add(name);
        // Covers x 80 to 180 and was added after the button, which starts at x 100, so it lies on
        // top where they overlap.
        InterfaceBuilder.Panel(canvas.SceneObject, "cover", new Vector2(80f, 100f), new Vector2(100f, 100f));

        // The buttons span x 500-600, 520-620 and 540-640. So 510 hits low alone, 530 hits low and
        // high, and 590 hits all three; the topmost wins each time.
        engine.Tap(new Vector2(510f, 570f), pointer: 1);
        engine.Tap(new Vector2(530f, 570f), pointer: 2);
        engine.Tap(new Vector2(590f, 570f), pointer: 3);
        // Lands on the cover above the button. The panel swallows the press, so neither the button
        // nor the joystick gets it.
        engine.Tap(new Vector2(150f, 570f), pointer: 4);

        Assert.Equal(["low", "high", "top"], clicked);
        Assert.Equal(0, clicks);
        Assert.Empty(reports);
    }

    [Fact]
    public void AFingerOnAButtonDoesNotDisturbAnotherOnTheJoystick()
    {
        engine.Press(OffButton, pointer: 1);
        engine.Press(OnButton, pointer: 2);
        engine.Release(OnButton, pointer: 2);
        // Pointer 1 still belongs to the joystick after pointer 2 has come and gone, and this move
        // yields the Executing state.
        engine.Interface.QueuePointer(1, PointerPhase.Move, OffButton + new Vector2(40f, 0f));
        engine.Release(OffButton, pointer: 1);

        Assert.Equal(1, clicks);
        Assert.Equal([GestureState.Began, GestureState.Executing, GestureState.Ended, GestureState.Possible], reports);
    }
}
