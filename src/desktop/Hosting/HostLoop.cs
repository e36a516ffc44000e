using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>
/// One frame of the windowed program, without the window: reads what the devices say, pauses and
/// resumes, hands pointer, stick and key events to the engine's interface and steps the engine.
/// </summary>
/// <remarks>
/// Esc, P or the gamepad's start button pause and resume; losing the window's focus pauses. While
/// paused the engine is not stepped at all, so the game's own time scale stays as it was; a press
/// held when the pause began is cancelled, and the device must let go before it presses again.
/// The first press of a real device (mouse, touch, the stick keys, the gamepad) takes over from the
/// built-in player, if one plays: it lets go of the joystick before the device's press reaches it.
/// The first step also builds the scenes that the starting scene asks for (the game's first level),
/// with frames that take no time, so the first picture already shows them.
/// </remarks>
public sealed class HostLoop(GameEngine engine, BuiltInPlayer? autoplay = null)
{
    public const int KeyboardPointerId = 1;
    public const int GamepadPointerId = 2;
    const int StartingSceneDepth = 4;

    readonly DeviceSnapshot previous = new();
    readonly PointerFeed pointer = new();
    readonly StickFeed keyboardStick = new(KeyboardPointerId);
    readonly StickFeed gamepadStick = new(GamepadPointerId);
    readonly KeyForwarder keys = new();
    bool started;
    bool built;

    public bool Paused { get; private set; }

    public GameEngine Engine => engine;

    /// <summary>The built-in player while it plays; null once a real device has taken over, or when there is none.</summary>
    public BuiltInPlayer? Autoplay => autoplay;

    public HostCommands Step(DeviceSnapshot now, float realDeltaSeconds)
    {
        var commands = HostCommands.None;
        if (WentDown(now, Key.Escape) || WentDown(now, Key.P) || (now.GamepadStart && !previous.GamepadStart)) SetPaused(!Paused);
        // A window that opens behind another one has not lost anything.
        if (started && previous.Focused && !now.Focused) SetPaused(true);
        if (WentDown(now, Key.F11)) commands |= HostCommands.ToggleFullscreen;
        if (WentDown(now, Key.F12)) commands |= HostCommands.SaveScreenshot;
        if (WentDown(now, Key.M)) commands |= HostCommands.ToggleMute;
        now.CopyTo(previous);
        started = true;
        var ui = engine.Interface;
        // The interface is drawn while paused too, so it follows a resize even then.
        ui.ScreenSize = now.ScreenSize;
        TellHintAboutGamepad(now.GamepadConnected);
        if (Paused) return commands;

        var (keyTouch, keyDeflection) = KeyboardStick.Read(now);
        var (padTouch, padDeflection) = GamepadStick.Read(now);
        if (autoplay is not null && (now.PointerHeld || keyTouch || padTouch))
        {
            autoplay.StandDown();
            autoplay = null;
        }
        pointer.Feed(now.PointerHeld, now.PointerPosition, ui);
        keyboardStick.Feed(keyTouch, keyDeflection, ui, now.ScreenSize);
        gamepadStick.Feed(padTouch, padDeflection, ui, now.ScreenSize);
        keys.Forward(now, ui.Keyboard);
        engine.Frame(realDeltaSeconds);
        if (!built) BuildStartingScenes();
        return commands;
    }

    void BuildStartingScenes()
    {
        built = true;
        // A scene that keeps asking for another would never let the window show.
        for (var i = 0; i < StartingSceneDepth && engine.SceneManager.LoadsPending; i++) engine.Frame(0f);
    }

    void SetPaused(bool paused)
    {
        if (paused == Paused) return;
        Paused = paused;
        if (!paused) return;
        // Delivered with the first frame after the pause: the joystick reports a failed pan, not a release.
        var ui = engine.Interface;
        pointer.Cancel(ui);
        keyboardStick.Cancel(ui);
        gamepadStick.Cancel(ui);
    }

    /// <summary>The game's first-run hint names the gamepad only when one is there; other scenes have no hint.</summary>
    static void TellHintAboutGamepad(bool connected)
    {
        if (EngineObject.IsLive(ControlsHint.instance)) ControlsHint.instance.gamepadConnected = connected;
    }

    bool WentDown(DeviceSnapshot now, Key key) => now.WasPressed(key) || (now.IsHeld(key) && !previous.IsHeld(key));
}
