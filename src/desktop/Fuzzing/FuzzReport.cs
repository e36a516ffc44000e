using System.Globalization;

namespace GaleBlade.Desktop;

/// <summary>The outcome of a fuzzed run, as the one line that the bench prints.</summary>
/// <param name="Recovered">Bodies the physics put back after a step left them at NaN, over every game of the run.</param>
public sealed record FuzzReport(double SimMinutes, int Frames, int Exceptions, int InvalidStates, int LevelsCleared, int Deaths, int Recovered)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"fuzz sim_minutes={SimMinutes:0.##} frames={Frames} exceptions={Exceptions} invalid_states={InvalidStates} levels_cleared={LevelsCleared} deaths={Deaths} recovered={Recovered}");
}
