/*
 * Pins the driving rules of a single car: speed limits, lights, following, overtaking, return to
 * the lane, choice of the next node and leaving play. All but the last test use CarFixture, which
 * heads the car for node 3 on a lane of nodes 10 m apart with a blocker at z = 40. They set the
 * batch figures and the car's state by hand and call its steps directly, so each rule is seen
 * without the batch or the sensor. The last test needs real wheels and therefore runs the traffic
 * lab.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

public class CarRuleTests
{
    /// <summary>
    /// One frame step on a one-lane fixture. blocker: program km/h of the body ahead, −1 for none. light: "none",
    /// "red" or "yellow". The car heads for node 3.
    /// </summary>
    [Theory]
    // cruising, bends both ways
    [InlineData("straight", OverTakeMethod.None, -1f, false, false, false, 0f, 40f, 30f, 0f, "none", false, false, false, 50f, 0f, false, false, false, 3)]
    [InlineData("sharp right", OverTakeMethod.None, -1f, false, false, false, 12f, 40f, 30f, 0f, "none", false, false, false, 30f, 12f, false, false, false, 3)]
    [InlineData("gentle right", OverTakeMethod.None, -1f, false, false, false, 11f, 40f, 30f, 0f, "none", false, false, false, 50f, 11f, false, false, false, 3)]
    [InlineData("sharp left", OverTakeMethod.None, -1f, false, false, false, -30f, 40f, 30f, 0f, "none", false, false, false, 50f, -30f, false, false, false, 3)]
    [InlineData("sharp right after an overtaking", OverTakeMethod.None, 0f, false, false, true, 12f, 40f, 30f, 5f, "none", false, false, false, 50f, 12f, false, false, true, 3)]
    // lights
    [InlineData("red", OverTakeMethod.None, -1f, false, false, false, 0f, 40f, 30f, 0f, "red", false, false, true, 50f, 0f, false, false, false, 3)]
    [InlineData("yellow goes", OverTakeMethod.None, -1f, false, false, false, 0f, 40f, 30f, 0f, "yellow", false, false, false, 50f, 0f, false, false, false, 3)]
    // following and overtaking
    [InlineData("follows at half", OverTakeMethod.None, 30f, true, false, false, 0f, 20f, 30f, 8f, "none", false, false, false, 15f, 0f, false, false, true, 3)]
    [InlineData("overtakes on the left", OverTakeMethod.Left, 30f, true, false, false, 0f, 20f, 30f, 8f, "none", false, false, false, 15f, 0f, true, false, true, 3)]
    [InlineData("overtakes on the right", OverTakeMethod.Right, 30f, true, false, false, 0f, 20f, 30f, 8f, "none", false, false, false, 15f, 0f, true, false, true, 3)]
    [InlineData("no overtaking 10 m from the target", OverTakeMethod.Left, 30f, true, false, false, 0f, 20f, 10f, 8f, "none", false, false, false, 15f, 0f, false, false, true, 3)]
    [InlineData("no overtaking with a body ahead", OverTakeMethod.Left, 30f, true, false, false, 0f, 20f, 30f, 8f, "none", false, true, false, 15f, 0f, false, false, true, 3)]
    [InlineData("no overtaking a car that forbids it", OverTakeMethod.Left, 30f, true, false, false, 0f, 20f, 30f, 8f, "none", true, false, false, 15f, 0f, false, false, true, 3)]
    [InlineData("overtaking speed", OverTakeMethod.Left, 30f, true, true, false, 0f, 20f, 30f, 8f, "none", false, false, false, 200f, -5f, true, false, true, 3)]
    [InlineData("slowed to 10 brakes", OverTakeMethod.None, 30f, true, false, false, 0f, 10f, 30f, 8f, "none", false, false, false, 50f, 0f, false, true, true, 3)]
    // releases
    [InlineData("released beyond 15 m", OverTakeMethod.None, 30f, true, false, false, 0f, 20f, 30f, 15.1f, "none", false, false, false, 50f, 0f, false, false, false, 3)]
    [InlineData("kept within 15 m", OverTakeMethod.None, 0f, false, false, false, 0f, 20f, 30f, 14.9f, "none", false, false, false, 50f, 0f, false, false, true, 3)]
    [InlineData("overtaking kept within 20 m", OverTakeMethod.Left, 30f, true, true, false, 0f, 20f, 30f, 19.9f, "none", false, false, false, 200f, -5f, true, false, true, 3)]
    [InlineData("overtaking released beyond 20 m", OverTakeMethod.Left, 30f, true, true, false, 0f, 20f, 30f, 20.1f, "none", false, false, false, 50f, -5f, false, false, false, 3)]
    // moving on
    [InlineData("next node within 10 m", OverTakeMethod.None, -1f, false, false, false, 0f, 40f, 9.9f, 0f, "none", false, false, false, 50f, 0f, false, false, false, 4)]
    public void OneFrameStep(string row, OverTakeMethod road, float blocker, bool copySpeed, bool enableAvoid, bool dontalter,
        float newsteer, float currentspeed, float checkfirstdist, float triggerDistance, string light, bool blockerIgnores, bool bodyAhead,
        bool returnmotor, float topspeed, float steerang, bool avoidAfter, bool braking, bool blockerKept, int target)
    {
        // The blocker is built as a car only when it has to carry IgnoreOverTake; otherwise it is
        // a bare body.
        using var f = CarFixture.Lane(road, blockerIsCar: blockerIgnores);
        var car = f.Car;
        if (blockerIgnores)
        {
            f.BlockerCar!.IgnoreOverTake = true;
        }

        // Zero is a standing blocker, which differs from −1 for none. TriggerObject is set
        // directly in place of a sensor contact, and the speed is divided by the factor because
        // bodies hold velocities: 30 becomes about 8.3.
        if (blocker >= 0f)
        {
            car.TriggerObject = f.BlockerBody.Transform;
            f.BlockerBody.Velocity = new Vector3(0f, 0f, blocker / ESVehicleAI.SpeedFactor);
        }

        car.CopySpeed = copySpeed;
        car.EnableAvoid = enableAvoid;
        car.dontalterspeed = dontalter;
        if (bodyAhead)
        {
            // One collider in this list is enough to stop an overtaking from starting, even where
            // the road offers a side and the target is 30 m off.
            car._collider.Add(f.BlockerBody.SceneObject.GetComponent<Collider>()!);
        }

        if (light != "none")
        {
            var o = new SceneObject("light");
            car.trafficlightctrl = o.AddComponent<ESTrafficLghtCtrl>();
            // Only red holds the car: the yellow row expects returnmotor to stay false.
            car.trafficlightctrl.red = light == "red";
            car.trafficlightctrl.yellow = light == "yellow";
        }

        // Step runs CheckDist before VehicleUpdate, so at 9.9 m the target has already moved to
        // node 4 when the driving rules run. A followed blocker at 30 gives a topspeed of 15, an
        // overtaking gives 200, and a release goes back to 50. A newsteer of 12 lowers the limit
        // to 30, but 11 and −30 leave it at 50.
        f.Step(checkfirstdist, newsteer, currentspeed, triggerDistance);
        // Step skips VehicleUpdate for a car that is switched off, and the values below would then
        // be those of the set-up.
        Assert.True(car.SceneObject.ActiveSelf, row);
        // The topspeed is rounded because the blocker's speed was divided by the factor and
        // multiplied back. Comparing one tuple shows all the outcomes of a row in a single
        // failure.
        Assert.Equal((returnmotor, topspeed, steerang, avoidAfter, braking, blockerKept, target),
            (car.returnmotor, MathF.Round(car.topspeed, 3), car.steerang, car.EnableAvoid, car.triggerobjectbraking, car.TriggerObject is not null, f.TargetIndex()));
        // Checked only when this step began the overtaking, since a car already overtaking was
        // given no steersign by the test. Left is the negative RoadWidth, right the positive.
        if (avoidAfter && !enableAvoid)
        {
            Assert.Equal(road == OverTakeMethod.Left ? -car.RoadWidth : car.RoadWidth, car.steersign);
        }
    }

    /// <summary>
    /// Under the switching speed the car steers out with 50, over it with 5, negative to the left.
    /// The rows with shift 20 and speed 15 tell the sides apart: the right is still under its limit
    /// and gives 50, the left is over ten and gives −5.
    /// </summary>
    [Theory]
    [InlineData(OverTakeMethod.Right, 10f, 9f, 50f)]
    [InlineData(OverTakeMethod.Right, 10f, 11f, 5f)]
    [InlineData(OverTakeMethod.Right, 20f, 15f, 50f)]
    [InlineData(OverTakeMethod.Left, 10f, 9f, -50f)]
    [InlineData(OverTakeMethod.Left, 10f, 11f, -5f)]
    [InlineData(OverTakeMethod.Left, 20f, 15f, -5f)]
    public void SteeringOutSwitchesAtShiftSteerSpeedOnTheRightAndAtTenOnTheLeft(OverTakeMethod road, float shift, float speed, float steer)
    {
        using var f = CarFixture.Lane(road);
        var car = f.Car;
        car.ShiftSteerSpeed = shift;
        car.TriggerObject = f.BlockerBody.Transform;
        car.EnableAvoid = true;
        car.currentspeed = speed;
        car.Avoid();
        Assert.True(car.manuever);
        Assert.Equal(steer, car.steerang);
        // The same 200 appears as topspeed in the overtaking rows of OneFrameStep.
        Assert.Equal(200f, car.Speedmodifier);
    }

    [Fact]
    public void WithoutAnOvertakingPointTheManoeuvreIsCalledOff()
    {
        using var f = CarFixture.Lane(OverTakeMethod.None);
        var car = f.Car;
        car.TriggerObject = f.BlockerBody.Transform;
        car.EnableAvoid = true;
        // Set beforehand to show that calling off the manoeuvre clears this flag too, so ordinary
        // speed rules apply again.
        car.dontalterspeed = true;
        car.Avoid();
        Assert.Equal((false, false, false, 0f), (car.EnableAvoid, car.manuever, car.dontalterspeed, car.steerang));
    }

    [Fact]
    public void AnOvertakingEnds15MetresPastAndTheCarSteersBackToItsLane()
    {
        using var f = CarFixture.Lane(OverTakeMethod.Left);
        var car = f.Car;
        car.TriggerObject = f.BlockerBody.Transform;
        car.EnableAvoid = true;
        car.CopySpeed = true;
        car.steersign = -car.RoadWidth;
        // The car is at the origin, so this is just over 15 m behind it, which ends the overtaking
        // and moves the target from node 3 to 4. The 4 m to the side is more than 2.87, so the
        // steering back below has something to do.
        f.BlockerBody.Transform.Position = new Vector3(4f, 0f, -15.1f);
        car.Avoid();
        Assert.Equal((false, false, true, true, 4), (car.EnableAvoid, car.CopySpeed, car.dontalterspeed, car.alignwithroad, f.TargetIndex()));

        // Steering back: 15 degrees towards the lane while the overtaken object is 2.87 m or more to the side.
        car.EnableAvoid = false;
        // Chosen to differ from 15, so the asserts show which rule steers: 15 is the return to the
        // lane, 20 the ordinary steering that takes over once the offset falls to 2.8.
        car.newsteer = 20f;
        car.Avoid();
        Assert.Equal(15f, car.steerang);
        f.BlockerBody.Transform.Position = new Vector3(2.8f, 0f, -15.1f);
        car.Avoid();
        Assert.Equal((false, 20f), (car.alignwithroad, car.steerang));
    }

    [Fact]
    public void TwoJunctionsInARowTakeARandomBranchThenTheFirst()
    {
        using var f = CarFixture.Lane();
        var car = f.Car;
        // Node 3 branches to 4 or 5, node 4 and 5 both branch to 6 then 7.
        f.Node(3).ConnectedNode.AddRange([f.Node(4).Transform, f.Node(5).Transform]);
        f.Node(4).ConnectedNode.AddRange([f.Node(6).Transform, f.Node(7).Transform]);
        f.Node(5).ConnectedNode.AddRange([f.Node(6).Transform, f.Node(7).Transform]);
        var seen = new HashSet<int>();
        // If the pick is even, 40 rounds miss one of the two branches with a chance of 2^-39.
        for (var i = 0; i < 40; i++)
        {
            car.TargetNode = f.Node(3).Transform;
            car.optimizerandom = true;
            // Under the 10 m limit, and no batch runs to refresh it, so each CheckDist call moves
            // on by one node.
            car.checkfirstdist = 5f;
            car.CheckDist();
            seen.Add(f.TargetIndex());
            Assert.False(car.optimizerandom);
            // The first junction cleared optimizerandom, so this one takes its first entry, node
            // 6, whichever branch was picked before.
            car.CheckDist();
            Assert.Equal(6, f.TargetIndex());
        }

        Assert.Equal([4, 5], seen.Order());

        // The loop leaves the car heading for node 6, which was given no branches, so this call
        // simply goes on to the next node in the lane.
        car.CheckDist();
        Assert.Equal(7, f.TargetIndex());
        Assert.True(car.optimizerandom, "a plain step sets the random pick again");
    }

    [Fact]
    public void ADeadEndSwitchesTheCarOff()
    {
        using var f = CarFixture.Lane();
        // The last node has no successor, so coming within 10 m of it deactivates the car.
        f.Car.TargetNode = f.Node(CarFixture.NodeCount - 1).Transform;
        f.Step(checkfirstdist: 5f, newsteer: 0f, currentspeed: 40f, triggerDistance: 0f);
        Assert.False(f.Car.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FarFromThePlayerTheCarLeavesPlay()
    {
        using var f = CarFixture.Lane();
        // The blocker serves as the player and is only 40 m away. The decision rests on the
        // playerdist figure, not on the positions, so setting 400.1 is enough to switch the car
        // off.
        f.Car.player = f.BlockerBody.Transform;
        f.Step(checkfirstdist: 30f, newsteer: 0f, currentspeed: 40f, triggerDistance: 0f);
        Assert.True(f.Car.SceneObject.ActiveSelf);
        f.Car.playerdist = 400.1f;
        f.Car.RegulateAI();
        Assert.False(f.Car.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BrakingSetsTheLargestBrakeTorqueAndKeepsWheelsFinite()
    {
        using var host = TrafficHost.Lab();
        // The lab runs first so that there are cars with wheels to take one from.
        host.Until(6f);
        var car = SceneObject.FindObjectsOfType<ESVehicleAI>().First();
        car.returnmotor = true;
        car.Motor();
        // This is the largest finite float. The steps that follow check that such a torque does
        // not push the wheel speeds to infinity or NaN.
        Assert.Equal(3.4028235e38f, car.frontwheel[0].BrakeTorque);
        Assert.Equal(car.BrakeDrag, car.CarRb!.Drag);
        host.Steps(30);
        Assert.All(car.frontwheel.Concat(car.rearwheel), w => Assert.True(float.IsFinite(w.Rpm)));
    }
}
