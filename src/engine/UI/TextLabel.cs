namespace GaleBlade.Engine;

/// <summary>A line of text drawn in its object's rectangle.</summary>
public sealed class TextLabel : Component
{
    [EditorSet] float fontSize = 24f;

    [field: EditorSet] public string Text { get; set; } = "";

    /// <summary>Height of the font in reference pixels.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The font size must be a positive number.");
            fontSize = value;
        }
    }

    [field: EditorSet] public Color Color { get; set; } = Color.White;
    [field: EditorSet] public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
}
