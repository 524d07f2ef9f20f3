namespace Kickstand.Engine;

public sealed partial class Runtime
{
    public const float MaxFrameDelta = 1f / 3f;

    /// <summary>Hosts that draw each frame set this so a scene load waits until the frame asking for it is drawn.</summary>
    public bool DrawBeforeSceneLoad { get; set; }

    /*
     * One frame, in this order:
     *   dispatched work from other threads
     *   systems' BeginFrame (input), then PointerEvents (UI handlers)
     *   for each due fixed step of 0.02 s of scaled time:
     *       pending Starts, FixedUpdate of all, systems' FixedStep (physics step, then contact and trigger callbacks),
     *       routines waiting for the fixed step
     *   pending Starts, Update of all
     *   timed calls and routines (next frame, game-time and real-time waits, conditions)
     *   systems' AnimationPass (animation with OnAnimatorIK)
     *   pending Starts, LateUpdate of all
     *   end of frame: end-of-frame routines, deferred destroys, pending scene load, settings commit, systems' EndFrame
     * The host renders after this returns.
     */
    public void Frame(float realDelta)
    {
        using var scope = MakeCurrent();
        if (DrawBeforeSceneLoad)
        {
            ProcessSceneLoad();
        }

        var dt = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0f, MaxFrameDelta) : 0f;
        Time.FrameCount++;
        Time.UnscaledDelta = dt;
        Time.UnscaledNow += dt;
        Time.Delta = dt * Time.Scale;
        Time.SmoothDelta = Time.FrameCount == 1 ? Time.Delta : Time.SmoothDelta + (Time.Delta - Time.SmoothDelta) * 0.25f;
        Time.Now += Time.Delta;

        Dispatch.Drain(Log);
        RunSystems(SystemPhase.BeginFrame, dt);
        RunSystems(SystemPhase.PointerEvents, dt);

        Time.Accumulator += Time.Delta;
        while (Time.Scale > 0f && Time.Accumulator >= TimeState.FixedStep - 1e-6f)
        {
            Time.Accumulator -= TimeState.FixedStep;
            RunFixedStep();
        }

        RunStarts();
        RunPhase(updaters, BehaviourHooks.Update);
        RunTimedCalls();
        RunRoutines(RoutinePass.Frame);

        RunSystems(SystemPhase.AnimationPass, Time.Delta);

        RunStarts();
        RunPhase(lateUpdaters, BehaviourHooks.LateUpdate);

        RunRoutines(RoutinePass.EndOfFrame);
        ProcessDestroys();
        if (!DrawBeforeSceneLoad)
        {
            ProcessSceneLoad();
        }

        CommitSettings();
        RunSystems(SystemPhase.EndFrame, dt);
    }

    /// <summary>Runs frames of a fixed real length (headless runs and tests).</summary>
    public void Frames(int count, float realDelta = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(realDelta);
        }
    }

    private void RunFixedStep()
    {
        Time.FixedStepCount++;
        Time.FixedNow += TimeState.FixedStep;
        Time.InFixedStep = true;
        try
        {
            RunStarts();
            RunPhase(fixedUpdaters, BehaviourHooks.FixedUpdate);
            RunSystems(SystemPhase.FixedStep, TimeState.FixedStep);

            RunRoutines(RoutinePass.FixedStep);
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    partial void CommitSettings();

    private void RunSystems(SystemPhase phase, float delta)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            try
            {
                switch (phase)
                {
                    case SystemPhase.BeginFrame:
                        s.BeginFrame(delta);
                        break;
                    case SystemPhase.PointerEvents:
                        s.PointerEvents();
                        break;
                    case SystemPhase.FixedStep:
                        s.FixedStep(delta);
                        break;
                    case SystemPhase.AnimationPass:
                        s.AnimationPass(delta);
                        break;
                    case SystemPhase.EndFrame:
                        s.EndFrame();
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Write(LogLevel.Error, $"{s.GetType().Name}.{phase} failed: {e}");
            }
        }
    }

    private enum SystemPhase
    {
        BeginFrame,
        PointerEvents,
        FixedStep,
        AnimationPass,
        EndFrame,
    }
}
