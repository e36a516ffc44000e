using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.CommandLine;

public class OptionParserTests
{
    static readonly string TempFolder = Path.GetTempPath();
    static readonly string ShotInTemp = Path.Combine(TempFolder, "gale-blade-shot.png");
    static readonly string MissingFolderShot = Path.Combine(TempFolder, "gale-blade-no-such-folder", "shot.png");

    public static TheoryData<string[], DesktopOptions> GoodCommandLines => new()
    {
        { [], new DesktopOptions() },
        { ["--frames", "30"], new DesktopOptions { Frames = 30 } },
        { ["--frames=30"], new DesktopOptions { Frames = 30 } },
        { ["--seed", "-7"], new DesktopOptions { Seed = -7 } },
        { ["--width", "800", "--height=600", "--fullscreen"], new DesktopOptions { Width = 800, Height = 600, Fullscreen = true } },
        { ["--headless", "--frames", "10", "--seed", "3"], new DesktopOptions { Headless = true, Frames = 10, Seed = 3 } },
        { ["--screenshot", ShotInTemp], new DesktopOptions { ScreenshotPath = ShotInTemp } },
        { ["--scene", "showcase"], new DesktopOptions { Scene = StartScene.Showcase } },
        { ["--scene=game", "--headless"], new DesktopOptions { Scene = StartScene.Game, Headless = true } },
        { ["--scene", "weapons"], new DesktopOptions { Scene = StartScene.Weapons } },
        { ["--fps"], new DesktopOptions { ShowFps = true } },
        { ["--screenshot", "relative.PNG"], new DesktopOptions { ScreenshotPath = Path.GetFullPath("relative.PNG") } },
        { ["--level", "level1"], new DesktopOptions { Level = "level1" } },
        { ["--level=level0", "--headless"], new DesktopOptions { Level = "level0", Headless = true } },
        { ["--analytics", "off"], new DesktopOptions { Analytics = "off" } },
        { ["--autoplay"], new DesktopOptions { Autoplay = AutoplayKind.Expert } },
        { ["--autoplay", "expert"], new DesktopOptions { Autoplay = AutoplayKind.Expert } },
        { ["--autoplay", "novice", "--headless"], new DesktopOptions { Autoplay = AutoplayKind.Novice, Headless = true } },
        { ["--autoplay=novice"], new DesktopOptions { Autoplay = AutoplayKind.Novice } },
        { ["--autoplay", "--seed", "4"], new DesktopOptions { Autoplay = AutoplayKind.Expert, Seed = 4 } },
        { ["--volume", "0"], new DesktopOptions { Volume = 0 } },
        { ["--volume=100"], new DesktopOptions { Volume = 100 } },
        { ["--headless", "--autoplay", "--frames=36000"], new DesktopOptions { Headless = true, Autoplay = AutoplayKind.Expert, Frames = 36000 } },
        { ["--analytics", "OFF"], new DesktopOptions { Analytics = "off" } },
        { ["--analytics=events.jsonl", "--headless"], new DesktopOptions { Analytics = Path.GetFullPath("events.jsonl"), Headless = true } },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void GoodCommandLinesGiveTheirOptions(string[] args, DesktopOptions expected)
    {
        var result = OptionParser.Parse(args);

        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--frames", "abc"], "--frames needs a whole number of at least 1, not 'abc'" },
        { ["--frames", "0"], "--frames needs a whole number of at least 1, not '0'" },
        { ["--frames", "-3"], "--frames needs a whole number of at least 1, not '-3'" },
        { ["--frames"], "--frames needs a value" },
        { ["--frames", "--headless"], "--frames needs a value" },
        { ["--frames="], "--frames needs a value" },
        { ["--seed", "1.5"], "--seed needs a whole number, not '1.5'" },
        { ["--seed", "99999999999"], "--seed needs a whole number, not '99999999999'" },
        { ["--width", "100"], "--width needs a whole number of pixels from 320 to 16384, not '100'" },
        { ["--height", "99999"], "--height needs a whole number of pixels from 180 to 16384, not '99999'" },
        { ["--scene", "Showcase"], "--scene needs game, showcase or weapons, not 'Showcase'" },
        { ["--scene", "level0"], "--scene needs game, showcase or weapons, not 'level0'" },
        { ["--level", "level2"], "--level needs level0 or level1, not 'level2'" },
        { ["--level", "Level0"], "--level needs level0 or level1, not 'Level0'" },
        { ["--level", "main"], "--level needs level0 or level1, not 'main'" },
        { ["--level"], "--level needs a value" },
        { ["--analytics", TempFolder], $"--analytics names a folder, not a file: '{TempFolder}'" },
        { ["--analytics"], "--analytics needs a value" },
        { ["--bogus"], "unknown option '--bogus'" },
        { ["--bogus=1"], "unknown option '--bogus'" },
        { ["stray"], "unexpected argument 'stray'" },
        { ["--headless=yes"], "--headless takes no value" },
        { ["--autoplay", "Novice"], "--autoplay needs novice or expert, not 'Novice'" },
        { ["--autoplay=beginner"], "--autoplay needs novice or expert, not 'beginner'" },
        { ["--autoplay", "novice", "--autoplay"], "--autoplay is given more than once" },
        { ["--frames", "1", "--frames", "2"], "--frames is given more than once" },
        { ["--headless", "--screenshot", ShotInTemp], "--screenshot needs a window and cannot be used with --headless" },
        { ["--headless", "--fullscreen"], "--fullscreen needs a window and cannot be used with --headless" },
        { ["--fps", "--headless"], "--fps needs a window and cannot be used with --headless" },
        { ["--volume", "101"], "--volume needs a whole number from 0 to 100, not '101'" },
        { ["--volume", "-1"], "--volume needs a whole number from 0 to 100, not '-1'" },
        { ["--volume", "x"], "--volume needs a whole number from 0 to 100, not 'x'" },
        { ["--volume", "50", "--headless"], "--volume needs a window and cannot be used with --headless" },
        { ["--screenshot", MissingFolderShot], $"--screenshot folder does not exist: '{Path.GetDirectoryName(MissingFolderShot)}'" },
        { ["--screenshot", Path.Combine(TempFolder, "shot.jpg")], $"--screenshot needs a file name ending in .png, not '{Path.Combine(TempFolder, "shot.jpg")}'" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void BadCommandLinesGiveOneClearError(string[] args, string expectedError)
    {
        var result = OptionParser.Parse(args);

        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
        Assert.Equal(expectedError, result.Error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpWinsOverEverythingElse(string help)
    {
        var result = OptionParser.Parse(["--frames", "abc", help]);

        Assert.True(result.HelpRequested);
        Assert.Null(result.Error);
    }

    [Fact]
    public void HeadlessRunsSixHundredFramesUnlessToldOtherwise()
    {
        Assert.Equal(600, OptionParser.Parse(["--headless"]).Options!.HeadlessFrames);
        Assert.Equal(42, OptionParser.Parse(["--headless", "--frames", "42"]).Options!.HeadlessFrames);
    }

    [Fact]
    public void HeadlessRunsReportToAnalyticsOnlyWhenGivenAFile()
    {
        Assert.Equal("off", OptionParser.Parse(["--headless"]).Options!.AnalyticsSetting);
        Assert.Equal(Path.GetFullPath("a.jsonl"), OptionParser.Parse(["--headless", "--analytics", "a.jsonl"]).Options!.AnalyticsSetting);
        Assert.Null(OptionParser.Parse([]).Options!.AnalyticsSetting);
    }
}
