/*
 * Compares runs by the single line starting with "game " that a process prints, which GameLine
 * picks out of its output. One test records a hand-played run and plays it back twice, one saves
 * replays in mid-run with F9 and from the menu, and one stops a playback early and then offers a
 * file that is no recording. The windows run as live processes that take keys and mouse, while
 * headless runs are started and waited for. xUnit creates the class anew for each test, so each
 * has its own temporary folder, deleted by Dispose.
 */
using System.Text.RegularExpressions;

namespace GaleBlade.Desktop.Tests.Hosting;

/// <summary>
/// Window runs played with xdotool as a player would, recorded, and played back headless and in a window:
/// a replay is only worth something if it ends where the played run ended.
/// </summary>
public sealed partial class ReplayWindowTests : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    readonly string folder = Directory.CreateTempSubdirectory("gale-blade-replay-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DrivenWindowFact]
    public void ARunPlayedWithTheMouseAndKeysEndsOnTheSameLineReplayedHeadlessAndInAWindow()
    {
        var replay = Path.Combine(folder, "played.replay");
        string played;
        // Far more frames than the test lasts: the menu's Quit ends the run.
        using (var game = new LiveWindow(["--frames", "100000", "--width", "640", "--height", "360", "--seed", "5", "--record", replay]))
        {
            var middle = new Vector2(320f, 210f);
            // Positions are in pixels of the 640 by 360 window, so the drag runs from (320, 210)
            // to (430, 160).
            game.Drag(middle, middle + new Vector2(110f, -50f), TimeSpan.FromMilliseconds(700));
            game.Drag(middle, middle + new Vector2(-90f, 60f), TimeSpan.FromMilliseconds(500));
            // Held past the charge time, then let go: the charged blow.
            game.HoldPointer(middle, TimeSpan.FromSeconds(1.6));
            game.HoldKey("Right", TimeSpan.FromMilliseconds(600));
            game.Key("space");
            // Opens the menu and closes it again, which puts a pause in the middle of the
            // recording.
            game.Key("Escape");
            game.Key("Escape");
            // The recording now spans two window sizes; the drag after this is given in the new
            // 800 by 450 pixels.
            game.Resize(800, 450);
            game.Drag(new Vector2(400f, 260f), new Vector2(300f, 200f), TimeSpan.FromMilliseconds(600));
            game.HoldKey("w", TimeSpan.FromMilliseconds(400));
            // Escape opens the menu on Resume, Up wraps round to Quit on the last line, and Return
            // chooses it.
            game.Key("Escape");
            game.Key("Up");
            game.Key("Return");

            Assert.True(game.WaitForExit(Limit), "Quit did not close the program");
            Assert.Equal(ExitCodes.Success, game.ExitCode);
            played = GameLine(game.Output);
        }

        // Neither playback is told a seed, a size or a number of frames: what it needs has to come
        // from the recording.
        var headless = GameProcess.Run(["--headless", "--replay", replay]);
        Assert.True(headless.ExitCode == ExitCodes.Success, headless.Describe());
        Assert.Equal(played, GameLine(headless.Output));

        using var window = new LiveWindow(["--replay", replay]);
        // The mouse and the game's keys do not take over; + twice plays at ×4.
        window.Key("plus");
        window.Key("plus");
        window.Key("p");
        window.Click(new Vector2(320f, 200f));
        Assert.True(window.WaitForExit(Limit), "the window's playback did not end");
        Assert.Equal(ExitCodes.Success, window.ExitCode);
        Assert.Equal(played, GameLine(window.Output));
    }

    [DrivenWindowFact]
    public void F9AndTheMenusSaveReplayWriteTheRunSoFarBesideTheScreenshotsAndItPlaysToACleanEnd()
    {
        // The replays are written to the program's working folder, so it is set to the temporary
        // one. Autoplay gives the recordings something to hold without any game input from the
        // test.
        using (var game = new LiveWindow(["--frames", "100000", "--width", "640", "--height", "360", "--seed", "2", "--autoplay"], workingFolder: folder))
        {
            game.Key("F9");
            // Named by the second: the next one gets a name of its own.
            Thread.Sleep(TimeSpan.FromSeconds(1.1));
            // From Resume, two steps up wrap round to Quit and on to the line that saves a replay.
            // After saving, the menu stays open on that line, so one step down and Return quit.
            game.Key("Escape");
            game.Key("Up");
            game.Key("Up");
            game.Key("Return");
            game.Key("Down");
            game.Key("Return");

            Assert.True(game.WaitForExit(Limit), "Quit did not close the program");
            var saved = Directory.GetFiles(folder, "*.replay").Order(StringComparer.Ordinal).ToList();
            // One from F9 and one from the menu; a shared name would leave a single file.
            Assert.Equal(2, saved.Count);
            Assert.All(saved, path => Assert.Matches(ReplayName(), Path.GetFileName(path)));
            Assert.All(saved, path => Assert.Contains($"replay saved to {path}", game.Output, StringComparison.Ordinal));
        }

        foreach (var path in Directory.GetFiles(folder, "*.replay"))
        {
            var run = GameProcess.Run(["--headless", "--replay", path]);
            Assert.True(run.ExitCode == ExitCodes.Success, run.Describe());
            // The program's own error lines open with this prefix, so a playback that complained
            // but still exited with success fails here.
            Assert.DoesNotContain("GaleBlade:", run.Errors, StringComparison.Ordinal);
            // Called for its check alone: exactly one game line has to be there, whatever it says.
            GameLine(run.Output);
        }
    }

    /// <summary>
    /// The anchors allow nothing around the two groups of digits, so only the bare file name is
    /// matched, without its folder.
    /// </summary>
    [GeneratedRegex(@"^galeblade-\d{8}-\d{6}\.replay$")]
    private static partial Regex ReplayName();

    [DrivenWindowFact]
    public void EscEndsAWindowsPlaybackWhereItStandsAndABadFileOpensNoWindow()
    {
        var replay = Path.Combine(folder, "long.replay");
        var recorded = GameProcess.Run(["--headless", "--frames", "3000", "--seed", "3", "--autoplay", "--record", replay]);
        Assert.True(recorded.ExitCode == ExitCodes.Success, recorded.Describe());
        using (var window = new LiveWindow(["--replay", replay]))
        {
            window.Key("space");
            window.Key("Right");
            window.Key("Escape");

            // Fifty seconds of play, ended at once.
            Assert.True(window.WaitForExit(TimeSpan.FromSeconds(10)), "Esc did not end the playback");
            Assert.Equal(ExitCodes.Success, window.ExitCode);
            // The stopped playback still prints its game line, but for the moment it was stopped,
            // so it has to differ from that of the full 3000 frames.
            Assert.NotEqual(GameLine(recorded.Output), GameLine(window.Output));
        }

        var foreign = Path.Combine(folder, "notes.replay");
        File.WriteAllText(foreign, "not a recording");
        // Asked for without --headless, so the refusal has to come on the path that would open a
        // window.
        var bad = GameProcess.Run(["--replay", foreign]);
        Assert.True(bad.ExitCode == ExitCodes.BadReplay, bad.Describe());
        Assert.Equal($"GaleBlade: '{foreign}' is not a Gale Blade replay", bad.Errors.Trim());
    }

    /// <summary>
    /// Fails on no line as well as on several, and shows the whole output, so two runs that printed
    /// nothing cannot pass as equal.
    /// </summary>
    static string GameLine(string output)
    {
        var lines = output.Split('\n', StringSplitOptions.TrimEntries).Where(line => line.StartsWith("game ", StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count == 1, $"not one game line in:\n{output}");
        return lines[0];
    }
}
