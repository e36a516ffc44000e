namespace GaleBlade.Desktop.Tests.Fuzzing;

public class FuzzRunTests
{
    const int Seed = 20240611;
    const int Frames = 3000;

    [Fact]
    public void AFewThousandFramesOfCarelessInputFromEveryDeviceLeaveTheGameValidAfterEveryFrame()
    {
        var run = new FuzzRun(Seed);
        for (var i = 0; i < Frames; i++)
        {
            var fault = run.Step();
            Assert.True(fault is null, $"seed {Seed} frame {run.Frames}: {fault}");
        }
        // The stream must have reached the game at all: a death means the hero was in play and got hit.
        Assert.True(run.Report().Deaths > 0, run.Report().ToString());
    }
}
