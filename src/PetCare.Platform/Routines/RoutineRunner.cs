/*
 * Runs routines cooperatively from one list. Starting a routine runs it at once to its first wait;
 * each later pass resumes those whose wait is over. A step ends by recording on the routine what
 * it waits for, and the readiness check reads that on later frames. Stopping or finishing only
 * sets a flag, and the end of a pass removes flagged routines.
 */
using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Routines;

/// <summary>Keeps the started routines and advances each once per frame, in the order they started.</summary>
internal sealed class RoutineRunner
{
    private readonly Engine _engine;
    private readonly List<Routine> _routines = new();

    public RoutineRunner(Engine engine) => _engine = engine;

    public Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Routine not started on '{owner.Name}': its object is inactive.");
            routine.Finish();
            return routine;
        }
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        // Marking without removing keeps the list intact, so this can be called from inside a
        // routine's step while a pass is running.
        foreach (var routine in _routines)
            if (routine.Owner == owner) routine.Stop();
    }

    public void Advance()
    {
        // The count is taken first: a routine started during this pass has already run its first
        // step and waits for the next pass.
        var end = _routines.Count;
        for (var i = 0; i < end; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone) continue;
            if (routine.Owner.IsDestroyed || !routine.Owner.GameObject.ActiveInHierarchy) { routine.Stop(); continue; }
            if (IsReady(routine)) Step(routine);
        }
        _routines.RemoveAll(r => r.IsDone);
    }

    private bool IsReady(Routine routine)
    {
        var time = _engine.Time;
        if (time.FrameCount <= routine.YieldFrame) return false;
        // An awaited routine earlier in the list that finishes in this pass releases its waiter in
        // the same pass; a later one releases it a pass afterwards.
        if (routine.Awaited is { } awaited) return awaited.IsDone;
        if (routine.Condition is { } condition) return condition();
        return (routine.ResumeOnRealTime ? time.UnscaledElapsed : time.Elapsed) >= routine.ResumeAt;
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    private void Step(Routine routine)
    {
        try
        {
            while (true)
            {
                if (!routine.Current.MoveNext())
                {
                    if (!routine.HasNested) { routine.Finish(); return; }
                    routine.Pop();
                    // The outer steps carry on at once, so finishing a nested sequence costs no
                    // frame.
                    continue;
                }
                if (routine.Current.Current is IEnumerator nested)
                {
                    routine.Push(nested);
                    continue;
                }
                SetWait(routine, routine.Current.Current);
                return;
            }
        }
        catch (Exception error)
        {
            Log.Error($"Routine on '{routine.Owner.Name}' failed: {error.Message}");
            routine.Finish();
        }
    }

    private void SetWait(Routine routine, object? yielded)
    {
        var time = _engine.Time;
        routine.YieldFrame = time.FrameCount;
        routine.Condition = null;
        routine.Awaited = null;
        routine.ResumeOnRealTime = false;
        // Null, a frame wait or an unrecognised value keeps this, leaving only the frame check to
        // pass.
        routine.ResumeAt = float.NegativeInfinity;
        switch (yielded)
        {
            case Wait.SecondsWait seconds:
                routine.ResumeOnRealTime = !seconds.Scaled;
                // Half a second yielded at 2.0 resumes on the first frame at or past 2.5, on the
                // same clock.
                routine.ResumeAt = (seconds.Scaled ? time.Elapsed : time.UnscaledElapsed) + seconds.Length;
                break;
            case Wait.ConditionWait condition:
                routine.Condition = condition.Condition;
                break;
            case Routine other:
                routine.Awaited = other;
                break;
        }
    }
}
