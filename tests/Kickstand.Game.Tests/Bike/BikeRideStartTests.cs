/*
 * Covers what the bike takes from the stored settings when a ride starts, and what it writes back
 * to them. Each test builds a BikeLabHost, whose preset callback stores keys before the scene
 * loads, because the bike reads them while starting. The test then runs one or more 0.02 s steps
 * and reads the bike's public fields or the settings. The task cases share one theory, which finds
 * the counter to check by its field name. The last two tests cover the odometer, first its saving
 * and then its growth during a step.
 */
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

public class BikeRideStartTests
{
    [Fact]
    public void ReadyOpensOneSecondAfterTheStart()
    {
        using var host = new BikeLabHost();
        var start = -1f;
        var opened = -1f;
        // 80 steps are 1.6 s, enough for the one-second wait; the loop ends early once the opening
        // time is known.
        for (var i = 0; i < 80 && opened < 0f; i++)
        {
            host.Steps(1);
            if (start < 0f)
            {
                // The clock is read after the first step, not at construction, so the wait is
                // measured from the end of that step.
                start = host.Runtime.Time.Now;
            }

            if (host.Bike.ready == 1)
            {
                opened = host.Runtime.Time.Now;
            }
        }

        Assert.True(opened > 0f, "ready never opened");
        // The flag can only be seen at step ends, so the wait may come out up to one step long:
        // 0.999 to 1.021 s with the rounding margin.
        Assert.InRange(opened - start, 1f - 1e-3f, 1f + BikeLabHost.StepDelta + 1e-3f);
        Assert.Equal(1, host.Bike.alko);
        Assert.Equal(RigidbodyConstraints.None, host.Body.Constraints);
        Assert.NotNull(host.Bike.playerr);
        Assert.NotNull(host.Bike.stuntosa7);
        Assert.NotNull(host.Bike.stuntosa10kasi2);
        Assert.NotNull(host.Bike.lefthandle);
    }

    [Fact]
    public void StatsAndPartStagesComeFromTheKeys()
    {
        // PartInUse takes the part and then the model, so the keys must carry the same 5 as the
        // host's model or the bike would not find them.
        using var host = new BikeLabHost(model: 5, () =>
        {
            Settings.SetInt("arvospeed", 77);
            Settings.SetInt("arvoacc", 61);
            Settings.SetInt("arvowheelie", 44);
            Settings.SetInt("arvogrip", 88);
            Settings.SetInt("arvomaxwheeliespeed", 33);
            Settings.SetInt(Keys.PartInUse(11, 5), 3);
            Settings.SetInt(Keys.PartInUse(3, 5), 2);
            Settings.SetInt(Keys.PartInUse(9, 5), 0);
            Settings.SetInt(Keys.PartInUse(2, 5), 3);
            Settings.SetInt(Keys.PartInUse(4, 5), 4);
            Settings.SetInt(Keys.PartInUse(8, 5), 2);
        });
        host.Steps(1);
        var bike = host.Bike;
        // Speed, wheelie and grip are each held twice, as a working value and as a starting value;
        // both must match the stored key after the start.
        Assert.Equal((77, 77, 61, 44, 44, 88, 88), (bike.speedarvo, bike.alkupspeedarvo, bike.acc, bike.wheeliearvo, bike.wheeliearvoalkup, bike.grip, bike.gripalkup));
        Assert.Equal(33f, bike.maxwheeliespeed);
        Assert.Equal(77f, bike.bikeSetting.LimitForwardSpeed);
        Assert.Equal(61f, bike.bikeSetting.bikePower);
        Assert.Equal(3, bike.boughtcdi);
        Assert.Equal(2, bike.nospotku);
        Assert.Equal(1, bike.jarruteho);
        Assert.Equal(0.09f, bike.rengasteho, 5);
        // Part 8 at stage 2 gives 200 wear points, which the wheelie-bar test uses up at one point
        // per step.
        Assert.Equal(200, bike.keulintaraudankunto);
    }

    [Fact]
    public void NoNitroPartHidesTheNitroButton()
    {
        // No preset is given, so no part stage is stored and the button must be moved far off to X
        // = 9999.
        using var host = new BikeLabHost();
        host.Steps(1);
        Assert.Equal(9999f, SceneObject.Find("nitrobutton")!.Transform.Position.X);
    }

    [Fact]
    public void OldOversizedRecordIsRepairedOnce()
    {
        using (var host = new BikeLabHost(preset: () => Settings.SetFloat("myrecord", 12000f)))
        {
            host.Steps(1);
            Assert.Equal(1f, Settings.GetFloat("myrecord"));
            Assert.Equal(1, Settings.GetInt("bug11"));
        }

        // With the flag bug11 already stored, the same 12000 must survive, so the repair cannot
        // wipe a record a second time.
        using (var host = new BikeLabHost(preset: () =>
        {
            Settings.SetInt("bug11", 1);
            Settings.SetFloat("myrecord", 12000f);
        }))
        {
            host.Steps(1);
            Assert.Equal(12000f, Settings.GetFloat("myrecord"));
        }
    }

    /// <summary>
    /// Each armed counter holds the number of the slot that armed it, 1 to 3, or 0 for none. In the
    /// first catch row slot 2 holds the task for bike 9 at level 5, yet it is armed on bike 4 at
    /// level 0, because slot 1 names bike 4. With bikes 1, 9 and 9 no slot matches and the counter
    /// stays 0.
    /// </summary>
    public static TheoryData<string, int[], int[], int[], int, string, int> Tasks => new()
    {
        // case, kinds, bikes, levels of slots 1..3, level "maa", counter, armed slot (model 4)
        { "km task on this bike and level", [3, 0, 0], [4, 0, 0], [0, 0, 0], 0, "laskeeajokm", 1 },
        { "other level", [3, 0, 0], [4, 0, 0], [7, 0, 0], 0, "laskeeajokm", 0 },
        { "other bike", [3, 0, 0], [5, 0, 0], [0, 0, 0], 0, "laskeeajokm", 0 },
        { "same kind twice: last slot wins", [1, 0, 1], [4, 4, 4], [2, 2, 2], 2, "laskeewheelieta", 3 },
        { "endo", [0, 2, 0], [0, 4, 0], [0, 0, 0], 0, "laskeeendoo", 2 },
        { "flip", [4, 0, 0], [4, 0, 0], [0, 0, 0], 0, "laskeeflip", 1 },
        { "taxi", [5, 0, 0], [4, 0, 0], [0, 0, 0], 0, "laskeetaxia", 1 },
        { "crash flight", [6, 0, 0], [4, 0, 0], [0, 0, 0], 0, "laskeecrasflyta", 1 },
        { "getaway", [7, 0, 0], [4, 0, 0], [0, 0, 0], 0, "laskeegetawayta", 1 },
        { "near miss", [8, 0, 0], [4, 0, 0], [0, 0, 0], 0, "laskeenearia", 1 },
        { "drift", [0, 0, 9], [0, 0, 4], [0, 0, 0], 0, "laskeedriftia", 3 },
        { "catch on any task bike, any level", [0, 10, 0], [4, 9, 9], [5, 5, 5], 0, "laskeecatch", 2 },
        { "catch needs a matching bike", [0, 10, 0], [1, 9, 9], [0, 0, 0], 0, "laskeecatch", 0 },
    };

    [Theory]
    [MemberData(nameof(Tasks))]
    public void TaskArming(string name, int[] kinds, int[] bikes, int[] levels, int maa, string counter, int slot)
    {
        using var host = new BikeLabHost(model: 4, () =>
        {
            Settings.SetInt(Keys.Maa, maa);
            for (var k = 1; k <= 3; k++)
            {
                // Slot keys count from 1 and the arrays from 0, hence k - 1.
                Settings.SetInt(Keys.TaskEvent(k), kinds[k - 1]);
                Settings.SetInt(Keys.TaskBike(k), bikes[k - 1]);
                Settings.SetInt(Keys.TaskMaa(k), levels[k - 1]);
            }
        });
        host.Steps(1);
        // The counter is looked up by name, so it must stay a public int field of BikeControl;
        // renaming it breaks this test at run time, not at compile time.
        var armed = (int)typeof(BikeControl).GetField(counter)!.GetValue(host.Bike)!;
        Assert.True(slot == armed, $"{name}: {counter} = {armed}, expected {slot}");
    }

    [Fact]
    public void OdometerSaveCountsTheRideKilometresOnce()
    {
        using var host = new BikeLabHost(model: 7);
        host.Steps(1);
        var bike = host.Bike;
        bike.odometer = 12.5f;
        bike.laskeeajokm = 2;
        bike.odometer2 = 0.75f;
        Settings.SetFloat(Keys.TaskProgress(2), 1f);

        bike.savetaodo();
        // The first save moves the 0.75 km of the ride into the task, giving 1 + 0.75 = 1.75, and
        // clears odometer2. The second therefore adds nothing; without the clearing it would reach
        // 2.5.
        bike.savetaodo();

        Assert.Equal(12.5f, Settings.GetFloat("odometer7"));
        Assert.Equal(12.5f, Settings.GetFloat("odometer"));
        Assert.Equal(1.75f, Settings.GetFloat("task2kesken"));
        Assert.Equal(0f, bike.odometer2);
    }

    [Fact]
    public void OdometerGrowsWithSpeedAndFeedsAnArmedKmTask()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        bike.laskeeajokm = 1;
        var before = bike.odometer;
        bike.speed = 72f;
        // The speed field counts 2.5 per m/s, so 72 goes with a body velocity of 28.8 m/s; both
        // are set so that they describe the same motion.
        host.Body.Velocity = host.Bike.Transform.Forward * (72f / 2.5f);
        host.Steps(1);
        // One step at 72 adds 72 × 0.005 / 360 = 0.001 to the odometer, and the armed task's own
        // count grows by the same amount.
        Assert.Equal(72f * 0.005f / 360f, bike.odometer - before, 6);
        Assert.Equal(bike.odometer - before, bike.odometer2, 6);
    }
}
