using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// Immediate-mode drawing for behaviours' <see cref="Behaviour.OnGui"/>: each call adds to this
/// frame's list (<see cref="UserInterface.GuiLabels"/>), which the host draws over everything. The GUI
/// phase starts the list afresh each frame, so labels drawn outside <see cref="Behaviour.OnGui"/> are lost.
/// Positions and sizes are pixels of a <see cref="ReferenceResolution"/> screen from its top-left
/// corner; the host scales them to fit the real one, as a fitted canvas is.
/// </summary>
public static class Gui
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>Screen pixels per reference pixel.</summary>
    public static float ScaleFactor(Vector2 screenSize) =>
        MathF.Max(0f, MathF.Min(screenSize.X / ReferenceResolution.X, screenSize.Y / ReferenceResolution.Y));

    /// <summary>Text in <paramref name="position"/>, in reference pixels from the top-left corner.</summary>
    public static void Label(ScreenRect position, string text, GuiStyle style) =>
        GameEngine.Current.Interface.AddGuiLabel(new GuiLabel(position, text, style.FontSize, style.Alignment, style.TextColor));
}
