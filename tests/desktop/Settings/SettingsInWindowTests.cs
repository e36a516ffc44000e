/*
 * Starts the real program with a configuration folder of its own and judges the window's size by a
 * screenshot. A test puts a settings file in place, runs the game through Run or works a
 * LiveWindow, and then looks at the picture and at the file. The tests that change the size in a
 * live window must close it before AssertNextStartIs starts the game again.
 */
namespace GaleBlade.Desktop.Tests.Settings;

/// <summary>The program in a real window reads its settings from the configuration folder it is given.</summary>
public sealed class SettingsInWindowTests : IDisposable
{
    readonly string configHome = Directory.CreateTempSubdirectory("gale-blade-config-home-").FullName;

    public void Dispose() => Directory.Delete(configHome, recursive: true);

    string SettingsPath => Path.Combine(configHome, SettingsFolder.Name, SettingsStore.FileName);

    GameProcess Run(string shot, params string[] more) =>
        GameProcess.Run(["--frames", "3", "--seed", "1", "--screenshot", shot, .. more], configHome: configHome);

    [DisplayFact]
    public void TheWindowTakesItsSizeFromTheFileAndACommandLineSizeWinsWithoutBeingWritten()
    {
        // Saving through SettingsStore gives the file the form the game itself writes. Its text is
        // kept to show later that neither run changed it.
        new SettingsStore(Path.GetDirectoryName(SettingsPath)!, TextWriter.Null).Save(new GameSettings { WindowWidth = 480, WindowHeight = 360 });
        var written = File.ReadAllText(SettingsPath);
        var fromFile = Path.Combine(configHome, "file.png");
        var fromOptions = Path.Combine(configHome, "options.png");

        var first = Run(fromFile);
        var second = Run(fromOptions, "--width", "640", "--height", "360");

        Assert.True(first.ExitCode == ExitCodes.Success, first.Describe());
        Assert.True(second.ExitCode == ExitCodes.Success, second.Describe());
        var image = PngImage.Load(fromFile);
        // Cross-multiplying compares the proportions and not the pixels, so a screenshot from a
        // scaled display passes too: 960 x 720 still counts as 480 x 360.
        Assert.Equal(480 * image.Height, 360 * image.Width);
        image = PngImage.Load(fromOptions);
        Assert.Equal(640 * image.Height, 360 * image.Width);
        Assert.Equal(written, File.ReadAllText(SettingsPath));
    }

    [DisplayFact]
    public void AMalformedFileGivesOneLineNamingItAndIsLeftInPlace()
    {
        // No store has saved anything here, so the folder has to be made before the file can be
        // written by hand.
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "window_width = wide\n");
        var shot = Path.Combine(configHome, "shot.png");

        var run = Run(shot);

        Assert.True(run.ExitCode == ExitCodes.Success, run.Describe());
        // Other lines may appear among the errors; exactly one may name the settings file.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains(SettingsPath));
        Assert.Contains("window_width", line);
        Assert.Equal("window_width = wide\n", File.ReadAllText(SettingsPath));
        var image = PngImage.Load(shot);
        Assert.Equal(DesktopOptions.DefaultWidth * image.Height, DesktopOptions.DefaultHeight * image.Width);
    }

    [DrivenWindowFact]
    public void ASizeChosenOnTheSettingsPageIsTheWindowsSizeAtTheNextStart()
    {
        SaveSize(800, 600);
        // The frame limit is there to be out of reach, so the window stays open until the block
        // disposes of it.
        using (var game = new LiveWindow(["--frames", "100000", "--seed", "1"], configHome))
        {
            game.Key("Escape");
            // The keys walk the menu by position: two down and Return open the page, three more
            // down reach the size. A new entry above either one breaks this path.
            foreach (var key in new[] { "Down", "Down", "Return", "Down", "Down", "Down" })
                game.Key(key);
            // 800 x 600 is no preset: the next one up is the first.
            game.Key("Right");
        }

        AssertNextStartIs(WindowSizes.Presets[0]);
    }

    [DrivenWindowFact]
    public void ASizeTheWindowWasDraggedToIsItsSizeAtTheNextStart()
    {
        SaveSize(800, 600);
        using (var game = new LiveWindow(["--frames", "100000", "--seed", "1"], configHome))
        {
            game.Resize(900, 500);
            // A dragged size is kept only after it has held still for a while; closing the window
            // at once would lose it. Three times that span leaves room for a slow machine.
            Thread.Sleep(TimeSpan.FromSeconds(3 * DraggedWindowSize.SettleSeconds));
        }

        AssertNextStartIs((900, 500));
    }

    void SaveSize(int width, int height) =>
        new SettingsStore(Path.GetDirectoryName(SettingsPath)!, TextWriter.Null).Save(new GameSettings { WindowWidth = width, WindowHeight = height });

    void AssertNextStartIs((int Width, int Height) size)
    {
        var shot = Path.Combine(configHome, "next.png");
        var run = Run(shot);

        Assert.True(run.ExitCode == ExitCodes.Success, run.Describe());
        var image = PngImage.Load(shot);
        // This too compares proportions, so a new size must differ in shape from the saved one to
        // prove anything: 800 x 600 is 4:3, 900 x 500 is 9:5.
        Assert.Equal(size.Width * image.Height, size.Height * image.Width);
    }
}
