using GaleBlade.Engine;
using GaleBlade.Game;

namespace GaleBlade.Desktop;

/// <summary>
/// The real game behind a <see cref="HostLoop"/>, fed by an <see cref="InputFuzzer"/> and judged by <see cref="RunChecks"/>
/// (<see cref="Checks"/>) after every frame. One seed drives both the game and the input.
/// After a fault the game is started afresh and
/// the input goes on, so the counts are of faults, not of the frames a broken game went on failing.
/// Given a folder, each game is recorded there (<see cref="FaultRecording"/>) and a fault keeps its game's replay.
/// </summary>
public sealed class FuzzRun : IDisposable
{
    public const string Checks = RunChecks.Invariants + "," + RunChecks.Progress;

    const int MaxStartFrames = 10;

    readonly InputFuzzer fuzzer;
    readonly DeviceSnapshot devices = new();
    readonly string? replayFolder;
    readonly Func<string?>? extraCheck;
    HostLoop loop = null!;
    RunChecks checks = null!;
    FaultRecording? recording;
    int games;
    // What the games before the last fault did.
    int earlierCleared;
    int earlierDeaths;
    int earlierRecovered;

    /// <param name="replayFolder">Where each game is recorded and a fault's replay is kept; null records nothing.</param>
    /// <param name="extraCheck">A check of a test's own after the others, every frame: null while all is well, else what is wrong.</param>
    public FuzzRun(int seed, string? replayFolder = null, Func<string?>? extraCheck = null)
    {
        Seed = seed;
        this.replayFolder = replayFolder;
        this.extraCheck = extraCheck;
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

    /// <summary>One fuzzed frame, then the checks; returns what went wrong in it, or null.</summary>
    /// <remarks>The fault's <see cref="RunFault.Frame"/> counts the frames of its game, the start frames too, as its replay does.</remarks>
    public RunFault? Step()
    {
        var seconds = fuzzer.Next(devices, loop.Paused);
        Frames++;
        RealSeconds += seconds;
        RunFault? fault;
        try
        {
            // A paused host does not step the engine: a pause is the player's choice, not a stall.
            loop.Step(devices, seconds);
            fault = checks.Fault;
            if (fault is not null) InvalidStates++;
        }
        catch (Exception exception)
        {
            Exceptions++;
            fault = new RunFault(checks.Frames, RunFault.Exception, exception.ToString());
        }
        if (fault is null) return null;
        if (recording is not null) fault = recording.Keep(fault);
        FirstFault ??= $"seed {Seed} frame {Frames}: {fault.Text}";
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

    /// <summary>Ends the last game's recording, which no fault kept.</summary>
    public void Dispose() => recording?.Dispose();

    void StartGame()
    {
        recording?.Dispose();
        games++;
        var engine = GameContent.CreateEngine(Seed);
        checks = RunChecks.Of(Checks, extraCheck);
        checks.Watch(engine);
        loop = new HostLoop(engine);
        if (replayFolder is not null)
        {
            recording = new FaultRecording(engine, ReplayHeader.ForThisBuild(Seed, StartScene.Game, ArenaScenes.Level0, null, Checks),
                replayFolder, $"fuzz-seed{Seed}-game{games}");
            loop.Restarting += recording.Recorder.NoteRestart;
        }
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
