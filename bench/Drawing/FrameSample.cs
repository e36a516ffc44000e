namespace GaleBlade.Bench;

/// <summary>One measured frame of a drawn run: its number in the run, how long it took, the figures in view and the level in play (or null).</summary>
public readonly record struct FrameSample(int Frame, double Ms, int Figures, string? Level);
