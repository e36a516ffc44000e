/*
 * Plays keys, mouse and gamepad into a host loop and checks the menu's page, its selected line,
 * the pause state and the commands returned. Frame steps the loop once and then clears the press
 * flags, so a SetPressed lasts a single frame, while held keys, pointer and stick stay as they are
 * until changed. Tap and Click are built on it as a press followed by a release, because the menu
 * acts on new presses. The joystick's recorded states show whether a click meant for the menu
 * leaks into the game.
 */
namespace GaleBlade.Desktop.Tests.Hosting;

/// <summary>The pause menu as the windowed loop drives it from the devices.</summary>
public class PauseMenuLoopTests
{
    static readonly Vector2 Screen = new(1280f, 720f);

    readonly GameEngine engine = new();
    readonly HostLoop loop;
    readonly VirtualJoystick joystick;
    readonly List<GestureState> states = [];
    readonly DeviceSnapshot devices = new() { ScreenSize = Screen };

    public PauseMenuLoopTests()
    {
        loop = new HostLoop(engine);
        joystick = new SceneObject("joystick").AddComponent<VirtualJoystick>();
        joystick.Radius = 100f;
        joystick.Gesture.StateUpdated += gesture => states.Add(gesture.State);
        // One idle frame, so each test starts from a loop that has already seen the devices at
        // rest.
        Frame(_ => { });
    }

    HostCommands Frame(Action<DeviceSnapshot> set)
    {
        set(devices);
        var commands = loop.Step(devices, 1f / 60f);
        foreach (var key in Enum.GetValues<Key>()[1..]) devices.SetPressed(key, false);
        return commands;
    }

    /// <summary>A key down for one frame and up in the next; what the program was asked for in the first.</summary>
    HostCommands Tap(Key key)
    {
        var commands = Frame(d => d.SetHeld(key, true));
        Frame(d => d.SetHeld(key, false));
        return commands;
    }

    /// <summary>
    /// Finds the line's centre from the menu as it stands now, so the item has to be on the open
    /// page. The pointer moves there in a frame of its own before the press. The commands come from
    /// the press frame, since the menu acts on the press and not on the release.
    /// </summary>
    HostCommands Click(MenuItem item)
    {
        var menu = loop.Menu;
        var at = MenuLayout.For(Screen, menu).Row(menu, menu.Items.ToList().IndexOf(item)).Center;
        Frame(d => d.PointerPosition = at);
        var commands = Frame(d => d.PointerHeld = true);
        Frame(d => d.PointerHeld = false);
        return commands;
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void EscAndPOpenTheMenuOnResumeAndOnTheFirstPageResumeAgain(Key key)
    {
        Tap(key);
        Assert.True(loop.Paused);
        Assert.Equal((MenuPage.Main, MenuItem.Resume), (loop.Menu.Page, loop.Menu.SelectedItem));

        Tap(key);
        Assert.False(loop.Paused);
    }

    [Fact]
    public void TheArrowsAndEnterReachQuitAndEscBacksOutOfAPage()
    {
        Tap(Key.Escape);
        // Two steps down lead from Resume past Restart to Settings.
        Tap(Key.Down);
        Tap(Key.Down);
        Tap(Key.Enter);
        Assert.Equal(MenuPage.Settings, loop.Menu.Page);
        Tap(Key.Escape);
        Assert.Equal((MenuPage.Main, true), (loop.Menu.Page, loop.Paused));

        // Leaving the page put the selection back on Settings, the third line, so three steps up
        // pass Restart and Resume and wrap round to Quit at the end.
        Tap(Key.Up);
        Tap(Key.Up);
        Tap(Key.Up);
        Assert.Equal(MenuItem.Quit, loop.Menu.SelectedItem);
        Assert.Equal(HostCommands.Quit, Tap(Key.Enter));
    }

    [Fact]
    public void ATapShorterThanAFrameStillMovesTheSelection()
    {
        Tap(Key.Escape);

        // The key is never held, so the press flag alone has to move the selection.
        Frame(d => d.SetPressed(Key.Down, true));

        Assert.Equal(MenuItem.Restart, loop.Menu.SelectedItem);
    }

    [Fact]
    public void TheMouseChoosesTheLineItClicksAndItsClickOnResumeDoesNotReachTheGame()
    {
        Tap(Key.Escape);
        Click(MenuItem.Controls);
        Assert.Equal(MenuPage.Controls, loop.Menu.Page);
        Click(MenuItem.Back);
        // Back returns to the line the page was opened from, not to the first one.
        Assert.Equal((MenuPage.Main, MenuItem.Controls), (loop.Menu.Page, loop.Menu.SelectedItem));

        var menu = loop.Menu;
        Frame(d => d.PointerPosition = MenuLayout.For(Screen, menu).Row(menu, 0).Center);
        // Resume acts on this press, so the button is still down when the game runs again. The 40
        // pixel drag and the release that follow would show up as gesture states if the loop
        // passed the press on.
        Frame(d => d.PointerHeld = true);
        Assert.False(loop.Paused);
        Frame(d => d.PointerPosition += new Vector2(0f, 40f));
        Frame(d => d.PointerHeld = false);

        Assert.Empty(states);
        Tap(Key.Escape);
        Assert.Equal(HostCommands.Quit, Click(MenuItem.Quit));
    }

    [Fact]
    public void AClickOnTheVolumeStepsItDownLeftOfItsMiddleAndUpRightOfIt()
    {
        var changes = new List<int>();
        loop.Menu.SettingsChanged += s => changes.Add(s.Volume);
        Tap(Key.Escape);
        Click(MenuItem.Settings);
        var menu = loop.Menu;
        var row = MenuLayout.For(Screen, menu).Row(menu, 0);

        // Five pixels inside the left edge twice, then five inside the right. The release between
        // clicks is what makes the second one at the same spot count.
        foreach (var x in new[] { row.X + 5f, row.X + 5f, row.X + row.Width - 5f })
        {
            Frame(d => d.PointerPosition = new Vector2(x, row.Center.Y));
            Frame(d => d.PointerHeld = true);
            Frame(d => d.PointerHeld = false);
        }

        // Each click moves the volume by 10 and raises one change: 100 to 90, to 80, then back up
        // to 90.
        Assert.Equal([90, 80, 90], changes);
    }

    [Fact]
    public void TheGamepadsStartPadAAndBDriveTheMenu()
    {
        Frame(d => d.GamepadStart = true);
        Frame(d => d.GamepadStart = false);
        Assert.True(loop.Paused);

        Frame(d => d.GamepadPad = new Vector2(0f, 1f));
        Frame(d => d.GamepadPad = Vector2.Zero);
        // The stick stays pushed for two frames but counts as one step. With the pad's step before
        // it the selection moves two lines, from Resume to Settings; a repeat on the second frame
        // would overshoot.
        Frame(d => d.Stick = new Vector2(0f, 0.9f));
        Frame(d => d.Stick = new Vector2(0f, 0.95f));
        Frame(d => d.Stick = Vector2.Zero);
        Assert.Equal(MenuItem.Settings, loop.Menu.SelectedItem);
        Frame(d => d.GamepadPress = true);
        Frame(d => d.GamepadPress = false);
        Assert.Equal(MenuPage.Settings, loop.Menu.Page);

        Frame(d => d.GamepadBack = true);
        Frame(d => d.GamepadBack = false);
        Assert.Equal(MenuPage.Main, loop.Menu.Page);
        // On the first page Start closes the menu, as Esc does.
        Frame(d => d.GamepadStart = true);
        Frame(d => d.GamepadStart = false);
        Assert.False(loop.Paused);
    }
}
