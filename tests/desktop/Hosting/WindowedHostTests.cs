namespace GaleBlade.Desktop.Tests.Hosting;

public sealed class WindowedHostTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("gale-blade-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void WindowedRunWritesAScreenshotOfItsLastFrame()
    {
        string shot = Path.Combine(folder, "shot.png");

        var run = GameProcess.Run(["--frames", "30", "--screenshot", shot, "--width", "640", "--height", "360", "--seed", "1"]);

        Assert.True(run.ExitCode == ExitCodes.Success, run.Describe());
        var image = PngImage.Load(shot);
        Assert.Equal(640 * image.Height, 360 * image.Width);
        var clear = WindowedHost.ClearColour;
        Assert.Equal((clear.R, clear.G, clear.B), image.Pixel(image.Width - 1, image.Height - 1));
        Assert.True(image.CountColours() > 1, "the screenshot is one flat colour: the frame-rate label is missing");
    }

    [Fact]
    public void WithoutADisplayTheProgramSaysSoAndExitsWithOne()
    {
        var run = GameProcess.Run(["--frames", "5"], withoutDisplay: true);

        Assert.True(run.ExitCode == ExitCodes.Failure, run.Describe());
        Assert.Equal("GaleBlade: no display: DISPLAY is not set; start the game from a desktop session, or use --headless", run.Errors.Trim());
    }
}
