using System.Diagnostics.CodeAnalysis;

namespace GaleBlade.Bench;

/// <summary>The horde benchmark's options: how many enemies, the window size, and a screenshot of the last measured drawn frame.</summary>
public sealed record HordeOptions(int Enemies, WindowSize Size, string? ScreenshotPath)
{
    public const string EnemiesOption = "--enemies";
    public const int DefaultEnemies = 1000;
    static readonly string[] Names = [EnemiesOption, WindowSize.WidthOption, WindowSize.HeightOption, LevelRenderOptions.ScreenshotOption];

    /// <param name="least">The fewest enemies a horde can have.</param>
    public static bool TryParse(IReadOnlyList<string> args, int least, [NotNullWhen(true)] out HordeOptions? options, out string error)
    {
        options = null;
        if (!OptionList.TryParse(args, Names, out var list, out error) || !WindowSize.TryRead(list, out var size, out error)) return false;
        if (!list.TryWholeNumber(EnemiesOption, DefaultEnemies, least, HordeLayout.Most, out var enemies, out error)) return false;
        options = new HordeOptions(enemies, size, list.Text(LevelRenderOptions.ScreenshotOption));
        return true;
    }
}
