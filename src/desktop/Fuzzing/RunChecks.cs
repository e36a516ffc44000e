using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>
/// The checks a checked run makes after every frame of its game, named as a replay's header keeps them:
/// <see cref="Invariants"/> (<see cref="GameInvariants"/>, from the first frame that ends with a level loaded) and
/// <see cref="Progress"/> (a <see cref="ProgressWatch"/> fed the real time each frame was given), and one more that a
/// test may pass in. Attached to the engine's frames, so a run and its replay are judged alike, frame for frame.
/// </summary>
/// <remarks>A frame that throws ends before its check; <see cref="Frames"/> is then the frame that threw.</remarks>
public sealed class RunChecks
{
    public const string Invariants = "invariants";
    public const string Progress = "progress";
    public const string Extra = "extra";

    readonly bool invariants;
    readonly ProgressWatch? progress;
    readonly Func<string?>? extra;
    float frameSeconds;
    bool levelSeen;

    RunChecks(bool invariants, bool progress, Func<string?>? extra)
    {
        this.invariants = invariants;
        this.progress = progress ? new ProgressWatch() : null;
        this.extra = extra;
    }

    /// <summary>The checks by their names, comma-separated; false, with the reason, for a name there is no check of.</summary>
    /// <param name="extra">A check of a test's own, run last: null while all is well, else what is wrong.</param>
    public static bool TryParse(string names, Func<string?>? extra, out RunChecks checks, out string error)
    {
        var wanted = names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var name in wanted)
        {
            if (name is Invariants or Progress) continue;
            checks = null!;
            error = $"there is no check '{name}' (known: {Invariants}, {Progress})";
            return false;
        }
        checks = new RunChecks(wanted.Contains(Invariants), wanted.Contains(Progress), extra);
        error = "";
        return true;
    }

    /// <summary>The checks the names ask for; throws <see cref="ArgumentException"/> for a name there is no check of.</summary>
    public static RunChecks Of(string names, Func<string?>? extra = null) =>
        TryParse(names, extra, out var checks, out var error) ? checks : throw new ArgumentException(error, nameof(names));

    /// <summary>Frames of the watched game begun so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The first fault a check found; null while all is well.</summary>
    public RunFault? Fault { get; private set; }

    /// <summary>Checks every frame of <paramref name="engine"/> from its next one on; attach it before the game's first frame.</summary>
    public void Watch(GameEngine engine)
    {
        engine.FrameStarting += seconds =>
        {
            Frames++;
            frameSeconds = seconds;
        };
        engine.FrameEnded += Check;
    }

    void Check()
    {
        if (Fault is not null) return;
        levelSeen = levelSeen || Scenes.GetSceneByName(ArenaScenes.Level0) is not null || Scenes.GetSceneByName(ArenaScenes.Level1) is not null;
        if (invariants && levelSeen && GameInvariants.Check() is { } broken) Fault = new RunFault(Frames, Invariants, broken);
        else if (progress?.Watch(frameSeconds) is { } stall) Fault = new RunFault(Frames, Progress, stall);
        else if (extra?.Invoke() is { } found) Fault = new RunFault(Frames, Extra, found);
    }
}
