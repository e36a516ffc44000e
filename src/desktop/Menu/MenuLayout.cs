using System.Numerics;
using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// Where the pause menu's panel, title and lines go in a window of a given size: a panel at the side
/// away from the hero, never wider than <see cref="MostWidth"/> of the window so the hero (whom the
/// camera keeps near the middle) stays in sight, with text sized to fit the window's height and the
/// panel's width.
/// The drawing and the mouse's hit test both use it.
/// </summary>
public readonly record struct MenuLayout(ScreenRect Panel, float FontSize, float RowHeight, Vector2 TitleAt, float FirstRowY, float NoteColumnX)
{
    const float MostWidth = 0.42f;
    const float Margin = 0.03f;
    // Average advance of the interface font, in font sizes, with room to spare.
    const float CharWidth = 0.52f;
    const float RowPerFont = 1.7f;

    public static MenuLayout For(Vector2 screen, PauseMenu menu)
    {
        var (rows, chars) = menu.Page switch
        {
            MenuPage.Controls => (menu.Items.Count + ControlsText.Lines.Length, ControlsChars),
            MenuPage.Settings => (menu.Items.Count, 24),
            MenuPage.ConfirmRestart => (menu.Items.Count, 17),
            _ => (menu.Items.Count, 14),
        };
        // The title takes two rows, the padding one.
        var fitsHeight = screen.Y * (1f - 2f * Margin) / ((rows + 3f) * RowPerFont);
        var fitsWidth = screen.X * (MostWidth - Margin) / (chars * CharWidth + 2f);
        var font = MathF.Floor(MathF.Min(MathF.Min(fitsHeight, fitsWidth), screen.Y / 24f));
        var row = font * RowPerFont;
        var width = font * (chars * CharWidth + 2f);
        var height = row * (rows + 3f);
        var x = menu.PanelOnRight ? screen.X * (1f - Margin) - width : screen.X * Margin;
        var panel = new ScreenRect(x, (screen.Y - height) * 0.5f, width, height);
        var titleAt = new Vector2(panel.X + font, panel.Y + row * 0.5f);
        return new MenuLayout(panel, font, row, titleAt, panel.Y + row * 2.3f, panel.X + font * (ControlNameChars * CharWidth + 1f));
    }

    static readonly int ControlNameChars = ControlsText.Lines.Max(line => line.Control.Length);
    // The longest control name, a gap and the longest description.
    static readonly int ControlsChars = ControlNameChars + ControlsText.Lines.Max(line => line.Does.Length) + 2;

    /// <summary>The screen rectangle of selectable line <paramref name="index"/>; on the controls page Back follows the list.</summary>
    public ScreenRect Row(PauseMenu menu, int index)
    {
        var offset = menu.Page == MenuPage.Controls ? ControlsText.Lines.Length + 0.3f : 0f;
        return new ScreenRect(Panel.X + FontSize * 0.4f, FirstRowY + (index + offset) * RowHeight, Panel.Width - FontSize * 0.8f, RowHeight);
    }

    /// <summary>The top of line <paramref name="index"/> of the controls list.</summary>
    public float ControlsLineY(int index) => FirstRowY + index * RowHeight;

    /// <summary>The selectable line under <paramref name="point"/>, or −1.</summary>
    public int RowAt(PauseMenu menu, Vector2 point)
    {
        for (var i = 0; i < menu.Items.Count; i++)
            if (Row(menu, i).Contains(point)) return i;
        return -1;
    }
}
