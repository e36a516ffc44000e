namespace GaleBlade.Engine;

/// <summary>
/// A component that poses a rig every frame: the <see cref="Animator"/> and the <see cref="ClipPlayer"/>.
/// In the animation phase of the frame all of them first advance and pose their rigs, then raise the
/// events their clips passed. Only those on active objects that play take part.
/// </summary>
public abstract class AnimationComponent : Component
{
    EventDispatcher? dispatcher;

    private protected AnimationComponent() { }

    /// <summary>Whether playback advances and poses the rig; a paused one holds its pose and raises no events.</summary>
    [field: EditorSet] public bool Plays { get; set; } = true;

    internal bool IsRunning { get; set; }

    /// <summary>Changes whenever playback jumps (a new state, a play, a rebind), so stale events are dropped.</summary>
    private protected int Generation { get; set; }

    /// <summary>Moves playback on by <paramref name="deltaTime"/> scaled seconds and poses the rig; true when events may be due.</summary>
    internal abstract bool Advance(float deltaTime);

    internal abstract void RaiseEvents();

    /// <summary>Resolves the operations of the clips' events now, at bind time, rather than at their first event.</summary>
    private protected void PrepareEvents(IEnumerable<AnimationClip> clips) => Dispatcher.Prepare(clips);

    EventDispatcher Dispatcher => dispatcher ??= new EventDispatcher(SceneObject);

    /// <summary>
    /// Raises the events of <paramref name="clip"/> whose times a play passed going from
    /// <paramref name="from"/> to <paramref name="to"/> seconds: each once, in order, on every lap of a
    /// looping play. The start of a play counts, so an event at 0 fires when the play begins.
    /// Stops when an operation makes playback jump or switches this component off.
    /// </summary>
    private protected void RaiseEvents(AnimationClip clip, bool loop, float from, float to)
    {
        var events = clip.Events;
        if (events.Count == 0 || !(to > from)) return;
        var generation = Generation;
        var length = clip.Length;
        var firstLap = loop ? (int)MathF.Floor(from / length) : 0;
        var lastLap = loop ? (int)MathF.Floor(to / length) : 0;
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = lap * length + events[i].Time;
                var passed = (from < at || (at == 0f && from == 0f)) && at <= to;
                if (!passed) continue;
                Dispatcher.Raise(events[i].Operation);
                if (Generation != generation || !IsRunning || !Plays) return;
            }
        }
    }
}
