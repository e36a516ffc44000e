namespace GaleBlade.Desktop.Tests;

/// <summary>A theory that needs a display to open a window; without one it is reported as skipped, with the reason.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (DisplayCheck.FindProblem() is { } problem)
            Skip = $"skipped, needs a display ({problem})";
    }
}
