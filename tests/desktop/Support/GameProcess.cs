using System.Diagnostics;

namespace GaleBlade.Desktop.Tests;

/// <summary>Runs the built program (GaleBlade.dll, copied next to the tests) as a child process.</summary>
public sealed record GameProcess(int ExitCode, string Output, string Errors)
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>Where runs that name no configuration folder keep their settings: never the user's own.</summary>
    static readonly string SharedConfigHome = Directory.CreateTempSubdirectory("gale-blade-config-").FullName;

    /// <param name="configHome">The XDG_CONFIG_HOME the program sees; by default a temporary folder shared by the tests.</param>
    public static GameProcess Run(IEnumerable<string> args, bool withoutDisplay = false, string? configHome = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GaleBlade.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["XDG_CONFIG_HOME"] = configHome ?? SharedConfigHome;
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"GaleBlade did not exit within {Limit}");
        }
        return new GameProcess(process.ExitCode, output.Result, errors.Result);
    }

    public string Describe() => $"exit code {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
}
