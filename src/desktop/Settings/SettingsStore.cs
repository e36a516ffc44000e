namespace GaleBlade.Desktop;

/// <summary>The player's settings in <c>settings.ini</c> in the game's configuration folder: read at start, written when the player changes one.</summary>
/// <remarks>A missing, unreadable or malformed file gives the defaults (see <see cref="KeyValueFile"/>); a broken one stays as it is until the next save.</remarks>
public sealed class SettingsStore(string folder, TextWriter errors)
{
    public const string FileName = "settings.ini";

    readonly KeyValueFile file = new(Path.Combine(folder, FileName), errors);

    public string FilePath => file.Path;

    public GameSettings Load() => file.Read(Parse) ?? new GameSettings();

    /// <summary>Writes every setting; false (and one warning line) when the file could not be written.</summary>
    public bool Save(GameSettings settings) => file.Write(
    [
        ("volume", settings.Volume.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ("muted", Word(settings.Muted)),
        ("fullscreen", Word(settings.Fullscreen)),
        ("window_width", settings.WindowWidth.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ("window_height", settings.WindowHeight.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ("screen_shake", settings.Shake.ToString().ToLowerInvariant()),
        ("show_fps", Word(settings.ShowFps)),
    ], "Gale Blade settings, written by the game when they change in play (screen_shake: on, reduced or off)");

    static GameSettings Parse(KeyValues values)
    {
        var defaults = new GameSettings();
        return new GameSettings
        {
            Volume = values.Int("volume", defaults.Volume, 0, MasterVolume.Max),
            Muted = values.Bool("muted", defaults.Muted),
            Fullscreen = values.Bool("fullscreen", defaults.Fullscreen),
            WindowWidth = values.Int("window_width", defaults.WindowWidth, OptionParser.MinWidth, OptionParser.MaxSize),
            WindowHeight = values.Int("window_height", defaults.WindowHeight, OptionParser.MinHeight, OptionParser.MaxSize),
            Shake = values.Choice("screen_shake", defaults.Shake),
            ShowFps = values.Bool("show_fps", defaults.ShowFps),
        };
    }

    static string Word(bool value) => value ? "true" : "false";
}
