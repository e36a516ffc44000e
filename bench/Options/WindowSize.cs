/*
 * Holds a window's width and height and reads them from parsed options, with each side falling
 * back to its own default when it is not given.
 */
namespace GaleBlade.Bench;

/// <summary>The size of a benchmark's window: --width and --height, 1280 x 720 unless asked.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const string WidthOption = "--width";
    public const string HeightOption = "--height";
    public static readonly WindowSize Default = new(1280, 720);

    const int Smallest = 64;
    const int Largest = 7680;

    public static bool TryRead(OptionList options, out WindowSize size, out string error)
    {
        // Stays the result on failure, even when the width was good and the height was not.
        size = Default;
        if (!options.TryWholeNumber(WidthOption, Default.Width, Smallest, Largest, out var width, out error)) return false;
        if (!options.TryWholeNumber(HeightOption, Default.Height, Smallest, Largest, out var height, out error)) return false;
        size = new WindowSize(width, height);
        return true;
    }
}
