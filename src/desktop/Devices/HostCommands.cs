namespace GaleBlade.Desktop;

/// <summary>What the keys asked of the program itself this frame, beyond the game.</summary>
[Flags]
public enum HostCommands
{
    None = 0,
    ToggleFullscreen = 1,
    SaveScreenshot = 2,
    ToggleMute = 4,
    /// <summary>The pause menu's Quit: end the program as closing the window does.</summary>
    Quit = 8,
    /// <summary>F9, the pause menu's or the death card's Save replay: write the run's recording so far.</summary>
    SaveReplay = 16,
}
