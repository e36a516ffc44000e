/*
 * Drives a PauseMenu through its public calls and checks the page, the selected line, the returned
 * MenuChoice and the settings it raises. xUnit builds a new instance for each case, so each starts
 * with a menu just opened on Resume and an empty list of changes. SettingsChanged fills that list,
 * which lets a test tell a raised change from a silent one. The settings tests enter their page
 * through OpenSettingsAt.
 */
namespace GaleBlade.Desktop.Tests.Menu;

public class PauseMenuTests
{
    readonly PauseMenu menu = new(new GameSettings());
    readonly List<GameSettings> changes = [];

    public PauseMenuTests()
    {
        menu.SettingsChanged += changes.Add;
        menu.Open(heroOnLeft: false);
    }

    /// <summary>
    /// The first page has six lines, so six steps down end on Resume again, and one step up from
    /// Resume lands on Quit, the last.
    /// </summary>
    public static TheoryData<int[], MenuItem> Moves => new()
    {
        { [], MenuItem.Resume },
        { [1, 1], MenuItem.Settings },
        { [-1], MenuItem.Quit },
        { [1, 1, 1, 1, 1, 1], MenuItem.Resume },
        { [-1, -1], MenuItem.SaveReplay },
        { [-1, -1, 1], MenuItem.Quit },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void UpAndDownWrapRoundTheFirstPage(int[] steps, MenuItem expected)
    {
        foreach (var step in steps) menu.Move(step);

        Assert.Equal(expected, menu.SelectedItem);
    }

    [Fact]
    public void RestartAsksOnceAndNoGoesBackWithoutRestarting()
    {
        menu.Select(1);

        Assert.Equal(MenuChoice.None, menu.Choose());
        Assert.Equal(MenuPage.ConfirmRestart, menu.Page);
        // The question opens on No, so pressing Enter twice by mistake does not restart the run.
        Assert.Equal(MenuItem.No, menu.SelectedItem);
        Assert.Equal(MenuChoice.None, menu.Choose());
        Assert.Equal((MenuPage.Main, MenuItem.Restart), (menu.Page, menu.SelectedItem));

        // Restart is still selected, so this asks again; one step down from No then reaches the
        // answer that restarts.
        menu.Choose();
        menu.Move(1);
        Assert.Equal(MenuChoice.Restart, menu.Choose());
        Assert.Equal(MenuPage.Main, menu.Page);
    }

    [Theory]
    [InlineData(MenuItem.Settings, MenuPage.Settings)]
    [InlineData(MenuItem.Controls, MenuPage.Controls)]
    [InlineData(MenuItem.Restart, MenuPage.ConfirmRestart)]
    public void BackLeavesAPageAtTheLineThatOpenedItAndTheFirstPageResumes(MenuItem opener, MenuPage page)
    {
        menu.Select(menu.Items.ToList().IndexOf(opener));
        menu.Choose();
        Assert.Equal(page, menu.Page);

        // Leaving a page is the menu's own affair and returns None; only on the first page does
        // Back tell the program to resume.
        Assert.Equal(MenuChoice.None, menu.Back());
        Assert.Equal((MenuPage.Main, opener), (menu.Page, menu.SelectedItem));
        Assert.Equal(MenuChoice.Resume, menu.Back());
    }

    [Fact]
    public void ResumeSaveReplayAndQuitAreChoicesForTheProgram()
    {
        Assert.Equal(MenuChoice.Resume, menu.Choose());
        menu.Move(-1);
        Assert.Equal(MenuChoice.Quit, menu.Choose());
        menu.Move(-1);
        // A tuple is evaluated from left to right, so Page is read after Choose has run.
        Assert.Equal((MenuChoice.SaveReplay, MenuPage.Main), (menu.Choose(), menu.Page));
    }

    /// <summary>
    /// Each expected value differs from the defaults in one setting. Volume goes from 100 to 90,
    /// and a step of -1 turns a switch on just as +1 does.
    /// </summary>
    public static TheoryData<MenuItem, int, GameSettings> Adjustments => new()
    {
        { MenuItem.Volume, -1, new GameSettings { Volume = 90 } },
        { MenuItem.Mute, 1, new GameSettings { Muted = true } },
        { MenuItem.Fullscreen, -1, new GameSettings { Fullscreen = true } },
        { MenuItem.WindowSize, 1, new GameSettings { WindowWidth = 1600, WindowHeight = 900 } },
        { MenuItem.WindowSize, -1, new GameSettings { WindowWidth = 1920, WindowHeight = 1080 } },
        { MenuItem.Shake, 1, new GameSettings { Shake = ScreenShake.Reduced } },
        { MenuItem.Shake, -1, new GameSettings { Shake = ScreenShake.Off } },
        { MenuItem.ShowFps, 1, new GameSettings { ShowFps = true } },
    };

    [Theory]
    [MemberData(nameof(Adjustments))]
    public void EachSettingStepsAndIsRaisedOnceWithTheWholeNewValue(MenuItem item, int step, GameSettings expected)
    {
        OpenSettingsAt(item);

        menu.Adjust(step);

        Assert.Equal([expected], changes);
        Assert.Equal(expected, menu.Settings);
    }

    [Fact]
    public void VolumeStopsAtItsEndsWithoutRaisingAChange()
    {
        OpenSettingsAt(MenuItem.Volume);

        menu.Adjust(1);
        Assert.Empty(changes);
        // Ten steps of 10 take the volume from 100 to 0; the last two change nothing, so ten
        // changes are raised, not twelve.
        for (var i = 0; i < 12; i++) menu.Adjust(-1);

        Assert.Equal(0, menu.Settings.Volume);
        Assert.Equal(10, changes.Count);
        Assert.Equal("Volume: 0", menu.Label(0));
    }

    [Fact]
    public void EnterOnASettingStepsItAndBackReturnsToTheFirstPage()
    {
        OpenSettingsAt(MenuItem.Mute);

        Assert.Equal(MenuChoice.None, menu.Choose());
        Assert.True(menu.Settings.Muted);
        Assert.Equal("Sound: muted", menu.Label(1));

        menu.Move(-2);
        Assert.Equal(MenuItem.Back, menu.SelectedItem);
        menu.Choose();
        Assert.Equal((MenuPage.Main, MenuItem.Settings), (menu.Page, menu.SelectedItem));
    }

    [Fact]
    public void ASettingChangedByAKeyDuringPlayIsShownButNotRaisedAgain()
    {
        // Setting the property from outside must stay silent, or the program would be told of a
        // change it made itself.
        menu.Settings = menu.Settings with { Muted = true };
        OpenSettingsAt(MenuItem.Mute);

        Assert.Equal("Sound: muted", menu.Label(1));
        Assert.Empty(changes);
    }

    [Fact]
    public void APauseAlwaysOpensOnResumeOnTheSideAwayFromTheHero()
    {
        // The menu is left deep in another page, so that Open has both a page and a line to reset.
        OpenSettingsAt(MenuItem.Shake);

        menu.Open(heroOnLeft: true);

        Assert.Equal((MenuPage.Main, MenuItem.Resume, true), (menu.Page, menu.SelectedItem, menu.PanelOnRight));
    }

    void OpenSettingsAt(MenuItem item)
    {
        menu.Select(2);
        menu.Choose();
        menu.Select(menu.Items.ToList().IndexOf(item));
    }
}
