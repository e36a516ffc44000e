/*
 * Checks that DisplayCheck explains an unusable display in a single line before a window is
 * opened.
 */
namespace GaleBlade.Desktop.Tests.Hosting;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, "no display: DISPLAY is not set")]
    [InlineData("", "", "no display: DISPLAY is not set")]
    [InlineData(null, "wayland-0", "no X11 display: DISPLAY is not set")]
    [InlineData(":4242", null, "cannot open display ':4242'")]
    public void UnusableDisplaysAreNamedBeforeAnyWindowIsTried(string? display, string? wayland, string expectedStart)
    {
        // The environment is passed in as a function, so the rows need not change the variables of
        // the test process.
        var problem = DisplayCheck.FindProblem(name => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        });

        Assert.NotNull(problem);
        // Only the start is compared, which leaves room for advice after it.
        Assert.StartsWith(expectedStart, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [DisplayFact]
    public void TheDisplayOfThisSessionIsUsable()
    {
        Assert.Null(DisplayCheck.FindProblem());
    }
}
