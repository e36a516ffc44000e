namespace GaleBlade.Engine;

/// <summary>
/// Immediate-mode drawing for behaviours' <see cref="Behaviour.OnGui"/>: each call adds to this
/// frame's list (<see cref="UserInterface.GuiLabels"/>), which the host draws over everything. The GUI
/// phase starts the list afresh each frame, so labels drawn outside <see cref="Behaviour.OnGui"/> are lost.
/// </summary>
public static class Gui
{
    /// <summary>Text in <paramref name="position"/>, in screen pixels from the top-left corner.</summary>
    public static void Label(ScreenRect position, string text, GuiStyle style) =>
        GameEngine.Current.Interface.AddGuiLabel(new GuiLabel(position, text, style.FontSize, style.Alignment, style.TextColor));
}
