using System.Globalization;

namespace GaleBlade.Desktop;

/// <summary>The best run so far in <c>best-run.ini</c> beside the settings, with the same rules for a missing or broken file.</summary>
public sealed class BestRunStore(string folder, TextWriter errors)
{
    public const string FileName = "best-run.ini";

    readonly KeyValueFile file = new(Path.Combine(folder, FileName), errors);

    public string FilePath => file.Path;

    /// <summary>The run kept in the file; null when there is none yet, or the file was ignored.</summary>
    public RunRecord? Load() => file.Read(values => new RunRecord(
        values.Int("kills", 0, 0, int.MaxValue),
        values.Int("arenas_cleared", 0, 0, int.MaxValue),
        values.Seconds("seconds", 0f)));

    public bool Save(RunRecord run) => file.Write(
    [
        ("arenas_cleared", run.Cleared.ToString(CultureInfo.InvariantCulture)),
        ("kills", run.Kills.ToString(CultureInfo.InvariantCulture)),
        ("seconds", run.Seconds.ToString("0.###", CultureInfo.InvariantCulture)),
    ], "Gale Blade's best run, kept by the game: the most arenas cleared, then the most kills, then the shortest time");
}
