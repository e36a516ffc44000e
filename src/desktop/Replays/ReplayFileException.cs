namespace GaleBlade.Desktop;

/// <summary>A replay file that cannot be played: its message is the one line that says why.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
