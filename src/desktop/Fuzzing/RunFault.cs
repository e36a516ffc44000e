namespace GaleBlade.Desktop;

/// <summary>What stopped a checked game: the frame of that game it happened in (counted from its first), the check that found it, and its text.</summary>
/// <param name="Check">One of <see cref="RunChecks"/>' names, <see cref="RunChecks.Extra"/> for a check a test added, or <see cref="Exception"/>.</param>
/// <param name="Replay">Where the replay of the game up to this frame was kept; null when the run was not recorded.</param>
public sealed record RunFault(int Frame, string Check, string Text, string? Replay = null)
{
    public const string Exception = "exception";

    /// <summary>The text's first line, as a fault line shows it (an exception's text goes on with its stack).</summary>
    public string FirstLine => Text.Split('\n')[0].Trim();

    /// <summary>"; replay PATH" to end a fault line with, or nothing when there is no replay.</summary>
    public string ReplayNote => Replay is null ? "" : $"; replay {Replay}";
}
