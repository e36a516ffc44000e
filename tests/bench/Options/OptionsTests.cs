/*
 * Pins down how the command lines of the bench tools are read: defaults, both ways to write a
 * value, limits, and the exact words of a refusal. Each test hands an argument array to the
 * TryParse of one options type and looks at the options and the error it gives out. Since the
 * messages are compared as text, a changed limit, option name or order of the known options must
 * be changed here as well.
 */
namespace GaleBlade.Bench.Tests.Options;

public class OptionsTests
{
    [Fact]
    public void LevelRenderRunsAt1280By720WithoutAScreenshotUnlessAsked()
    {
        Assert.True(LevelRenderOptions.TryParse([], out var options, out _));
        // Without a screenshot the file is null and the frame 0, a number that cannot be asked
        // for, as --screenshot-frame starts at 1.
        Assert.Equal(new LevelRenderOptions(new WindowSize(1280, 720), null, 0), options);
    }

    [Fact]
    public void LevelRenderTakesBothFormsOfEveryOption()
    {
        // Mixes values given as the next argument with values after an equals sign. The error is
        // passed on as the assertion's message, so a failure shows why the line was refused.
        Assert.True(LevelRenderOptions.TryParse(["--width", "1920", "--height=1080", "--screenshot", "busy.png", "--screenshot-frame=2263"], out var options, out var error), error);
        Assert.Equal(new LevelRenderOptions(new WindowSize(1920, 1080), "busy.png", 2263), options);
    }

    /// <summary>
    /// Each row holds the arguments and the whole message expected. A word that begins with two
    /// dashes is not taken as a value, so "--width --height 720" lacks the width's value, while
    /// "-720" is taken as one and fails the range. The two screenshot options are refused when
    /// either stands alone.
    /// </summary>
    public static TheoryData<string[], string> BadLevelRenderOptions => new()
    {
        { ["--width", "wide"], "--width needs a whole number from 64 to 7680, not 'wide'" },
        { ["--height", "-720"], "--height needs a whole number from 64 to 7680, not '-720'" },
        { ["--height", "0"], "--height needs a whole number from 64 to 7680, not '0'" },
        { ["--width"], "--width needs a value" },
        { ["--width", "--height", "720"], "--width needs a value" },
        { ["--width", "800", "--width", "900"], "--width is given twice" },
        { ["--screenshot", "shot.png"], "--screenshot FILE and --screenshot-frame N go together" },
        { ["--screenshot-frame", "10"], "--screenshot FILE and --screenshot-frame N go together" },
        { ["--screenshot", "shot.png", "--screenshot-frame", "0"], "--screenshot-frame needs a whole number from 1 to 2147483647, not '0'" },
        { ["--frames", "10"], "unknown option '--frames' (known: --width, --height, --screenshot, --screenshot-frame)" },
        { ["1920"], "unknown option '1920' (known: --width, --height, --screenshot, --screenshot-frame)" },
    };

    [Theory]
    [MemberData(nameof(BadLevelRenderOptions))]
    public void LevelRenderRefusesBadOptionsWithTheReason(string[] args, string expected)
    {
        Assert.False(LevelRenderOptions.TryParse(args, out _, out var error));
        Assert.Equal(expected, error);
    }

    /// <summary>
    /// Tries both limits from outside, 171 and 5001, and the lower one from inside, 172. "1e3" is
    /// refused although it would mean 1000: the count must be written in digits.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, 1000)]
    [InlineData(new[] { "--enemies", "2000" }, true, 2000)]
    [InlineData(new[] { "--enemies=172" }, true, 172)]
    [InlineData(new[] { "--enemies", "171" }, false, 0)]
    [InlineData(new[] { "--enemies", "5001" }, false, 0)]
    [InlineData(new[] { "--enemies", "1e3" }, false, 0)]
    public void TheHordeHasAtLeastLevel0sOwnSquads(string[] args, bool good, int enemies)
    {
        // The lower limit is handed in by the caller, so it follows the layout; the 172 in the
        // rows and in the message below is written out and must be kept equal to it.
        Assert.Equal(good, HordeOptions.TryParse(args, HordeLayout.Least, out var options, out var error));
        if (good) Assert.Equal(enemies, options!.Enemies);
        else Assert.StartsWith("--enemies needs a whole number from 172 to 5000", error);
    }

    [Fact]
    public void FrameShotsReadsItsFramesAndTheIdleFlag()
    {
        Assert.True(FrameShotsOptions.TryParse(["--level", "level1", "--idle", "--frames", "900", "--shots", "60,300", "--width", "640", "--height", "360"], out var options, out var error), error);
        Assert.Equal(("level1", 900, new WindowSize(640, 360), true), (options.Level, options.Frames, options.Size, options.Idle));
        // Sorted before comparing, so the test does not depend on the order in which the options
        // keep the frames.
        Assert.Equal([60, 300], options.Shots.Order());
    }

    /// <summary>
    /// The upper limit of --shots and --measure-from is the run's own frame count: 200 is refused
    /// after "--frames 100", and without --frames the limit is 600. --idle takes no value, so the
    /// --seed behind it is read as an option of its own, which then lacks its value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--shots", "60,x" }, "--shots needs frame numbers from 1 to 600, not 'x'")]
    [InlineData(new[] { "--frames", "100", "--shots", "200" }, "--shots needs frame numbers from 1 to 100, not '200'")]
    [InlineData(new[] { "--level", "level9" }, "--level needs level0 or level1, not 'level9'")]
    [InlineData(new[] { "--frames", "100", "--measure-from", "101" }, "--measure-from needs a whole number from 1 to 100, not '101'")]
    [InlineData(new[] { "--idle", "--seed" }, "--seed needs a value")]
    public void FrameShotsRefusesBadOptionsWithTheReason(string[] args, string expected)
    {
        Assert.False(FrameShotsOptions.TryParse(args, out _, out var error));
        Assert.Equal(expected, error);
    }

    [Theory]
    [InlineData(new string[0], "", 10)]
    [InlineData(new[] { "--minutes", "30" }, "", 30)]
    [InlineData(new[] { "--minutes=1", "--width", "640" }, "", 1)]
    [InlineData(new[] { "--minutes", "0" }, "--minutes needs a whole number from 1 to 2147483647, not '0'", 0)]
    [InlineData(new[] { "--minutes", "half" }, "--minutes needs a whole number from 1 to 2147483647, not 'half'", 0)]
    [InlineData(new[] { "--seed", "2" }, "unknown option '--seed' (known: --minutes, --width, --height)", 0)]
    public void SoakWindowReadsItsMinutes(string[] args, string expectedError, int minutes)
    {
        var good = SoakWindowOptions.TryParse(args, out var options, out var error);
        Assert.Equal(expectedError, error);
        // A refusal may leave the options null, which counts as 0 minutes here; the minutes in a
        // refused row are not looked at.
        Assert.Equal(good ? minutes : 0, options?.Minutes ?? 0);
    }

    [Theory]
    [InlineData(new string[0], "", 10, ".")]
    [InlineData(new[] { "--minutes", "3", "--replays", "/tmp/soak" }, "", 3, "/tmp/soak")]
    [InlineData(new[] { "--replays" }, "--replays needs a value", 0, null)]
    [InlineData(new[] { "--seed", "2" }, "unknown option '--seed' (known: --minutes, --replays)", 0, null)]
    public void SoakReadsItsMinutesAndTheFolderForReplays(string[] args, string expectedError, int minutes, string? folder)
    {
        // The returned flag is not looked at: the error and the options below tell a good line
        // from a refused one.
        SoakOptions.TryParse(args, out var options, out var error);
        Assert.Equal(expectedError, error);
        // A null folder marks a row that must be refused and leave no options. Otherwise the
        // parsed options must equal a newly made instance, so they are compared by value.
        Assert.Equal(folder is null ? null : new SoakOptions(minutes, folder), options);
    }

    /// <summary>
    /// Minutes may be a fraction here but have no default, while the seed falls back to 1 and the
    /// folder to ".". NaN has a row of its own because it compares false with every number, so a
    /// bare test for "0 or less" would let it through.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--minutes", "0.5" }, "", 0.5, 1, ".")]
    [InlineData(new[] { "--minutes=2", "--seed", "7", "--replays", "faults" }, "", 2.0, 7, "faults")]
    [InlineData(new[] { "--seed", "7" }, "--minutes is needed", 0.0, 0, null)]
    [InlineData(new[] { "--minutes", "-1" }, "--minutes needs a number above 0, not '-1'", 0.0, 0, null)]
    [InlineData(new[] { "--minutes", "NaN" }, "--minutes needs a number above 0, not 'NaN'", 0.0, 0, null)]
    [InlineData(new[] { "--minutes", "1", "--seed", "x" }, "--seed needs a whole number from 0 to 2147483647, not 'x'", 0.0, 0, null)]
    public void FuzzNeedsItsMinutesAndReadsItsSeedAndTheFolderForReplays(string[] args, string expectedError, double minutes, int seed, string? folder)
    {
        FuzzOptions.TryParse(args, out var options, out var error);
        Assert.Equal(expectedError, error);
        Assert.Equal(folder is null ? null : new FuzzOptions(minutes, seed, folder), options);
    }
}
