/*
 * Lays out every menu page in four window sizes, with the hero on either side, and checks the
 * panel, the text size and the rows. Windows supplies the cases, MenuOn drives a real PauseMenu to
 * the wanted page, and MenuLayout.For then measures that menu. The rows are asked for with the
 * same menu, since their number depends on the open page.
 */
namespace GaleBlade.Desktop.Tests.Menu;

public class MenuLayoutTests
{
    public static TheoryData<int, int, MenuPage, bool> Windows
    {
        get
        {
            var data = new TheoryData<int, int, MenuPage, bool>();
            foreach (var (w, h) in new[] { (640, 360), (1280, 720), (3840, 2160), (1280, 300) })
            {
                // A page added to the enum gets its cases by itself, but MenuOn needs an arm for
                // it, or those cases measure the first page.
                foreach (var page in Enum.GetValues<MenuPage>())
                {
                    data.Add(w, h, page, false);
                    data.Add(w, h, page, true);
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void ThePanelFitsTheWindowLeavesTheMiddleFreeAndKeepsTextLegible(int width, int height, MenuPage page, bool heroOnLeft)
    {
        var menu = MenuOn(page, heroOnLeft);
        var screen = new Vector2(width, height);

        var layout = MenuLayout.For(screen, menu);

        var panel = layout.Panel;
        Assert.True(panel.X >= 0f && panel.Y >= 0f && panel.X + panel.Width <= width && panel.Y + panel.Height <= height, $"{panel} leaves the window");
        // The camera keeps the hero near the middle of the picture.
        Assert.False(panel.Contains(new Vector2(width * 0.47f, panel.Y + panel.Height * 0.5f)) || panel.Contains(new Vector2(width * 0.53f, panel.Y + panel.Height * 0.5f)), $"{panel} covers the middle");
        Assert.Equal(heroOnLeft, panel.X > width * 0.5f);
        Assert.True(layout.FontSize >= 10f, $"text at {layout.FontSize} px");
        var last = layout.Row(menu, menu.Items.Count - 1);
        Assert.True(last.Y + last.Height <= panel.Y + panel.Height, "the last line runs out of the panel");
        // Row and RowAt must agree, or a click would choose another line than the one under the
        // pointer.
        for (var i = 0; i < menu.Items.Count; i++)
            Assert.Equal(i, layout.RowAt(menu, layout.Row(menu, i).Center));
    }

    static PauseMenu MenuOn(MenuPage page, bool heroOnLeft)
    {
        var menu = new PauseMenu(new GameSettings());
        menu.Open(heroOnLeft);
        var opener = page switch
        {
            MenuPage.Settings => MenuItem.Settings,
            MenuPage.Controls => MenuItem.Controls,
            MenuPage.ConfirmRestart => MenuItem.Restart,
            _ => (MenuItem?)null,
        };
        if (opener is { } item)
        {
            // The line is looked up by item, so reordering the first page does not break this.
            menu.Select(menu.Items.ToList().IndexOf(item));
            menu.Choose();
        }
        return menu;
    }
}
