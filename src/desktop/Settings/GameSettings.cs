namespace GaleBlade.Desktop;

/// <summary>What the player can set in the pause menu and keeps from one run to the next.</summary>
public sealed record GameSettings
{
    public int Volume { get; init; } = MasterVolume.Max;
    public bool Muted { get; init; }
    public bool Fullscreen { get; init; }
    public int WindowWidth { get; init; } = DesktopOptions.DefaultWidth;
    public int WindowHeight { get; init; } = DesktopOptions.DefaultHeight;
    public ScreenShake Shake { get; init; } = ScreenShake.On;
    public bool ShowFps { get; init; }
}
