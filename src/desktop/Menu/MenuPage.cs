namespace GaleBlade.Desktop;

/// <summary>The page of the pause menu on show.</summary>
public enum MenuPage
{
    Main,
    Settings,
    Controls,
    ConfirmRestart,
}
