/*
 * Drives the host loop one frame at a time with hand-set device states and checks what comes out:
 * joystick gestures, button clicks, the pause state, the frame count, keyboard edges and returned
 * commands. The constructor creates a virtual joystick and records each gesture state it reports,
 * in order. The tests go through Frame, which edits one shared snapshot and then steps the loop
 * once, so whatever a frame sets stays set until a later frame changes it. That is why a release
 * needs a frame of its own, and why a key has to be let go before it can count as pressed again.
 */
namespace GaleBlade.Desktop.Tests.Hosting;

public class HostLoopTests
{
    const float Step = 1f / 60f;
    static readonly Vector2 Screen = new(1280f, 720f);
    static readonly Vector2 Press = new(900f, 400f);

    readonly GameEngine engine = new();
    readonly HostLoop loop;
    readonly VirtualJoystick joystick;
    readonly List<GestureState> states = [];
    readonly DeviceSnapshot devices = new() { ScreenSize = Screen };

    public HostLoopTests()
    {
        loop = new HostLoop(engine);
        joystick = new SceneObject("joystick").AddComponent<VirtualJoystick>();
        // With this radius a drag of (60, -80) is exactly 100 long, so it gives full deflection at
        // (0.6, 0.8). The y changes sign because the pointer's y runs down and the joystick's runs
        // up.
        joystick.Radius = 100f;
        // Deflection is measured from the edge of the dead zone: a drag of 60 is 0.6 of the radius
        // and comes out as (0.6 - 0.2) / (1 - 0.2) = 0.5.
        joystick.DeadZone = 0.2f;
        joystick.Gesture.StateUpdated += gesture => states.Add(gesture.State);
    }

    /// <summary>
    /// Returns the commands of this one step, which lets a test tell a new press from a key that is
    /// still held.
    /// </summary>
    HostCommands Frame(Action<DeviceSnapshot> set)
    {
        set(devices);
        return loop.Step(devices, Step);
    }

    static void Mouse(DeviceSnapshot d, bool held, Vector2 at)
    {
        d.PointerHeld = held;
        d.PointerPosition = at;
    }

    /// <summary>
    /// Sets the listed keys as held and the others as released, leaving out the first enum value.
    /// Called with no keys, it lets go of them all.
    /// </summary>
    static void Keys(DeviceSnapshot d, params Key[] held)
    {
        foreach (var key in Enum.GetValues<Key>()[1..])
            d.SetHeld(key, held.Contains(key));
    }

    /// <summary>
    /// Each row holds a name, the frames to play and the deflection expected just before release.
    /// Two keys together give a diagonal of length 1, so each axis is the root of 0.5, and shift
    /// halves the length. The last gamepad row ends on (0.05, 0.05) instead of zero: about 0.07
    /// long, it has to count as let go.
    /// </summary>
    public static TheoryData<string, Action<DeviceSnapshot>[], float, float> Gestures => new()
    {
        { "mouse drag up and right", [d => Mouse(d, true, Press), d => Mouse(d, true, Press + new Vector2(60f, -80f)), d => Mouse(d, false, Press + new Vector2(60f, -80f))], 0.6f, 0.8f },
        { "mouse drag short of full", [d => Mouse(d, true, Press), d => Mouse(d, true, Press + new Vector2(-60f, 0f)), d => Mouse(d, false, Press)], -0.5f, 0f },
        { "keys D and W", [d => Keys(d, Key.D, Key.W), d => Keys(d, Key.D, Key.W), d => Keys(d)], MathF.Sqrt(0.5f), MathF.Sqrt(0.5f) },
        { "left arrow with shift walks", [d => Keys(d, Key.Left, Key.LeftShift), d => Keys(d, Key.Left, Key.LeftShift), d => Keys(d)], -0.5f, 0f },
        { "key S", [d => Keys(d, Key.S), d => Keys(d, Key.S), d => Keys(d)], 0f, -1f },
        { "gamepad stick pushed down", [d => d.Stick = new Vector2(0f, 1f), d => d.Stick = new Vector2(0f, 1f), d => d.Stick = Vector2.Zero], 0f, -1f },
        { "gamepad stick pushed right", [d => d.Stick = new Vector2(1f, 0f), d => d.Stick = new Vector2(1f, 0f), d => d.Stick = new Vector2(0.05f, 0.05f)], 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void EveryDeviceDrivesTheJoystickThroughBeganExecutingAndEnded(string gesture, Action<DeviceSnapshot>[] frames, float x, float y)
    {
        var deflections = new List<Vector2>();
        joystick.DeflectionChanged += deflections.Add;

        foreach (var frame in frames)
            Frame(frame);

        // Began, at least one Executing, Ended and Possible make four. With fewer, the check of
        // the middle states could run over an empty list and pass without proving anything.
        Assert.True(states.Count >= 4, $"{gesture}: {string.Join(", ", states)}");
        Assert.Equal(GestureState.Began, states[0]);
        Assert.All(states.Skip(1).SkipLast(2), state => Assert.Equal(GestureState.Executing, state));
        Assert.Equal([GestureState.Ended, GestureState.Possible], states.TakeLast(2));
        // Letting go reports one more deflection, so the one that was held is second from the end.
        var held = deflections[^2];
        Assert.Equal(x, held.X, 3);
        Assert.Equal(y, held.Y, 3);
        Assert.Equal(Vector2.Zero, joystick.Deflection);
    }

    /// <summary>
    /// One opening frame for each kind of device, with nothing touched before it.
    /// </summary>
    public static TheoryData<string, Action<DeviceSnapshot>> Touches => new()
    {
        { "mouse", d => Mouse(d, true, Press) },
        { "keys", d => Keys(d, Key.D) },
        { "gamepad stick", d => d.Stick = new Vector2(0f, -1f) },
    };

    /// <remarks>The game keeps only the last report of a frame, and only a began wakes the fighter.</remarks>
    [Theory]
    [MemberData(nameof(Touches))]
    public void EveryDeviceEndsTheFirstFrameOfATouchOnBegan(string device, Action<DeviceSnapshot> touch)
    {
        // Possible is skipped, so this holds the last state that means something. A touch that
        // moved on to Executing or Ended within its first frame would overwrite Began and fail the
        // test.
        var last = GestureState.None;
        joystick.Gesture.StateUpdated += gesture => last = gesture.State == GestureState.Possible ? last : gesture.State;

        Frame(touch);

        Assert.True(last == GestureState.Began, $"{device}: the first frame ended on {last}");
    }

    [Fact]
    public void SpaceHeldAloneTouchesWithoutMoving()
    {
        // The second held frame adds no state: the touch stays where it began, so no Executing
        // follows, unlike with a direction key.
        Frame(d => Keys(d, Key.Space));
        Frame(d => Keys(d, Key.Space));
        Assert.Equal([GestureState.Began], states);
        Assert.True(joystick.IsShown);

        Frame(d => Keys(d));
        Assert.Equal([GestureState.Began, GestureState.Ended, GestureState.Possible], states);
        Assert.Equal(Vector2.Zero, joystick.Deflection);
    }

    [Fact]
    public void APressOnAButtonGoesToTheButtonAndNeverToTheJoystick()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        // With the reference resolution equal to the screen, one layout unit is one pixel and the
        // numbers below can be compared with pointer positions directly.
        canvas.ReferenceResolution = Screen;
        var buttonObject = new SceneObject("button", canvas.SceneObject);
        var rect = buttonObject.AddComponent<RectNode>();
        // Anchor and pivot at zero place the button from the screen's lower left corner: it covers
        // x 1000 to 1200 and y 520 to 620, with its middle at (1100, 570).
        rect.Anchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(1000f, 520f);
        rect.SizeDelta = new Vector2(200f, 100f);
        buttonObject.AddComponent<Image>();
        var clicks = 0;
        buttonObject.AddComponent<Button>().Clicked += () => clicks++;
        // Layout runs y up from the bottom; the pointer's y runs down from the top.
        var onButton = new Vector2(1100f, 720f - 570f);

        Frame(d => Mouse(d, true, onButton));
        // The pointer slides to layout position (1130, 550), still inside the button. The slide
        // must neither cost the click nor start a joystick drag.
        Frame(d => Mouse(d, true, onButton + new Vector2(30f, 20f)));
        Frame(d => Mouse(d, false, onButton));

        Assert.Equal(1, clicks);
        Assert.Empty(states);
        Assert.False(joystick.IsShown);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void PausingStopsTheFrameLoopAndResumingContinuesIt(Key key)
    {
        Frame(d => Keys(d));
        Frame(d => Keys(d));
        Assert.Equal(2, engine.Clock.FrameCount);

        // The frame that pauses does not advance the clock, and the frame that resumes does, so
        // the count goes 2, 2, 3, 4. The key is let go in between because only a new press toggles
        // the pause.
        Frame(d => Keys(d, key));
        Assert.True(loop.Paused);
        Frame(d => Keys(d));
        Frame(d => Keys(d));
        Assert.Equal(2, engine.Clock.FrameCount);

        Frame(d => Keys(d, key));
        Assert.False(loop.Paused);
        Assert.Equal(3, engine.Clock.FrameCount);
        Frame(d => Keys(d));
        Assert.Equal(4, engine.Clock.FrameCount);
    }

    [Fact]
    public void AWindowResizedWhilePausedLaysTheInterfaceOutForItsNewSize()
    {
        Frame(d => Keys(d, Key.Escape));
        // The new size arrives in a frame that runs no game time, so the loop has to pass it to
        // the interface even while paused.
        Frame(d =>
        {
            Keys(d);
            d.ScreenSize = new Vector2(800f, 600f);
        });

        Assert.True(loop.Paused);
        Assert.Equal(new Vector2(800f, 600f), engine.Interface.ScreenSize);
    }

    [Fact]
    public void LosingTheWindowsFocusPausesAndCancelsAHeldPress()
    {
        Frame(d => Mouse(d, true, Press));
        Frame(d => Mouse(d, true, Press + new Vector2(50f, 0f)));
        Frame(d => d.Focused = false);
        Assert.True(loop.Paused);
        // Getting the focus back does not resume by itself; the player has to ask for it.
        Frame(d => d.Focused = true);
        Assert.True(loop.Paused);

        Frame(d => Keys(d, Key.Escape));
        // The interrupted touch ends in Failed, not Ended, so the game can tell it from a release.
        // The frame that resumes adds no Began, although the pointer is still held.
        Assert.Equal([GestureState.Began, GestureState.Executing, GestureState.Failed, GestureState.Possible], states);
        // Still held from before the pause: it must be let go before it presses again.
        Frame(d => Keys(d));
        Assert.False(joystick.IsShown);
        Frame(d => Mouse(d, false, Press));
        Frame(d => Mouse(d, true, Press));
        Assert.Equal(GestureState.Began, states[^1]);
    }

    [Fact]
    public void AWindowThatOpensWithoutTheFocusDoesNotPause()
    {
        // The pause comes from the change from focused to unfocused, not from being unfocused, so
        // a window that has not had the focus yet plays on.
        Frame(d => d.Focused = false);
        Frame(d => d.Focused = false);

        Assert.False(loop.Paused);
        Assert.Equal(2, engine.Clock.FrameCount);
    }

    [Fact]
    public void FunctionKeysAskForFullScreenScreenshotsAndReplaysOncePerPress()
    {
        Assert.Equal(HostCommands.ToggleFullscreen, Frame(d => Keys(d, Key.F11)));
        // The key is still down from the frame before, so no second command comes. Going straight
        // from F11 to F12 does count, since each key has its own press.
        Assert.Equal(HostCommands.None, Frame(d => Keys(d, Key.F11)));
        Assert.Equal(HostCommands.SaveScreenshot, Frame(d => Keys(d, Key.F12)));
        Assert.Equal(HostCommands.SaveReplay, Frame(d => Keys(d, Key.F9)));
        Assert.Equal(HostCommands.None, Frame(d => Keys(d, Key.F9)));
        // Pauses the game: both remaining commands have to work while it stands still.
        Frame(d => Keys(d, Key.Escape));
        Assert.Equal(HostCommands.SaveScreenshot, Frame(d => Keys(d, Key.F12)));
        Assert.Equal(HostCommands.SaveReplay, Frame(d => Keys(d, Key.F9)));
    }

    [Fact]
    public void MAsksToMuteOncePerPressAndEvenWhilePaused()
    {
        Assert.Equal(HostCommands.ToggleMute, Frame(d => Keys(d, Key.M)));
        Assert.Equal(HostCommands.None, Frame(d => Keys(d, Key.M)));
        // Holding Escape alone also lets go of M, which makes the M below a new press.
        Frame(d => Keys(d, Key.Escape));
        Assert.True(loop.Paused);
        Assert.Equal(HostCommands.ToggleMute, Frame(d => Keys(d, Key.M)));
    }

    [Fact]
    public void AKeyTappedAndLetGoBetweenTwoFramesStillCounts()
    {
        // Pressed but not held: the key went down and up again before the loop looked, so both
        // edges have to show in the same frame.
        Frame(d => d.SetPressed(Key.Enter, true));
        Assert.True(Keyboard.GetKeyDown(Key.Enter));
        Assert.True(Keyboard.GetKeyUp(Key.Enter));

        Frame(d =>
        {
            // The press flag stays in the shared snapshot until it is cleared, so Enter would
            // otherwise be pressed again in this frame.
            d.SetPressed(Key.Enter, false);
            d.SetPressed(Key.P, true);
        });
        Assert.True(loop.Paused);
    }

    [Fact]
    public void AStickKeyTappedBetweenTwoFramesIsAShortTouch()
    {
        Frame(d => d.SetPressed(Key.D, true));
        Frame(d => d.SetPressed(Key.D, false));

        // A press that was never held still makes a whole gesture over the two frames, with no
        // Executing between its start and its end.
        Assert.Equal([GestureState.Began, GestureState.Ended, GestureState.Possible], states);
    }

    [Fact]
    public void KeysReachTheEnginesKeyboard()
    {
        Frame(d => Keys(d, Key.Enter));
        Assert.True(Keyboard.GetKeyDown(Key.Enter));
        Frame(d => Keys(d));
        Assert.True(Keyboard.GetKeyUp(Key.Enter));
    }
}
