using GaleBlade.Engine;

/// <summary>A development readout of the frame rate in the screen's top-left corner, shown only when <see cref="show"/> is set.</summary>
public sealed class DisplayFPS : Behaviour
{
    const string Format = "({0:0.} fps)";
    // Under the level badge and the bar, which sit at the top centre and reach this corner on narrow screens.
    static readonly ScreenRect Place = new(30f, 48f, 100f, 100f);

    public bool show;
    /// <summary>The unscaled length of the last frame measured, unsmoothed.</summary>
    [NonSerialized] public float deltaTime;

    readonly GuiStyle style = new() { FontSize = 30, Alignment = TextAlignment.UpperLeft, TextColor = Color.Red };
    // The text is made again only when the shown whole rate changes.
    double shownRate = double.NaN;
    string text = "";

    protected override void OnUpdate()
    {
        if (show) deltaTime = Time.UnscaledDeltaTime;
    }

    protected override void OnGui()
    {
        // Nothing is drawn before a frame has been measured.
        if (!show || !(deltaTime > 0f)) return;
        var rate = Math.Round(1.0 / deltaTime, MidpointRounding.AwayFromZero);
        if (rate != shownRate)
        {
            shownRate = rate;
            text = string.Format(Format, rate);
        }
        Gui.Label(Place, text, style);
    }
}
