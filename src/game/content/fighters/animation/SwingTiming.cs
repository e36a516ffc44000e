namespace GaleBlade.Game;

/// <summary>When, in seconds of clip time, a swing's cut begins, lands and ends: where its events belong.</summary>
public readonly record struct SwingTiming(float CutStart, float Impact, float CutEnd);
