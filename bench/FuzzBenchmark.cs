using GaleBlade.Desktop;

namespace GaleBlade.Bench;

/// <summary>
/// A long fuzzed run of the game: random input from every device through the host loop, the game's
/// state checked after every frame. Prints a line per fault (with the replay of its game up to that frame) and
/// the first one in full, then one summary line. The recordings of games that ended without a fault are deleted.
/// </summary>
public static class FuzzBenchmark
{
    public static int Run(string[] args)
    {
        if (!FuzzOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"fuzz: {error}");
            return 2;
        }

        FuzzRun run;
        try
        {
            run = new FuzzRun(options.Seed, options.ReplayFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"fuzz: cannot record into {Shown.Value(options.ReplayFolder)}: {e.Message}");
            return 2;
        }
        using (run)
        {
            while (run.RealSeconds < options.Minutes * 60.0)
            {
                if (run.Step() is { } fault)
                    Console.WriteLine($"fault at seed {options.Seed} frame {run.Frames}: {fault.FirstLine}{fault.ReplayNote}");
            }

            if (run.FirstFault is { } first)
                Console.WriteLine($"first fault in full: {first}");
            Console.WriteLine(run.Report());
            return run.FirstFault is null ? 0 : 1;
        }
    }
}
