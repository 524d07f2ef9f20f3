/*
 * Runs a crowded scene of driven cars and stacked boxes on several threads, and checks how a
 * requested thread count is limited. Because threaded results may differ between runs, the checks
 * use wide ranges instead of exact poses.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

/// <summary>The step on Jitter2's worker threads: the window's mode, which need not repeat bit for bit.</summary>
public class ThreadedStepTests
{
    [Fact]
    public void ThreadedStepKeepsCarsAndBoxesFiniteAndOnTheGround()
    {
        using var scene = new PhysicsScene();
        scene.World.Threads = 4;
        // Without sleeping, resting boxes keep taking part in the step for the whole run.
        scene.World.AllowSleeping = false;
        PhysicsScene.Ground(size: 120f);
        var cars = new List<TestVehicle>();
        for (var i = 0; i < 6; i++)
        {
            var car = new TestVehicle(150f, position: new Vector3((i - 3) * 6f, 0f, 0f));
            foreach (var w in car.Rear)
            {
                w.MotorTorque = 150f;
            }

            cars.Add(car);
        }

        var boxes = new List<RigidBody>();
        for (var i = 0; i < 40; i++)
        {
            // The integer division i / 10 makes four layers of ten: box 25 lands at x = 0 in the
            // layer at y = 2.7.
            boxes.Add(PhysicsScene.Box(new Vector3((i % 10) - 5f, 0.5f + (i / 10 * 1.1f), 12f), name: "box" + i));
        }

        scene.Steps(300);
        Assert.Equal(Math.Min(4, Environment.ProcessorCount), scene.World.Threads);
        foreach (var b in boxes)
        {
            // NaN fails this range as well, since it compares as less than the lower bound.
            Assert.InRange(b.Transform.Position.Y, 0f, 5f);
        }

        foreach (var car in cars)
        {
            Assert.True(car.Body.Transform.Position.Z > 3f, $"the car drove forward: {car.Body.Transform.Position}");
            Assert.InRange(car.Body.Transform.Position.Y, 0.1f, 1f);
        }
    }

    /// <summary>
    /// An expected value of −1 stands for the machine's processor count. Smaller expectations are
    /// capped by it too, so asking for 3 on two processors must give 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(100000, -1)]
    public void ThreadCountIsKeptBetweenOneAndTheProcessorCount(int asked, int expected)
    {
        using var scene = new PhysicsScene();
        scene.World.Threads = asked;
        Assert.Equal(expected < 0 ? Environment.ProcessorCount : Math.Min(expected, Environment.ProcessorCount), scene.World.Threads);
    }
}
