namespace GaleBlade.Engine;

/// <summary>A filled rectangle of an interface object: a plain colour, optionally with rounded corners or a texture.</summary>
public sealed class Image : Component
{
    [EditorSet] float cornerRadius;

    /// <summary>The colour, multiplied by the texture when there is one and by the canvas groups' alpha.</summary>
    [field: EditorSet] public Color Color { get; set; } = Color.White;

    /// <summary>Corner radius in reference pixels; 0 draws square corners.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = MathF.Max(0f, value);
    }

    /// <summary>A picture asset that the renderer knows how to draw; null draws the plain colour.</summary>
    [field: EditorSet] public Texture? Texture { get; set; }

    /// <summary>Presses on the image are caught here; false for pictures that should let presses through.</summary>
    [field: EditorSet] public bool CatchesTouches { get; set; } = true;
}
