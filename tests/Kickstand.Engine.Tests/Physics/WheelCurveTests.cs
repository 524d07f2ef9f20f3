/*
 * Checks the default tyre friction curves at chosen slips, and how the body's mass is shared among
 * its wheels. The curve tests call Evaluate directly and need no scene. The mass tests build a
 * vehicle without ground and step once before reading SprungMass, which follows from wheel
 * positions alone.
 */
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

public class WheelCurveTests
{
    /// <summary>
    /// Grip peaks at 1 for slip 0.4 and levels off at 0.5 from slip 0.8. Slip 0.2 gives 0.75, above
    /// the 0.5 of a straight rise, and −0.2 gives the same because only the size of the slip
    /// matters.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.4f, 1f)]
    [InlineData(0.6f, 0.75f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(2f, 0.5f)]
    [InlineData(-0.2f, 0.75f)]
    public void Forward_default_curve(float slip, float value) =>
        Assert.Equal(value, WheelFrictionCurve.DefaultForward.Evaluate(slip), 4);

    [Theory]
    [InlineData(0.1f, 0.75f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.35f, 0.875f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1f, 0.75f)]
    public void Sideways_default_curve(float slip, float value) =>
        Assert.Equal(value, WheelFrictionCurve.DefaultSideways.Evaluate(slip), 4);

    [Theory]
    [InlineData(0.45f)]
    [InlineData(0.55f)]
    [InlineData(0.7f)]
    [InlineData(0.8f)]
    public void Past_the_extremum_grip_falls_but_not_below_the_asymptote(float slip)
    {
        var c = WheelFrictionCurve.DefaultForward;
        Assert.True(c.Evaluate(slip) < c.Evaluate(c.ExtremumSlip));
        // The small allowance covers rounding where the curve meets its asymptote.
        Assert.True(c.Evaluate(slip) >= c.AsymptoteValue - 1e-6f);
    }

    /// <summary>
    /// NaN yields no grip, while infinite slip counts as far past the asymptote.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0.5f)]
    public void Non_finite_slip_gives_a_finite_value(float slip, float value) =>
        Assert.Equal(value, WheelFrictionCurve.DefaultForward.Evaluate(slip), 4);

    /// <summary>
    /// Balance about the centre of mass gives the front share as rear/(front + rear): 1.0/1.2 =
    /// 0.8333 when the front wheel is closer.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.6f, 0.6f, 0.4f)]
    [InlineData(0.8f, 0.8f, 0.5f, 0.5f)]
    [InlineData(0.2f, 1.0f, 0.8333f, 0.1667f)]
    public void Sprung_mass_splits_the_body_mass_by_wheel_position(float front, float rear, float frontShare, float rearShare)
    {
        using var scene = new PhysicsScene();
        var v = new TestVehicle(200f, fourWheels: false, frontAt: front, rearAt: rear);
        scene.Steps(1);

        Assert.Equal(frontShare * 200f, v.Wheels[0].SprungMass, 1);
        Assert.Equal(rearShare * 200f, v.Wheels[1].SprungMass, 1);
    }

    [Fact]
    public void Sprung_mass_of_four_wheels_sums_to_the_body_mass_and_balances_it()
    {
        using var scene = new PhysicsScene();
        var v = new TestVehicle(1000f, frontAt: 0.5f, rearAt: 1.0f);
        scene.Steps(1);

        Assert.Equal(1000f, v.Wheels.Sum(w => w.SprungMass), 1);
        Assert.Equal(v.Wheels[0].SprungMass, v.Wheels[1].SprungMass, 2);
        // Moments about the centre of mass cancel: the front pair carries 666.7 kg at 0.5 m, the
        // rear pair 333.3 kg at 1 m.
        Assert.Equal(0f, (0.5f * (v.Wheels[0].SprungMass + v.Wheels[1].SprungMass)) - (1.0f * (v.Wheels[2].SprungMass + v.Wheels[3].SprungMass)), 1);
    }
}
