/*
 * Picks a benchmark by the first argument and returns its result as the process's exit code. Most
 * benchmarks get the arguments after the name and check them themselves, while physics and level
 * take none and ignore what follows. A missing or unknown name ends in the usage text.
 */
using GaleBlade.Bench;

// The first word must match exactly, case included, so "level" does not catch "level-render" and
// "Physics" falls through to Usage.
return args switch
{
    ["physics", ..] => PhysicsBenchmark.Run(),
    ["render", .. var rest] => RenderBenchmark.Run(rest),
    ["level", ..] => LevelBenchmark.Run(),
    ["level-render", .. var renderArgs] => LevelRenderBenchmark.Run(renderArgs),
    ["horde", .. var hordeArgs] => HordeBenchmark.Run(hordeArgs),
    ["soak", .. var soakArgs] => SoakRun.Run(soakArgs),
    ["soak-window", .. var windowSoakArgs] => SoakWindow.Run(windowSoakArgs),
    ["fuzz", .. var fuzzArgs] => FuzzBenchmark.Run(fuzzArgs),
    ["frame-shots", .. var shotArgs] => FrameShots.Run(shotArgs),
    _ => Usage(),
};

// Writes to the error stream, which keeps the text out of redirected results, and returns 2, the
// code the benchmarks here use for bad arguments. The defaults and limits are typed into the text,
// so a changed constant such as HordeOptions.DefaultEnemies needs a change here too.
static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- physics");
    Console.Error.WriteLine("       dotnet run -c Release --project bench -- level");
    Console.Error.WriteLine("       dotnet run -c Release --project bench -- level-render [--width W] [--height H] [--screenshot FILE.png --screenshot-frame N]   (needs a display; 1280 x 720 unless asked)");
    Console.Error.WriteLine("       dotnet run -c Release --project bench -- horde [--enemies N] [--width W] [--height H] [--screenshot FILE.png]   (1000 enemies unless asked, 172 to 5000; the drawn part needs a display)");
    Console.Error.WriteLine("       dotnet run -c Release --project bench -- soak [--minutes M] [--replays DIR]   (10 unless asked; a failure's replay goes to DIR, the working folder unless asked)");
    Console.Error.WriteLine("       dotnet run -c Release --project bench -- soak-window [--minutes M] [--width W] [--height H]   (10 simulated minutes after a 2-minute warm-up unless asked; needs a display)");
    Console.Error.WriteLine("       dotnet run -c Release --project bench -- render [--msaa] [--frames N] [--screenshot FILE.png]   (needs a display)");
    Console.Error.WriteLine("       dotnet run -c Release --project bench -- fuzz --minutes M [--seed S] [--replays DIR]   (each fault's replay goes to DIR, the working folder unless asked)");
    Console.Error.WriteLine("       dotnet run -c Release --project bench -- frame-shots [--level L] [--seed S] [--width W] [--height H] [--frames N] [--measure-from F] [--shots F1,F2 --out DIR] [--idle]   (needs a display)");
    return 2;
}
