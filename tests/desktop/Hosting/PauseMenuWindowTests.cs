namespace GaleBlade.Desktop.Tests.Hosting;

/// <summary>The pause menu in a real window, driven with xdotool: each path ends on Quit, which closes the program.</summary>
public sealed class PauseMenuWindowTests
{
    static readonly Vector2 Size = new(640f, 360f);
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    // Far more frames than the test lasts: only the menu's Quit ends the run in time.
    static readonly string[] Args = ["--frames", "100000", "--width", "640", "--height", "360", "--seed", "1"];

    [DrivenWindowFact]
    public void EscOrPOpensTheMenuAndTheKeysChooseQuit()
    {
        foreach (var pause in new[] { "Escape", "p" })
        {
            using var game = new LiveWindow(Args);

            game.Key(pause);
            game.Key("Up");
            Assert.False(game.HasExited, "the program closed before Quit was chosen");
            game.Key("Return");

            Assert.True(game.WaitForExit(Limit), $"Quit chosen after {pause} did not close the program");
            Assert.Equal(ExitCodes.Success, game.ExitCode);
        }
    }

    [DrivenWindowFact]
    public void ATapShorterThanAFramePauses()
    {
        using var game = new LiveWindow(Args);

        game.Tap("Escape", TimeSpan.FromMilliseconds(10));
        // Unpaused, Up only runs the hero and Enter does nothing.
        game.Key("Up");
        game.Key("Return");

        Assert.True(game.WaitForExit(Limit), "a 10 ms tap of Esc did not open the menu");
    }

    [DrivenWindowFact]
    public void LosingTheFocusPauses()
    {
        using var game = new LiveWindow(Args);
        using (var other = new LiveWindow(Args))
        {
            other.Focus();
        }

        game.Focus();
        game.Key("Up");
        game.Key("Return");

        Assert.True(game.WaitForExit(Limit), "the window that lost the focus did not pause");
    }

    [DrivenWindowFact]
    public void TheMouseOpensAPageAndChoosesQuit()
    {
        using var game = new LiveWindow(Args);
        var menu = new PauseMenu(new GameSettings());
        menu.Open(heroOnLeft: false);

        game.Key("Escape");
        game.Click(RowOf(menu, MenuItem.Controls));
        menu.Choose();
        menu.Select(0);
        // Back, then Quit: only a menu that followed the first click has Back where this one does.
        game.Click(RowOf(menu, MenuItem.Back));
        menu.Back();
        Assert.False(game.HasExited);
        game.Click(RowOf(menu, MenuItem.Quit));

        Assert.True(game.WaitForExit(Limit), "clicking Quit did not close the program");
        Assert.Equal(ExitCodes.Success, game.ExitCode);
    }

    static Vector2 RowOf(PauseMenu menu, MenuItem item)
    {
        menu.Select(menu.Items.ToList().IndexOf(item));
        return MenuLayout.For(Size, menu).Row(menu, menu.Selected).Center;
    }
}
