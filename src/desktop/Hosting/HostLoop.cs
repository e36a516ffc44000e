using System.Numerics;
using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>
/// One frame of the windowed program, without the window: reads what the devices say, pauses and
/// resumes, hands pointer, stick and key events to the engine's interface and steps the engine.
/// </summary>
/// <remarks>
/// Esc, P or the gamepad's start button pause; losing the window's focus pauses. While paused the
/// engine is not stepped at all, so the game's own time scale stays as it was, and the devices drive
/// the <see cref="Menu"/> (<see cref="MenuInput"/>) instead: it resumes, restarts the run or quits.
/// A press held when the pause began or ended is cancelled, and the device must let go before it
/// presses again, so the click or A that chose Resume does not start a run in the game.
/// The first press of a real device (mouse, touch, the stick keys, the gamepad) takes over from the
/// built-in player, if one plays: it lets go of the joystick before the device's press reaches it.
/// The first step also builds the scenes that the starting scene asks for (the game's first level),
/// with frames that take no time, so the first picture already shows them.
/// </remarks>
public sealed class HostLoop(GameEngine engine, BuiltInPlayer? autoplay = null, PauseMenu? menu = null)
{
    public const int KeyboardPointerId = 1;
    public const int GamepadPointerId = 2;
    const int StartingSceneDepth = 4;

    // In clip units, where the middle is 0 and the edges are ±1.
    const float HeroOffCentre = 0.1f;

    readonly DeviceSnapshot previous = new();
    readonly PointerFeed pointer = new();
    readonly StickFeed keyboardStick = new(KeyboardPointerId);
    readonly StickFeed gamepadStick = new(GamepadPointerId);
    readonly KeyForwarder keys = new();
    bool started;
    bool built;

    public bool Paused { get; private set; }

    public GameEngine Engine => engine;

    public PauseMenu Menu { get; } = menu ?? new PauseMenu(new GameSettings());

    /// <summary>The built-in player while it plays; null once a real device has taken over, or when there is none.</summary>
    public BuiltInPlayer? Autoplay => autoplay;

    /// <summary>The menu's Restart is about to restart the run, between two frames (a recording notes it).</summary>
    public event Action? Restarting;

    public HostCommands Step(DeviceSnapshot now, float realDeltaSeconds)
    {
        var commands = HostCommands.None;
        var pauseKey = WentDown(now, Key.Escape) || WentDown(now, Key.P) || (now.GamepadStart && !previous.GamepadStart);
        if (Paused) commands |= Choose(MenuInput.Step(Menu, now, previous, pauseKey || (now.GamepadBack && !previous.GamepadBack)));
        else if (pauseKey) SetPaused(true);
        // A window that opens behind another one has not lost anything.
        if (started && previous.Focused && !now.Focused) SetPaused(true);
        if (WentDown(now, Key.F11)) commands |= HostCommands.ToggleFullscreen;
        if (WentDown(now, Key.F12)) commands |= HostCommands.SaveScreenshot;
        if (WentDown(now, Key.F9)) commands |= HostCommands.SaveReplay;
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
        if (DeathCardAskedForReplay()) commands |= HostCommands.SaveReplay;
        return commands;
    }

    HostCommands Choose(MenuChoice choice)
    {
        if (choice == MenuChoice.Quit) return HostCommands.Quit;
        if (choice == MenuChoice.SaveReplay) return HostCommands.SaveReplay;
        if (choice is MenuChoice.Resume or MenuChoice.Restart) SetPaused(false);
        // Scenes without a run (the showcase, the clip browser) have nothing to restart.
        if (choice == MenuChoice.Restart && EngineObject.IsLive(GameCtrl.instance))
        {
            Restarting?.Invoke();
            GameCtrl.instance.RestartRun();
        }
        return HostCommands.None;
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
        if (paused) Menu.Open(HeroOnLeft(engine.Interface.ScreenSize));
        // Delivered with the first frame after the pause: the joystick reports a failed pan, not a release.
        var ui = engine.Interface;
        pointer.Cancel(ui);
        keyboardStick.Cancel(ui);
        gamepadStick.Cancel(ui);
    }

    /// <summary>
    /// The camera shows the hero clearly left of the middle; false when it stands about the middle, or
    /// there is no hero (between levels, other scenes), so the panel keeps to its usual left side.
    /// </summary>
    bool HeroOnLeft(Vector2 screen)
    {
        if (!EngineObject.IsLive(GameCtrl.instance) || !EngineObject.IsLive(GameCtrl.instance.playerSelf)) return false;
        if (engine.Rendering.MainCamera is not { } camera) return false;
        var clip = CameraView.Of(camera, screen.X / screen.Y).WorldToClip(GameCtrl.instance.playerSelf.Node.Position);
        return clip.W > 0f && clip.X < -HeroOffCentre * clip.W;
    }

    static bool DeathCardAskedForReplay() =>
        GamePanel.instance is { } panel && EngineObject.IsLive(panel) && panel.deathCard.TakeReplayRequest();

    /// <summary>The game's first-run hint names the gamepad only when one is there; other scenes have no hint.</summary>
    static void TellHintAboutGamepad(bool connected)
    {
        if (EngineObject.IsLive(ControlsHint.instance)) ControlsHint.instance.gamepadConnected = connected;
    }

    bool WentDown(DeviceSnapshot now, Key key) => now.WasPressed(key) || (now.IsHeld(key) && !previous.IsHeld(key));
}
