/*
 * Tests routines: iterator methods that a behaviour starts and the runtime resumes according to
 * what they yield. Waiter holds the iterators together with the flags and counters they set; each
 * test starts one, steps frames and reads those fields. Starting a routine runs it to its first
 * yield at once, and deactivating the object ends it. Game-time waits follow Time.Scale, while
 * realtime waits do not.
 */
using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// One second in frames of 0.02 takes 50 frames at scale 1, and 100 at scale 0.5, where each
    /// frame adds only 0.01 of game time.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 100)]
    public void GameTimeWaitsStretchWithTheTimeScale(float scale, int framesToFinish)
    {
        using var t = new TestRuntime();
        var host = new SceneObject("host").AddComponent<Waiter>();
        t.Runtime.Time.Scale = scale;
        host.StartRoutine(host.WaitThenMark(1f));
        // Checks two frames before the expected end and one frame after it, which leaves room for
        // float rounding in the summed time.
        t.Runtime.Frames(framesToFinish - 2, 0.02f);
        Assert.False(host.Done);
        t.Runtime.Frames(3, 0.02f);
        Assert.True(host.Done);
    }

    [Fact]
    public void AGameTimeWaitNeverEndsAtScaleZero()
    {
        using var t = new TestRuntime();
        var host = new SceneObject("host").AddComponent<Waiter>();
        t.Runtime.Time.Scale = 0f;
        host.StartRoutine(host.WaitThenMark(0.1f));
        t.Runtime.Frames(1000, 0.02f);
        Assert.False(host.Done);
    }

    [Fact]
    public void RealtimeWaitsIgnoreTheScale()
    {
        using var t = new TestRuntime();
        var host = new SceneObject("host").AddComponent<Waiter>();
        t.Runtime.Time.Scale = 0f;
        host.StartRoutine(host.RealtimeThenMark(0.1f));
        // Six frames add up to 0.12 unscaled seconds, just past the 0.1 wait.
        t.Runtime.Frames(6, 0.02f);
        Assert.True(host.Done);
    }

    [Fact]
    public void RoutinesStartByNameWithAnArgumentAndRunToTheFirstYieldAtOnce()
    {
        using var t = new TestRuntime();
        var host = new SceneObject("host").AddComponent<Waiter>();
        host.StartRoutine("Count", 3);
        // The body has already run to its first yield, so one step is counted before any frame.
        Assert.Equal(1, host.Steps);
        t.Runtime.Frames(5);
        // Two more steps end the loop, and the remaining frames add nothing.
        Assert.Equal(3, host.Steps);

        Assert.Null(host.StartRoutine("NoSuchRoutine"));
        Assert.True(t.Runtime.Log.Contains("no routine named 'NoSuchRoutine'"));
    }

    [Fact]
    public void DeactivationEndsRoutinesButDisablingTheBehaviourDoesNot()
    {
        using var t = new TestRuntime();
        var o = new SceneObject("host");
        var host = o.AddComponent<Waiter>();
        host.StartRoutine("Count", 100);
        host.Enabled = false;
        t.Runtime.Frames(3);
        // One step at the start and one in each of three frames make 4, although the behaviour is
        // disabled.
        Assert.Equal(4, host.Steps);

        o.SetActive(false);
        o.SetActive(true);
        t.Runtime.Frames(3);
        // Reactivating the object does not revive the routine: the count stays at 4 and nothing is
        // left running.
        Assert.Equal(4, host.Steps);
        Assert.Equal(0, t.Runtime.RunningRoutineCount);
    }

    [Fact]
    public void NestedRoutinesAndConditionsResumeTheirCaller()
    {
        using var t = new TestRuntime();
        var host = new SceneObject("host").AddComponent<Waiter>();
        var flag = false;
        // The lambda reads the local variable itself, so setting flag later changes what the
        // waiting routine sees.
        host.StartRoutine(host.Outer(() => flag));
        t.Runtime.Frames(10);
        // Inner has counted its single step and is held by the condition, which in turn keeps
        // Outer from setting Done.
        Assert.Equal(1, host.Steps);
        flag = true;
        t.Runtime.Frames(2);
        Assert.True(host.Done);
    }

    [Fact]
    public void FixedStepWaitsResumeInsideTheFixedStep()
    {
        using var t = new TestRuntime();
        var host = new SceneObject("host").AddComponent<Waiter>();
        host.StartRoutine(host.FixedSteps(3));
        // Each frame of 0.02 holds one fixed step, so three waits are over after three frames.
        t.Runtime.Frames(3, 0.02f);
        Assert.Equal(3, host.Steps);
        Assert.True(host.SawFixedStep);
    }

    [Fact]
    public void AThrowingRoutineIsLoggedAndEnds()
    {
        using var t = new TestRuntime();
        var host = new SceneObject("host").AddComponent<Waiter>();
        host.StartRoutine(host.Throws());
        t.Runtime.Frames(2);
        Assert.True(t.Runtime.Log.Contains("routine"));
        Assert.Equal(0, t.Runtime.RunningRoutineCount);
    }

    [Fact]
    public void ARoutineThatDeactivatesItsOwnObjectAtItsEndStopsCleanly()
    {
        using var t = new TestRuntime();
        var host = new SceneObject("host").AddComponent<Waiter>();
        host.StartRoutine(host.WaitThenHide(0.1f));
        t.Runtime.Frames(10, 0.02f);
        Assert.False(host.SceneObject.ActiveSelf);
        Assert.True(host.Done);
        Assert.Equal(0, t.Runtime.RunningRoutineCount);
        // The routine is ended by its own SetActive call while still executing, and the runtime
        // must cope without logging a failure.
        Assert.False(t.Runtime.Log.Contains("failed"));
    }

    private sealed class Waiter : Behaviour
    {
        public bool Done;
        public int Steps;
        public bool SawFixedStep;

        public IEnumerator WaitThenMark(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Done = true;
        }

        public IEnumerator WaitThenHide(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Done = true;
            SceneObject.SetActive(false);
        }

        public IEnumerator RealtimeThenMark(float seconds)
        {
            yield return Wait.Realtime(seconds);
            Done = true;
        }

        public IEnumerator Count(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Steps++;
                // Yielding null resumes in the next frame, which makes Steps count one per frame.
                yield return null;
            }
        }

        public IEnumerator Outer(Func<bool> condition)
        {
            // Yielding another iterator suspends this one until the inner one has finished, so
            // Done cannot be set early.
            yield return Inner(condition);
            Done = true;
        }

        public IEnumerator FixedSteps(int n)
        {
            for (var i = 0; i < n; i++)
            {
                yield return Wait.FixedStep;
                Steps++;
                // Accumulates with or, so one resume inside a fixed step is enough to leave it
                // true.
                SawFixedStep |= SceneObject.Runtime.Time.InFixedStep;
            }
        }

        public IEnumerator Throws()
        {
            // Lets StartRoutine return normally, so the exception arises while the runtime is
            // resuming the routine in a frame.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        private IEnumerator Inner(Func<bool> condition)
        {
            Steps++;
            yield return Wait.Until(condition);
        }
    }
}
