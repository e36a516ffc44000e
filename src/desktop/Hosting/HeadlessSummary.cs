using System.Globalization;

namespace GaleBlade.Desktop;

/// <summary>
/// What a headless run did: frames the engine counted, scaled seconds it simulated, and how fast;
/// for the game also where play stood at the end (<see cref="Game"/>, printed on a line of its own).
/// </summary>
public sealed record HeadlessSummary(int Frames, float SimulatedSeconds, double MeanMillisecondsPerFrame, int Seed, GameReport? Game = null)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Frames} frames, {SimulatedSeconds:0.00} s simulated, {MeanMillisecondsPerFrame:0.000} ms per frame (mean), seed {Seed}");
}
