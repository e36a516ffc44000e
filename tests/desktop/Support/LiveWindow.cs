using System.Diagnostics;

namespace GaleBlade.Desktop.Tests;

/// <summary>
/// The built program in a real window, driven from outside with xdotool as a player would: keys held
/// for a moment, the mouse moved and pressed over the window.
/// </summary>
public sealed class LiveWindow : IDisposable
{
    const string Tool = "xdotool";
    static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(150);
    // The first frames build the level; input before them is not what a player gives.
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    readonly Process process;
    readonly string window;

    public LiveWindow(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GaleBlade.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        window = Run("search", "--sync", "--onlyvisible", "--name", WindowedHost.Title).Split('\n')[0].Trim();
        Thread.Sleep(Settle);
        Run("windowfocus", "--sync", window);
    }

    /// <summary>Whether xdotool is installed to drive the window.</summary>
    public static bool Available => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, Tool)));

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    public void Key(string name)
    {
        Run("keydown", name);
        Thread.Sleep(Hold);
        Run("keyup", name);
        Thread.Sleep(Hold);
    }

    /// <summary>Presses the left button at <paramref name="at"/>, window pixels from its top-left corner.</summary>
    public void Click(Vector2 at)
    {
        Run("mousemove", "--window", window, ((int)at.X).ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)at.Y).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(Hold);
        Run("mousedown", "1");
        Thread.Sleep(Hold);
        Run("mouseup", "1");
        Thread.Sleep(Hold);
    }

    public bool WaitForExit(TimeSpan limit) => process.WaitForExit(limit);

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    static string Run(params string[] args)
    {
        var start = new ProcessStartInfo(Tool) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }
}
