/*
 * Puts vehicleScript cars on a short straight road and checks how they take their wheels, hold a
 * lane, brake at the road's end and get destroyed, and when road pieces go. Each test lays its
 * road with StraightRoad, adds cars by copying a traffic template with Car, then runs frames and
 * reads the script's fields. Car looks the generator up by name, so the fixture has to exist
 * first. Nothing reacts to a moved bike or a destroyed waypoint until frames run.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Endless;

/// <summary>The endless road's cars on a straight laid road, with the "bike" parked where the test puts it.</summary>
public sealed class CarTests
{
    private static RoadFixture StraightRoad(int pieces)
    {
        var f = new RoadFixture(3, r => r.roadHardess = 0);
        f.Lay(pieces);

        // Behind the start, out of the generator's reach, once the pieces know the bike.
        f.Mopo.Transform.Position = new Vector3(0f, 0f, -60f);
        f.Frames(65);
        return f;
    }

    /// <summary>
    /// Copies the generator's template number `kind`. The lane name is written straight after the
    /// copy, before a frame runs, because the car picks its waypoints by it. Yaw 0 faces +Z, the
    /// way the road runs.
    /// </summary>
    private static vehicleScript Car(string lane, Vector3 at, float yaw, int kind = 1)
    {
        var template = SceneObject.Find(EndlessRoadScene.ControllerName)!.GetComponent<roadGenerate>()!.trafficCount[kind];
        var car = SceneObject.Instantiate(template, at, Rot.Euler(0f, yaw, 0f));
        var script = car.GetComponent<vehicleScript>()!;
        script.nameWP_GO = lane;
        return script;
    }

    [Fact]
    public void A_copied_car_drives_its_own_wheels()
    {
        using var f = StraightRoad(5);
        var template = f.Road.trafficCount[0];
        var car = Car(vehicleScript.RightLane, new Vector3(2f, 0.2f, 10f), 0f, kind: 0);
        f.Frames(3);
        // The axles hold references to wheels. A copy that kept the template's references would
        // drive the template's wheels, and the parent here would then be the template's transform.
        foreach (var axle in car.axleInfos)
        {
            Assert.Same(car.Transform, axle.leftWheel!.Transform.Parent);
            Assert.Same(car.Transform, axle.rightWheel!.Transform.Parent);
        }

        // Single also demands exactly one motor axle and, below, exactly one steering axle.
        var rear = car.axleInfos.Single(a => a.motor);
        Assert.Equal(car.motorPower, rear.leftWheel!.MotorTorque);
        Assert.True(rear.leftWheel.MotorTorque > 0f);
        var front = car.axleInfos.Single(a => a.steering);
        Assert.Equal(car.steering, front.rightWheel!.SteerAngle);
        // The template's own motor wheel has to stay at zero torque while its copy drives.
        var templateRear = template.GetComponent<vehicleScript>()!.axleInfos.Single(a => a.motor);
        Assert.Equal(0f, templateRear.leftWheel!.MotorTorque);

        // The visual, child 0 of the wheel, sits on the wheel's pose.
        rear.leftWheel.GetWorldPose(out var pose, out _);
        GeneratorTests.Near(pose, rear.leftWheel.Transform.GetChild(0).Position, 0.001f);
    }

    [Fact]
    public void A_car_follows_its_lane_at_cruising_speed_and_eases_off_in_proportion_to_its_steer()
    {
        using var f = StraightRoad(8);
        var car = Car(vehicleScript.RightLane, new Vector3(2f, 0.2f, 5f), 0f, kind: 1);
        var body = car.GetComponent<RigidBody>()!;
        for (var i = 0; i < 60 * 20; i++)
        {
            f.Frames(1);
            // The steer is floored before its sign is dropped, so left and right differ slightly:
            // 3.7 gives 3 and a power of 485, while -3.2 gives -4 and 480.
            Assert.Equal(Math.Max(0, 500 - Math.Abs((int)MathF.Floor(car.steering) * 5)), car.motorPower);
        }

        Assert.InRange(body.Velocity.Length(), 10f, 14f);
        Assert.InRange(car.Transform.Position.X, 1.5f, 2.5f);
        // From Z = 5 this asks for more than 115 m in 20 s, under 6 m/s on average, which leaves
        // room for the start from rest.
        Assert.True(car.Transform.Position.Z > 120f, $"the car went {car.Transform.Position.Z} m");
    }

    [Fact]
    public void With_nothing_ahead_a_car_brakes_for_good()
    {
        using var f = StraightRoad(2);
        var end = f.Road.lastRoadTilePosition;
        var car = Car(vehicleScript.RightLane, end + new Vector3(2f, 0.7f, -30f), 0f);
        f.RunUntil(() => car.brakePower > 0, 60 * 20, "the car to run out of waypoints");
        Assert.Equal(1000, car.brakePower);
        Assert.Equal(0, car.standardMotorPower);
        Assert.Null(car.mostClosestGO);
        // Another 120 frames show that the brake stays on and that a stopped car is kept, not
        // destroyed.
        f.Frames(120);
        Assert.Equal(0, car.motorPower);
        Assert.Equal(1000, car.brakePower);
        Assert.False(car.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_car_leaves_when_its_waypoint_is_gone_or_the_bike_is_over_200_m_away()
    {
        using var f = StraightRoad(5);
        var orphan = Car(vehicleScript.RightLane, new Vector3(2f, 0.2f, 5f), 0f);
        f.Frames(2);
        Assert.NotNull(orphan.targetWP);
        SceneObject.Destroy(orphan.targetWP!.Parent!.SceneObject);
        f.Frames(3);
        Assert.True(orphan.SceneObject.IsDestroyed);

        var far = Car(vehicleScript.RightLane, new Vector3(2f, 0.2f, 80f), 0f);
        f.Frames(2);
        Assert.False(far.SceneObject.IsDestroyed);
        // The bike goes 201 m behind the car's starting point, and the car drives away from it, so
        // the gap cannot shrink below 200 m.
        f.Mopo.Transform.Position = new Vector3(0f, 0f, 80f - 201f);
        Assert.False(far.SceneObject.IsDestroyed);
        f.Frames(2);
        Assert.True(far.SceneObject.IsDestroyed);

        // Nothing of its lane within 150 m: no target, gone at its first step.
        var lost = Car(vehicleScript.LeftLane, new Vector3(500f, 0.2f, 0f), 0f);
        f.Frames(2);
        Assert.True(lost.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Pieces_leave_once_the_bike_is_over_300_m_from_them()
    {
        using var f = StraightRoad(10);
        // Find goes by name alone, so the position check makes sure this is the piece at the start
        // of the road.
        var first = SceneObject.Find("road_straight(Clone)")!;
        Assert.Equal(new Vector3(0f, -0.5f, 0f), first.Transform.Position);
        var pieces = RoadFixture.Pieces().Count;
        // Measured from the piece's own position, height included, so 299 m and 301 m lie just
        // either side of the limit.
        f.Mopo.Transform.Position = first.Transform.Position + new Vector3(0f, 0f, 299f);
        f.Frames(2);
        Assert.False(first.IsDestroyed);
        f.Mopo.Transform.Position = first.Transform.Position + new Vector3(0f, 0f, 301f);
        f.Frames(2);
        Assert.True(first.IsDestroyed);
        Assert.True(RoadFixture.Pieces().Count < pieces);
    }
}
