namespace GaleBlade.Engine;

public enum LifecycleStage
{
    /// <summary>Attached, but its object has not been active yet.</summary>
    New,
    Created,
    /// <summary>Before-first-frame hook has run; per-frame hooks may run.</summary>
    Started,
    Destroyed,
}
