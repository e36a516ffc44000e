namespace GaleBlade.Desktop;

/// <summary>One line of the pause menu that can be selected.</summary>
public enum MenuItem
{
    Resume,
    Restart,
    Settings,
    Controls,
    SaveReplay,
    Quit,
    Volume,
    Mute,
    Fullscreen,
    WindowSize,
    Shake,
    ShowFps,
    Back,
    Yes,
    No,
}
