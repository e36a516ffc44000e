/*
 * Pins down how OptionParser.Parse turns an argument array into one of three results: options, an
 * error message or a request for help. Two tables drive most of it, one of command lines with the
 * full options they must give, one of command lines with the exact error text. The other tests
 * cover what needs special files on disk, the precedence of help, and the values that
 * DesktopOptions works out from several options together. Only parsing is exercised, so no window
 * opens and no game runs.
 */
using GaleBlade.Game;

namespace GaleBlade.Desktop.Tests.CommandLine;

public class OptionParserTests
{
    /// <summary>
    /// This folder exists, so the tables use it both as a parent for good paths and as the folder
    /// given where a file is wanted.
    /// </summary>
    static readonly string TempFolder = Path.GetTempPath();
    static readonly string ShotInTemp = Path.Combine(TempFolder, "gale-blade-shot.png");
    /// <summary>
    /// The name itself is a good one ending in .png, and only its parent folder is missing. That
    /// way the expected error can be about nothing but the folder.
    /// </summary>
    static readonly string MissingFolderShot = Path.Combine(TempFolder, "gale-blade-no-such-folder", "shot.png");
    // Any file that is sure to be there will do as the file in the way.
    static readonly string AFile = typeof(OptionParserTests).Assembly.Location;
    /// <summary>
    /// The path is absolute already, so the rows expect it back unchanged, while relative names are
    /// expected as Path.GetFullPath gives them. No test here creates the file, because parsing must
    /// accept a replay that does not exist.
    /// </summary>
    static readonly string ReplayInTemp = Path.Combine(TempFolder, "gale-blade-run.replay");

    /// <summary>
    /// Each row holds the arguments and the complete options expected from them. Properties a row
    /// leaves out must keep their defaults, so a row also fails when an option changes something it
    /// should not. Note the cases where the next argument decides: --autoplay alone means expert,
    /// and in "--autoplay --seed 4" the --seed is not taken as its value. "--seed -7" does take a
    /// value with a leading dash, since it is a number.
    /// </summary>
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
        { ["--raylib-log"], new DesktopOptions { RaylibInformation = true } },
        { ["--volume", "-0"], new DesktopOptions { Volume = 0 } },
        { ["--headless", "--record", "run.replay", "--seed", "3"], new DesktopOptions { Headless = true, RecordPath = Path.GetFullPath("run.replay"), Seed = 3 } },
        // A missing replay file is the player's to report, with the other files it cannot play.
        { ["--replay", "no-such.replay", "--frames", "10"], new DesktopOptions { ReplayPath = Path.GetFullPath("no-such.replay"), Frames = 10 } },
        { ["--replay", ReplayInTemp, "--record", "again.replay"], new DesktopOptions { ReplayPath = ReplayInTemp, RecordPath = Path.GetFullPath("again.replay") } },
    };

    /// <summary>
    /// The comparison is by value: the parser builds its own DesktopOptions, which must equal the
    /// one in the row. A new option needs to take part in that equality, or these rows cannot
    /// notice it.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void GoodCommandLinesGiveTheirOptions(string[] args, DesktopOptions expected)
    {
        var result = OptionParser.Parse(args);

        // Checked first, so that a command line refused by mistake shows its error text in the
        // test output rather than a bare difference in options.
        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// Each row holds the arguments and the whole message, so rewording an error means changing its
    /// row. The numeric rows sit just outside the limits or beyond what an int holds: 99999999999
    /// exceeds 2147483647 and is reported as no whole number. A dash followed by a digit is read as
    /// a value, so "--frames -3" fails on its range, while "--analytics -x" counts as having no
    /// value. Line breaks and other control characters in an argument must come back escaped, which
    /// keeps the message on one line. Names are matched by case, so "Level0" is refused.
    /// </summary>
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
        { ["--level", "level0\nlevel1"], @"--level needs level0 or level1, not 'level0\nlevel1'" },
        { ["--scene", "it's\tgame\u001b"], @"--scene needs game, showcase or weapons, not 'it\'s\tgame\u001b'" },
        { ["--bo\r\ngus"], @"unknown option '--bo\r\ngus'" },
        { ["--analytics", "-x"], "--analytics needs a value" },
        { ["--screenshot", "-shot.png"], "--screenshot needs a value" },
        { ["--analytics", "no-such-folder/"], "--analytics names a folder, not a file: 'no-such-folder/'" },
        { ["--analytics", Path.Combine(AFile, "analytics.jsonl")], $"--analytics path runs through a file, not a folder: '{AFile}'" },
        { ["--screenshot", Path.Combine(AFile, "sub", "shot.png")], $"--screenshot path runs through a file, not a folder: '{AFile}'" },
        { ["--help=1"], "--help takes no value" },
        { ["--fps=yes"], "--fps takes no value" },
        { ["--raylib-log", "--headless"], "--raylib-log needs a window and cannot be used with --headless" },
        { ["--record", MissingFolderShot], $"--record folder does not exist: '{Path.GetDirectoryName(MissingFolderShot)}'" },
        { ["--record", TempFolder], $"--record names a folder, not a file: '{TempFolder}'" },
        { ["--record", Path.Combine(AFile, "run.replay")], $"--record path runs through a file, not a folder: '{AFile}'" },
        { ["--replay", TempFolder], $"--replay names a folder, not a file: '{TempFolder}'" },
        { ["--replay", ReplayInTemp, "--record", ReplayInTemp], $"--record and --replay name the same file: '{ReplayInTemp}'" },
        { ["--replay", ReplayInTemp, "--seed", "3"], "--seed cannot be used with --replay: the replay file says how the run was played" },
        { ["--autoplay", "--replay", ReplayInTemp], "--autoplay cannot be used with --replay: the replay file says how the run was played" },
        { ["--replay", ReplayInTemp, "--level", "level1"], "--level cannot be used with --replay: the replay file says how the run was played" },
        { ["--replay", ReplayInTemp, "--analytics", "off"], "--analytics cannot be used with --replay: a replay writes no analytics" },
    };

    /// <summary>
    /// A refused command line gives no options at all, not the part that was understood before the
    /// error, so a caller cannot start a run on half of what was asked for.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void BadCommandLinesGiveOneClearError(string[] args, string expectedError)
    {
        var result = OptionParser.Parse(args);

        Assert.Null(result.Options);
        // A result with an error must not ask for help as well, since callers tell the outcomes
        // apart by these properties.
        Assert.False(result.HelpRequested);
        Assert.Equal(expectedError, result.Error);
    }

    /// <summary>
    /// The kind of file has to be found out without opening it: opening a pipe for writing alone
    /// waits until something reads from the other end, and nothing does here, so such a parser
    /// would hang this test.
    /// </summary>
    [Fact]
    public void ANamedPipeOrADeviceIsNoFileToWriteTo()
    {
        // mkfifo and /dev/full are needed, so on other systems the test returns early and counts
        // as passed.
        if (!OperatingSystem.IsLinux()) return;
        var pipe = Path.Combine(TempFolder, $"gale-blade-pipe-{Guid.NewGuid():N}");
        // Waiting for mkfifo to end makes sure the pipe exists before it is parsed. Otherwise the
        // path could still look like a new file, which is allowed.
        System.Diagnostics.Process.Start("/usr/bin/mkfifo", [pipe]).WaitForExit();
        // The link's name ends in .png to get past the check of the file name, so that only what
        // it points to can be refused.
        var shot = Path.Combine(TempFolder, $"gale-blade-full-{Guid.NewGuid():N}.png");
        File.CreateSymbolicLink(shot, "/dev/full");
        try
        {
            Assert.Equal($"--analytics names a named pipe or a device, not a regular file: '{pipe}'", OptionParser.Parse(["--analytics", pipe]).Error);
            Assert.Equal("--analytics names a named pipe or a device, not a regular file: '/dev/full'", OptionParser.Parse(["--analytics", "/dev/full"]).Error);
            // The link is followed to tell the kind, yet the message quotes the path as the user
            // typed it, not /dev/full.
            Assert.Equal($"--screenshot names a named pipe or a device, not a regular file: '{shot}'", OptionParser.Parse(["--screenshot", shot]).Error);
        }
        finally
        {
            // Deleting a symbolic link removes the link alone and leaves the device it points to.
            // Both deletes stand in the finally block so that a failed assertion leaves nothing in
            // the temp folder.
            File.Delete(pipe);
            File.Delete(shot);
        }
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpWinsOverEverythingElse(string help)
    {
        // "--frames abc" is an error by itself and comes first here, so the parser may not stop at
        // the first error before it has looked for help in the later arguments.
        var result = OptionParser.Parse(["--frames", "abc", help]);

        Assert.True(result.HelpRequested);
        Assert.Null(result.Error);
    }

    [Fact]
    public void HeadlessRunsSixHundredFramesUnlessToldOtherwise()
    {
        // The 600 comes from HeadlessFrames, not from Frames: the rows above with --headless and
        // no --frames expect Frames to stay at its default. Code that runs headless must therefore
        // read HeadlessFrames.
        Assert.Equal(600, OptionParser.Parse(["--headless"]).Options!.HeadlessFrames);
        Assert.Equal(42, OptionParser.Parse(["--headless", "--frames", "42"]).Options!.HeadlessFrames);
    }

    [Fact]
    public void HeadlessRunsReportToAnalyticsOnlyWhenGivenAFile()
    {
        // AnalyticsSetting combines two options. Headless turns a missing --analytics into "off",
        // a given file wins over that, and a run with a window and no --analytics gives null,
        // which is distinct from "off". The Analytics property itself keeps what was given.
        Assert.Equal("off", OptionParser.Parse(["--headless"]).Options!.AnalyticsSetting);
        Assert.Equal(Path.GetFullPath("a.jsonl"), OptionParser.Parse(["--headless", "--analytics", "a.jsonl"]).Options!.AnalyticsSetting);
        Assert.Null(OptionParser.Parse([]).Options!.AnalyticsSetting);
    }
}
