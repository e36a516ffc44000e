namespace GaleBlade.Engine;

/// <summary>A gradient's colour at a time in 0..1; the colour's own alpha is not used (alpha has its own keys).</summary>
public readonly record struct ColorKey(Color Color, float Time);
