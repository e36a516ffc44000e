namespace GaleBlade.Desktop;

/// <summary>What a headless playback did; <see cref="Divergence"/> is the line naming the first frame that differed, if one did.</summary>
public sealed record HeadlessReplay(HeadlessSummary Summary, string? Divergence);
