/*
 * Checks that settings make the trip to disk and back, and that loading falls back to defaults
 * when the file is missing, malformed or unreadable. Each store shares one error writer, so a test
 * can count the warnings: none for a missing or partial file, exactly one line for a broken one.
 * The last test covers where the configuration folder is placed on Linux.
 */
namespace GaleBlade.Desktop.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("gale-blade-settings-").FullName;
    readonly StringWriter errors = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    SettingsStore Store() => new(folder, errors);

    /// <summary>
    /// Empty entries are dropped so the newline that ends a warning does not count as a second
    /// line.
    /// </summary>
    string[] ErrorLines() => errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    static readonly GameSettings Changed = new()
    {
        Volume = 35,
        Muted = true,
        Fullscreen = true,
        WindowWidth = 800,
        WindowHeight = 450,
        Shake = ScreenShake.Reduced,
        ShowFps = true,
    };

    [Fact]
    public void SettingsSurviveARestartAndTheFileReadsAsText()
    {
        Assert.True(Store().Save(Changed));

        Assert.Equal(Changed, Store().Load());
        var text = File.ReadAllText(Path.Combine(folder, SettingsStore.FileName));
        Assert.Contains("volume = 35", text);
        Assert.Contains("screen_shake = reduced", text);
        Assert.Empty(errors.ToString());
        // One file in the folder means the save left no temporary file beside the settings.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void AMissingFileGivesTheDefaultsQuietlyAndIsNotCreated()
    {
        Assert.Equal(new GameSettings(), Store().Load());

        Assert.Empty(errors.ToString());
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void AFileWithSomeKeysKeepsTheDefaultsForTheRest()
    {
        // A comment, a blank line, a key in capitals and an unknown key must all be accepted
        // without a warning.
        File.WriteAllLines(Path.Combine(folder, SettingsStore.FileName), ["# mine", "", "volume = 20", "SCREEN_SHAKE = Off", "future_key = 3"]);

        Assert.Equal(new GameSettings { Volume = 20, Shake = ScreenShake.Off }, Store().Load());
        Assert.Empty(errors.ToString());
    }

    /// <summary>
    /// Each entry spoils the whole file in its own way: 101 is past the top of the volume range, a
    /// screen shake given as a number is refused, and a repeated key is an error even though 10 and
    /// 20 are both valid volumes.
    /// </summary>
    public static TheoryData<string> Malformed => new()
    {
        "volume = loud",
        "volume = 101",
        "muted = yes",
        "screen_shake = wobbly",
        "screen_shake = 1",
        "window_width = 12",
        "just some words",
        "volume = 10\nvolume = 20",
        "\0\u0001 garbage",
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedFileGivesTheDefaultsAndOneLineAndIsLeftInPlace(string content)
    {
        var path = Path.Combine(folder, SettingsStore.FileName);
        File.WriteAllText(path, content);

        Assert.Equal(new GameSettings(), Store().Load());

        var line = Assert.Single(ErrorLines());
        Assert.Contains(path, line);
        // Loading must not repair or overwrite the file, so the player can still mend it by hand.
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void AFolderInTheFilesPlaceIsUnreadableNotMissing()
    {
        // A path check that looks only for files would take this for a missing file and stay
        // quiet; the warning proves the two cases are kept apart.
        Directory.CreateDirectory(Path.Combine(folder, SettingsStore.FileName));

        Assert.Equal(new GameSettings(), Store().Load());

        Assert.Contains(SettingsStore.FileName, Assert.Single(ErrorLines()));
    }

    [Fact]
    public void AWriteThatFailsIsOneWarningLineAndLeavesNoTemporaryFile()
    {
        // A file where the folder should be: nothing can be written under it.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "");

        Assert.False(new SettingsStore(blocked, errors).Save(Changed));

        var line = Assert.Single(ErrorLines());
        Assert.Contains("could not save", line);
        Assert.Equal([blocked], Directory.GetFiles(folder));
    }

    [Fact]
    public void TheConfigurationFolderFollowsXdgConfigHome()
    {
        // On other systems the test returns here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var before = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", folder);
            Assert.Equal(Path.Combine(folder, "GaleBlade"), SettingsFolder.Locate());
            // A relative path is ignored, and the folder falls back to .config under the user's
            // home.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "relative/path");
            Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config", "GaleBlade"), SettingsFolder.Locate());
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when an assertion
            // fails.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", before);
        }
    }
}
