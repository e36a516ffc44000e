using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>
/// The real game behind a <see cref="HostLoop"/>, fed by an <see cref="InputFuzzer"/> and checked
/// against <see cref="GameInvariants"/> and a <see cref="ProgressWatch"/> after every frame. One seed drives both the game and the input.
/// After a fault the game is started afresh and
/// the input goes on, so the counts are of faults, not of the frames a broken game went on failing.
/// </summary>
public sealed class FuzzRun
{
    const int MaxStartFrames = 10;

    readonly InputFuzzer fuzzer;
    readonly DeviceSnapshot devices = new();
    HostLoop loop = null!;
    ProgressWatch progress = null!;
    // What the games before the last fault did.
    int earlierCleared;
    int earlierDeaths;
    int earlierRecovered;

    public FuzzRun(int seed)
    {
        Seed = seed;
        fuzzer = new InputFuzzer(seed);
        StartGame();
    }

    public int Seed { get; }

    /// <summary>Fuzzed frames so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The real time handed to the host, paused frames included.</summary>
    public double RealSeconds { get; private set; }

    public int Exceptions { get; private set; }

    /// <summary>Times the game was found in a state that is not valid, or stuck.</summary>
    public int InvalidStates { get; private set; }

    /// <summary>The first thing that went wrong, with its seed and frame; null while all is well.</summary>
    public string? FirstFault { get; private set; }

    /// <summary>One fuzzed frame, then the check; returns what went wrong in it, or null.</summary>
    public string? Step()
    {
        var seconds = fuzzer.Next(devices, loop.Paused);
        Frames++;
        RealSeconds += seconds;
        string? fault;
        try
        {
            loop.Step(devices, seconds);
            // A paused game is the player's choice, not a stall.
            fault = GameInvariants.Check() ?? progress.Watch(loop.Paused ? 0f : seconds);
            if (fault is not null) InvalidStates++;
        }
        catch (Exception exception)
        {
            Exceptions++;
            fault = exception.ToString();
        }
        if (fault is null) return null;
        FirstFault ??= $"seed {Seed} frame {Frames}: {fault}";
        // A broken game would only repeat its fault every frame; the input goes on into a fresh one.
        var tally = GameCtrl.instance.tally;
        earlierCleared += tally.cleared;
        earlierDeaths += tally.deaths;
        earlierRecovered += loop.Engine.Physics.RecoveredBodies;
        StartGame();
        return fault;
    }

    public FuzzReport Report()
    {
        var tally = GameCtrl.instance.tally;
        return new FuzzReport(RealSeconds / 60.0, Frames, Exceptions, InvalidStates, earlierCleared + tally.cleared, earlierDeaths + tally.deaths,
            earlierRecovered + loop.Engine.Physics.RecoveredBodies);
    }

    void StartGame()
    {
        loop = new HostLoop(GameContent.CreateEngine(Seed));
        progress = new ProgressWatch();
        // Untouched until the first level is in play: before that there is no game to check.
        var start = new DeviceSnapshot();
        for (var i = 0; i < MaxStartFrames && Scenes.GetSceneByName(ArenaScenes.Level0) is null; i++)
        {
            loop.Step(start, InputFuzzer.FrameSeconds);
        }
        if (Scenes.GetSceneByName(ArenaScenes.Level0) is null)
        {
            throw new InvalidOperationException("The first level did not load.");
        }
    }
}
