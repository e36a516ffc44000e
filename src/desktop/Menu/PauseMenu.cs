using System.Globalization;

namespace GaleBlade.Desktop;

/// <summary>
/// The pause menu without a window: its pages, the selected line, the restart question and the settings
/// it edits. Devices and the mouse drive it through <see cref="Move"/>, <see cref="Adjust"/>,
/// <see cref="Choose"/> and <see cref="Back"/>; every change of a setting is raised once through
/// <see cref="SettingsChanged"/> with the whole new value, for the program to apply and keep.
/// </summary>
public sealed class PauseMenu
{
    public const int VolumeStep = 10;

    static readonly MenuItem[] MainItems = [MenuItem.Resume, MenuItem.Restart, MenuItem.Settings, MenuItem.Controls, MenuItem.SaveReplay, MenuItem.Quit];
    static readonly MenuItem[] SettingsItems = [MenuItem.Volume, MenuItem.Mute, MenuItem.Fullscreen, MenuItem.WindowSize, MenuItem.Shake, MenuItem.ShowFps, MenuItem.Back];
    static readonly MenuItem[] ControlsItems = [MenuItem.Back];
    // No first: a stray Enter must not throw the run away.
    static readonly MenuItem[] ConfirmItems = [MenuItem.No, MenuItem.Yes];

    readonly string[] labels = new string[SettingsItems.Length];

    public PauseMenu(GameSettings settings)
    {
        Settings = settings;
        Relabel();
    }

    public event Action<GameSettings>? SettingsChanged;

    /// <summary>
    /// The settings shown. The program sets it when a key changes one during play (M, F11) or the window
    /// is resized, so the page shows what is true; that does not raise <see cref="SettingsChanged"/>.
    /// </summary>
    public GameSettings Settings
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Relabel();
        }
    } = new();

    public MenuPage Page { get; private set; }

    public int Selected { get; private set; }

    /// <summary>The panel stands at the right side: the hero was on the left half of the screen when the pause began.</summary>
    public bool PanelOnRight { get; private set; }

    public IReadOnlyList<MenuItem> Items => Page switch
    {
        MenuPage.Settings => SettingsItems,
        MenuPage.Controls => ControlsItems,
        MenuPage.ConfirmRestart => ConfirmItems,
        _ => MainItems,
    };

    public MenuItem SelectedItem => Items[Selected];

    public string Title => Page switch
    {
        MenuPage.Settings => "Settings",
        MenuPage.Controls => "Controls",
        MenuPage.ConfirmRestart => "Restart the run?",
        _ => "Paused",
    };

    /// <summary>The text of line <paramref name="index"/> of the page; made again only when a setting changes.</summary>
    public string Label(int index) => Page == MenuPage.Settings ? labels[index] : Name(Items[index]);

    /// <summary>A line the left and right keys change rather than Enter alone.</summary>
    public static bool IsAdjustable(MenuItem item) => item is >= MenuItem.Volume and <= MenuItem.ShowFps;

    /// <summary>Shows the first page with Resume selected, as every pause begins, on the side away from the hero.</summary>
    public void Open(bool heroOnLeft)
    {
        PanelOnRight = heroOnLeft;
        Show(MenuPage.Main, 0);
    }

    /// <summary>Moves the selection by <paramref name="step"/> lines, wrapping round at either end.</summary>
    public void Move(int step)
    {
        var count = Items.Count;
        Selected = ((Selected + step) % count + count) % count;
    }

    /// <summary>Selects line <paramref name="index"/> (the mouse is over it); out of range leaves the selection.</summary>
    public void Select(int index)
    {
        if (index >= 0 && index < Items.Count) Selected = index;
    }

    /// <summary>Steps the selected setting down (−1) or up (+1); other lines ignore it.</summary>
    public void Adjust(int step)
    {
        var s = Settings;
        var changed = SelectedItem switch
        {
            MenuItem.Volume => s with { Volume = Math.Clamp(s.Volume + step * VolumeStep, 0, MasterVolume.Max) },
            MenuItem.Mute => s with { Muted = !s.Muted },
            MenuItem.Fullscreen => s with { Fullscreen = !s.Fullscreen },
            MenuItem.WindowSize => WithSize(s, WindowSizes.Step(s.WindowWidth, s.WindowHeight, step)),
            MenuItem.Shake => s with { Shake = (ScreenShake)(((int)s.Shake + step + 3) % 3) },
            MenuItem.ShowFps => s with { ShowFps = !s.ShowFps },
            _ => s,
        };
        if (changed == s) return;
        Settings = changed;
        SettingsChanged?.Invoke(changed);
    }

    /// <summary>Acts on the selected line: opens its page, steps its setting up, or asks the program for something.</summary>
    public MenuChoice Choose()
    {
        switch (SelectedItem)
        {
            case MenuItem.Resume: return MenuChoice.Resume;
            case MenuItem.Quit: return MenuChoice.Quit;
            case MenuItem.SaveReplay: return MenuChoice.SaveReplay;
            case MenuItem.Restart: Show(MenuPage.ConfirmRestart, 0); return MenuChoice.None;
            case MenuItem.Settings: Show(MenuPage.Settings, 0); return MenuChoice.None;
            case MenuItem.Controls: Show(MenuPage.Controls, 0); return MenuChoice.None;
            case MenuItem.Yes: Show(MenuPage.Main, 0); return MenuChoice.Restart;
            case MenuItem.No or MenuItem.Back: return Back();
            default: Adjust(+1); return MenuChoice.None;
        }
    }

    /// <summary>Esc, B or start: a page goes back to the first one, at the line that opened it; the first page resumes.</summary>
    public MenuChoice Back()
    {
        var opener = Page switch
        {
            MenuPage.Settings => MenuItem.Settings,
            MenuPage.Controls => MenuItem.Controls,
            MenuPage.ConfirmRestart => MenuItem.Restart,
            _ => MenuItem.Resume,
        };
        if (Page == MenuPage.Main) return MenuChoice.Resume;
        Show(MenuPage.Main, Array.IndexOf(MainItems, opener));
        return MenuChoice.None;
    }

    void Show(MenuPage page, int selected)
    {
        Page = page;
        Selected = selected;
    }

    static GameSettings WithSize(GameSettings s, (int Width, int Height) size) => s with { WindowWidth = size.Width, WindowHeight = size.Height };

    void Relabel()
    {
        var s = Settings;
        for (var i = 0; i < SettingsItems.Length; i++)
        {
            labels[i] = SettingsItems[i] switch
            {
                MenuItem.Volume => string.Create(CultureInfo.InvariantCulture, $"Volume: {s.Volume}"),
                MenuItem.Mute => s.Muted ? "Sound: muted" : "Sound: on",
                MenuItem.Fullscreen => s.Fullscreen ? "Full screen: on" : "Full screen: off",
                MenuItem.WindowSize => string.Create(CultureInfo.InvariantCulture, $"Window: {s.WindowWidth} x {s.WindowHeight}"),
                MenuItem.Shake => $"Screen shake: {s.Shake}",
                MenuItem.ShowFps => s.ShowFps ? "Frame rate: shown" : "Frame rate: hidden",
                var item => Name(item),
            };
        }
    }

    static string Name(MenuItem item) => item switch
    {
        MenuItem.Resume => "Resume",
        MenuItem.Restart => "Restart run",
        MenuItem.Settings => "Settings",
        MenuItem.Controls => "Controls",
        MenuItem.SaveReplay => "Save replay",
        MenuItem.Quit => "Quit",
        MenuItem.Yes => "Yes, restart",
        MenuItem.No => "No",
        _ => "Back",
    };
}
