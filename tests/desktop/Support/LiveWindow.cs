using System.Diagnostics;
using System.Globalization;
using System.Text;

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
    readonly string? ownConfigHome;
    readonly StringBuilder output = new();

    /// <param name="configHome">The XDG_CONFIG_HOME the program sees; by default a fresh temporary folder.</param>
    /// <param name="workingFolder">Where the program runs (F9 and F12 write there); by default the tests' own.</param>
    public LiveWindow(IEnumerable<string> args, string? configHome = null, string? workingFolder = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (workingFolder is not null) start.WorkingDirectory = workingFolder;
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GaleBlade.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (configHome is null) configHome = ownConfigHome = Directory.CreateTempSubdirectory("gale-blade-live-config-").FullName;
        start.Environment["XDG_CONFIG_HOME"] = configHome;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null) return;
            lock (output) output.AppendLine(line.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // By process, not title: two windows of the game may be open at once.
        window = Run("search", "--sync", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
        Thread.Sleep(Settle);
        Focus();
    }

    /// <summary>Whether xdotool is installed to drive the window.</summary>
    public static bool Available => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, Tool)));

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Gives this window the keyboard, as a click on it would.</summary>
    public void Focus()
    {
        Run("windowfocus", "--sync", window);
        Thread.Sleep(Hold);
    }

    /// <summary>A press and release <paramref name="down"/> apart, in one call so nothing stretches it: shorter than a frame.</summary>
    public void Tap(string name, TimeSpan down)
    {
        Run("keydown", name, "sleep", (down.TotalMilliseconds / 1000).ToString(CultureInfo.InvariantCulture), "keyup", name);
        Thread.Sleep(Hold);
    }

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
        MoveTo(at);
        Thread.Sleep(Hold);
        Run("mousedown", "1");
        Thread.Sleep(Hold);
        Run("mouseup", "1");
        Thread.Sleep(Hold);
    }

    /// <summary>Presses the left button at <paramref name="from"/>, moves it to <paramref name="to"/> in steps over <paramref name="moving"/>, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, TimeSpan moving, int steps = 10)
    {
        MoveTo(from);
        Thread.Sleep(Hold);
        Run("mousedown", "1");
        for (var i = 1; i <= steps; i++)
        {
            Thread.Sleep(moving / steps);
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }
        Thread.Sleep(Hold);
        Run("mouseup", "1");
        Thread.Sleep(Hold);
    }

    /// <summary>Keeps the left button down at <paramref name="at"/> for <paramref name="down"/>, then lets go.</summary>
    public void HoldPointer(Vector2 at, TimeSpan down)
    {
        MoveTo(at);
        Thread.Sleep(Hold);
        Run("mousedown", "1");
        Thread.Sleep(down);
        Run("mouseup", "1");
        Thread.Sleep(Hold);
    }

    /// <summary>Keeps a key down for <paramref name="down"/>, then lets go.</summary>
    public void HoldKey(string name, TimeSpan down)
    {
        Run("keydown", name);
        Thread.Sleep(down);
        Run("keyup", name);
        Thread.Sleep(Hold);
    }

    /// <summary>Everything the program printed so far, line by line.</summary>
    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    /// <summary>Sets the window's size from outside, as a player dragging its corner does.</summary>
    public void Resize(int width, int height)
    {
        Run("windowsize", "--sync", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(Hold);
    }

    /// <summary>Waits for the program to end and for its output to be read to the end.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit)) return false;
        process.WaitForExit();
        return true;
    }

    void MoveTo(Vector2 at) =>
        Run("mousemove", "--window", window, ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture));

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        if (ownConfigHome is not null) Directory.Delete(ownConfigHome, recursive: true);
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
