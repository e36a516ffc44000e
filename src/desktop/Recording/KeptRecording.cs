using System.Globalization;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// A window run's recording of itself, kept in memory from its first frame so that F9 and the Save replay
/// entries can write it at any moment. Past <paramref name="bound"/> bytes it stops keeping (an hour of play
/// takes a few megabytes; only a run of many hours gets there) and saying so is all a save can do.
/// </summary>
public sealed class KeptRecording : IDisposable
{
    public const int DefaultBound = 64 * 1024 * 1024;

    readonly int bound;
    readonly BoundedMemoryStream kept;
    readonly ReplayRecorder recorder;

    public KeptRecording(GameEngine engine, ReplayHeader header, int bound = DefaultBound)
    {
        this.bound = bound;
        kept = new BoundedMemoryStream(bound);
        recorder = new ReplayRecorder(engine, header, kept);
    }

    public bool TooLong => kept.Overflowed;

    /// <summary>The host is about to restart the run between frames (the pause menu's Restart).</summary>
    public void NoteRestart() => recorder.NoteRestart();

    /// <summary>Writes every frame so far to <paramref name="path"/>, whole or not at all; null when written, otherwise why not.</summary>
    public string? Save(string path) => TooLong
        ? string.Create(CultureInfo.InvariantCulture, $"the recording became too long to keep (over {bound / (1024 * 1024)} MB); --record FILE records a run of any length")
        : ScreenshotFile.Write(path, kept.Kept);

    public void Dispose()
    {
        recorder.Dispose();
        kept.Dispose();
    }
}
