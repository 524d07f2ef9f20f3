/*
 * Checks the state of a bike as BikeLabHost delivers it: wheel colliders, gearbox, sounds and
 * particles. Stored settings go in through the host's preset callback, and models are looked up in
 * BikeModels by a property such as gear count instead of a fixed number. Most tests read the bike
 * straight after construction, so they cover setup and not riding.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class BikeCreationTests
{
    [Fact]
    public void WheelsAreSetUpFromTheTemplate()
    {
        using var host = new BikeLabHost(model: 3);
        var bike = host.Bike;
        // No step runs after this write, and the colliders must still show a damper of 5000, not
        // 1234.
        bike.bikeSetting.dampers = 1234f;
        Assert.Equal(2, bike.wheels.Length);
        var front = bike.wheels[0];
        var rear = bike.wheels[1];
        Assert.False(front.drive);
        Assert.Equal(bike.bikeSetting.maxSteerAngle, front.maxSteer);
        Assert.True(rear.drive);
        Assert.Equal(0f, rear.maxSteer);
        Assert.Equal("WheelFrontWheelCollider", front.collider.Name);
        Assert.Equal("WheelBackWheelCollider", rear.collider.Name);
        foreach (var w in bike.wheels)
        {
            var c = w.collider;
            // Wheel 0 is the steered front and wheel 1 the driven rear. Both colliders hang
            // directly under the bike, centred sideways, and share the same suspension and
            // friction values.
            Assert.Same(bike.Transform, c.Transform.Parent);
            Assert.Equal(0f, c.Transform.LocalPosition.X);
            Assert.Equal(0.2f, c.SuspensionDistance);
            Assert.Equal(bike.bikeSetting.springs, c.SuspensionSpring.Spring);
            Assert.Equal(5000f, c.SuspensionSpring.Damper);
            Assert.Equal(0.9f, c.SuspensionSpring.TargetPosition);
            Assert.Equal(0.3f, c.Radius);
            Assert.Equal(1000f, c.Mass);
            Assert.Equal((0.4f, 0.5f, 0.8f), (c.ForwardFriction.ExtremumSlip, c.ForwardFriction.AsymptoteValue, c.ForwardFriction.AsymptoteSlip));
            Assert.Equal((0.2f, 0.75f, 0.5f), (c.SidewaysFriction.ExtremumSlip, c.SidewaysFriction.AsymptoteValue, c.SidewaysFriction.AsymptoteSlip));
            Assert.Equal(w.axle.LocalPosition, w.startPos);
        }
    }

    [Fact]
    public void BigBikeGetsLongerSofterSuspensionAndItsOwnCurves()
    {
        // Single throws unless exactly one model is marked Big, so adding another one breaks this
        // test before the host is built.
        var big = BikeModels.Models.Single(m => m.Big).Number;
        using var host = new BikeLabHost(model: big);
        Assert.Equal(1, host.Bike.isisopyora);
        Assert.True(host.Runtime.Log.Contains("vaihtaako"));
        foreach (var w in host.Bike.wheels)
        {
            var c = w.collider;
            // Compared with the ordinary wheels above, travel grows from 0.2 to 0.3 and the target
            // position falls from 0.9 to 0.7.
            Assert.Equal(0.3f, c.SuspensionDistance);
            Assert.Equal(0.7f, c.SuspensionSpring.TargetPosition);
            Assert.Equal((0.8f, 2f, 1.6f, 1f), (c.ForwardFriction.ExtremumSlip, c.ForwardFriction.ExtremumValue, c.ForwardFriction.AsymptoteSlip, c.ForwardFriction.AsymptoteValue));
            Assert.Equal((0.4f, 1f, 1f, 1.5f), (c.SidewaysFriction.ExtremumSlip, c.SidewaysFriction.ExtremumValue, c.SidewaysFriction.AsymptoteSlip, c.SidewaysFriction.AsymptoteValue));
        }
    }

    /// <summary>
    /// Picks the first model for each ratio count, so the rows follow the model table. First throws
    /// if a count has no model.
    /// </summary>
    public static TheoryData<int, int> ManualFirstGear()
    {
        var data = new TheoryData<int, int>();
        foreach (var ratios in (int[])[4, 5, 6, 7])
        {
            data.Add(BikeModels.Models.First(m => m.Gears.Length == ratios).Number, ratios);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ManualFirstGear))]
    public void StoredManualGearboxStartsInFirstWithItsLimit(int model, int ratios)
    {
        using var host = new BikeLabHost(model, () =>
        {
            Settings.SetInt(Keys.Gearss, 1);
            Settings.SetInt("arvospeed", 61);
            Settings.SetInt("arvoacc", 55);
        });
        host.Steps(1);
        var bike = host.Bike;
        // The stored speed is divided as integers: 61 gives 30 for four ratios, 20 for five, 15
        // for six and 20 for seven. An odd value makes a fractional division fail the comparison.
        var divisor = ratios switch { 4 => 2, 5 => 3, 6 => 4, _ => 3 };
        Assert.False(bike.bikeSetting.automaticGear);
        Assert.Equal(1, bike.currentGear);
        Assert.False(bike.NeutralGear);
        Assert.Equal(61 / divisor, bike.bikeSetting.LimitForwardSpeed);
        Assert.Equal(55f, bike.bikeSetting.bikePower);
        Assert.Equal(55f, bike.bikeSetting.shiftPower);
    }

    [Fact]
    public void AutomaticTemplateLeavesNeutral()
    {
        // With no gearbox preset and no step run, the bike must already be out of neutral when the
        // host returns it.
        using var host = new BikeLabHost();
        Assert.True(host.Bike.bikeSetting.automaticGear);
        Assert.False(host.Bike.NeutralGear);
    }

    [Fact]
    public void SoundsAndParticlesAreTakenFromTheScene()
    {
        using var host = new BikeLabHost();
        var s = host.Bike.bikeSounds;
        Assert.All(new[] { s.IdleEngine, s.LowEngine, s.HighEngine, s.lowCrash, s.nitro, s.switchGear }, Assert.NotNull);
        Assert.NotNull(host.Bike.bikeParticles.shiftParticle2);
        // The conditional access makes a missing object fail the comparison instead of throwing.
        Assert.Equal("tuli", host.Bike.tuli?.Name);
    }
}
