/*
 * Checks how ConsoleLog sorts messages by level: information goes unprefixed to the output,
 * warnings and errors go with a prefix to the error stream, and debug messages, like the one
 * written first, are dropped.
 */
namespace GaleBlade.Desktop.Tests.Hosting;

public class ConsoleLogTests
{
    [Fact]
    public void InformationGoesToTheOutputTroubleToTheErrorStreamAndDebugNowhere()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var log = new ConsoleLog(output, errors);

        log.Write(LogLevel.Debug, "<1, 2, 3>");
        log.Write(LogLevel.Info, "loaded");
        log.Write(LogLevel.Warning, "slow");
        log.Write(LogLevel.Error, "broken");

        Assert.Equal($"loaded{Environment.NewLine}", output.ToString());
        Assert.Equal($"warning: slow{Environment.NewLine}error: broken{Environment.NewLine}", errors.ToString());
    }
}
