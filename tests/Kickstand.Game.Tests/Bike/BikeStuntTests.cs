/*
 * Tests wheelies, endos, flips, the wheelie bar, lava and the skid emitter on a live bike in the
 * lab scene. Each test waits until the bike is ready, puts it into a state by writing its fields
 * or position, and steps the simulation. Crashes show up as falls counted by the RiderProbe on
 * "Player". RunUntil checks its condition before each callback and step, so the number it returns
 * is the number of steps that were run.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

/// <summary>
/// The bike's own rules, driven by writing its input fields (accelFwd, accelBack, shift…) directly rather than through
/// the riding controls; <see cref="RideControlsTests"/> rides through the keys and the pointer.
/// </summary>
public class BikeStuntTests
{
    [Fact]
    public void OverRotatedEndoThrowsTheStandInRider()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        // A wheelie above zero is set so that the reset to 0 checked below can be seen.
        host.Bike.Wheelie = 5f;
        host.Bike.Endo = 150f;
        host.Steps(1);
        Assert.Equal(1, host.Rider.Falls);
        Assert.Equal(0f, host.Bike.Wheelie);
    }

    [Fact]
    public void EndoCrashOfTheStandInRiderWaitsForThePauseCoolDown()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        // With this flag at 1 the crash that took one step in the test above must wait about 200
        // steps, 4 s, and the bike clears the flag itself.
        bike.olipaussil = 1;
        var steps = host.RunUntil(() => host.Rider.Falls > 0, 260, "the endo crash after the cool-down", () =>
        {
            // Written again before each step, so the crash condition is still there when the
            // cool-down ends.
            bike.Endo = 150f;
            bike.speed = 30f;
        });
        Assert.InRange(steps, 200, 203);
        Assert.Equal(0, bike.olipaussil);
    }

    /// <summary>
    /// Wear goes down by one point per step above 110: stage 1 lasts 100 steps and stage 2 lasts
    /// 200. Without a bar, stage 0, the first step already crashes.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    [InlineData(0, 1)]
    public void WheelieBarWearsAboveOneHundredTenUntilTheStandInRiderFalls(int stage, int stepsToCrash)
    {
        using var host = new BikeLabHost(preset: () => Settings.SetInt(Keys.PartInUse(8, 0), stage));
        host.UntilReady();
        var bike = host.Bike;
        var image = SceneObject.Find("Fillrauta")!.GetComponent<Image>()!;
        var colours = new HashSet<Color>();
        var steps = host.RunUntil(() => host.Rider.Falls > 0, 400, "the wheelie-bar crash", () =>
        {
            bike.Wheelie = 115f;
            // The callback runs before its step, so it sees the colour left by the previous one;
            // colours shown with no wear left are not collected.
            if (bike.keulintaraudankunto > 0)
            {
                colours.Add(image.Color);
            }
        });
        Assert.Equal(stepsToCrash, steps);
        Assert.Equal(0f, bike.Wheelie);
        if (stage == 2)
        {
            Assert.Contains(Color.Green, colours);
            Assert.Contains(Color.Yellow, colours);
            Assert.Contains(Color.Red, colours);
        }
    }

    [Fact]
    public void WheelieBarJustBelowOneHundredTenKeepsTheStandInRiderSeated()
    {
        using var host = new BikeLabHost(preset: () => Settings.SetInt(Keys.PartInUse(8, 0), 1));
        host.UntilReady();
        for (var i = 0; i < 150; i++)
        {
            // Exactly 110 must not wear the bar. 150 steps are more than the 100 that would finish
            // a stage 1 bar if it did.
            host.Bike.Wheelie = 110f;
            host.Steps(1);
        }

        Assert.Equal(100, host.Bike.keulintaraudankunto);
        Assert.Equal(0, host.Rider.Falls);
    }

    [Fact]
    public void LavaUnderTheWheelsWithoutAWheelieThrowsTheStandInRider()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        // Set down just above the lava strip with no wheelie, so the wheels touch it within a few
        // steps.
        host.Bike.Transform.Position = BikeLab.At(BikeLab.LavaX, BikeTemplates.RideHeight + 0.05f, -300f);
        host.RunUntil(() => host.Rider.Falls > 0, 50, "the lava crash");
        Assert.Equal(0, host.Bike.ready);
        Assert.Equal("Wheelie over lava", SceneObject.Find("menutextia1")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void FlipsAfterARampCountFifteenDegreeFrames()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        bike.Transform.Position = BikeLab.At(BikeLab.RampX, 4f, -250f);
        // The contact sets onflyy, without which turning in the air is not counted, as the next
        // test shows.
        host.RunUntil(() => bike.onflyy == 1, 200, "a ramp contact");

        // Gravity is off from here, so the bike cannot land and end the flip while it is being
        // counted.
        host.Airborne(bike.Transform.Forward * 10f + new Vector3(0f, 2f, 0f));
        bike.accelFwd = 0f;
        bike.nojaataakse = true;
        bike.shift = true;
        host.Steps(1);
        Assert.True(bike.shifting, "lean-back held in the air");
        var counts = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            host.Steps(1);
            counts.Add(bike.volttilaskuri);
        }

        Assert.Contains(10, counts);
        // The counter must go back to 0 on the step right after 10. The first part also rejects a
        // run in which 10 is the last sample, since the reset would then not have been seen.
        Assert.True(counts.IndexOf(10) + 1 < counts.Count && counts[counts.IndexOf(10) + 1] == 0, string.Join(",", counts));
    }

    [Fact]
    public void WithoutARampTheAirGivesNoFlips()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        Assert.Equal(0, bike.onflyy);
        // The same flight and lean as in the flip test, but without touching a ramp first, so
        // onflyy is still 0.
        host.Airborne(bike.Transform.Forward * 10f);
        bike.nojaataakse = true;
        bike.shift = true;
        host.Steps(10);
        Assert.Equal(0, bike.volttilaskuri);
    }

    [Fact]
    public void LeaningBackLiftsAWheelieAndLettingGoDropsItWithTheStandInRiderSeated()
    {
        using var host = new BikeLabHost(preset: () => Settings.SetInt("arvowheelie", 30));
        host.UntilReady();
        var bike = host.Bike;
        // The bike needs speed before it can be lifted; RunUntil fails the test if 22 is not
        // reached within 600 steps, 12 s.
        host.RunUntil(() => bike.speed > 22f, 600, "speed 22", () => bike.accelFwd = 1f);
        host.RunUntil(() => bike.Wheelie > 30f, 50, "a wheelie over 30", () =>
        {
            bike.accelFwd = 1f;
            bike.nojaataakse = true;
            bike.shift = true;
        });
        // Closing the throttle and clearing nojaataakse is enough to bring the wheel down; the
        // wait is for exactly 0, not just a low value.
        host.RunUntil(() => bike.Wheelie == 0f, 200, "the wheelie to come down", () =>
        {
            bike.accelFwd = 0f;
            bike.nojaataakse = false;
        });
        Assert.Equal(0, host.Rider.Falls);
    }

    [Fact]
    public void SkidEmittersTheTestAddsFollowTheGroundContact()
    {
        using var host = new BikeLabHost();
        // The spawner's fitting has attached the emitter already.
        var rear = SceneObject.Find("WheelBackWheelCollider")!.GetComponent<WheelSkidmarks>()!;
        // Switched off first, so that finding it on later proves the bike did it and not the
        // initial state.
        rear.Enabled = false;
        host.UntilReady();
        host.Steps(2);
        Assert.True(rear.Enabled, "on the street without a burnout the emitter is armed");
        // No velocity is given, so the loss of ground contact is the one thing that can switch the
        // emitter off.
        host.Airborne(System.Numerics.Vector3.Zero);
        host.Steps(2);
        Assert.False(rear.Enabled, "in the air the emitter is off");
    }
}
