/*
 * Turns the frame-shots tool's command line into one checked record. TryParse takes out the
 * valueless flag, lets OptionList split the rest into names and values, then checks numbers,
 * picture frames and level in turn. The first failure ends it with a message in error, and options
 * stays null until every check has passed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using GaleBlade.Game;

namespace GaleBlade.Bench;

/// <summary>The frame-shots tool's options: the level and seed, the window, how long to play, which frames to keep as pictures and where.</summary>
public sealed record FrameShotsOptions(string Level, int Seed, WindowSize Size, int Frames, int MeasureFrom, IReadOnlySet<int> Shots, string Folder, bool Idle)
{
    public const string IdleFlag = "--idle";
    static readonly string[] Names = ["--level", "--seed", WindowSize.WidthOption, WindowSize.HeightOption, "--frames", "--measure-from", "--shots", "--out"];

    /// <remarks><see cref="IdleFlag"/> takes no value; every other option takes one.</remarks>
    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out FrameShotsOptions? options, out string error)
    {
        options = null;
        var idle = args.Contains(IdleFlag);
        if (!OptionList.TryParse([.. args.Where(arg => arg != IdleFlag)], Names, out var list, out error)) return false;
        // The order matters: --frames is read before --measure-from because its value is passed on
        // as the upper limit there.
        if (!WindowSize.TryRead(list, out var size, out error)
            || !list.TryWholeNumber("--seed", 1, 0, int.MaxValue, out var seed, out error)
            || !list.TryWholeNumber("--frames", 600, 1, int.MaxValue, out var frames, out error)
            || !list.TryWholeNumber("--measure-from", 120, 1, frames, out var measureFrom, out error))
        {
            return false;
        }
        var shots = new HashSet<int>();
        // A missing --shots becomes an empty text and so keeps no pictures; empty entries are
        // dropped, so "10,,20" gives 10 and 20, and a repeated number counts once in the set.
        foreach (var shot in (list.Text("--shots") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // NumberStyles.None takes bare digits only, so "5, 10" is refused for the space before
            // 10.
            if (!int.TryParse(shot, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1 || frame > frames)
            {
                error = $"--shots needs frame numbers from 1 to {frames}, not '{shot}'";
                return false;
            }
            shots.Add(frame);
        }
        var level = list.Text("--level") ?? ArenaScenes.Level0;
        // The match is exact, upper and lower case included.
        if (level is not (ArenaScenes.Level0 or ArenaScenes.Level1))
        {
            error = $"--level needs {ArenaScenes.Level0} or {ArenaScenes.Level1}, not '{level}'";
            return false;
        }
        options = new FrameShotsOptions(level, seed, size, frames, measureFrom, shots, list.Text("--out") ?? ".", idle);
        return true;
    }
}
