namespace GaleBlade.Desktop;

/// <summary>What the command line asked for; <see cref="OptionParser"/> has checked every value.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Stop after this many frames; null runs until the window closes (or, headless, <see cref="DefaultHeadlessFrames"/>).</summary>
    public int? Frames { get; init; }

    /// <summary>Full path of the PNG written when the program exits.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    /// <summary>Which built-in player plays the game until a real device is used; null for none.</summary>
    public GaleBlade.Game.AutoplayKind? Autoplay { get; init; }

    /// <summary>The game's own frame-rate readout; null: as the settings say.</summary>
    public bool? ShowFps { get; init; }

    /// <summary>raylib's information lines are shown as well as its warnings.</summary>
    public bool RaylibInformation { get; init; }

    /// <summary>Null picks a fresh seed for the run.</summary>
    public int? Seed { get; init; }

    /// <summary>The window's size in pixels; null: as the settings say.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    /// <summary>Null: as the settings say.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>The sound's volume, 0 to 100; null: as the settings say. M mutes and unmutes it.</summary>
    public int? Volume { get; init; }

    /// <summary>What to run: the game, the renderer's showcase arena, or the clip browser.</summary>
    public StartScene Scene { get; init; } = StartScene.Game;

    /// <summary>The level the game opens on: "level0" or "level1". Restarts still go to "level0".</summary>
    public string Level { get; init; } = GaleBlade.Game.ArenaScenes.Level0;

    /// <summary>Where analytics reports go: null for the default file (headless: none), "off", or a file's full path.</summary>
    public string? Analytics { get; init; }

    /// <summary>Full path of the replay file this run is recorded to; null records nothing to a file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Full path of the replay file to play back; the file gives the seed, the scene and the level.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The settings for this run: what the command line gives wins over what the settings file says.</summary>
    public GameSettings Over(GameSettings stored) => stored with
    {
        Volume = Volume ?? stored.Volume,
        Fullscreen = Fullscreen ?? stored.Fullscreen,
        WindowWidth = Width ?? stored.WindowWidth,
        WindowHeight = Height ?? stored.WindowHeight,
        ShowFps = ShowFps ?? stored.ShowFps,
    };

    public int HeadlessFrames => Frames ?? DefaultHeadlessFrames;

    /// <summary>A headless run reports to analytics only when asked to, so soak runs and tests leave no trace.</summary>
    public string? AnalyticsSetting => Headless ? Analytics ?? GaleBlade.Engine.Analytics.Off : Analytics;
}
