using GaleBlade.Bench;

return args switch
{
    ["physics", ..] => PhysicsBenchmark.Run(),
    ["render", .. var rest] => RenderBenchmark.Run(rest),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- physics");
    Console.Error.WriteLine("       dotnet run -c Release --project bench -- render [--msaa] [--frames N] [--screenshot FILE.png]   (needs a display)");
    return 2;
}
