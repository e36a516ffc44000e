using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop;

/// <summary>
/// The settings of a windowed run, applied: the sound's volume and mute, full screen, the window's size, the
/// camera shake and the frame-rate readout. <see cref="Change"/> is the one way to change them in play, for the pause menu and for M and F11.
/// </summary>
/// <remarks>The frame-rate readout starts as the engine is made, from <see cref="Current"/>, and follows a change here.</remarks>
public sealed class LiveSettings(SettingsSession session, SoundPlayer sound)
{
    /// <summary>The shake's amplitude for each setting: reduced keeps about a third, so a hit still reads.</summary>
    public static float ShakeScale(ScreenShake shake) => shake switch
    {
        ScreenShake.Reduced => 1f / 3f,
        ScreenShake.Off => 0f,
        _ => 1f,
    };

    public GameSettings Current => session.Current;

    /// <summary>Stores the settings the player chose (those that differ from <see cref="Current"/>) and applies them now.</summary>
    public void Change(GameSettings chosen)
    {
        var before = session.Current;
        session.Change(chosen);
        var now = session.Current;
        if (now.Volume != before.Volume || now.Muted != before.Muted) sound.SetVolume(now.Volume, now.Muted);
        if (now.Fullscreen != before.Fullscreen) ShowFullscreen(now.Fullscreen);
        if (!now.Fullscreen && (now.WindowWidth != before.WindowWidth || now.WindowHeight != before.WindowHeight))
        {
            SetWindowSize(now.WindowWidth, now.WindowHeight);
        }
        if (now.ShowFps != before.ShowFps && SceneObject.Find(nameof(DisplayFPS))?.GetComponent<DisplayFPS>() is { } readout) readout.show = now.ShowFps;
    }

    /// <summary>Applies what only an open window takes: full screen at start, the camera shake once the game's camera is up. Every frame.</summary>
    public void Update()
    {
        if (!EngineObject.IsLive(CameraCtrl.instance)) return;
        CameraCtrl.instance.shakeScale = ShakeScale(session.Current.Shake);
    }

    /// <summary>A borderless window over the whole monitor, or back to the window it was.</summary>
    public static void ShowFullscreen(bool fullscreen)
    {
        if (IsWindowState(ConfigFlags.BorderlessWindowMode) != fullscreen) ToggleBorderlessWindowed();
    }
}
