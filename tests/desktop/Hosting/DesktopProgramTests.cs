/*
 * Runs the whole program in this process through DesktopProgram.Run and checks its exit code and
 * what it prints. Two StringWriters stand for the output and error streams, so a test can tell
 * which of them got the text. The runs that start a game are headless and short, and their summary
 * lines are matched by pattern.
 */
namespace GaleBlade.Desktop.Tests.Hosting;

public class DesktopProgramTests
{
    readonly StringWriter output = new();
    readonly StringWriter errors = new();

    int Run(params string[] args) => DesktopProgram.Run(args, output, errors);

    [Fact]
    public void HelpPrintsTheUsageAndSucceeds()
    {
        Assert.Equal(ExitCodes.Success, Run("--help"));
        Assert.StartsWith("Usage:", output.ToString());
        Assert.Contains("--screenshot FILE", output.ToString());
        Assert.Empty(errors.ToString());
    }

    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--screenshot", "/gale-blade-no-such-folder/shot.png")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--width", "wide")]
    [InlineData("--level", "level2")]
    [InlineData("--level", "level0\nlevel1")]
    [InlineData("--help=1")]
    public void BadOptionsPrintOneErrorLineAndTheUsageAndExitWithTwo(params string[] args)
    {
        // Reaching the window here would crash this process when there is no display.
        Assert.Equal(ExitCodes.Usage, Run(args));

        // The usage must begin on the second line, so the error has to fit on one even when the
        // argument contains a line break, as in the "level0\nlevel1" row.
        var lines = errors.ToString().Split(Environment.NewLine);
        Assert.StartsWith("GaleBlade: ", lines[0]);
        Assert.StartsWith("Usage:", lines[1]);
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void HeadlessRunPrintsItsSummaryAndSucceeds()
    {
        Assert.Equal(ExitCodes.Success, Run("--headless", "--frames", "90", "--seed", "5"));

        // 90 frames at 60 per second give the 1.50 s. Only the time per frame and the number of
        // alerted enemies may vary; the rest is fixed, including the enemy count, so changing the
        // level's enemies means changing this pattern.
        Assert.Matches(@"^90 frames, 1\.50 s simulated, \d+\.\d{3} ms per frame \(mean\), seed 5\r?\ngame level=level0 enemies=172 hero=idle exp=0 kills=0 deaths=0 cleared=0 skill=none alerted=\d+ first_death_s=none recovered=0\r?\n$", output.ToString());
    }

    [Fact]
    public void AHeadlessRunOfTheGameStartsInTheLevelAskedFor()
    {
        Assert.Equal(ExitCodes.Success, Run("--headless", "--frames", "30", "--level", "level1"));

        // There is no ^ here, so the timing line before it is ignored.
        Assert.Matches(@"game level=level1 enemies=116 hero=idle exp=0 kills=0 deaths=0 cleared=0 skill=none alerted=\d+ first_death_s=none recovered=0\r?\n$", output.ToString());
    }

    [Fact]
    public void TheShowcaseHasNoGameLine()
    {
        Assert.Equal(ExitCodes.Success, Run("--headless", "--frames", "5", "--scene", "showcase"));

        Assert.DoesNotContain("game level=", output.ToString());
    }
}
