using GaleBlade.Engine;

namespace EffectControl;

/// <summary>
/// The component at the root of every effect prototype, and so of every pooled instance. The manager
/// binds an instance to a target, runs it, finishes it and despawns it; the kinds react through the hooks.
/// </summary>
/// <remarks>
/// Hooks, all called by the manager only: <see cref="ManagerInitialize"/> (once per prototype),
/// <see cref="Initialize"/> (spawned, still inactive), <see cref="Play"/> (just activated),
/// <see cref="Modify"/> (a new request for a running maintained effect), <see cref="EffectUpdate"/>
/// and <see cref="EffectLateUpdate"/> (every frame), <see cref="Finish"/> (once, maintained effects only).
/// All times are scaled seconds.
/// </remarks>
public abstract class Effect : Behaviour
{
    /// <summary>Seconds from finishing to despawning.</summary>
    public float despawnCountdown;

    /// <summary>Unique per target and name, registered, and running until finished; otherwise a one-shot, finished from its start.</summary>
    public bool maintain;

    /// <summary>Finish when detached, and (with a time limit) as soon as the target is gone.</summary>
    public bool FinishWhenLostTarget;

    /// <summary>Let go of the target when finishing.</summary>
    public bool DetachWhenFinish;

    public Node? Target { get; set; }

    /// <summary>
    /// Called as the instance is parked: it lets go of its target and the anchors it resolved, so a pooled
    /// effect never keeps a destroyed fighter (and its whole rig) alive. Spawning binds them afresh.
    /// </summary>
    internal virtual void LetGoOfTarget() => Target = null;

    /// <summary>Seconds left before the manager finishes a maintained effect; null is no limit.</summary>
    public float? TimeRemnant { get; set; }

    public float despawnCountdownRemnant { get; internal set; }

    public bool finished { get; internal set; }

    /// <summary>
    /// Gives the instance its library name. The name lives on the scene object, so that <see cref="Component.Name"/>
    /// is the library name and the hierarchy reads by effect, whatever the prototype object was called.
    /// </summary>
    public void SetName(string name) => SceneObject.Name = name;

    protected internal virtual void ManagerInitialize() { }
    protected internal virtual void Initialize(EffectArgs args) { }
    protected internal virtual void Play() { }
    protected internal virtual void Finish() { }
    protected internal virtual void Modify(EffectArgs args) { }
    protected internal virtual void EffectUpdate() { }
    protected internal virtual void EffectLateUpdate() { }
}
