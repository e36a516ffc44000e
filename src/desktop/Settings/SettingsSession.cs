namespace GaleBlade.Desktop;

/// <summary>
/// The settings of one windowed run: those in effect (the file's, with the command line's on top) and those the
/// file keeps. A change the player makes goes into both and is saved; a command-line option stays out of the
/// file unless the player changes that same setting in play.
/// </summary>
public sealed class SettingsSession
{
    readonly SettingsStore store;
    GameSettings stored;

    public SettingsSession(SettingsStore store, DesktopOptions options)
    {
        this.store = store;
        stored = store.Load();
        Current = options.Over(stored);
    }

    /// <summary>What the game plays with now.</summary>
    public GameSettings Current { get; private set; }

    /// <summary>What the settings file holds, as far as this run knows.</summary>
    public GameSettings Stored => stored;

    /// <summary>Takes the settings the player has now chosen; only those that differ from <see cref="Current"/> reach the file, which is saved.</summary>
    public void Change(GameSettings chosen)
    {
        if (chosen == Current) return;
        var before = Current;
        stored = new GameSettings
        {
            Volume = chosen.Volume != before.Volume ? chosen.Volume : stored.Volume,
            Muted = chosen.Muted != before.Muted ? chosen.Muted : stored.Muted,
            Fullscreen = chosen.Fullscreen != before.Fullscreen ? chosen.Fullscreen : stored.Fullscreen,
            WindowWidth = chosen.WindowWidth != before.WindowWidth ? chosen.WindowWidth : stored.WindowWidth,
            WindowHeight = chosen.WindowHeight != before.WindowHeight ? chosen.WindowHeight : stored.WindowHeight,
            Shake = chosen.Shake != before.Shake ? chosen.Shake : stored.Shake,
            ShowFps = chosen.ShowFps != before.ShowFps ? chosen.ShowFps : stored.ShowFps,
        };
        Current = chosen;
        store.Save(stored);
    }
}
