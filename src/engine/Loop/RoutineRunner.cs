/*
 * Keeps the unfinished routines and steps those whose wait is over. Start runs the first step
 * itself, Resume the later ones, and Compact drops those that are done.
 */
using System.Collections;

namespace GaleBlade.Engine;

/// <summary>Resumes timed routines once per frame, after the per-frame hooks.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> routines = [];
    readonly FrameClock clock;
    static readonly Predicate<Routine> IsDone = r => r.IsDone;

    internal RoutineRunner(FrameClock clock) => this.clock = clock;

    internal Routine Start(Behaviour owner, IEnumerator steps)
    {
        if (!owner.IsActiveAndEnabled) throw new InvalidOperationException($"{owner} cannot start a routine while it is inactive or disabled.");
        var routine = new Routine(owner, steps);
        // Runs up to the first yield before Start returns; a routine that finishes there is never
        // listed.
        routine.Step(clock);
        if (!routine.IsDone) routines.Add(routine);
        return routine;
    }

    /// <summary>
    /// Only marks the routines, so the list keeps its shape when a routine stops others during
    /// Resume.
    /// </summary>
    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner) routine.Stop();
    }

    internal void Resume()
    {
        // Routines started during this pass wait for the next one.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsDone && routine.IsReady(clock)) routine.Step(clock);
        }
    }

    internal void Compact() => routines.RemoveAll(IsDone);
}
