/*
 * Checks the riding options for steering, throttle, gears and button layout, first as pure lookups
 * and then through a running host. The host tests press an option button and compare three things:
 * the stored setting, the label, and where the on-screen controls end up. Controls that are not in
 * use are either switched off, so that SceneObject.Find returns null, or parked thousands of units
 * away. Settings that a test needs from the start go in through the preset callback.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Hud;

public class ControlOptionsTests
{
    /// <summary>
    /// Layouts run 0, 1, 2 and back to 0; a number outside that range, such as 5 or -1, also
    /// restarts at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    public void LayoutCycle(int layout, int next) => Assert.Equal(next, ControlOptions.NextLayout(layout));

    /// <summary>
    /// For steering, throttle and gears only the value 1 selects the second choice, so 2 and 7 read
    /// like 0. The layout label counts from one and falls back to Buttons:1 for an unknown number.
    /// </summary>
    [Theory]
    [InlineData(0, "Steering:\nTilting", "Throttle:\nButton", "Gears:\nAuto", "Buttons:1")]
    [InlineData(1, "Steering:\nButtons", "Throttle:\nSlider", "Gears:\nManual", "Buttons:2")]
    [InlineData(2, "Steering:\nTilting", "Throttle:\nButton", "Gears:\nAuto", "Buttons:3")]
    [InlineData(7, "Steering:\nTilting", "Throttle:\nButton", "Gears:\nAuto", "Buttons:1")]
    public void Labels(int value, string steering, string throttle, string gears, string layout)
    {
        Assert.Equal(steering, ControlOptions.SteeringLabel(value));
        Assert.Equal(throttle, ControlOptions.ThrottleLabel(value));
        Assert.Equal(gears, ControlOptions.GearLabel(value));
        Assert.Equal(layout, ControlOptions.Layout(value).Label);
    }

    /// <summary>
    /// Raised holds child indexes under Control, the same ones Children() returns. An unknown
    /// layout gets the row of layout 2, whereas Layout(7) above falls back to the label of the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(0, "accelplace2", new[] { 2, 3, 4, 5 }, null)]
    [InlineData(1, "accelplace1a", new[] { 2, 3 }, "accelplace2a")]
    [InlineData(2, "accelplace2", new[] { 3, 4, 5 }, "accelplace2a")]
    [InlineData(-4, "accelplace2", new[] { 3, 4, 5 }, "accelplace2a")]
    public void SteeringRows(int layout, string anchor, int[] raised, string? nitro)
    {
        var row = ControlOptions.Steering(layout);
        Assert.Equal(anchor, row.Anchor);
        Assert.Equal(raised, row.Raised);
        Assert.Equal(nitro, row.NitroAnchor);
    }

    [Fact]
    public void OptionButtonsStepTheirKeysAndRewriteTheirLabels()
    {
        using var host = new RideHost(withBike: false);
        host.Steps(30);
        var steps = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // A press is a pointer down followed by a pointer up; each pair must move its option
            // by exactly one step.
            host.Pointer("steeringbutton", true);
            host.Pointer("steeringbutton", false);
            steps.Add($"{host.Runtime.Settings.GetInt("isbuttonson")} {Label("steeringbutton")}");
            host.Pointer("buttonsbutton", true);
            host.Pointer("buttonsbutton", false);
            steps.Add($"{host.Runtime.Settings.GetInt("layout")} {Label("buttonsbutton")}");
            host.Pointer("throttlebutton", true);
            host.Pointer("throttlebutton", false);
            steps.Add($"{host.Runtime.Settings.GetInt("isslider")} {SceneObject.Find("throttletext")!.GetComponent<Text>()!.Value}");
            host.Pointer("gearsettingbutton", true);
            host.Pointer("gearsettingbutton", false);
            steps.Add($"{host.Runtime.Settings.GetInt("gearss")} {Label("gearsettingbutton")}");
        }

        // Three rounds take the layout through its whole cycle, 1, 2, 0, while the two-way options
        // go on, off and on again, so each wrap is seen. Every entry pairs the stored number with
        // the label, which shows up one drifting from the other.
        Assert.Equal(
        [
            "1 Steering:\nButtons", "1 Buttons:2", "1 Throttle:\nSlider", "1 Gears:\nManual",
            "0 Steering:\nTilting", "2 Buttons:3", "0 Throttle:\nButton", "0 Gears:\nAuto",
            "1 Steering:\nButtons", "0 Buttons:1", "1 Throttle:\nSlider", "1 Gears:\nManual",
        ], steps);
        Assert.DoesNotContain(host.Runtime.Log.Recent, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void TheThrottleChoiceSwitchesControlsATenthOfASecondLater()
    {
        using var host = new RideHost();
        host.UntilRiding();
        Assert.True(SceneObject.Find("accelbutton")!.ActiveSelf);
        Assert.Null(SceneObject.Find("accelslider"));

        host.Pointer("throttlebutton", true);
        host.Pointer("throttlebutton", false);
        Assert.Equal("Throttle:\nSlider", SceneObject.Find("throttletext")!.GetComponent<Text>()!.Value);
        // The label changes at once but the old control is still there; six frames are enough for
        // the delayed swap to happen.
        Assert.NotNull(SceneObject.Find("accelbutton"));
        host.Steps(6);
        Assert.Null(SceneObject.Find("accelbutton"));
        Assert.NotNull(SceneObject.Find("accelslider"));
        Assert.Equal(1, host.Bike.sliderison);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void WithSteeringButtonsLayoutChangesNeverRaiseTheOverlayTwice(int startLayout)
    {
        using var host = new RideHost(withBike: false, preset: () =>
        {
            Settings.SetInt("isbuttonson", 1);
            Settings.SetInt("layout", startLayout);
        });
        host.Steps(5);
        // These heights are the baseline for every later check, so they are read before the
        // remaining start-up frames and before any press.
        var scene = Children().Select(c => c.Position.Y).ToArray();
        host.Steps(20);
        // The raise is 0.21 of a 720 high screen, 151.2 units. A raise applied on top of an
        // earlier one would put a child 302.4 above its baseline and break the bound below.
        var raise = 0.21f * 720f;
        // Seven presses go round the three layouts more than twice, so each starting layout is
        // left and entered again.
        for (var press = 0; press < 7; press++)
        {
            host.Pointer("buttonsbutton", true);
            host.Pointer("buttonsbutton", false);
            var layout = host.Runtime.Settings.GetInt("layout");
            var ys = Children().Select(c => c.Position.Y).ToArray();
            for (var i = 2; i <= 5; i++)
            {
                Assert.True(ys[i] <= scene[i] + raise + 0.01f, $"layout {layout}: child {i} at {ys[i]}, scene {scene[i]}");
            }

            // Children 7 and 6 are the steering pair: 7 sits on the layout's anchor and 6 stands
            // 0.15 of the 1280 width, 192 units, to its right.
            var anchor = SceneObject.Find(ControlOptions.Steering(layout).Anchor)!.Transform.Position;
            Assert.Equal(anchor, Children()[7].Position);
            Assert.Equal(anchor + new Vector3(0.15f * 1280f, 0f, 0f), Children()[6].Position);
        }
    }

    /// <summary>
    /// Each of these steps can place the nitro button again, so it is checked after start-up, after
    /// a layout change and after a steering change. Layouts 1 and 2 matter most, since their rows
    /// name a nitro anchor.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void WithoutANitroPartTheNitroButtonNeverShows(int layout, int buttons)
    {
        using var host = new RideHost(withBike: false, preset: () =>
        {
            Settings.SetInt("layout", layout);
            Settings.SetInt("isbuttonson", buttons);
        });
        host.Steps(25);
        AssertNitroHidden();
        host.Pointer("buttonsbutton", true);
        host.Pointer("buttonsbutton", false);
        AssertNitroHidden();
        host.Pointer("steeringbutton", true);
        host.Pointer("steeringbutton", false);
        AssertNitroHidden();
    }

    [Fact]
    public void GoingBackToTiltParksTheSteeringButtonsAndRestoresTheLayout()
    {
        using var host = new RideHost(withBike: false, preset: () =>
        {
            Settings.SetInt("isbuttonson", 1);
            Settings.SetInt("layout", 1);
        });
        host.Steps(25);
        var brake = SceneObject.Find("Brake")!.Transform;
        var accelplace1 = SceneObject.Find("accelplace1")!.Transform.Position;
        // Layout 1 raises children 2 and 3 to make room for the steering buttons, so the brake
        // begins 151.2 above its own place.
        Assert.Equal(accelplace1 + new Vector3(0f, 0.21f * 720f, 0f), brake.Position);

        host.Pointer("steeringbutton", true);
        host.Pointer("steeringbutton", false);
        Assert.Equal(0, host.Runtime.Settings.GetInt("isbuttonson"));
        // The steering component keeps its own copy of the setting, and it must follow the stored
        // one.
        Assert.Equal(0, host.Camera.GetComponent<gyro>()!.isbuttonson);
        Assert.Equal(accelplace1, brake.Position);
        // The steering buttons are moved away rather than switched off, by an offset from
        // accelplace2; compare positions here, not ActiveSelf.
        var parked = SceneObject.Find("accelplace2")!.Transform.Position + new Vector3(9990f, 9990f, 0f);
        Assert.Equal(parked, Children()[6].Position);
        Assert.Equal(parked, Children()[7].Position);
    }

    [Fact]
    public void TheGearOptionMovesTheGearButtonsAndSwitchesTheBike()
    {
        using var host = new RideHost();
        host.UntilRiding();
        var plus = SceneObject.Find("plusgear")!.Transform;
        var accelplace3 = SceneObject.Find("accelplace3")!.Transform.Position;
        // Guards the next check: without it, a button that was already at accelplace3 would pass
        // without moving.
        Assert.NotEqual(accelplace3, plus.Position);

        host.Pointer("gearsettingbutton", true);
        host.Pointer("gearsettingbutton", false);
        Assert.Equal(accelplace3, plus.Position);
        Assert.False(host.Bike.bikeSetting.automaticGear);
        Assert.Equal(1, host.Runtime.Settings.GetInt("gearss"));

        host.Pointer("gearsettingbutton", true);
        host.Pointer("gearsettingbutton", false);
        // Back on automatic, the gear button is parked at an offset from the same anchor, so it
        // has to be set afresh and not shifted from where it was.
        Assert.Equal(accelplace3 + new Vector3(9999f, 9999f, 0f), plus.Position);
        Assert.True(host.Bike.bikeSetting.automaticGear);
    }

    [Fact]
    public void ReleasingTheSliderAlwaysSendsZeroAndTheReleaseReaction()
    {
        using var host = new RideHost(preset: () => Settings.SetInt("isslider", 1));
        host.UntilRiding();
        // The throttle is set on the bike directly and the slider is left alone. A release that
        // only reported a change of slider value could therefore leave 0.4 on the bike.
        host.Bike.accelFwd = 0.4f;
        SceneObject.Find("accelslider")!.GetComponent<gasslider>()!.exittt();
        Assert.Equal(0f, host.Bike.accelFwd);
        Assert.Equal(0f, SceneObject.Find("accelslider")!.GetComponent<Slider>()!.Value);
    }

    /// <summary>
    /// Children of Control in scene order. The tests address them by index, so reordering the scene
    /// breaks them.
    /// </summary>
    private static Transform[] Children()
    {
        var control = SceneObject.Find("Control")!.Transform;
        return Enumerable.Range(0, control.ChildCount).Select(control.GetChild).ToArray();
    }

    /// <summary>
    /// Relies on the caption being the button's first child.
    /// </summary>
    private static string Label(string button) => SceneObject.Find(button)!.Transform.GetChild(0).GetComponent<Text>()!.Value;

    /// <summary>
    /// Parking sets X to exactly 9999, so one coordinate is enough to tell.
    /// </summary>
    private static void AssertNitroHidden() => Assert.Equal(9999f, SceneObject.Find("nitrobutton")!.Transform.Position.X);
}
