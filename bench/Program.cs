using GaleBlade.Bench;

return args switch
{
    ["physics", ..] => PhysicsBenchmark.Run(),
    ["render", .. var rest] => RenderBenchmark.Run(rest),
    ["fuzz", .. var rest] => FuzzBenchmark.Run(rest),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- physics");
    Console.Error.WriteLine("       dotnet run -c Release --project bench -- render [--msaa] [--frames N] [--screenshot FILE.png]   (needs a display)");
    Console.Error.WriteLine("       dotnet run -c Release --project bench -- fuzz --minutes M [--seed S]");
    return 2;
}
