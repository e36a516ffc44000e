namespace GaleBlade.Desktop;

/// <summary>From the command line to an exit code: parse, then run headless or in a window.</summary>
public static class DesktopProgram
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var parsed = OptionParser.Parse(args);
        if (parsed.HelpRequested)
        {
            output.Write(OptionParser.Usage);
            return ExitCodes.Success;
        }
        if (parsed.Options is not { } options)
        {
            errors.WriteLine($"GaleBlade: {parsed.Error}");
            errors.Write(OptionParser.Usage);
            return ExitCodes.Usage;
        }

        var seed = options.Seed ?? Random.Shared.Next();
        var log = new ConsoleLog(output, errors);

        if (options.Headless && options.ReplayPath is { } replayPath) return PlayBackHeadless(replayPath, options, log, output, errors);
        if (options.Headless)
        {
            if (OpenRecording(options.RecordPath, errors, out var record) is { } failed) return failed;
            using (record)
            {
                var summary = HeadlessRunner.Run(options.HeadlessFrames, seed, log.Write, options.Scene, options.AnalyticsSetting, options.Level, options.Autoplay, record);
                WriteSummary(summary, output);
            }
            return ExitCodes.Success;
        }

        if (DisplayCheck.FindProblem() is { } problem)
        {
            errors.WriteLine($"GaleBlade: {problem}");
            return ExitCodes.Failure;
        }

        if (options.ReplayPath is { } windowReplay) return PlayBackInWindow(windowReplay, options.ScreenshotPath, log, output, errors);
        if (OpenRecording(options.RecordPath, errors, out var windowRecord) is { } notOpened) return notOpened;
        using (windowRecord)
        {
            output.WriteLine($"seed {seed}");
            return new WindowedHost(options, seed, log, output, errors, SettingsFolder.Locate(), windowRecord).Run();
        }
    }

    /// <summary>As <see cref="PlayBackHeadless"/>, at the recorded pace in a window.</summary>
    static int PlayBackInWindow(string path, string? screenshotPath, ConsoleLog log, TextWriter output, TextWriter errors)
    {
        try
        {
            return new ReplayWindowHost(ReplayPlayer.Open(path), log, output, errors, SettingsFolder.Locate(), screenshotPath).Run();
        }
        catch (ReplayFileException e)
        {
            errors.WriteLine($"GaleBlade: {e.Message}");
            return ExitCodes.BadReplay;
        }
    }

    /// <summary>
    /// The usual two lines for a replay that played to its end; the divergence line (exit 1) for one that drifted
    /// from its recording, and the fault's line (exit 1) for one that failed as its recorded run did; the one line
    /// saying what is wrong (exit 2) for a file that cannot be played, or, after the two lines, for one that was cut short.
    /// </summary>
    static int PlayBackHeadless(string path, DesktopOptions options, ConsoleLog log, TextWriter output, TextWriter errors)
    {
        ReplayPlayer player;
        try
        {
            player = ReplayPlayer.Open(path);
        }
        catch (ReplayFileException e)
        {
            errors.WriteLine($"GaleBlade: {e.Message}");
            return ExitCodes.BadReplay;
        }
        if (OpenRecording(options.RecordPath, errors, out var record) is { } failed) return failed;
        HeadlessReplay played;
        using (record) played = HeadlessRunner.Replay(player, log.Write, options.Frames, record);
        if (played.Divergence is { } divergence)
        {
            errors.WriteLine($"GaleBlade: the replay diverged at {divergence}");
            return ExitCodes.Failure;
        }
        if (played.Fault is { } fault)
        {
            errors.WriteLine($"GaleBlade: fault at frame {fault.Frame} ({fault.Check}): {fault.FirstLine}");
            return ExitCodes.Failure;
        }
        WriteSummary(played.Summary, output);
        if (played.Summary.Frames < (options.Frames ?? int.MaxValue) && player.EndProblem is { } cut)
        {
            errors.WriteLine($"GaleBlade: {cut}");
            return ExitCodes.BadReplay;
        }
        return ExitCodes.Success;
    }

    static void WriteSummary(HeadlessSummary summary, TextWriter output)
    {
        output.WriteLine(summary);
        if (summary.Game is { } game) output.WriteLine(game);
    }

    /// <summary>Null with the opened file (or none, for no path), else the exit code after the line that says why it cannot be written.</summary>
    static int? OpenRecording(string? path, TextWriter errors, out FileStream? record)
    {
        record = null;
        if (path is null) return null;
        try
        {
            record = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"GaleBlade: cannot write the replay to {Shown.Value(path)}: {e.Message}");
            return ExitCodes.Failure;
        }
    }
}
