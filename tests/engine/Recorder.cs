/*
 * Turns lifecycle hooks into text entries such as "level0.update@1", where the number is the frame
 * count, so that tests can compare the order of hooks as plain strings.
 */
namespace GaleBlade.Engine.Tests;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
public class Recorder : Behaviour
{
    public Journal? journal;
    public string label = "";

    /// <summary>
    /// Hooks that run before a journal is assigned leave no entry.
    /// </summary>
    void Note(string hook) => journal?.Entries.Add($"{label}.{hook}");

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note($"update@{Time.FrameCount}");
    protected override void OnLateUpdate() => Note($"late@{Time.FrameCount}");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
}
