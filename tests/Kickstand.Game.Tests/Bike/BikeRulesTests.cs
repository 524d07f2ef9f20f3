/*
 * Pins the bike's arithmetic rules by calling static methods of BikeControl and WheelieRules with
 * plain numbers. No host, scene or physics step is involved, so a failure here points to the
 * formula and not to the simulation. The rows sit on or near the thresholds, and they record on
 * which side a limit value falls.
 */
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class BikeRulesTests
{
    /// <summary>
    /// Up to speed 30 the full 30 degrees apply, then the angle falls as 30 × 30 / speed: 60 gives
    /// 15 and 90 gives 10. At 5000 that would be 0.18, but the angle stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 30f)]
    [InlineData(30f, 1f, 30f)]
    [InlineData(60f, 1f, 15f)]
    [InlineData(90f, 1f, 10f)]
    [InlineData(90f, -0.5f, -5f)]
    [InlineData(5000f, 1f, 1f)]
    public void FrontSteeringAngleBySpeed(float speed, float steer, float angle) =>
        Assert.Equal(angle, BikeControl.SteerAngle(steer, 30f, speed, 30f), 4);

    /// <summary>
    /// A wheel with a maximum angle of 0 must stay at 0 even at full steer; the 1 degree left at
    /// high speed is not given to it.
    /// </summary>
    [Fact]
    public void RearWheelNeverSteers() => Assert.Equal(0f, BikeControl.SteerAngle(1f, 0f, 10f, 30f));

    /// <summary>
    /// Each row changes one input of "straight", so a failing name points to one condition. The
    /// push is a factor times acc: 200 × 50 = 10000 straight, 150 × 50 leaning and 100 × 50 in a
    /// burnout. Throttle 0.1 itself gives nothing.
    /// </summary>
    public static TheoryData<string, float, float, float, bool, float, bool, int, float, float> Pushes => new()
    {
        // case, speed, throttle, back, neutral, endo, front grounded, burnout, tilt, expected push for acc 50 and limit 60
        { "straight", 20f, 1f, 0f, false, 0f, true, 0, 0f, 10000f },
        { "leaning", 20f, 1f, 0f, false, 0f, true, 0, 0.5f, 7500f },
        { "burnout", 20f, 1f, 0f, false, 0f, true, 1, 0f, 5000f },
        { "standing", 1f, 1f, 0f, false, 0f, true, 0, 0f, 0f },
        { "back button", 20f, 1f, -1f, false, 0f, true, 0, 0f, 0f },
        { "near the limit", 55f, 1f, 0f, false, 0f, true, 0, 0f, 0f },
        { "throttle at 0.1", 20f, 0.1f, 0f, false, 0f, true, 0, 0f, 0f },
        { "clutch held", 20f, 1f, 0f, true, 0f, true, 0, 0f, 0f },
        { "in an endo", 20f, 1f, 0f, false, 1f, true, 0, 0f, 0f },
        { "front in the air", 20f, 1f, 0f, false, 0f, false, 0, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void DriveForce(string name, float speed, float throttle, float back, bool neutral, float endo, bool front, int burnout, float tilt, float expected) =>
        Assert.True(expected == BikeControl.DrivePush(speed, throttle, back, 60f, neutral, endo, front, burnout, tilt, 50), name);

    /// <summary>
    /// The limit is 220 here because with the 60 used above, speed 130 would be past it and the
    /// push would be 0.
    /// </summary>
    [Fact]
    public void DriveForceAtHighSpeedDropsToOneHundredFifty() =>
        Assert.Equal(150f * 80, BikeControl.DrivePush(130f, 1f, 0f, 220f, false, 0f, true, 0, 0f, 80));

    /// <summary>
    /// Model 3 coasts with 1000 more than model 0, and an endo takes 5000 off either.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 14000f)]
    [InlineData(0, 2f, 9000f)]
    [InlineData(3, 0f, 15000f)]
    [InlineData(3, 2f, 10000f)]
    public void CoastForceByModelAndEndo(int model, float endo, float expected) =>
        Assert.Equal(expected, BikeControl.CoastPush(20f, 0f, 0f, 60f, false, endo, model));

    /// <summary>
    /// Each row spoils one condition of the coasting case above (speed 20, nothing pressed, limit
    /// 60), which gives 14000.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, false)]
    [InlineData(20f, 0.05f, 0f, false)]
    [InlineData(20f, 0f, -1f, false)]
    [InlineData(20f, 0f, 0f, true)]
    [InlineData(55f, 0f, 0f, false)]
    public void NoCoastForce(float speed, float throttle, float back, bool neutral) =>
        Assert.Equal(0f, BikeControl.CoastPush(speed, throttle, back, 60f, neutral, 0f, 0));

    /// <summary>
    /// Less grip lets the wheel spin at higher speeds and in a higher gear. Speeds 100 and 40 are
    /// already outside their bands, as 99 and 39 pass. With grip 50, speed 19 in first gear spins,
    /// but with grip 69, speed 10 in first gear does not.
    /// </summary>
    [Theory]
    [InlineData(29, 99f, 2, true)]
    [InlineData(29, 100f, 2, false)]
    [InlineData(29, 50f, 3, false)]
    [InlineData(30, 39f, 2, true)]
    [InlineData(49, 40f, 2, false)]
    [InlineData(50, 19f, 1, true)]
    [InlineData(69, 15f, 2, false)]
    [InlineData(69, 10f, 1, false)]
    [InlineData(70, 15f, 1, false)]
    public void GripBurnoutTable(int grip, float speed, int gear, bool expected) =>
        Assert.Equal(expected, BikeControl.GripBurnout(grip, speed, gear));

    /// <summary>
    /// The drain is negative, and higher stages use the nitro up more slowly; stage 0 drains
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, -1f)]
    [InlineData(2, -0.8f)]
    [InlineData(3, -0.6f)]
    [InlineData(4, -0.5f)]
    public void NitroDrainByStage(int stage, float drain) => Assert.Equal(drain, BikeControl.NitroDrain(stage));

    /// <summary>
    /// At low speed or in a burnout the slip moves 2% of the way to 1: 0.5 becomes 0.51 and 2
    /// becomes 1.98. Above 80 without a burnout it is set outright, to 1 at speed 81 and to 0.9 at
    /// 201.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 201f, 0, 0.9f)]
    [InlineData(0.5f, 201f, 1, 0.51f)]
    [InlineData(0.5f, 81f, 0, 1f)]
    [InlineData(0.5f, 80f, 0, 0.51f)]
    [InlineData(2f, 10f, 1, 1.98f)]
    public void RollingSlip(float slip, float speed, int burnout, float expected) =>
        Assert.Equal(expected, BikeControl.RollingSlip(slip, speed, burnout), 4);

    /// <summary>
    /// Very small and negative speeds count as a standstill too, not just an exact 0, so a caller
    /// has to test the result with IsFinite before using it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.001f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void WheelieRateHasNoValueAtAStandstill(float speed) =>
        Assert.False(float.IsFinite(WheelieRules.Rate(30f, 0.02f, speed)));

    /// <summary>
    /// 30 × 0.02 × 50 / 30 = 1.
    /// </summary>
    [Fact]
    public void WheelieRateScalesWithFiftyOverSpeed() => Assert.Equal(1f, WheelieRules.Rate(30f, 0.02f, 30f), 5);

    /// <summary>
    /// The lift shrinks as the wheelie gets higher: 3.5, 1.5 and 1 without a trick. Tricks 1 and 5
    /// raise it and trick 3 lowers it.
    /// </summary>
    [Theory]
    [InlineData(10f, 0, 3.5f)]
    [InlineData(10f, 1, 4.5f)]
    [InlineData(10f, 3, 2.5f)]
    [InlineData(10f, 5, 4.5f)]
    [InlineData(50f, 0, 1.5f)]
    [InlineData(50f, 1, 2.5f)]
    [InlineData(50f, 3, 1f)]
    [InlineData(90f, 0, 1f)]
    [InlineData(90f, 5, 1.5f)]
    [InlineData(90f, 3, 0.5f)]
    public void LiftTable(float wheelie, int trick, float d) => Assert.Equal(d, WheelieRules.Lift(wheelie, trick));

    /// <summary>
    /// The fall slows as the endo gets steeper. Trick 3 works both ways: at 60 it halves the rate,
    /// 0.05 against 0.1, but at 20 it raises it from 2.3 to 3.3.
    /// </summary>
    [Theory]
    [InlineData(60f, 0, 0.1f)]
    [InlineData(60f, 3, 0.05f)]
    [InlineData(40f, 1, 0.5f)]
    [InlineData(40f, 0, 0.3f)]
    [InlineData(20f, 5, 1.3f)]
    [InlineData(20f, 0, 2.3f)]
    [InlineData(20f, 3, 3.3f)]
    public void EndoFallTable(float endo, int trick, float f) => Assert.Equal(f, WheelieRules.EndoFall(endo, trick));
}
