/*
 * Reads the program's arguments in one pass and gives back a help request, one error line, or a
 * filled set of options. Parse splits each argument into a name and an optional value, checks the
 * name against the tables at the top, and converts the value in the switch. Options that exclude
 * each other are compared only after the loop, so their order on the command line makes no
 * difference. The path helpers return null when a path will do and the finished error text when it
 * won't, which lets them be chained with ??. The first problem found ends the parse, so only one
 * is ever reported.
 */
using System.Globalization;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>Turns the command line into <see cref="DesktopOptions"/>, or into one line saying what is wrong.</summary>
/// <remarks>Accepts <c>--name value</c> and <c>--name=value</c>. Touches nothing but the file system, to check the paths it is given.</remarks>
public static class OptionParser
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    /// <summary>
    /// Upper bound for both width and height; like the two minimums it is itself accepted.
    /// </summary>
    public const int MaxSize = 16384;

    /// <summary>
    /// The defaults and choices in this text are typed by hand, so a changed option, scene or
    /// default has to be changed here as well.
    /// </summary>
    public const string Usage = """
        Usage: GaleBlade [options]      (from the repository: dotnet run --project src/desktop -- [options])

        Options:
          --width W           window width in pixels (default: the settings' 1280)
          --height H          window height in pixels (default: the settings' 720)
          --fullscreen        start in a borderless full-screen window
          --frames N          exit after N frames (headless default: 600)
          --screenshot FILE   write the last frame to FILE (.png) when the program exits
          --seed N            seed for the game's random choices (default: a fresh one, printed at start)
          --scene NAME        what to run: game (default), showcase (a small arena that shows what the renderer draws)
                              or weapons (a button for every fighter clip, played on that fighter's figure)
          --level NAME        the level the game opens on: level0 (default) or level1
          --analytics PATH    write analytics reports to PATH, or 'off' (default: analytics.jsonl in the user's
                              local application data; headless runs write none unless given a PATH)
          --autoplay [KIND]   a built-in player plays the game: expert (default), or novice, who plays as a
                              first-time player would (in a window, any press of your own takes over)
          --fps               show the game's own frame-rate readout
          --volume N          sound volume from 0 to 100 (default: the settings' 100); M mutes and unmutes
          --raylib-log        show raylib's own information lines too (its warnings and errors always show)
          --record FILE       write a replay of the run to FILE as it is played
          --replay FILE       play the replay in FILE back (it gives the seed, the scene and the level)
          --headless          no window: run the frame loop at a fixed 1/60 s and print a summary
          --help              show this text

        Options given here win over the settings file for this run only; the settings are
        kept in settings.ini in $XDG_CONFIG_HOME/GaleBlade (or ~/.config/GaleBlade).

        """;

    const string Help = "--help";
    /// <summary>
    /// Names in this table never take the following argument as a value, so `--fps 30` sets the
    /// flag and then fails on the stray 30.
    /// </summary>
    static readonly string[] Flags = ["--headless", "--fullscreen", "--fps", "--raylib-log"];
    // Takes a value only when one follows that is not another option.
    const string Autoplay = "--autoplay";
    /// <summary>
    /// A name listed here also needs a case in Parse's switch, which has no default: without one
    /// its value would be accepted and then dropped.
    /// </summary>
    static readonly string[] Valued = ["--frames", "--screenshot", "--seed", "--width", "--height", "--scene", "--level", "--analytics", "--volume", "--record", "--replay"];
    /// <summary>
    /// Checked only together with --headless; when several were given, the order here decides which
    /// one the error names.
    /// </summary>
    static readonly string[] WindowOnly = ["--screenshot", "--fullscreen", "--width", "--height", "--fps", "--volume", "--raylib-log"];
    // What the replay file gives: the run plays as it was recorded.
    static readonly string[] GivenByReplay = ["--seed", "--scene", "--level", "--autoplay"];

    /// <summary>
    /// Later stages rely on what a successful parse ensures: numbers are within their ranges, paths
    /// are absolute, and no option was given twice.
    /// </summary>
    public static OptionParseResult Parse(IReadOnlyList<string> args)
    {
        // Looked for before anything else, so help is shown even when other arguments are wrong,
        // or when it stands where a value should be, as in `--record --help`.
        if (args.Any(arg => arg is "--help" or "-h")) return OptionParseResult.Help();
        // Without this, `--help=x` would reach the loop and be called an unknown option.
        if (args.Any(arg => arg.StartsWith(Help + "=", StringComparison.Ordinal))) return Fail($"{Help} takes no value");

        var options = new DesktopOptions();
        // Names as typed, kept apart from the options because a value equal to its default could
        // not show whether the user gave it. It catches repeats here and feeds the checks after
        // the loop.
        var given = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var equals = arg.IndexOf('=');
            // Only the first equals sign splits, so `--record=a=b` gives the name --record and the
            // value a=b. Anything without two leading dashes stays whole.
            var name = arg.StartsWith("--") && equals > 0 ? arg[..equals] : arg;
            // Null means there was no equals sign, while `--seed=` gives an empty string. The
            // difference matters below: only null lets the next argument be taken as the value.
            var value = name.Length < arg.Length ? arg[(equals + 1)..] : null;

            var isFlag = Flags.Contains(name);
            if (!isFlag && name != Autoplay && !Valued.Contains(name))
            {
                return Fail(arg.StartsWith('-') ? $"unknown option {Shown.Value(name)}" : $"unexpected argument {Shown.Value(arg)}");
            }
            // A repeat fails even with the same value, and `--width 800 --width=800` counts as one
            // because the name has already been split off.
            if (!given.Add(name)) return Fail($"{name} is given more than once");

            if (isFlag)
            {
                if (value is not null) return Fail($"{name} takes no value");
                // The last arm takes every remaining flag as fullscreen, so a new entry in Flags
                // needs an arm of its own above it.
                options = name switch
                {
                    "--headless" => options with { Headless = true },
                    "--fps" => options with { ShowFps = true },
                    "--raylib-log" => options with { RaylibInformation = true },
                    _ => options with { Fullscreen = true },
                };
                continue;
            }

            // Moving i on here keeps the loop from reading the value again as an argument. A value
            // that starts with a dash and is not a number must be joined on, as in
            // `--record=-run`.
            if (value is null && i + 1 < args.Count && !LooksLikeOption(args[i + 1])) value = args[++i];
            if (name == Autoplay)
            {
                // A bare --autoplay leaves the value null and means expert; `--autoplay=` leaves
                // it empty and is refused. Null therefore never reaches the error text below.
                AutoplayKind? kind = value switch
                {
                    null or "expert" => AutoplayKind.Expert,
                    "novice" => AutoplayKind.Novice,
                    _ => null,
                };
                if (kind is null) return Fail($"--autoplay needs novice or expert, not {Shown.Value(value!)}");
                options = options with { Autoplay = kind };
                continue;
            }
            // Reached with null when the option came last or was followed by another option, and
            // with an empty string after a bare equals sign.
            if (string.IsNullOrEmpty(value)) return Fail($"{name} needs a value");

            switch (name)
            {
                case "--frames":
                    if (!TryParseInRange(value, 1, int.MaxValue, out var frames))
                    {
                        return Fail($"--frames needs a whole number of at least 1, not {Shown.Value(value)}");
                    }
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!TryParseInRange(value, int.MinValue, int.MaxValue, out var seed))
                    {
                        return Fail($"--seed needs a whole number, not {Shown.Value(value)}");
                    }
                    options = options with { Seed = seed };
                    break;
                case "--width":
                    if (!TryParseInRange(value, MinWidth, MaxSize, out var width))
                    {
                        return Fail($"--width needs a whole number of pixels from {MinWidth} to {MaxSize}, not {Shown.Value(value)}");
                    }
                    options = options with { Width = width };
                    break;
                case "--height":
                    if (!TryParseInRange(value, MinHeight, MaxSize, out var height))
                    {
                        return Fail($"--height needs a whole number of pixels from {MinHeight} to {MaxSize}, not {Shown.Value(value)}");
                    }
                    options = options with { Height = height };
                    break;
                case "--volume":
                    if (!TryParseInRange(value, 0, MasterVolume.Max, out var volume))
                    {
                        return Fail($"--volume needs a whole number from 0 to {MasterVolume.Max}, not {Shown.Value(value)}");
                    }
                    options = options with { Volume = volume };
                    break;
                case "--scene":
                    StartScene? scene = value switch
                    {
                        "game" => StartScene.Game,
                        "showcase" => StartScene.Showcase,
                        "weapons" => StartScene.Weapons,
                        _ => null,
                    };
                    if (scene is null) return Fail($"--scene needs game, showcase or weapons, not {Shown.Value(value)}");
                    options = options with { Scene = scene.Value };
                    break;
                case "--level":
                    // Matched exactly, case included; the accepted text itself is stored as the
                    // level.
                    if (value is not (ArenaScenes.Level0 or ArenaScenes.Level1))
                    {
                        return Fail($"--level needs {ArenaScenes.Level0} or {ArenaScenes.Level1}, not {Shown.Value(value)}");
                    }
                    options = options with { Level = value };
                    break;
                case "--analytics":
                    if (AnalyticsProblem(value) is { } analyticsProblem) return Fail(analyticsProblem);
                    // Any spelling of off is stored as the engine's own constant; anything else
                    // becomes an absolute path, fixed against the current folder at the time of
                    // parsing.
                    options = options with { Analytics = IsOff(value) ? GaleBlade.Engine.Analytics.Off : Path.GetFullPath(value) };
                    break;
                case "--screenshot":
                    if (ScreenshotProblem(value) is { } problem) return Fail(problem);
                    options = options with { ScreenshotPath = Path.GetFullPath(value) };
                    break;
                case "--record":
                    if (RecordProblem(value) is { } recordProblem) return Fail(recordProblem);
                    options = options with { RecordPath = Path.GetFullPath(value) };
                    break;
                case "--replay":
                    if (ReplayProblem(value) is { } replayProblem) return Fail(replayProblem);
                    options = options with { ReplayPath = Path.GetFullPath(value) };
                    break;
            }
        }

        // Works from the names given, not the option values, so `--headless --volume 100` is
        // refused even though 100 is the usual volume.
        if (options.Headless && WindowOnly.FirstOrDefault(given.Contains) is { } windowOption)
        {
            return Fail($"{windowOption} needs a window and cannot be used with --headless");
        }

        if (options.ReplayPath is { } replayPath)
        {
            if (GivenByReplay.FirstOrDefault(given.Contains) is { } replayOption)
            {
                return Fail($"{replayOption} cannot be used with --replay: the replay file says how the run was played");
            }
            // Refused whatever its value, `--analytics off` included.
            if (given.Contains("--analytics")) return Fail("--analytics cannot be used with --replay: a replay writes no analytics");
            // Both sides are full paths by now, so `run.rep` and `./run.rep` count as the same
            // file. Without --record the left side is null and never matches.
            if (string.Equals(options.RecordPath, replayPath, StringComparison.Ordinal))
            {
                return Fail($"--record and --replay name the same file: {Shown.Value(replayPath)}");
            }
        }

        return OptionParseResult.Run(options);
    }

    static OptionParseResult Fail(string error) => OptionParseResult.Failed(error);

    /// <summary>Another option, not a value: a dash and then no number (<c>--seed -7</c> takes the -7).</summary>
    static bool LooksLikeOption(string arg) =>
        arg.Length > 1 && arg[0] == '-' && !int.TryParse(arg, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Both bounds are inclusive. Spaces, decimals, group separators and numbers too large for an
    /// int all fail in TryParse; a leading plus or minus is allowed. The out value means something
    /// only when the result is true.
    /// </summary>
    static bool TryParseInRange(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)
        && value >= min && value <= max;

    /// <summary>As the engine reads the setting: "off" in any case, not a file called "OFF".</summary>
    static bool IsOff(string setting) => string.Equals(setting, GaleBlade.Engine.Analytics.Off, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Off is settled first so that it is never tested as a path. Missing folders are accepted
    /// here, unlike for --record: `new/logs/a.jsonl` passes as long as no part above it is a file.
    /// </summary>
    static string? AnalyticsProblem(string setting)
    {
        if (IsOff(setting)) return null;
        if (FullPath(setting) is not { } fullPath) return $"--analytics path is not valid: {Shown.Value(setting)}";
        if (EndsInSeparator(setting)) return $"--analytics names a folder, not a file: {Shown.Value(setting)}";
        return KindProblem("--analytics", setting, fullPath) ?? FileAbove("--analytics", fullPath);
    }

    /// <summary>
    /// Turns the exceptions for a malformed path into null, so that each caller can report it in a
    /// line naming its own option.
    /// </summary>
    static string? FullPath(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    /// <summary>
    /// Tests the text as typed, which catches `reports/` even when no such folder exists yet and
    /// the file system could not tell that a folder was meant.
    /// </summary>
    static bool EndsInSeparator(string path) => path.EndsWith(Path.DirectorySeparatorChar) || path.EndsWith(Path.AltDirectorySeparatorChar);

    /// <summary>
    /// Examines the full path but quotes the path as the user typed it. Null lets the caller go on
    /// to its next check.
    /// </summary>
    static string? KindProblem(string option, string path, string fullPath) => FileKinds.Of(fullPath) switch
    {
        FileKind.Folder => $"{option} names a folder, not a file: {Shown.Value(path)}",
        FileKind.Special => $"{option} names a named pipe or a device, not a regular file: {Shown.Value(path)}",
        _ => null,
    };

    /// <summary>A folder on the way that is a file: nothing can be made under it.</summary>
    static string? FileAbove(string option, string fullPath)
    {
        // Starts at the parent, so the target itself is not tested. For /a/b/c.txt it tries /a/b,
        // /a and /, and ends when the root has no parent.
        for (var above = Path.GetDirectoryName(fullPath); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above)) return $"{option} path runs through a file, not a folder: {Shown.Value(above)}";
        }
        return null;
    }

    /// <summary>
    /// The folder must already exist. FileAbove runs before that check, because a file in the
    /// middle of the path would otherwise be reported only as a missing folder.
    /// </summary>
    static string? RecordProblem(string path)
    {
        if (FullPath(path) is not { } fullPath) return $"--record path is not valid: {Shown.Value(path)}";
        if (EndsInSeparator(path)) return $"--record names a folder, not a file: {Shown.Value(path)}";
        if ((KindProblem("--record", path, fullPath) ?? FileAbove("--record", fullPath)) is { } problem) return problem;
        var folder = Path.GetDirectoryName(fullPath);
        // GetDirectoryName gives null for a root, which has no parent to show, so the message
        // falls back to the full path.
        if (folder is null || !Directory.Exists(folder)) return $"--record folder does not exist: {Shown.Value(folder ?? fullPath)}";
        return null;
    }

    /// <summary>A missing or unreadable file is the replay player's to report, with the other bad files.</summary>
    static string? ReplayProblem(string path)
    {
        if (FullPath(path) is not { } fullPath) return $"--replay path is not valid: {Shown.Value(path)}";
        if (EndsInSeparator(path)) return $"--replay names a folder, not a file: {Shown.Value(path)}";
        return KindProblem("--replay", path, fullPath);
    }

    /// <summary>
    /// Needs no separate test for a trailing separator: `shots.png/` has no extension after its
    /// last separator and already fails the .png check. The extension may be in any case, so
    /// `shot.PNG` passes.
    /// </summary>
    static string? ScreenshotProblem(string path)
    {
        if (FullPath(path) is not { } fullPath) return $"--screenshot path is not valid: {Shown.Value(path)}";
        if (!string.Equals(Path.GetExtension(fullPath), ".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"--screenshot needs a file name ending in .png, not {Shown.Value(path)}";
        }
        if ((KindProblem("--screenshot", path, fullPath) ?? FileAbove("--screenshot", fullPath)) is { } problem) return problem;
        var folder = Path.GetDirectoryName(fullPath);
        if (folder is null || !Directory.Exists(folder)) return $"--screenshot folder does not exist: {Shown.Value(folder ?? fullPath)}";
        return null;
    }
}
