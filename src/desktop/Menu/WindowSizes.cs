namespace GaleBlade.Desktop;

/// <summary>The window sizes the settings page steps through.</summary>
public static class WindowSizes
{
    public static readonly (int Width, int Height)[] Presets = [(1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>The preset <paramref name="step"/> places after the current size; a size that is no preset steps to the first or the last.</summary>
    public static (int Width, int Height) Step(int width, int height, int step)
    {
        var index = Array.IndexOf(Presets, (width, height));
        if (index < 0) return step > 0 ? Presets[0] : Presets[^1];
        return Presets[(index + step + Presets.Length) % Presets.Length];
    }
}
