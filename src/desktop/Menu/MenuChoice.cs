namespace GaleBlade.Desktop;

/// <summary>What a step of the pause menu asks of the program.</summary>
public enum MenuChoice
{
    None,
    Resume,
    Restart,
    Quit,
}
