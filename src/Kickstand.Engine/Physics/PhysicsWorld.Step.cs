/*
 * Carries bodies and wheels through one fixed step around the Jitter2 solver. FixedStep calls
 * PrepareBodies and PrepareWheels first, Jitter2 raises the pre-step and island handlers while it
 * runs, and WriteBack ends the step. InStep and stepBodies name the bodies that take part:
 * PrepareBodies fills them, a woken island adds to them, and WriteBack resets both.
 */
using Jitter2;

namespace Kickstand.Engine;

public sealed partial class PhysicsWorld
{
    private void PrepareBodies(float step)
    {
        stepBodies.Clear();
        // The world has one iteration count, so the highest wish among the active bodies in the
        // step wins: bodies asking for 6 and 10 give 10, and with none active it is 1.
        var iterations = 1;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Body is not { } jb)
            {
                continue;
            }

            // A kinematic body without colliders only follows its transform: it sleeps, out of Jitter2's solver.
            if (b.IsGhost(jb))
            {
                b.FollowAsGhost(jb);
                continue;
            }

            // A sleeping body that nothing touched has nothing to do: it is still, so drag leaves it as it is.
            var touched = b.Touched;
            // Cleared before the test below, so one touch keeps a body in for one step only.
            b.Touched = false;
            if (!ScanEverything && !touched && !jb.IsActive && b.Transform.Version == b.WrittenVersion && !b.HasPendingWork && b.Transform.Parent == b.DepthParent)
            {
                b.SkipStep();
                continue;
            }

            b.InStep = true;
            stepBodies.Add(b);
            if (b.Transform.Parent != b.DepthParent)
            {
                depthDirty = true;
            }

            b.BeginStep(step);
            if (b.Body.IsActive && b.SolverIterations > iterations)
            {
                iterations = b.SolverIterations;
            }
        }

        // Waits until the loop is done, because Sync sorts the bodies list and would shift entries
        // under the running index.
        if (depthDirty)
        {
            Sync();
        }

        if (world.SolverIterations.Item1 != iterations)
        {
            world.SolverIterations = (iterations, 4);
        }
    }

    private void PrepareWheels()
    {
        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].BeginStep();
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.WheelList.Count > 0 && b.Body is not null)
            {
                WheelCollider.ComputeSprungMasses(b);
            }
        }
    }

    /// <summary>
    /// Only one of the two handlers pushes. A fixed step of 0.02 s gives two pushes of 0.01 s
    /// either way: two world steps with one substep each, or one world step with two substeps.
    /// </summary>
    private void OnPreStep(TimeStep ts)
    {
        if (ts.SubstepCount == 1)
        {
            PushWheels(ts.StepDt);
        }
    }

    private void OnPreSubStep(TimeStep ts)
    {
        if (ts.SubstepCount > 1)
        {
            PushWheels(ts.SubstepDt);
        }
    }

    /// <summary>
    /// All wheels compute before the first impulse is applied, so no wheel's result depends on its
    /// place in the list.
    /// </summary>
    private void PushWheels(float dt)
    {
        for (var i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            if (w.Owner?.Body is not null)
            {
                w.ComputeStep(this, dt);
            }
        }

        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].ApplyImpulse();
        }
    }

    /// <summary>
    /// Bodies are sorted by depth, so a parent's pose is written before its children's. Versions
    /// are recorded in a second loop, since a later write can still change the version of a
    /// transform already handled. A body whose version matches afterwards does not count as moved
    /// by game code.
    /// </summary>
    private void WriteBack()
    {
        var clock = Runtime?.TransformClock;
        var before = clock?.Now ?? 0;
        if (clock is not null)
        {
            clock.PhysicsWriting = true;
        }

        try
        {
            for (var i = 0; i < bodies.Count; i++)
            {
                var b = bodies[i];
                if (b.Body is { } jb && (b.InStep || jb.IsActive))
                {
                    b.WriteBack();
                }
            }
        }
        finally
        {
            // Reset even when a write throws; otherwise later moves by game code would still run
            // with the flag set.
            if (clock is not null)
            {
                clock.PhysicsWriting = false;
            }
        }

        // What the transforms read now counts as the physics' own pose, also where a parent's pose moved a body
        // that slept through the step.
        var wrote = clock is null || clock.Now != before;
        // Without a clock there is no telling whether anything was written, so wrote is true and
        // the versions decide.
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Body is { } jb && (b.InStep || jb.IsActive || (wrote && b.Transform.Version != b.WrittenVersion)))
            {
                b.RecordVersions();
            }

            b.InStep = false;
        }

        stepBodies.Clear();
    }

    /// <summary>Bodies Jitter2 wakes inside a step (a body that was stepped ran into them) join the step from here on.</summary>
    private void OnIslandActivated(Jitter2.Collision.Island island)
    {
        foreach (var body in island.Bodies)
        {
            // Static bodies carry a Collider as Tag and do not match. The InStep test keeps a body
            // from entering stepBodies twice, which would run its AfterWorldStep twice.
            if (body.Tag is RigidBody { InStep: false } b && b.World == this)
            {
                b.InStep = true;
                stepBodies.Add(b);
            }
        }
    }

    private void OnIslandDeactivated(Jitter2.Collision.Island island)
    {
        foreach (var body in island.Bodies)
        {
            if (body.Tag is RigidBody b)
            {
                b.FallAsleep();
            }
        }
    }
}
