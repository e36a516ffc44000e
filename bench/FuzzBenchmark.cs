using System.Globalization;
using GaleBlade.Desktop;

namespace GaleBlade.Bench;

/// <summary>
/// A long fuzzed run of the game: random input from every device through the host loop, the game's
/// state checked after every frame. Prints a line per fault and the first one in full, then one summary line.
/// </summary>
public static class FuzzBenchmark
{
    const int DefaultSeed = 1;

    public static int Run(string[] args)
    {
        if (!TryParse(args, out var minutes, out var seed))
        {
            Console.Error.WriteLine("fuzz: want --minutes M (a positive number) and optionally --seed S (a whole number)");
            return 2;
        }

        var run = new FuzzRun(seed);
        while (run.RealSeconds < minutes * 60.0)
        {
            if (run.Step() is { } fault)
                Console.WriteLine($"fault at seed {seed} frame {run.Frames}: {fault.Split('\n')[0].Trim()}");
        }

        if (run.FirstFault is { } first)
            Console.WriteLine($"first fault in full: {first}");
        Console.WriteLine(run.Report());
        return run.FirstFault is null ? 0 : 1;
    }

    static bool TryParse(string[] args, out double minutes, out int seed)
    {
        minutes = 0;
        seed = DefaultSeed;
        var haveMinutes = false;
        for (var i = 0; i < args.Length; i += 2)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--minutes" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out minutes) && minutes > 0:
                    haveMinutes = true;
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed):
                    break;
                default:
                    return false;
            }
        }
        return haveMinutes;
    }
}
