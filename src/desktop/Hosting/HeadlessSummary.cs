using System.Globalization;

namespace GaleBlade.Desktop;

/// <summary>What a headless run did: frames the engine counted, scaled seconds it simulated, and how fast.</summary>
public sealed record HeadlessSummary(int Frames, float SimulatedSeconds, double MeanMillisecondsPerFrame, int Seed)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Frames} frames, {SimulatedSeconds:0.00} s simulated, {MeanMillisecondsPerFrame:0.000} ms per frame (mean), seed {Seed}");
}
