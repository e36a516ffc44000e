/*
 * Paints the pause menu afresh each frame: a dim over the full viewport, then the panel, its title
 * and the rows, each layer covering the one before. Positions derive from a MenuLayout computed
 * anew in every Draw call, so a resized window needs no handling here. Only the fonts and the text
 * cache live on between frames, and Dispose releases the fonts.
 */
using System.Numerics;
using GaleBlade.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace GaleBlade.Desktop;

/// <summary>Draws the pause menu over the dimmed, standing game, laid out by <see cref="MenuLayout"/>.</summary>
public sealed unsafe class PauseMenuDrawer : IDisposable
{
    static readonly Color Dim = new(10, 12, 20, 140);
    static readonly Color PanelColour = new(16, 20, 34, 225);
    static readonly Color EdgeColour = new(120, 150, 220, 160);
    static readonly Color SelectedColour = new(70, 100, 170, 200);
    static readonly Color TextColour = new(236, 240, 255, 255);
    static readonly Color NoteColour = new(180, 190, 215, 255);
    static readonly Color ArrowColour = new(150, 175, 235, 255);

    /// <summary>
    /// A SizedFont holds one size and reloads when asked for another, so sharing one between title
    /// and body would load the font twice a frame.
    /// </summary>
    readonly SizedFont titleFont = new(UiFont.FindFile());
    readonly SizedFont bodyFont = new(UiFont.FindFile());
    readonly Utf8TextCache texts = new();

    public void Draw(Viewport viewport, PauseMenu menu)
    {
        DrawRectangle(0, 0, viewport.Width, viewport.Height, Dim);
        var layout = MenuLayout.For(new Vector2(viewport.Width, viewport.Height), menu);
        var panel = layout.Panel;
        // The border scales with the text but never gets thinner than one pixel: a font size of 25
        // gives 2.5, and 8 gives 1.
        var edge = MathF.Max(1f, layout.FontSize / 10f);
        DrawRectangleRec(Rect(panel), PanelColour);
        DrawRectangleLinesEx(Rect(panel), edge, EdgeColour);

        var size = (int)layout.FontSize;
        var title = titleFont.At((int)(layout.FontSize * 1.35f));
        Text(title, menu.Title, layout.TitleAt, TextColour);

        var body = bodyFont.At(size);
        if (menu.Page == MenuPage.Controls) DrawControls(body, layout);
        for (var i = 0; i < menu.Items.Count; i++)
        {
            var row = layout.Row(menu, i);
            var selected = i == menu.Selected;
            if (selected) DrawRectangleRec(Rect(row), SelectedColour);
            // Half the leftover height goes above the text: in a 40-pixel row, size 20 starts 10
            // pixels down.
            var textAt = new Vector2(row.X + layout.FontSize * 0.6f, row.Y + (row.Height - size) * 0.5f);
            Text(body, menu.Label(i), textAt, TextColour);
            // The lines that left and right change say so when selected.
            if (selected && PauseMenu.IsAdjustable(menu.Items[i]))
                Text(body, "< >", new Vector2(row.X + row.Width - layout.FontSize * 2.2f, textAt.Y), ArrowColour);
        }
    }

    void DrawControls(Font body, MenuLayout layout)
    {
        var x = layout.Panel.X + layout.FontSize;
        for (var i = 0; i < ControlsText.Lines.Length; i++)
        {
            var (control, does) = ControlsText.Lines[i];
            var y = layout.ControlsLineY(i) + (layout.RowHeight - layout.FontSize) * 0.5f;
            Text(body, control, new Vector2(x, y), TextColour);
            Text(body, does, new Vector2(layout.NoteColumnX, y), NoteColour);
        }
    }

    void Text(Font font, string text, Vector2 at, Color colour)
    {
        // Drawing at BaseSize from whole-pixel positions keeps glyph texels on screen pixels,
        // which matters because SizedFont sets point filtering.
        fixed (byte* utf8 = texts.Get(text))
            DrawTextEx(font, (sbyte*)utf8, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), font.BaseSize, 0f, colour);
    }

    static Rectangle Rect(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    public void Dispose()
    {
        titleFont.Dispose();
        bodyFont.Dispose();
    }
}
