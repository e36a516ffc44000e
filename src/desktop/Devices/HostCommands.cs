namespace GaleBlade.Desktop;

/// <summary>What the keys asked of the program itself this frame, beyond the game.</summary>
[Flags]
public enum HostCommands
{
    None = 0,
    ToggleFullscreen = 1,
    SaveScreenshot = 2,
    ToggleMute = 4,
}
