namespace GaleBlade.Game;

/// <summary>The colours of one kind of figure.</summary>
public sealed record HumanoidPalette(Color Skin, Color Shirt, Color Trousers, Color Trim, Color Boots);
