using System.Collections;

namespace GaleBlade.Engine;

/// <summary>
/// A component with game logic. The engine calls its hooks in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, at once when added to (or cloned into) an active object, else when its object first becomes active.</item>
/// <item><see cref="OnEnable"/>: each time it becomes active and enabled.</item>
/// <item><see cref="OnStart"/>: once, before its first per-frame call; a behaviour created during a frame gets it at the start of the next.</item>
/// <item><see cref="OnTriggerEnter"/>, then <see cref="OnCollisionEnter"/>: after each physics step; the steps due run before the per-frame hooks.</item>
/// <item><see cref="OnUpdate"/>, then (after timed routines) <see cref="OnLateUpdate"/>: every frame while active and enabled.</item>
/// <item><see cref="OnGui"/>: the immediate-mode interface pass, last in the frame.</item>
/// <item><see cref="OnDisable"/>: each time it stops being active and enabled (also before destruction).</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// Hooks fire only on real changes: enabling an enabled behaviour calls nothing.
/// </summary>
public abstract class Behaviour : Component
{
    [EditorSet] bool enabled = true;

    public LifecycleStage Stage { get; internal set; } = LifecycleStage.New;

    /// <summary>Whether <see cref="OnEnable"/> has run without a matching <see cref="OnDisable"/>.</summary>
    internal bool IsRunning { get; set; }

    internal bool QueuedForStart { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Stage is LifecycleStage.Created or LifecycleStage.Started) GameEngine.Current.Lifecycle.Refresh(this);
        }
    }

    public bool IsActiveAndEnabled => IsRunning;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }

    /// <summary>A trigger collider of this object began to overlap <paramref name="other"/>, or the reverse.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A collider of this object began to touch another one.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnGui() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a timed routine; its first step runs at once. It stops when this behaviour is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => GameEngine.Current.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameEngine.Current.Routines.StopAll(this);
}
