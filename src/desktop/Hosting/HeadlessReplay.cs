namespace GaleBlade.Desktop;

/// <summary>
/// What a headless playback did; <see cref="Divergence"/> is the line naming the first frame that differed, if one did,
/// and <see cref="Fault"/> what stopped it as it stopped the recorded run (an exception, a failed check), if anything did.
/// </summary>
public sealed record HeadlessReplay(HeadlessSummary Summary, string? Divergence, RunFault? Fault = null);
