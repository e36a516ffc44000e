namespace GaleBlade.Engine;

/// <summary>A gradient's alpha at a time in 0..1.</summary>
public readonly record struct AlphaKey(float Alpha, float Time);
