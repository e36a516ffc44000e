using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GaleBlade.Desktop.Tests;

/// <summary>
/// A hidden raylib window for tests that draw, opened on a thread of its own that lives as long as the
/// test run. The GL driver leaves state on the thread that drew, whose clean-up runs when that thread
/// ends: on a pool thread that ended after the window had closed and the driver was unloaded, the
/// clean-up jumped into freed code and took the test host down.
/// </summary>
public static class WindowThread
{
    static readonly BlockingCollection<Action> Work = [];

    static WindowThread()
    {
        var thread = new Thread(() =>
        {
            foreach (var job in Work.GetConsumingEnumerable()) job();
        })
        { IsBackground = true, Name = "test window" };
        thread.Start();
    }

    /// <summary>Opens a hidden window of the given size, runs <paramref name="draw"/> and closes the window, all on the window's thread.</summary>
    public static void Run(int width, int height, Action draw)
    {
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            try
            {
                SetTraceLogLevel(TraceLogLevel.Warning);
                SetConfigFlags(ConfigFlags.HiddenWindow);
                InitWindow(width, height, "test window");
                try
                {
                    draw();
                }
                finally
                {
                    CloseWindow();
                }
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }
}
