namespace GaleBlade.Desktop;

/// <summary>What a step of the pause menu asks of the program.</summary>
public enum MenuChoice
{
    None,
    Resume,
    Restart,
    /// <summary>Write the run's recording so far beside the screenshots; the menu stays open.</summary>
    SaveReplay,
    Quit,
}
