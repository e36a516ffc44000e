namespace GaleBlade.Desktop.Tests;

/// <summary>A fact that needs a display to open a window; without one it is reported as skipped, with the reason.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayCheck.FindProblem() is { } problem)
            Skip = $"skipped, needs a display ({problem})";
    }
}
