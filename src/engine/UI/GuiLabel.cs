namespace GaleBlade.Engine;

/// <summary>A label drawn this frame by <see cref="Gui.Label"/>, with its style as it was at the call.</summary>
public readonly record struct GuiLabel(ScreenRect Position, string Text, int FontSize, TextAlignment Alignment, Color Color);
