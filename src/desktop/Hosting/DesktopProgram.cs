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

        if (options.Headless)
        {
            var summary = HeadlessRunner.Run(options.HeadlessFrames, seed, log.Write, options.Scene, options.AnalyticsSetting, options.Level, options.Autoplay);
            output.WriteLine(summary);
            if (summary.Game is { } game) output.WriteLine(game);
            return ExitCodes.Success;
        }

        if (DisplayCheck.FindProblem() is { } problem)
        {
            errors.WriteLine($"GaleBlade: {problem}");
            return ExitCodes.Failure;
        }

        output.WriteLine($"seed {seed}");
        return new WindowedHost(options, seed, log, errors, SettingsFolder.Locate()).Run();
    }
}
