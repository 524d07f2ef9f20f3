using Jitter2;

namespace Kickstand.Engine;

public sealed partial class PhysicsWorld
{
    private void PrepareBodies(float step)
    {
        var iterations = 1;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Body is null)
            {
                continue;
            }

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

    private void WriteBack()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Body is not null)
            {
                b.WriteBack();
            }
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Body is not null)
            {
                bodies[i].RecordVersions();
            }
        }
    }
}
