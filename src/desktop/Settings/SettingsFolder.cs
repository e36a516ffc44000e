namespace GaleBlade.Desktop;

/// <summary>The user's configuration folder for the game, where the settings and the best run are kept.</summary>
/// <remarks>
/// On Linux <c>$XDG_CONFIG_HOME/GaleBlade</c>, or <c>~/.config/GaleBlade</c> when that is unset or not an
/// absolute path; elsewhere the platform's application data folder. Tests point XDG_CONFIG_HOME elsewhere.
/// </remarks>
public static class SettingsFolder
{
    public const string Name = "GaleBlade";

    public static string Locate()
    {
        if (!OperatingSystem.IsLinux())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), Name);
        }
        var configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(configHome) || !Path.IsPathRooted(configHome))
        {
            configHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }
        return Path.Combine(configHome, Name);
    }
}
