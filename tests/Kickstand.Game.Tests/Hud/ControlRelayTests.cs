/*
 * Drives a running host by pointer and by key and reads the result from the bike, the steering
 * component and the HUD. Most tests start from Riding(), which returns a host that is already
 * under way. The held-button tests share one table and the Read, Pressed and Released helpers, so
 * both input routes face the same expectations. The remaining tests cover steering, the slider,
 * nitro, gears, the reset delay and the HUD readouts.
 */
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Hud;

/// <summary>The riding UI's controls reach the bike the same way by pointer and by key.</summary>
public class ControlRelayTests
{
    /// <summary>
    /// Each name must also be handled in Read, Pressed and Released, whose default arms would
    /// otherwise give a new control the wrong field or value.
    /// </summary>
    public static TheoryData<string, Key> HeldControls => new()
    {
        { "accelbutton", Key.W },
        { "Brake", Key.S },
        { "clutch", Key.C },
        { "leanback", Key.Space },
        { "leanforward", Key.LeftShift },
    };

    /// <summary>
    /// The table is shared with the key test, so the key is discarded here.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldControls))]
    public void HeldButtonsSetTheirFieldWhilePressedByPointer(string control, Key _)
    {
        using var host = Riding();
        var bike = host.Bike;
        Assert.Equal(Released(control), Read(bike, control));

        host.Pointer(control, down: true);
        Assert.Equal(Pressed(control), Read(bike, control));
        // Ten more frames show that the value holds for as long as the press lasts and is not a
        // pulse.
        host.Steps(10);
        Assert.Equal(Pressed(control), Read(bike, control));

        host.Pointer(control, down: false);
        Assert.Equal(Released(control), Read(bike, control));
    }

    [Theory]
    [MemberData(nameof(HeldControls))]
    public void HeldButtonsSetTheirFieldWhileTheKeyIsDown(string control, Key key)
    {
        using var host = Riding();
        var bike = host.Bike;
        host.Key(key, down: true);
        Assert.Equal(Pressed(control), Read(bike, control));
        Assert.True(SceneObject.Find(control)!.GetComponent<Button>()!.Pressed, "the key holds the on-screen button down");
        host.Key(key, down: false);
        Assert.Equal(Released(control), Read(bike, control));
    }

    [Fact]
    public void LeaningBackAlsoLeansTheRider()
    {
        using var host = Riding();
        host.Key(Key.Space, down: true);
        // The same key drives two fields: shift, covered by the table above, and this one for the
        // rider.
        Assert.True(host.Bike.nojaataakse);
        host.Key(Key.Space, down: false);
        Assert.False(host.Bike.nojaataakse);
    }

    [Theory]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.RightArrow, 1f)]
    [InlineData(Key.A, -1f)]
    [InlineData(Key.LeftArrow, -1f)]
    public void SteeringKeysPressTheSteeringButtonsInButtonMode(Key key, float value)
    {
        using var host = Riding(() => Settings.SetInt("isbuttonson", 1));
        host.Steps(20);
        host.Key(key, down: true);
        // In button mode a key gives full deflection at once, and steering and gyropower agree
        // exactly.
        Assert.Equal(value, host.Steering.steering);
        Assert.Equal(value, host.Steering.gyropower);
        host.Key(key, down: false);
        Assert.Equal(0f, host.Steering.steering);
    }

    [Fact]
    public void SteeringKeysTiltInTiltModeAndTheHiddenButtonsStayIdle()
    {
        using var host = Riding();
        host.Runtime.Input.SetKey(Key.D, true);
        // Tilt is given 30 frames to build up, so only a lower bound is checked, while the
        // steering value of the buttons must stay at exactly 0.
        host.Steps(30);
        Assert.Equal(0f, host.Steering.steering);
        Assert.True(host.Steering.gyropower > 0.9f, $"tilt {host.Steering.gyropower}");
        host.Key(Key.D, down: false);
    }

    [Fact]
    public void SliderFollowsThePointerAndClosesOnRelease()
    {
        using var host = Riding(() => Settings.SetInt("isslider", 1));
        var slider = SceneObject.Find("accelslider")!.GetComponent<Slider>()!;
        host.Pointer("accelslider", down: true, offset: new System.Numerics.Vector2(0f, 50f));
        // A range is used because the value depends on the slider's size; the next check ties the
        // bike to whatever the slider really shows.
        Assert.InRange(host.Bike.accelFwd, 0.6f, 0.85f);
        Assert.Equal(slider.Value, host.Bike.accelFwd);

        // The pointer is let go at the same offset, so the zero comes from the release and not
        // from where the pointer is.
        host.Pointer("accelslider", down: false, offset: new System.Numerics.Vector2(0f, 50f));
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, host.Bike.accelFwd);
    }

    [Fact]
    public void ThrottleKeyDrivesTheSliderInSliderMode()
    {
        using var host = Riding(() => Settings.SetInt("isslider", 1));
        var slider = SceneObject.Find("accelslider")!.GetComponent<Slider>()!;
        // Covers both ways of being hidden: Find may return null, or the object may be found but
        // inactive.
        Assert.False(SceneObject.Find("accelbutton")?.ActiveInHierarchy ?? false, "slider mode hides the button");
        host.Runtime.Input.SetKey(Key.W, true);
        // The key moves the slider over several frames, so it gets 20 of them to reach the top.
        host.Steps(20);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, host.Bike.accelFwd);
        host.Key(Key.W, down: false);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, host.Bike.accelFwd);
    }

    [Fact]
    public void NitroAddsFiftyAPressAndLightsTheIndicators()
    {
        // This setting fits the nitro part; without it the button is parked and the presses below
        // would do nothing.
        using var host = Riding(() => Settings.SetInt(Keys.PartInUse(3, 0), 1));
        host.Steps(20);
        var limit = host.Bike.bikeSetting.LimitForwardSpeed;
        host.Key(Key.N, down: true);
        host.Key(Key.N, down: false);
        host.Pointer("nitrobutton", down: true);
        host.Pointer("nitrobutton", down: false);
        // One press by key and one by pointer, each worth 50, add up to 100.
        Assert.Equal(limit + 100f, host.Bike.bikeSetting.LimitForwardSpeed, 3);
        Assert.Equal(1f, host.Bike.nos);
        var button = SceneObject.Find("nitrobutton")!.Transform;
        Assert.True(button.GetChild(1).SceneObject.ActiveSelf && button.GetChild(2).SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.N)]
    [InlineData(Key.E)]
    [InlineData(Key.Q)]
    public void KeysOfControlsParkedOutOfViewDoNothing(Key key)
    {
        // No nitro part and an automatic gearbox: the nitro and gear buttons are out of view.
        using var host = Riding();
        host.Steps(20);
        var limit = host.Bike.bikeSetting.LimitForwardSpeed;
        var gear = host.Bike.currentGear;
        host.Key(key, down: true);
        host.Key(key, down: false);
        Assert.Equal(limit, host.Bike.bikeSetting.LimitForwardSpeed);
        Assert.Equal(gear, host.Bike.currentGear);
        Assert.Equal(0f, host.Bike.nos);
    }

    [Fact]
    public void GearKeysShiftAManualGearbox()
    {
        using var host = Riding(() => Settings.SetInt("gearss", 1));
        // The starting gear is checked first, because the later 2 and 1 only prove a shift up and
        // down if the bike began in 1.
        Assert.Equal(1, host.Bike.currentGear);
        host.Key(Key.E, down: true);
        host.Key(Key.E, down: false);
        Assert.Equal(2, host.Bike.currentGear);

        // The gearbox takes half a second between shifts.
        host.Steps(30);
        host.Pointer("minusgear", down: true);
        host.Pointer("minusgear", down: false);
        Assert.Equal(1, host.Bike.currentGear);
    }

    [Fact]
    public void ResetWorksAtMostOnceEveryTwoSecondsOfGameTime()
    {
        using var host = Riding();
        var body = host.Bike.GetComponent<RigidBody>()!;
        host.Key(Key.R, down: true);
        host.Key(Key.R, down: false);
        // One decimal place allows for the little time that may already have run off the two
        // seconds.
        Assert.Equal(2f, host.Camera.restTime, 1);
        host.Steps(3);
        Assert.True(body.Velocity.Y > 1f, $"the bike hops up: {body.Velocity.Y}");

        // Paused, the delay does not run down and a second press is ignored.
        host.Runtime.Time.Scale = 0f;
        var before = host.Camera.restTime;
        host.Steps(200);
        Assert.Equal(before, host.Camera.restTime);
        host.Runtime.Time.Scale = 1f;
        // Less than two seconds have passed, so the call must leave the timer alone; had it been
        // accepted, restTime would be back at 2.
        host.Steps(40);
        host.Camera.RestBike();
        Assert.True(host.Camera.restTime < 2f, "a second press within 2 s is ignored");

        host.Steps(60);
        // The timer stops at exactly 0 and does not go negative, and from there the next reset is
        // accepted and sets the full 2 seconds.
        Assert.Equal(0f, host.Camera.restTime);
        host.Camera.RestBike();
        Assert.Equal(2f, host.Camera.restTime);
    }

    [Fact]
    public void TheHudShowsTruncatedSpeedGearAndNeedle()
    {
        using var host = Riding();
        var speed = SceneObject.Find("speedtext")!.GetComponent<Text>()!;
        var gear = SceneObject.Find("geartext")!.GetComponent<Text>()!;
        // At a standstill the automatic gearbox shows N although the bike is in a gear.
        Assert.Equal("N", gear.Value);
        Assert.Equal(HudRules.White, gear.Color);

        host.Runtime.Input.SetKey(Key.W, true);
        host.RunUntil(() => host.Bike.speed > 20f, 600, "speed 20");
        Assert.Equal(((int)host.Bike.speed).ToString(System.Globalization.CultureInfo.InvariantCulture), speed.Value);
        Assert.Equal(HudRules.Number(host.Bike.currentGear), gear.Value);
        Assert.Equal(HudRules.Green, gear.Color);
        var needle = SceneObject.Find("needle")!.Transform;
        // The needle turns the opposite way to the dial angle, hence the minus. DeltaAngle brings
        // the Euler angle into a signed range, so 300 is compared as -60.
        Assert.Equal(-HudRules.TachometerAngle(host.Bike.motorRPM), Mathx.DeltaAngle(0f, needle.EulerAngles.Z), 1);
    }

    /// <summary>
    /// The preset goes to the constructor, so its settings are written before the ride begins. The
    /// caller owns the host and must dispose it.
    /// </summary>
    private static RideHost Riding(Action? preset = null)
    {
        var host = new RideHost(preset: preset);
        host.UntilRiding();
        host.Steps(10);
        return host;
    }

    /// <summary>
    /// Values are boxed so that one theory can cover both float and bool fields. Boxed values are
    /// equal only when their types match, so the literals in Pressed and Released must have the
    /// type of the field.
    /// </summary>
    private static object Read(BikeControl bike, string control) => control switch
    {
        "accelbutton" => bike.accelFwd,
        "Brake" => bike.accelBack,
        "clutch" => bike.NeutralGear,
        "leanback" => bike.shift,
        _ => bike.shift2,
    };

    /// <summary>
    /// Braking is negative, -1, while the throttle is 1; the other controls are plain flags.
    /// </summary>
    private static object Pressed(string control) => control switch
    {
        "accelbutton" => 1f,
        "Brake" => -1f,
        _ => true,
    };

    private static object Released(string control) => control switch
    {
        "accelbutton" or "Brake" => 0f,
        _ => false,
    };
}
