namespace GaleBlade.Engine;

/// <summary>How an immediate-mode label looks.</summary>
public sealed class GuiStyle
{
    int fontSize = 14;

    /// <summary>Height of the font in screen pixels.</summary>
    public int FontSize
    {
        get => fontSize;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value), value, "The font size must be positive.");
            fontSize = value;
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;
    public Color TextColor { get; set; } = Color.White;
}
