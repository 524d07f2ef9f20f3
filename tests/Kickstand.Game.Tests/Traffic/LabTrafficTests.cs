/*
 * Runs whole scenes with spawned traffic and checks what emerges: waiting at red, overtaking,
 * allocation-free frames and cars moving in the town. The first two tests use TrafficHost and
 * watch the cars in a callback during Host.Until; the other two create a Runtime themselves and
 * advance it by frames of 1/60 s. To study one car, a test cancels the spawner's placements, takes
 * a pooled car, resets it towards a node, places it and only then activates it. Results gathered
 * in the callbacks are asserted after the run, while broken physics or a wrong stopping place
 * fails at once.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;
using Xunit.Abstractions;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>The real "trafficlab" with its spawner, templates and batch update, on real wheel physics.</summary>
public class LabTrafficTests(ITestOutputHelper output)
{
    /// <summary>
    /// Covers the whole pool, inactive cars included, and names the car and time so that a failure
    /// points to where the numbers first broke.
    /// </summary>
    private static void AssertFinite(ESSpawnManager spawner, float now)
    {
        foreach (var car in spawner.SpawnedVeh)
        {
            var ai = car.GetComponent<ESVehicleAI>()!;
            var p = car.Transform.Position;
            var v = ai.CarRb?.Velocity ?? Vector3.Zero;
            // One sum tests all the values together, because a NaN or infinity in any term leaves
            // the total non-finite. A car without a body counts as having zero velocity.
            Assert.True(float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z + ai.currentspeed + ai.newsteer + ai.steerang),
                $"{car.Name} at {now:F2} s: position {p}, velocity {v}");
            foreach (var w in ai.frontwheel.Concat(ai.rearwheel))
            {
                Assert.True(float.IsFinite(w.Rpm), $"{car.Name} wheel rpm at {now:F2} s");
            }
        }
    }

    [Fact]
    public void CarsDriveTwoMinutesStopAtRedBeforeTheJunctionAndGoAtGreen()
    {
        using var host = TrafficHost.Lab();
        Rng.Seed = 26;

        // Cars alone: a pedestrian waiting at a crossing holds the full stop, which changes the light cycle measured here.
        host.NoPedestrians();
        var spawner = SceneObject.FindObjectOfType<ESSpawnManager>()!;
        var maxActive = 0;
        var fastest = 0f;
        var waits = 0;
        host.Until(100f, () =>
        {
            AssertFinite(spawner, host.Now);
            var active = 0;
            foreach (var car in spawner.SpawnedVeh.Where(c => c.ActiveSelf))
            {
                active++;
                var ai = car.GetComponent<ESVehicleAI>()!;
                fastest = MathF.Max(fastest, ai.currentspeed);
                var p = car.Transform.Position;
                // With the junction at the origin, the larger of |x| and |z| is the distance out
                // along an arm, and the smaller is the offset from its middle line.
                var along = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z));
                // The window begins 2 m inside ArmStart although a proper wait is at least 2 m
                // outside it. A car that stops at ArmStart + 1 is therefore still examined and
                // fails, instead of slipping past the check.
                var onArm = MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Z)) < 4f && along > TrafficLab.ArmStart - 2f && along < 30f;
                if (ai.trafficlightctrl is { red: true } && ai.currentspeed < 0.5f && onArm)
                {
                    Assert.True(along > TrafficLab.ArmStart + 2f, $"{car.Name} waits at {p}, past the stop line");
                    // Counts one per waiting car and step, so a single long wait adds many.
                    waits++;
                }
            }

            maxActive = Math.Max(maxActive, active);
        });
        output.WriteLine($"most active {maxActive}, fastest {fastest}, frames waiting at red {waits}");
        Assert.True(maxActive >= 8, $"at most {maxActive} cars were out");
        Assert.InRange(fastest, 49f, 52f);
        Assert.True(waits > 0, "some car waited at a red light");

        // The east approach is still red at 100 s: a car sent down it waits at the line, then goes at green.
        var road = SceneObject.FindObjectsOfType<ESNodeSystem>().Single(r => r.SceneObject.Name == "Arm1In");
        // Picks the light by position: the one nearest the start of the arm along +X.
        var light = SceneObject.FindObjectsOfType<ESTrafficLghtCtrl>().MinBy(l => Vector3.Distance(l.Transform.Position, new Vector3(TrafficLab.ArmStart, 0f, 0f)))!;
        var sent = spawner.SpawnedVeh[0].GetComponent<ESVehicleAI>()!;
        // Taken out of play first, so the reset and the move below happen while the car is
        // inactive.
        sent.SceneObject.SetActive(false);

        // The approach to itself: no more placements, and what queues there (behind the bike standing in the south
        // lane the traffic's history varies) leaves play for a step, so nothing still holds the car as blocker.
        spawner.CancelInvoke();
        foreach (var v in spawner.SpawnedVeh.Concat(spawner.SpawnedBikes))
        {
            var at = v.Transform.Position;
            if (at.X > TrafficLab.ArmStart && MathF.Abs(at.Z) < 6f)
            {
                v.SetActive(false);
            }
        }

        host.Steps(1);
        var first = RoadBuilder.Node(road, 2);
        // The car is placed on node 2 but aims for the node after it, so it does not start by
        // seeking the spot it stands on. The same 1.3 m is added to position and look-at point, so
        // the lift does not pitch the car.
        sent.SpawnReset(first.NextNode);
        sent.Transform.Position = first.Transform.Position + new Vector3(0f, 1.3f, 0f);
        sent.Transform.LookAt(first.NextNode!.Position + new Vector3(0f, 1.3f, 0f));
        sent.GetComponent<ESCheckForCrashState>()!.OptimizeForMobile = false;
        sent.SceneObject.SetActive(true);
        float? stoppedAt = null;
        float? greenAt = null;
        var crossed = false;
        host.Until(170f, () =>
        {
            AssertFinite(spawner, host.Now);
            var x = sent.Transform.Position.X;
            // The light must be red at that moment, and x < 30 leaves out a standstill farther up
            // the road.
            if (light.red && sent.currentspeed < 0.5f && x < 30f)
            {
                // Keeps only the first standstill, while the assertion below repeats on each step
                // the car stands there.
                stoppedAt ??= x;
                Assert.True(x > TrafficLab.ArmStart + 2f, $"the car waits at x = {x}");
            }

            // Anything but red counts, so greenAt is the first moment the light stops being red.
            if (!light.red)
            {
                greenAt ??= host.Now;
            }

            // The approach runs towards smaller x, so a car that stopped at x = 20 has crossed
            // once it is below 15. Both the stop and the change of light must have come first; a
            // car that never waited cannot pass.
            crossed |= greenAt is not null && stoppedAt is not null && x < stoppedAt - 5f;
            if (host.Runtime.Time.FrameCount % 250 == 0)
            {
                output.WriteLine($"{host.Now:F0} east red {light.red}, the car at x = {x:F1}");
            }
        });
        output.WriteLine($"stopped at x = {stoppedAt}, green at {greenAt}, crossed {crossed}");
        Assert.NotNull(stoppedAt);
        Assert.NotNull(greenAt);
        Assert.True(crossed, "it drove on at green");
    }

    [Fact]
    public void ACarFollowsASlowBikeAtHalfItsSpeedAndOvertakesItOnTheLeft()
    {
        using var host = TrafficHost.Lab();
        var spawner = SceneObject.FindObjectOfType<ESSpawnManager>()!;
        spawner.CancelInvoke();
        host.Steps(1);
        // Cancelled again because the step between may run start-up code that schedules placements
        // after the first call.
        spawner.CancelInvoke();

        // The ring's east straight runs north in the lane at x = ring + 2; the stand-in bike rides it at 8 m/s.
        var x = TrafficLab.RingHalf + RoadBuilder.LaneOffset;
        var bike = Primitives.Create(PrimitiveType.Cube, "slowbike");
        bike.Tag = "player";
        bike.Transform.Position = new Vector3(x, 0.8f, 24f);
        bike.Transform.LocalScale = new Vector3(0.6f, 1.2f, 1.8f);
        bike.AddComponent<BoxCollider>();
        var body = bike.AddComponent<RigidBody>();
        body.UseGravity = false;
        // Only movement along Z remains free, so a push from the car cannot turn the bike or shift
        // it out of its lane.
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionX;
        const float bikeSpeed = 8f;

        var road = SceneObject.FindObjectsOfType<ESNodeSystem>().Single(r => r.SceneObject.Name == "RingCcw0");
        Assert.Equal(OverTakeMethod.Left, road.GetOverTakeMethod);
        // The car is chosen for having IgnoreOverTake set, and the test expects this very car to
        // overtake.
        var car = spawner.SpawnedVeh.Select(v => v.GetComponent<ESVehicleAI>()!).First(c => c.IgnoreOverTake);
        // Past the spur's and the east road's branches, so the car stays on the straight.
        var start = road.nodelist.Select(t => t.GetComponent<ESNodeManager>()!).First(n => n.Transform.Position.Z > 8f);
        car.SpawnReset(start.NextNode);
        car.Transform.Position = start.Transform.Position + new Vector3(0f, 1.3f, 0f);
        car.Transform.LookAt(start.NextNode!.Position + new Vector3(0f, 1.3f, 0f));
        car.GetComponent<ESCheckForCrashState>()!.OptimizeForMobile = false;
        car.SceneObject.SetActive(true);

        float? followCap = null;
        var overtook = false;
        var passed = false;
        var maxSide = 0f;
        var startAt = host.Now;
        // Until takes an absolute time, and the clock has already advanced, hence the offset from
        // startAt.
        host.Until(startAt + 30f, () =>
        {
            // Set again on each step, so that contacts cannot slow the bike and the expected cap
            // stays fixed.
            body.Velocity = new Vector3(0f, 0f, bikeSpeed);
            AssertFinite(spawner, host.Now);
            // Takes topspeed the first time the car copies a speed without avoiding yet, since the
            // later overtaking could change it.
            if (car.CopySpeed && !car.EnableAvoid && followCap is null)
            {
                followCap = car.topspeed;
            }

            overtook |= car.EnableAvoid;
            var offset = car.Transform.Position - bike.Transform.Position;
            // Offsets count only before the corner begins; in the bend, a difference in x would no
            // longer mean a sideways shift.
            if (car.Transform.Position.Z < TrafficLab.RingHalf - TrafficLab.CornerCut)
            {
                // Heading along +Z, left is negative x, so the widest swing is the minimum. It
                // starts at 0 and stays there if the car never moves left.
                maxSide = MathF.Min(maxSide, offset.X);
                passed |= overtook && offset.Z > 10f;
            }
        });
        output.WriteLine($"cap {followCap}, overtook {overtook}, passed {passed}, widest {maxSide}, car at {car.Transform.Position}, bike {bike.Transform.Position}");
        Assert.NotNull(followCap);
        // Precision 0 rounds both sides to whole numbers, which allows for small variations in the
        // bike's measured speed.
        Assert.Equal(bikeSpeed * ESVehicleAI.SpeedFactor * 0.5f, followCap!.Value, 0);
        Assert.True(overtook, "the car overtook");
        Assert.True(maxSide < -2f, $"it pulled out to the left ({maxSide} m)");
        Assert.True(passed, "the car passed the bike on the straight");
    }

    [Fact]
    public void FiftyCarsOnTheirWorkerJobsAllocateNothingAFrame()
    {
        var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        // Disposal runs in reverse order of declaration: the runtime goes first, while it is still
        // the current one, and the scope after it.
        using var _ = rt;
        GameSetup.Register(rt);
        Assert.True(rt.LoadSceneNow(TrafficLab.Name50));
        rt.Jobs.WorkerThreads = 4;
        // 2400 frames are 40 s of simulated time, enough for the spawner to fill the roads and for
        // first-use allocations to be over before measuring.
        rt.Frames(2400, 1f / 60f);
        var spawner = SceneObject.FindObjectOfType<ESSpawnManager>()!;
        var active = spawner.SpawnedVeh.Count(c => c.ActiveSelf);
        Assert.True(active >= 30, $"{active} cars out");
        // A placement wakes a pooled car (its body and routines), which allocates in the engine; ordinary frames, the
        // batch jobs and every car's step included, allocate nothing. The least of short windows shows the latter.
        var least = long.MaxValue;
        // Up to 20 windows of 5 frames are tried, stopping at the first that allocates nothing;
        // one such window is enough to pass. Longer windows would be likelier to include a
        // placement each time.
        for (var run = 0; run < 20 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            rt.Frames(5, 1f / 60f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    [Fact]
    public void TheTownCarriesTrafficOnItsStreets()
    {
        var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        using var _ = rt;
        GameSetup.Register(rt);
        Assert.True(rt.LoadSceneNow(TownScene.Name));
        var spawner = SceneObject.FindObjectOfType<ESSpawnManager>()!;
        Assert.NotEmpty(spawner.spawnpoints);
        var most = 0;
        // 30 s in single frames, so that the count and the finite check see each one.
        for (var i = 0; i < 1800; i++)
        {
            rt.Frame(1f / 60f);
            // Keeps the peak, because cars may have left play again by the last frame.
            most = Math.Max(most, spawner.SpawnedVeh.Count(c => c.ActiveSelf));
            AssertFinite(spawner, i / 60f);
        }

        Assert.True(most >= 5, $"at most {most} cars out");
        // Unlike the peak above, this looks only at the state after the last frame: at least two
        // cars must be driving at that moment.
        var moving = spawner.SpawnedVeh.Where(c => c.ActiveSelf).Select(c => c.GetComponent<ESVehicleAI>()!).Count(c => c.currentspeed > 20f);
        Assert.True(moving >= 2, $"{moving} cars drive");
    }
}
