/*
 * Runs iterator methods step by step across frames. Advance resumes the innermost enumerator until
 * it yields something to wait for, and records the kind of wait with its time, condition or other
 * routine; the runtime then asks Ready in its passes and calls Advance again once the answer is
 * yes. Nested enumerators are stacked, so a parent continues when its child ends. IsDone is final,
 * whether the routine ended, failed or was stopped.
 */
using System.Collections;

namespace Kickstand.Engine;

/// <summary>A running routine: a stack of enumerators owned by a behaviour.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public bool IsDone { get; private set; }

    public string? Name { get; }

    internal Behaviour Owner { get; }

    internal RoutineWait Waiting { get; private set; }

    /// <summary>
    /// Compared with scaled or unscaled time, depending on Waiting; other waits leave an old value
    /// here.
    /// </summary>
    internal float ResumeAt { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    internal Routine? WaitingFor { get; private set; }

    internal long LastFrame { get; private set; }

    internal void Stop()
    {
        IsDone = true;
        // This may run inside a MoveNext that Advance started, which is why Advance looks at
        // IsDone before it uses the stack again. Enumerators are dropped without being disposed.
        stack.Clear();
    }

    /// <summary>Runs the routine until it yields something that waits, or ends.</summary>
    internal void Advance(Runtime runtime)
    {
        LastFrame = runtime.Time.FrameCount;
        while (!IsDone)
        {
            if (stack.Count == 0)
            {
                IsDone = true;
                return;
            }

            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                runtime.Log.Write(LogLevel.Error, $"{Owner} routine {Name ?? top.GetType().Name} failed: {e}");
                // A failure in a nested enumerator ends the whole routine; its parents do not get
                // to handle it.
                Stop();
                return;
            }

            // The step may have stopped its own routine (deactivating or destroying the owner's object).
            if (IsDone)
            {
                return;
            }

            if (!moved)
            {
                // The finished child gives way to its parent, which resumes in this same call
                // without losing a frame.
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    Waiting = RoutineWait.NextFrame;
                    return;
                case WaitSeconds s:
                    Waiting = s.IsRealtime ? RoutineWait.Realtime : RoutineWait.GameTime;
                    // At time 2 a wait of 0.5 s gives 2.5, and the first frame pass at or past 2.5
                    // resumes the routine.
                    ResumeAt = (s.IsRealtime ? runtime.Time.UnscaledNow : runtime.Time.Now) + s.Seconds;
                    return;
                case WaitUntil u:
                    if (u.Done())
                    {
                        continue;
                    }

                    Waiting = RoutineWait.Condition;
                    Condition = u.Done;
                    return;
                case WaitFixedStep:
                    Waiting = RoutineWait.FixedStep;
                    return;
                case WaitEndOfFrame:
                    Waiting = RoutineWait.EndOfFrame;
                    return;
                case Routine other:
                    if (other.IsDone)
                    {
                        continue;
                    }

                    Waiting = RoutineWait.Routine;
                    WaitingFor = other;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    // Any other yielded value waits one frame, as null does.
                    Waiting = RoutineWait.NextFrame;
                    return;
            }
        }
    }

    /// <summary>Whether the routine's wait is over in the given pass.</summary>
    internal bool Ready(Runtime runtime, RoutinePass pass)
    {
        switch (Waiting)
        {
            case RoutineWait.FixedStep:
                return pass == RoutinePass.FixedStep;
            case RoutineWait.EndOfFrame:
                return pass == RoutinePass.EndOfFrame;
            case RoutineWait.NextFrame:
                // A routine started in the Update of frame 10 that yields null is not ready in
                // frame 10's own pass, which comes after Update; it resumes in frame 11.
                return pass == RoutinePass.Frame && LastFrame < runtime.Time.FrameCount;
            case RoutineWait.GameTime:
                return pass == RoutinePass.Frame && runtime.Time.Now >= ResumeAt;
            case RoutineWait.Realtime:
                return pass == RoutinePass.Frame && runtime.Time.UnscaledNow >= ResumeAt;
            case RoutineWait.Condition:
                return pass == RoutinePass.Frame && SafeCondition(runtime);
            case RoutineWait.Routine:
                // A stopped or failed routine counts as done too, so the one waiting goes on.
                return pass == RoutinePass.Frame && WaitingFor!.IsDone;
            default:
                return false;
        }
    }

    private bool SafeCondition(Runtime runtime)
    {
        try
        {
            return Condition!();
        }
        catch (Exception e)
        {
            runtime.Log.Write(LogLevel.Error, $"{Owner} routine {Name} wait condition failed: {e}");
            // Stopping here keeps a throwing condition from being asked, and logged, again every
            // frame.
            Stop();
            return false;
        }
    }
}

internal enum RoutineWait
{
    NextFrame,
    GameTime,
    Realtime,
    Condition,
    FixedStep,
    EndOfFrame,
    Routine,
}

internal enum RoutinePass
{
    FixedStep,
    Frame,
    EndOfFrame,
}
