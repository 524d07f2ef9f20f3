/*
 * Drives a bike in BikeLabHost by setting its fields, stepping the simulation, and reading back
 * forces, flags and slip. UntilReady comes before the fields are written, so that start-up does
 * not mix with the rule under test. A step lasts 0.02 s, which is where the expected velocities
 * and drain amounts come from. Parts such as nitro stages are chosen through the preset callback,
 * while tilt goes through the gyro component on the main camera.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

/// <summary>
/// The bike's own rules, driven by writing its input fields (accelFwd, accelBack, shift…) directly rather than through
/// the riding controls; <see cref="RideControlsTests"/> rides through the keys and the pointer.
/// </summary>
public class BikeDriveTests
{
    [Theory]
    [InlineData(0, 0f, 14000f)]
    [InlineData(0, 3f, 9000f)]
    [InlineData(1, 0f, 15000f)]
    public void CoastForcePushesAlongTheBike(int model, float endo, float force)
    {
        using var host = new BikeLabHost(model);
        host.UntilReady();
        // Drag is zero and the bike is airborne, so neither air resistance nor tyre contact
        // disturbs the gain. The expected value is force / mass * 0.02.
        host.Body.Drag = 0f;
        var forward = host.Bike.Transform.Forward;
        host.Airborne(forward * 10f);
        host.Bike.speed = 25f;
        host.Bike.Endo = endo;
        var before = Vector3.Dot(host.Body.Velocity, forward);

        host.Steps(1);

        var gained = Vector3.Dot(host.Body.Velocity, forward) - before;
        Assert.Equal(force / host.Body.Mass * 0.02f, gained, 3);
    }

    [Fact]
    public void BrakeFlagNeedsThrottleAndBackButtonTogether()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        bike.accelFwd = 1f;
        bike.accelBack = -1f;
        host.Steps(1);
        Assert.True(bike.brake);
        Assert.Equal(1, bike.suttaa);

        bike.accelBack = 0f;
        host.Steps(1);
        Assert.False(bike.brake);

        // Throttle must be well open: 0.1 with the back button held does not count as braking.
        bike.accelFwd = 0.1f;
        bike.accelBack = -1f;
        host.Steps(1);
        Assert.False(bike.brake);
    }

    [Fact]
    public void BrakingOnTheFrontMovesSlipTowardTheBrakeValue()
    {
        using var host = new BikeLabHost();
        host.Bike.bikeParticles.brakeParticlePrefab = null;
        host.UntilReady();
        var bike = host.Bike;
        bike.accelFwd = 1f;
        bike.accelBack = -1f;
        host.Steps(1);
        // Slip is seeded once the brake flag is already set. One step then moves it 1% of the way
        // to 3 twice: 1 becomes 1.02, then 1.0398.
        bike.slip = 1f;
        host.Steps(1);
        var once = 1f + (3f - 1f) * 0.01f;
        Assert.Equal(once + (3f - once) * 0.01f, bike.slip, 4);
        Assert.Equal(bike.bikeSetting.brakePower, bike.wheels[1].collider.BrakeTorque);
        Assert.Equal(0f, bike.wantedRPM);
    }

    [Fact]
    public void GroundedBurnoutSetsSlipByThrottleKind()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        bike.suttaa = 1;
        bike.accelFwd = 0.5f;
        host.Steps(1);
        Assert.Equal(2f, bike.slip);

        // The burnout flag is set again before the second step, and the throttle stays at 0.5, so
        // sliderison is what changes slip from 2 to 1.5.
        bike.sliderison = 1;
        bike.suttaa = 1;
        host.Steps(1);
        Assert.Equal(1.5f, bike.slip, 4);
    }

    /// <summary>
    /// The tank starts at 100 and loses a fixed amount per step: 1, 0.8, 0.6 or 0.5 for stages 1 to
    /// 4, so higher stages last longer. The fill image shows the same value divided by 100.
    /// </summary>
    [Theory]
    [InlineData(1, 90f)]
    [InlineData(2, 92f)]
    [InlineData(3, 94f)]
    [InlineData(4, 95f)]
    public void NitroDrainsByStage(int stage, float left)
    {
        using var host = new BikeLabHost(preset: () => Settings.SetInt(Keys.PartInUse(3, 0), stage));
        host.UntilReady();
        var bike = host.Bike;
        bike.nos = 1f;
        host.Steps(10);
        Assert.Equal(left, bike.nosmaara, 3);
        Assert.Equal(left / 100f, SceneObject.Find("Fill Image")!.GetComponent<Image>()!.FillAmount, 3);
        Assert.True(bike.bikeSounds.nitro!.IsPlaying);
        Assert.True(bike.bikeParticles.shiftParticle2!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NitroRunsOutAndTakesItsSpeedBack()
    {
        using var host = new BikeLabHost(preset: () => Settings.SetInt(Keys.PartInUse(3, 0), 1));
        host.UntilReady();
        var bike = host.Bike;
        bike.activatenos();
        bike.nos = 1f;
        // Read after activatenos has raised the limit, so running out must take 50 off this
        // figure.
        var raised = bike.bikeSetting.LimitForwardSpeed;
        // Stage 1 uses 1 per step, so 1.5 survives the first step and runs out in the second. The
        // sound is checked one step later.
        bike.nosmaara = 1.5f;
        host.Steps(2);
        Assert.Equal(0f, bike.nos);
        Assert.Equal(raised - 50f, bike.bikeSetting.LimitForwardSpeed);
        Assert.Equal(9999f, SceneObject.Find("nitrobutton")!.Transform.Position.X);
        host.Steps(1);
        Assert.False(bike.bikeSounds.nitro!.IsPlaying);
    }

    [Fact]
    public void NitroAtAnyOtherValueDoesNothing()
    {
        using var host = new BikeLabHost(preset: () => Settings.SetInt(Keys.PartInUse(3, 0), 1));
        host.UntilReady();
        host.Bike.nos = 0.5f;
        host.Steps(10);
        Assert.Equal(100f, host.Bike.nosmaara);
        Assert.False(host.Bike.bikeParticles.shiftParticle2!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The inputs are metres per second, while the limit in the test name is in the bike's own
    /// speed unit. A reset puts the bike within 0.5 of the spawn point and stops it; otherwise both
    /// conditions must be false.
    /// </summary>
    [Theory]
    [InlineData(240.5f, true)]
    [InlineData(200f, false)]
    public void RunawayResetAboveSixHundred(float metresPerSecond, bool reset)
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        host.Airborne(new Vector3(0f, 0f, metresPerSecond));
        host.Steps(1);
        var home = SceneObject.Find("spawnplace")!.Transform.Position;
        Assert.Equal(reset, Vector3.Distance(home, host.Bike.Transform.Position) < 0.5f);
        Assert.Equal(reset, host.Body.Velocity.Length() < 1e-3f);
    }

    [Fact]
    public void SteeringAngleFollowsTheTiltBySpeed()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var tilt = SceneObject.Find("Main Camera")!.GetComponent<gyro>()!;
        tilt.isbuttonson = 1;
        tilt.kaantaa(1f);
        host.Steps(2);
        Assert.Equal(1f, host.Bike.kallistusarvo);
        Assert.Equal(1f, host.Bike.steer);
        // The expected angle comes from the same static function, fed with the speed after the
        // steps. This checks the wiring from tilt to front wheel, not the formula.
        var expected = BikeControl.SteerAngle(1f, 30f, host.Bike.speed, 30f);
        Assert.Equal(expected, host.Bike.wheels[0].collider.SteerAngle, 3);
        Assert.Equal(0f, host.Bike.wheels[1].collider.SteerAngle);

        // A tilt as small as 0.05 must leave the steering at zero.
        tilt.kaantaa(0.05f);
        host.Steps(2);
        Assert.Equal(0f, host.Bike.steer);
    }

    [Fact]
    public void FullLockAtDriftSpeedWithTheBackButtonStartsADrift()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        SceneObject.Find("Main Camera")!.GetComponent<gyro>()!.vaihtaa(1);
        SceneObject.Find("Main Camera")!.GetComponent<gyro>()!.kaantaa(-0.8f);
        bike.currentGear = 1;
        host.Body.Velocity = bike.Transform.Forward * 12f;
        // The throttle is left alone here, so the flag cannot come from the
        // throttle-and-back-button combination used for braking.
        bike.accelBack = -1f;
        host.Steps(3);
        Assert.Equal(1, bike.suttaa);
    }

    [Fact]
    public void ReverseGearDrivesBackwardWithTheBackButton()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        bike.accelBack = -1f;
        // The back button must first bring the gearbox to gear 0; the 100 steps after that give
        // the bike 2 s to gather backward speed.
        host.RunUntil(() => bike.currentGear == 0, 100, "reverse gear");
        host.Steps(100);
        Assert.True(bike.Backward);
        Assert.True(Vector3.Dot(host.Body.Velocity, bike.Transform.Forward) < -1f, $"velocity {host.Body.Velocity}");
    }
}
