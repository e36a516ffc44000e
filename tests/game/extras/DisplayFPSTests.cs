/*
 * Checks the frame-rate readout, which does nothing until show is set and then draws the length of
 * the latest frame as a single GUI label.
 */
namespace GaleBlade.Game.Tests.extras;

public class DisplayFPSTests
{
    readonly GameEngine engine = new(new EngineSettings { Layers = ProjectLayers.Create() });
    readonly DisplayFPS readout = new SceneObject("fps").AddComponent<DisplayFPS>();

    [Fact]
    public void SwitchedOffItNeitherMeasuresNorDraws()
    {
        engine.Frames(3);

        Assert.Equal(0f, readout.deltaTime);
        Assert.Empty(engine.Interface.GuiLabels);
    }

    [Theory]
    [InlineData(1f / 60f, "(60 fps)")]
    [InlineData(1f / 30f, "(30 fps)")]
    [InlineData(0.3f, "(3 fps)")]
    public void SwitchedOnItShowsTheLastFramesRateOnUnscaledTimeInRedInTheCorner(float step, string text)
    {
        readout.show = true;
        // With time at half speed, a readout based on scaled time would report half the step and
        // double the rate.
        Time.TimeScale = 0.5f;
        // These frames differ from step, so an average would fail. For 0.3 s the rate is 3.33,
        // shown as 3.
        engine.Frames(2, 0.05f);

        engine.Frame(step);

        Assert.Equal(step, readout.deltaTime, 1e-6f);
        var label = Assert.Single(engine.Interface.GuiLabels);
        Assert.Equal(text, label.Text);
        Assert.Equal(new ScreenRect(30f, 48f, 100f, 100f), label.Position);
        Assert.Equal(30, label.FontSize);
        Assert.Equal(TextAlignment.UpperLeft, label.Alignment);
        Assert.Equal(Color.Red, label.Color);
    }
}
