using GaleBlade.Engine;

namespace GaleBlade.Desktop;

/// <summary>
/// A checked game's recording, written as it goes to a file of its own in a folder. A fault's replay is a copy of
/// it up to the fault's frame, kept beside it under a name that says which game, frame and check; the running file
/// is deleted when the game ends, so a run without faults leaves nothing behind (and a killed one its recording).
/// </summary>
public sealed class FaultRecording : IDisposable
{
    readonly string folder;
    readonly string name;
    readonly string runningPath;
    readonly FileStream file;

    /// <param name="name">What the files start with, e.g. "fuzz-seed1-game2".</param>
    public FaultRecording(GameEngine engine, ReplayHeader header, string folder, string name)
    {
        this.folder = folder;
        this.name = name;
        Directory.CreateDirectory(folder);
        // Another run in the same folder may record the same seed.
        runningPath = Path.Combine(folder, $"{name}-pid{Environment.ProcessId}.replay");
        file = new FileStream(runningPath, FileMode.Create, FileAccess.Write, FileShare.Read);
        Recorder = new ReplayRecorder(engine, header, file);
    }

    public ReplayRecorder Recorder { get; }

    /// <summary>Keeps the recording so far (it is flushed after every frame) as the fault's replay; the fault with where it is.</summary>
    public RunFault Keep(RunFault fault)
    {
        var kept = Path.GetFullPath(Path.Combine(folder, $"{name}-frame{fault.Frame}-{fault.Check}.replay"));
        File.Copy(runningPath, kept, overwrite: true);
        return fault with { Replay = kept };
    }

    public void Dispose()
    {
        Recorder.Dispose();
        file.Dispose();
        File.Delete(runningPath);
    }
}
