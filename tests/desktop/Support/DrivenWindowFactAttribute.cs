namespace GaleBlade.Desktop.Tests;

/// <summary>A fact that drives a real window with xdotool; without a display or the tool it is reported as skipped, with the reason.</summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public DrivenWindowFactAttribute()
    {
        if (DisplayCheck.FindProblem() is { } problem) Skip = $"skipped, needs a display ({problem})";
        else if (!LiveWindow.Available) Skip = "skipped, needs xdotool to drive the window";
    }
}
