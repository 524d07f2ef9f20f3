using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>
/// Player mode of a real template on flat ground, driven by its three inputs (`Accel`, `Lerp`, `shoebrake`), which
/// the input relay writes once it comes; the speed and drift rules are pinned by direct calls.
/// </summary>
public class MotorBikePlayerTests
{
    private const float F = UL_MotorCycleController.SpeedFactor;

    private static MotorBikeFixture Ridden(Quaternion? rotation = null)
    {
        var f = new MotorBikeFixture(rotation: rotation);
        f.Bike.GetControllerType = ControllerType.PlayerCotrol;
        return f;
    }

    /// <summary>Ridden, the lean is put back within 20° either side in the step it exceeds it (the balance then rights it further).</summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(330f)]
    [InlineData(-45f)]
    public void LeanStaysWithinTwentyDegrees(float lean)
    {
        using var f = Ridden();
        f.Steps(30);
        f.Bike.Transform.Rotation = Rot.Euler(0f, 0f, lean);
        f.Bike.Accel = 0.3f;
        f.Steps(1);
        var after = UL_MotorCycleController.wrapangle(f.Bike.Transform.EulerAngles.Z);
        Assert.InRange(MathF.Abs(after), 1f, 20.01f);
        Assert.Equal(MathF.Sign(UL_MotorCycleController.wrapangle(lean)), MathF.Sign(after));
    }

    /// <summary>Riderless the bike gets no balance and is pushed to the negative lean side, whichever way it leaned.</summary>
    [Theory]
    [InlineData(4f)]
    [InlineData(-4f)]
    public void RiderlessBikeTopplesToTheNegativeSide(float lean)
    {
        using var f = Ridden();
        f.Steps(30);
        f.Bike.LooseControl = true;
        f.Bike.Transform.Rotation = Rot.Euler(0f, 0f, lean);
        f.Steps(40);
        var z = UL_MotorCycleController.wrapangle(f.Bike.Transform.EulerAngles.Z);
        Assert.True(z < -10f, $"lean {z}° after 40 steps from {lean}°");
    }

    /// <summary>Backing off under full reverse throttle: the reverse force, capped at 10 (2.77 m/s).</summary>
    [Fact]
    public void ReversingIsCappedAtTen()
    {
        using var f = Ridden();
        f.Steps(30);
        f.Bike.Accel = -1f;
        var fastest = 0f;
        for (var i = 0; i < 300; i++)
        {
            f.Steps(1);
            fastest = MathF.Max(fastest, f.Bike.CurrentSpeed);
        }

        Assert.Equal(-1f, f.Bike.pre_accel_mul);
        Assert.True(Vector3.Dot(f.Body.Velocity, f.Bike.Transform.Forward) < -2.5f, $"backing at {f.Body.Velocity}");
        Assert.InRange(fastest, 9f, 10.2f);
    }

    public static TheoryData<float, bool, float, float> TurnRows => new()
    {
        // program speed, drifting, backwards → turn-rate limit
        { 50f, false, 1f, 15f },
        { 60f, false, 1f, 5f },
        { 70f, false, 1f, 15f },
        { 80f, false, 1f, 2f },
        { 60f, true, 1f, 5f },
        { 8f, false, -1f, 0.9f },
    };

    /// <summary>The turn rate (rad/s × 3.61) is capped by speed: 15, 5 between 50 and 70, 2 above, 5 drifting, 0.9 backing.</summary>
    [Theory]
    [MemberData(nameof(TurnRows))]
    public void TurnRateLimitBySpeed(float speed, bool drifting, float direction, float limit)
    {
        using var f = Ridden();
        f.Steps(2);
        var bike = f.Bike;
        bike.TopSpeed = 200f;
        bike.IsDrifting = drifting;
        bike.pre_accel_mul = direction;
        f.Body.Velocity = bike.Transform.Forward * (direction * speed / F);
        f.Body.AngularVelocity = new Vector3(0f, 8f, 0f);
        bike.TweakSpeed();
        Assert.Equal(limit, f.Body.AngularVelocity.Length() * F, 3);
    }

    /// <summary>Above 35 brake with throttle starts a drift; below 40 it ends in the same step, from 40 on it holds and counts braking time.</summary>
    [Theory]
    [InlineData(37f, false, 0f)]
    [InlineData(45f, true, 0.02f)]
    [InlineData(30f, false, 0f)]
    public void DriftWindow(float speed, bool drifting, float counter)
    {
        using var f = Ridden();
        f.Steps(2);
        var bike = f.Bike;
        bike.CurrentSpeed = speed;
        bike.Accel = 1f;
        bike.Lerp = 1f;
        bike.Drifiting(1f);
        Assert.Equal(drifting, bike.IsDrifting);
        Assert.Equal(counter, bike.DriftCounter, 4);
    }

    /// <summary>At rest without throttle both wheels down hold the bike by drag 50; throttle gives back the driving drag.</summary>
    [Fact]
    public void StopDrags()
    {
        using var f = Ridden();
        f.Steps(40);
        Assert.True(f.Bike.FrontWheel!.m_isgrounded && f.Bike.RearWheel!.m_isgrounded, "both wheels on the ground");
        Assert.Equal(50f, f.Body.Drag, 3);
        f.Bike.Accel = 1f;
        f.Steps(1);
        Assert.Equal(0.17f, f.Body.Drag, 3);
    }

    /// <summary>Full throttle on the flat: the gearbox shifts up through every gear, the cap follows and the bike stays upright.</summary>
    [Fact]
    public void UpshiftsUnderThrottle()
    {
        using var f = Ridden();
        f.Steps(30);
        var gearbox = f.Bike.GetComponent<Ul_MotorCycleGearShift>()!;
        var audio = f.Bike.GetComponent<AudioSource>()!;
        f.Bike.Accel = 1f;
        var gears = new List<int> { gearbox.CurrentGear };
        for (var i = 0; i < 400; i++)
        {
            f.Steps(1);
            if (gears[^1] != gearbox.CurrentGear)
            {
                gears.Add(gearbox.CurrentGear);
            }

            var lean = MathF.Abs(UL_MotorCycleController.wrapangle(f.Bike.Transform.EulerAngles.Z));
            Assert.True(lean <= 20.5f, $"step {i}: lean {lean}");
            Assert.True(f.Bike.CurrentSpeed <= gearbox.MaxSpeed + 0.5f, $"step {i}: speed {f.Bike.CurrentSpeed}");
        }

        Assert.Equal([1, 2, 3, 4], gears);
        Assert.True(f.Bike.CurrentSpeed > gearbox.MaxSpeed - 3f, $"speed {f.Bike.CurrentSpeed}");
        Assert.Equal(0.5f + (gearbox.EngineRpm / 100f), audio.Pitch, 2);
    }
}
