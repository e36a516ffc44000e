/*
 * Builds the window soak's settings from its arguments by way of OptionList and WindowSize,
 * returning false with a message at the first bad one.
 */
using System.Diagnostics.CodeAnalysis;

namespace GaleBlade.Bench;

/// <summary>The window soak's options: how many simulated minutes after the warm-up, and the window size.</summary>
public sealed record SoakWindowOptions(int Minutes, WindowSize Size)
{
    public const string MinutesOption = "--minutes";
    public const int DefaultMinutes = 10;
    static readonly string[] Names = [MinutesOption, WindowSize.WidthOption, WindowSize.HeightOption];

    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out SoakWindowOptions? options, out string error)
    {
        options = null;
        if (!OptionList.TryParse(args, Names, out var list, out error) || !WindowSize.TryRead(list, out var size, out error)) return false;
        // Minutes start at 1, so "--minutes 0" is refused, while leaving the option out gives 10.
        if (!list.TryWholeNumber(MinutesOption, DefaultMinutes, 1, int.MaxValue, out var minutes, out error)) return false;
        options = new SoakWindowOptions(minutes, size);
        return true;
    }
}
