/*
 * Keeps the runtime's running routines and its delayed or repeating calls. Both live in lists that
 * are copied to a batch before handlers run, so handlers may start, stop or cancel entries
 * meanwhile; stopping only marks an entry, and the sweep at the end of a pass removes it. Entries
 * added during a pass are first looked at in a later one. Destroying a behaviour or its object
 * ends its entries of both kinds.
 */
using System.Collections;

namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private readonly List<Routine> routines = new();
    private readonly List<Routine> routineBatch = new();
    private readonly List<TimedCall> timedCalls = new();
    private readonly List<TimedCall> timedBatch = new();

    internal Routine? StartRoutine(Behaviour owner, IEnumerator body, string? name)
    {
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Write(LogLevel.Warning, $"{owner}: routine {name} not started, the object is inactive");
            return null;
        }

        var routine = new Routine(owner, body, name);
        // The first stretch runs at once, inside the caller's call; a routine that ends without
        // waiting is returned as done and never enters the list.
        routine.Advance(this);
        if (!routine.IsDone)
        {
            routines.Add(routine);
        }

        return routine;
    }

    internal void StopRoutines(Behaviour owner, string? name)
    {
        foreach (var r in routines)
        {
            // A null name matches every listed routine of the owner.
            if (r.Owner == owner && (name is null || r.Name == name))
            {
                r.Stop();
            }
        }
    }

    private void StopRoutinesOf(SceneObject o)
    {
        foreach (var r in routines)
        {
            if (!r.IsDone && r.Owner.SceneObject == o)
            {
                r.Stop();
            }
        }
    }

    public int RunningRoutineCount
    {
        get
        {
            var n = 0;
            foreach (var r in routines)
            {
                // Stopped routines stay listed until the next sweep, so they must not be counted.
                n += r.IsDone ? 0 : 1;
            }

            return n;
        }
    }

    private void RunRoutines(RoutinePass pass)
    {
        if (routines.Count == 0)
        {
            return;
        }

        routineBatch.Clear();
        routineBatch.AddRange(routines);
        foreach (var r in routineBatch)
        {
            if (!r.IsDone && r.Ready(this, pass))
            {
                r.Advance(this);
            }
        }

        routineBatch.Clear();
        routines.RemoveAll(static r => r.IsDone);
    }

    internal void AddTimedCall(Behaviour owner, string name, float delay, float rate)
    {
        // The name is resolved now, so a wrong one is reported at the request and not when the
        // call falls due.
        var invoker = MethodCache.Find(owner.GetType(), name);
        if (invoker is null)
        {
            Log.Write(LogLevel.Error, $"{owner}: no method named '{name}' to invoke");
            return;
        }

        // A negative, infinite or NaN delay counts as zero.
        var due = Time.Now + (float.IsFinite(delay) ? Math.Max(0f, delay) : 0f);
        timedCalls.Add(new TimedCall(owner, name, invoker, due, rate));
    }

    internal void CancelTimedCalls(Behaviour owner, string? name)
    {
        foreach (var call in timedCalls)
        {
            if (call.Owner == owner && (name is null || call.Name == name))
            {
                call.Cancelled = true;
            }
        }
    }

    private void CancelTimedCallsOf(SceneObject o)
    {
        foreach (var call in timedCalls)
        {
            if (call.Owner.SceneObject == o)
            {
                call.Cancelled = true;
            }
        }
    }

    internal bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var call in timedCalls)
        {
            if (!call.Cancelled && call.Owner == owner && (name is null || call.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    private void RunTimedCalls()
    {
        if (timedCalls.Count == 0)
        {
            return;
        }

        timedBatch.Clear();
        timedBatch.AddRange(timedCalls);
        foreach (var call in timedBatch)
        {
            // A repeating call that fell behind in a long frame catches up, a bounded number of times.
            for (var n = 0; n < 16 && !call.Cancelled && !call.Owner.IsDestroyed && Time.Now >= call.Due; n++)
            {
                // The schedule moves before the call, so inside the method a one-shot call no
                // longer counts as invoking and can be requested again. With a rate of 0.1, a call
                // due at 1.0 and the time at 1.35, the method runs four times and is next due at
                // 1.4; after 16 runs the rest waits for the next frame.
                if (call.Rate > 0f)
                {
                    call.Due += call.Rate;
                }
                else
                {
                    call.Cancelled = true;
                }

                Guard(call.Owner, call.Name, call.Invoker, null);
            }
        }

        timedBatch.Clear();
        timedCalls.RemoveAll(static c => c.Cancelled || c.Owner.IsDestroyed);
    }

    private void ClearCallsAndRoutines()
    {
        foreach (var r in routines)
        {
            // Code that still holds a routine, or waits for it, must see it as done.
            r.Stop();
        }

        routines.Clear();
        timedCalls.Clear();
    }
}
