using GaleBlade.Bench;

return args is ["physics", ..] ? PhysicsBenchmark.Run() : Usage();

static int Usage()
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench -- physics");
    return 2;
}
