/*
 * Checks that AnalyticsScope refuses a device as its file without throwing, and that the game can
 * go on reporting events meanwhile.
 */
namespace GaleBlade.Desktop.Tests.Hosting;

public class AnalyticsScopeTests
{
    [Fact]
    public void ADeviceInTheFilesPlaceIsRefusedWithOneWarningAndTheRunGoesOn()
    {
        if (!OperatingSystem.IsLinux()) return;
        var log = new EngineLog();
        using var capture = log.Capture();

        using (new AnalyticsScope("/dev/full", log))
        {
            Analytics.Client.LevelStarted(0);
            Analytics.Client.LevelCompleted(0);
        }

        // Two events were sent, yet only one warning may appear: it belongs to the scope, not to
        // each event.
        var warning = Assert.Single(capture.Entries);
        Assert.Equal("Analytics are off for this run: cannot write '/dev/full': it is a named pipe or a device, not a regular file", warning.Message);
        Assert.Same(NullAnalyticsClient.Instance, Analytics.Client);
    }
}
