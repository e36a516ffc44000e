/*
 * Starts the program as a separate process and judges it from outside, by its exit code, its
 * console lines and the pixels of the screenshot it saves. Screenshots go to a temporary folder
 * that is deleted after each test. They are sampled at fractions of their own width and height, so
 * the checks hold even if the image is larger than the window size asked for. The console checks
 * compare exact text; where a window opens, a warning about a missing sound card is let through.
 */
namespace GaleBlade.Desktop.Tests.Hosting;

public sealed class WindowedHostTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("gale-blade-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <remarks>The first frame too: the level is built before anything is drawn.</remarks>
    [DisplayFact]
    public void WindowedRunWritesAScreenshotOfItsLastFrame()
    {
        // Each count gets a screenshot name of its own, so the second run cannot pass on the first
        // one's image.
        foreach (var frames in new[] { "1", "30" }) AssertTheScreenshotShowsTheArena(frames);
    }

    void AssertTheScreenshotShowsTheArena(string frames)
    {
        var shot = Path.Combine(folder, $"shot-{frames}.png");

        var run = GameProcess.Run(["--frames", frames, "--screenshot", shot, "--width", "640", "--height", "360", "--seed", "1"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.Describe());
        var image = PngImage.Load(shot);
        // Compares the shape by cross-multiplying, not the size: an image of 1280 by 720 passes
        // too, as 640 × 720 and 360 × 1280 are both 460800.
        Assert.Equal(640 * image.Height, 360 * image.Width);
        // The game's own camera draws the first arena: nowhere is the colour of a frame without a camera.
        var noCamera = SceneRenderer.NoCameraColour;
        Assert.NotEqual((noCamera.R, noCamera.G, noCamera.B), image.Pixel(image.Width - 1, image.Height - 1));
        Assert.NotEqual((noCamera.R, noCamera.G, noCamera.B), image.Pixel(image.Width / 2, image.Height / 2));
        // A frame filled with any other single colour would pass the two pixel checks above; the
        // count of colours catches it.
        Assert.True(image.CountColours() > 16, "the screenshot is nearly flat: the arena and its fighters are missing");
    }

    [DisplayFact]
    public void AWindowRunsConsoleCarriesOnlyTheSeedAndWhatThePlayerShouldKnow()
    {
        // One level and two scenes, each in a process of its own with the same seed.
        foreach (var (option, value) in new[] { ("--level", "level1"), ("--scene", "showcase"), ("--scene", "weapons") }) AssertAQuietConsole(option, value);
    }

    static void AssertAQuietConsole(string option, string value)
    {
        // Long enough for the sparring figures' first blows.
        var run = GameProcess.Run([option, value, "--frames", "150", "--seed", "3", "--width", "640", "--height", "360"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.Describe());
        // The whole list is compared, so any further line on standard output fails the test.
        Assert.Equal(["seed 3"], run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // A machine without a sound card is the one thing worth a word; raylib's own lines stay out.
        var errors = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Assert.All accepts an empty list, so a machine with sound, which prints nothing here,
        // passes as well.
        Assert.All(errors, line => Assert.Equal("warning: no audio device: playing without sound", line));
    }

    [DisplayFact]
    public void TheShowcaseScreenshotShowsTheArenaUnderItsSky()
    {
        var shot = Path.Combine(folder, "showcase.png");

        var run = GameProcess.Run(["--scene", "showcase", "--frames", "40", "--screenshot", shot, "--width", "640", "--height", "360", "--seed", "2"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.Describe());
        var image = PngImage.Load(shot);
        var sky = ColorConversion.ToBytes(ShowcaseScene.SkyColor);
        // At 640 by 360 this is the point (64, 90). The match is exact, so plain sky has to show
        // there, with nothing drawn or blended over it.
        Assert.Equal((sky.R, sky.G, sky.B), image.Pixel(image.Width / 10, image.Height / 4));
        // The grass tiles of the floor fill the lower corners, lit and a little fogged.
        foreach (var x in new[] { image.Width / 20, image.Width - image.Width / 20 })
        {
            // At 640 by 360 these are the points (32, 324) and (608, 324).
            var (r, g, b) = image.Pixel(x, image.Height * 9 / 10);
            // Light and fog shift the exact colour, so green only has to lead both red and blue by
            // more than 30.
            Assert.True(g > r + 30 && g > b + 30, $"the floor at ({x}, {image.Height * 9 / 10}) is not green but ({r}, {g}, {b})");
        }
        Assert.True(image.CountColours() > 2000, $"only {image.CountColours()} colours: shading, particles and text are missing");
    }

    [DisplayFact]
    public void AScreenshotThatCannotBeWrittenIsOneLineAndExitCodeOne()
    {
        // A folder that is there but takes no files, whoever runs the test (the superuser included).
        if (!OperatingSystem.IsLinux()) return;
        const string Shot = "/proc/gale-blade-shot.png";

        var run = GameProcess.Run(["--frames", "2", "--screenshot", Shot, "--width", "640", "--height", "360", "--seed", "1"]);

        Assert.True(run.ExitCode == ExitCodes.Failure, run.Describe());
        // The seed is printed even though the run goes on to fail.
        Assert.Equal("seed 1", run.Output.Trim());
        // The sound warning depends on the machine, so it is taken out before the errors are
        // compared.
        var errors = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.StartsWith("warning: no audio device", StringComparison.Ordinal));
        // The list holds one entry, so a second error line from raylib or a stack trace would fail
        // here.
        Assert.Equal([$"GaleBlade: could not write the screenshot '{Shot}': no such file or folder"], errors);
    }

    /// <summary>
    /// A plain Fact, because the run is denied a display and so needs none on the machine.
    /// </summary>
    [Fact]
    public void WithoutADisplayTheProgramSaysSoAndExitsWithOne()
    {
        var run = GameProcess.Run(["--frames", "5"], withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.Failure, run.Describe());
        // Nothing is filtered from the errors here, so the program has to stop before it would
        // warn about a missing sound card.
        Assert.Equal("GaleBlade: no display: DISPLAY is not set; start the game from a desktop session, or use --headless", run.Errors.Trim());
    }
}
