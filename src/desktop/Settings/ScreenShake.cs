namespace GaleBlade.Desktop;

/// <summary>How strongly the camera shakes when a hit lands: its amplitude only, never the rules.</summary>
public enum ScreenShake
{
    On,
    Reduced,
    Off,
}
