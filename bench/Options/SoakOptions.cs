using System.Diagnostics.CodeAnalysis;

namespace GaleBlade.Bench;

/// <summary>The soak's options: how many simulated minutes after the warm-up, and the folder a failure's replay is kept in.</summary>
public sealed record SoakOptions(int Minutes, string ReplayFolder)
{
    public const string MinutesOption = "--minutes";
    public const string ReplaysOption = "--replays";
    public const int DefaultMinutes = 10;
    static readonly string[] Names = [MinutesOption, ReplaysOption];

    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out SoakOptions? options, out string error)
    {
        options = null;
        if (!OptionList.TryParse(args, Names, out var list, out error)) return false;
        if (!list.TryWholeNumber(MinutesOption, DefaultMinutes, 1, int.MaxValue, out var minutes, out error)) return false;
        options = new SoakOptions(minutes, list.Text(ReplaysOption) ?? ".");
        return true;
    }
}
