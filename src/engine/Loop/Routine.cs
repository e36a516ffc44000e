/*
 * Drives an iterator and turns each value it yields into a condition for its next step.
 * RoutineRunner calls Step once at the start, then asks IsReady on each pass and steps again when
 * it holds. IsDone is final: it is set by the iterator's end, by Stop or by a bad yield, and
 * nothing here clears it.
 */
using System.Collections;

namespace GaleBlade.Engine;

/// <summary>
/// A timed routine: an iterator whose yields say how long to wait — null for one frame,
/// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, or another <see cref="Routine"/> to wait for.
/// </summary>
public sealed class Routine
{
    enum WaitKind { Frame, ScaledTime, RealTime, OtherRoutine }

    readonly IEnumerator steps;
    WaitKind waitKind;
    /// <summary>
    /// A reading of the scaled or the real clock, depending on waitKind.
    /// </summary>
    float resumeAt;
    Routine? awaited;
    int yieldedInFrame;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public Behaviour Owner { get; }

    /// <summary>Finished or stopped.</summary>
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal bool IsReady(FrameClock clock)
    {
        // Allows one step per frame at most: a routine that yields in frame 10 resumes in frame 11
        // at the earliest, even after a wait of 0 seconds.
        if (clock.FrameCount <= yieldedInFrame) return false;
        return waitKind switch
        {
            WaitKind.Frame => true,
            WaitKind.ScaledTime => clock.TimeSinceStart >= resumeAt,
            WaitKind.RealTime => clock.RealTimeSinceStart >= resumeAt,
            _ => awaited!.IsDone,
        };
    }

    internal void Step(FrameClock clock)
    {
        if (!steps.MoveNext())
        {
            IsDone = true;
            return;
        }
        yieldedInFrame = clock.FrameCount;
        awaited = null;
        switch (steps.Current)
        {
            case null:
                waitKind = WaitKind.Frame;
                break;
            case WaitSeconds wait:
                waitKind = WaitKind.ScaledTime;
                // Counted from this frame's time: 0.5 seconds yielded at 2.0 resumes in the first
                // frame at or past 2.5.
                resumeAt = clock.TimeSinceStart + wait.Seconds;
                break;
            case WaitRealSeconds wait:
                waitKind = WaitKind.RealTime;
                resumeAt = clock.RealTimeSinceStart + wait.Seconds;
                break;
            case Routine other:
                waitKind = WaitKind.OtherRoutine;
                awaited = other;
                break;
            default:
                // Marked done before throwing, so that the runner does not resume it.
                IsDone = true;
                throw new InvalidOperationException($"A routine of {Owner} yielded {steps.Current}; yield null, a wait or a started routine.");
        }
    }
}
