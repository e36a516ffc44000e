namespace GaleBlade.Desktop;

/// <summary>What the keys asked of a window's playback this frame: Space pauses and resumes, the right arrow steps, + and − change the speed, Esc ends.</summary>
public readonly record struct ReplayKeys(bool TogglePause, bool Step, int SpeedChange, bool End);
