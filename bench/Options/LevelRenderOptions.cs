/*
 * Turns the level-render arguments into a checked record in stages: split them into name and value
 * pairs, read the window size, then check the screenshot pair, where the first failure returns
 * false with its message.
 */
using System.Diagnostics.CodeAnalysis;

namespace GaleBlade.Bench;

/// <summary>The level-render benchmark's options: the window size, and a screenshot of one frame of the run.</summary>
public sealed record LevelRenderOptions(WindowSize Size, string? ScreenshotPath, int ScreenshotFrame)
{
    public const string ScreenshotOption = "--screenshot";
    public const string ScreenshotFrameOption = "--screenshot-frame";
    static readonly string[] Names = [WindowSize.WidthOption, WindowSize.HeightOption, ScreenshotOption, ScreenshotFrameOption];

    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out LevelRenderOptions? options, out string error)
    {
        options = null;
        if (!OptionList.TryParse(args, Names, out var list, out error) || !WindowSize.TryRead(list, out var size, out error)) return false;
        // The two differ when just one option was given, so a file without a frame number is
        // refused.
        if (list.Has(ScreenshotOption) != list.Has(ScreenshotFrameOption))
        {
            error = $"{ScreenshotOption} FILE and {ScreenshotFrameOption} N go together";
            return false;
        }
        // An absent option yields the fallback 0 without a range check, so frame 0 goes with a
        // null path.
        if (!list.TryWholeNumber(ScreenshotFrameOption, 0, 1, int.MaxValue, out var frame, out error)) return false;
        options = new LevelRenderOptions(size, list.Text(ScreenshotOption), frame);
        return true;
    }
}
