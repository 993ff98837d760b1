/*
 * Runs coroutine-style enumerators on behalf of their host components. Start runs a body at once
 * up to its first wait, and Tick later resumes those whose wait is over. Both go through Step,
 * which records the wait that IsReady checks. Stopping only sets IsDone; the entry leaves the list
 * at the end of a later Tick.
 */
using System.Collections;

namespace Sniper.Engine;

/// <summary>Steps routines: null waits a frame, an <see cref="AsyncOp"/> waits until done, a nested enumerator runs inline.</summary>
internal sealed class RoutineScheduler
{
    private readonly Application app;
    private readonly List<Routine> routines = new();
    private readonly List<Routine> snapshot = new();

    public RoutineScheduler(Application app) => this.app = app;

    /// <summary>
    /// Includes finished routines that Tick has not yet removed.
    /// </summary>
    public int Count => routines.Count;

    public Routine Start(Behaviour host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void StopAll(Behaviour host)
    {
        foreach (var r in routines)
        {
            if (r.Host == host)
            {
                r.IsDone = true;
            }
        }
    }

    public void Tick()
    {
        if (routines.Count == 0)
        {
            return;
        }
        // A stepped body may call Start, which adds to the list, so the loop walks a copy.
        snapshot.Clear();
        snapshot.AddRange(routines);
        foreach (var r in snapshot)
        {
            if (r.IsDone)
            {
                continue;
            }
            // An inactive host ends its routines for good; reactivating it does not resume them.
            if (r.Host.IsDestroyed || !r.Host.IsAttached || !r.Host.GameObject.ActiveInHierarchy)
            {
                r.IsDone = true;
                continue;
            }
            // A routine started earlier in this frame has already had its step.
            if (r.LastStepFrame == app.Time.FrameCount || !IsReady(r))
            {
                continue;
            }
            Step(r);
        }
        snapshot.Clear();
        routines.RemoveAll(static r => r.IsDone);
    }

    private bool IsReady(Routine r) => r.Waiting switch
    {
        null => true,
        AsyncOp op => op.IsDone,
        WaitSeconds w => (w.RealTime ? app.Time.UnscaledTotal : app.Time.Total) >= r.WaitUntil,
        _ => true,
    };

    private void Step(Routine r)
    {
        r.LastStepFrame = app.Time.FrameCount;
        r.Waiting = null;
        while (!r.IsDone && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"routine on {r.Host.GetType().Name}");
                // A throw inside a nested enumerator ends the whole routine; the outer ones never
                // resume.
                r.IsDone = true;
                return;
            }
            if (!moved)
            {
                // The enumerator below continues in this same step, without losing a frame.
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case WaitSeconds w:
                    // At total 10 with 0.5 seconds, it resumes on the first Tick where the total
                    // reaches 10.5.
                    r.WaitUntil = (w.RealTime ? app.Time.UnscaledTotal : app.Time.Total) + w.Seconds;
                    r.Waiting = w;
                    return;
                default:
                    r.Waiting = top.Current;
                    return;
            }
        }
        r.IsDone = true;
    }
}
