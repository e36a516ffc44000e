using System.Numerics;

namespace GaleBlade.Engine;

/// <summary>
/// A component that poses a rig: the <see cref="Animator"/> and the <see cref="ClipPlayer"/>. In the
/// animation phase of the frame all of them first advance and pose their rigs, then raise the events
/// their clips passed. Only those on active objects that play take part.
/// </summary>
/// <remarks>
/// Playback always advances every frame. With <see cref="UnseenBounds"/> set, the rig itself is posed only
/// every <see cref="UnseenPoseInterval"/>th frame while the main camera cannot see those bounds, and every
/// <see cref="SmallPoseInterval"/>th while they span less than <see cref="SmallHeightShare"/> of the screen's
/// height. A clip with events is posed every frame all the same: its events run code that may read the rig.
/// </remarks>
public abstract class AnimationComponent : Component
{
    public const int UnseenPoseInterval = 4;
    public const int SmallPoseInterval = 2;
    public const float SmallHeightShare = 0.1f;

    EventDispatcher? dispatcher;

    private protected AnimationComponent() { }

    /// <summary>Whether playback advances and poses the rig; a paused one holds its pose and raises no events.</summary>
    [field: EditorSet] public bool Plays { get; set; } = true;

    /// <summary>
    /// A box in this object's space that holds everything the rig shows in any pose it plays; set, the rig is
    /// posed less often while that box is out of the main camera's sight or small in it. Null: posed every frame.
    /// </summary>
    [field: EditorSet] public Bounds? UnseenBounds { get; set; }

    internal bool IsRunning { get; set; }

    /// <summary>Spreads the rigs posed less often over the frames, so that they do not all pose in the same one.</summary>
    internal int PosePhase { get; set; }

    /// <summary>Changes whenever playback jumps (a new state, a play, a rebind), so stale events are dropped.</summary>
    private protected int Generation { get; set; }

    /// <summary>
    /// Moves playback on by <paramref name="deltaTime"/> scaled seconds and, when <paramref name="pose"/> is set or
    /// the clip has events, poses the rig; true when events may be due.
    /// </summary>
    internal abstract bool Advance(float deltaTime, bool pose);

    /// <summary>How many frames apart the rig is posed, as seen through <paramref name="view"/> (null: no camera, every frame).</summary>
    internal int PoseInterval(in ViewVolume? view)
    {
        if (UnseenBounds is not { } bounds || view is not { } sight) return 1;
        var toWorld = Node.LocalToWorld;
        var centre = Vector3.Transform(bounds.Center, toWorld);
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).LengthSquared(),
            MathF.Max(new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).LengthSquared(), new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).LengthSquared())));
        var share = sight.HeightShare(centre, bounds.Extents.Length() * scale);
        return share <= 0f ? UnseenPoseInterval : share < SmallHeightShare ? SmallPoseInterval : 1;
    }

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
