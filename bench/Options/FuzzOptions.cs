/*
 * Reads the fuzz's command line into a checked record: OptionList splits it into names and values,
 * then the seed and the minutes are checked. Only the minutes must be given; the seed and the
 * replay folder have defaults.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace GaleBlade.Bench;

/// <summary>The fuzz's options: how many minutes of real time handed to the game, the seed, and the folder the faults' replays are kept in.</summary>
public sealed record FuzzOptions(double Minutes, int Seed, string ReplayFolder)
{
    public const string MinutesOption = "--minutes";
    public const string SeedOption = "--seed";
    public const string ReplaysOption = "--replays";
    public const int DefaultSeed = 1;
    static readonly string[] Names = [MinutesOption, SeedOption, ReplaysOption];

    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out FuzzOptions? options, out string error)
    {
        options = null;
        if (!OptionList.TryParse(args, Names, out var list, out error)) return false;
        if (!list.TryWholeNumber(SeedOption, DefaultSeed, 0, int.MaxValue, out var seed, out error)) return false;
        var minutesText = list.Text(MinutesOption);
        // A missing option arrives as null, which fails to parse and gets its own message below.
        // Fractions and exponents are accepted, so "0.5" is thirty seconds, while the finite check
        // refuses "NaN" and "Infinity", which do parse as doubles.
        if (!double.TryParse(minutesText, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) || !double.IsFinite(minutes) || minutes <= 0)
        {
            error = minutesText is null ? $"{MinutesOption} is needed" : $"{MinutesOption} needs a number above 0, not '{minutesText}'";
            return false;
        }
        options = new FuzzOptions(minutes, seed, list.Text(ReplaysOption) ?? ".");
        return true;
    }
}
