/*
 * Checks shifting, clutch release, backfire, rev limiter and engine pitch by calling the bike's
 * shift and clutch methods and reading the fields they change. Manual gearbox tests store the
 * choice through the preset callback; the others use the template's automatic one. Tests that
 * depend on revs write motorRPM immediately before the call, with no step between, because a step
 * may recompute it.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

/// <summary>
/// The bike's own rules, driven by writing its input fields (accelFwd, accelBack, shift…) directly rather than through
/// the riding controls; <see cref="RideControlsTests"/> rides through the keys and the pointer.
/// </summary>
public class BikeEngineTests
{
    public static TheoryData<int, int> ModelsByGearCount()
    {
        var data = new TheoryData<int, int>();
        foreach (var ratios in (int[])[4, 5, 6, 7])
        {
            data.Add(BikeModels.Models.First(m => m.Gears.Length == ratios).Number, ratios);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ModelsByGearCount))]
    public void ManualUpShiftsWalkTheGearTable(int model, int ratios)
    {
        using var host = new BikeLabHost(model, () => Settings.SetInt(Keys.Gearss, 1));
        host.UntilReady();
        var bike = host.Bike;
        for (var gear = 2; gear <= ratios; gear++)
        {
            // 30 steps are 0.6 s, enough to outlast the half-second lock left by the previous
            // shift.
            host.Steps(30);
            bike.vaiheup();
            // The highest gear is ratios - 1, so the last pass asks for one shift too many: with
            // four ratios the gears run 2, 3, 3. The tuning must then still equal base plus row,
            // not add up again.
            var engaged = Math.Min(gear, ratios - 1);
            Assert.Equal(engaged, bike.currentGear);
            Assert.True(GearTable.TryGet(ratios, engaged, out var row));
            Assert.Equal(bike.acc + row.Power, bike.bikeSetting.bikePower);
            Assert.Equal(bike.acc + row.Power, bike.bikeSetting.shiftPower);
            Assert.Equal(row.SpeedLimit(bike.speedarvo), bike.bikeSetting.LimitForwardSpeed, 4);
            Assert.Equal(row.Lift, bike.keulintavaihekerroin);
            Assert.Equal(bike.wheeliearvoalkup + row.Wheelie, bike.wheeliearvo);
            Assert.Equal(bike.gripalkup + row.Grip, bike.grip);
        }
    }

    [Fact]
    public void ShiftsAreLockedForHalfASecondAfterAnUpShift()
    {
        using var host = new BikeLabHost(preset: () => Settings.SetInt(Keys.Gearss, 1));
        host.UntilReady();
        var bike = host.Bike;
        bike.vaiheup();
        Assert.Equal(2, bike.currentGear);
        // 10 steps are 0.2 s, inside the lock, so this shift is ignored. After 20 more the first
        // shift is 0.6 s old but the ignored one just 0.4 s, so an ignored call must not restart
        // the lock.
        host.Steps(10);
        bike.vaiheup();
        Assert.Equal(2, bike.currentGear);
        host.Steps(20);
        bike.vaiheup();
        Assert.Equal(3, bike.currentGear);
    }

    /// <summary>
    /// The limit is exclusive: 3000 still shifts down to first, while 3001 stays in second, sets
    /// the burnout flag and lights the flame.
    /// </summary>
    [Theory]
    [InlineData(3001f, 2, false)]
    [InlineData(3000f, 1, true)]
    public void ManualDownShiftAtHighRevsTurnsIntoABurnout(float rpm, int gearAfter, bool shifted)
    {
        using var host = new BikeLabHost(preset: () => Settings.SetInt(Keys.Gearss, 1));
        host.UntilReady();
        var bike = host.Bike;
        bike.vaiheup();
        host.Steps(30);
        // Cleared here so that a value of 1 afterwards can only come from the down shift.
        bike.suttaa = 0;
        bike.motorRPM = rpm;
        bike.vaihedown();
        Assert.Equal(gearAfter, bike.currentGear);
        Assert.Equal(shifted ? 0 : 1, bike.suttaa);
        Assert.Equal(!shifted, bike.tuli!.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void ManualSequenceThroughNeutralAndReverse()
    {
        using var host = new BikeLabHost(preset: () => Settings.SetInt(Keys.Gearss, 1));
        host.UntilReady();
        var bike = host.Bike;
        // Gear 0 stands for both neutral and reverse, and NeutralGear tells them apart, so each
        // state is a pair. From first, the steps down are neutral, reverse, then reverse again.
        var states = new List<(int, bool)>();
        for (var i = 0; i < 3; i++)
        {
            // Keeps the revs under the burnout limit, which would otherwise refuse the shift.
            bike.motorRPM = 1000f;
            bike.vaihedown();
            states.Add((bike.currentGear, bike.NeutralGear));
            host.Steps(10);
        }

        Assert.Equal([(0, true), (0, false), (0, false)], states);
        bike.vaiheup();
        Assert.Equal((0, true), (bike.currentGear, bike.NeutralGear));
        host.Steps(30);
        bike.vaiheup();
        Assert.Equal((1, false), (bike.currentGear, bike.NeutralGear));
    }

    /// <summary>
    /// High revs spin the tyre, middling revs lift the front with a wheelie of 10, and low revs do
    /// neither. The forward kick is required in all three cases.
    /// </summary>
    [Theory]
    [InlineData(4600f, 1, false, 0f)]
    [InlineData(3500f, 0, true, 10f)]
    [InlineData(2000f, 0, false, 0f)]
    public void ClutchRelease(float rpm, int burnout, bool lift, float wheelie)
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        bike.motorRPM = rpm;
        var before = host.Body.Velocity;
        bike.paastaakytkimen();
        Assert.Equal(burnout, bike.suttaa);
        Assert.Equal(lift, bike.shift);
        Assert.Equal(wheelie, bike.Wheelie);
        host.Steps(1);
        var gained = Vector3.Dot(host.Body.Velocity - before, bike.Transform.Forward);
        // The threshold is 25 times what a force of 14000 adds in one 0.02 s step, so ordinary
        // drive force of that size cannot pass for the kick.
        Assert.True(gained > 14000f / host.Body.Mass * 0.5f, $"standing start gained {gained} m/s");
        Assert.Equal(Color.White, SceneObject.Find("Tachometer")!.GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// The graphics setting decides whether the flame is shown; the backfire state is set either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void BackfireInNeutralWithATunedIgnition(int graphics, bool flame)
    {
        using var host = new BikeLabHost(preset: () =>
        {
            Settings.SetInt(Keys.PartInUse(11, 0), 4);
            Settings.SetInt("shadow2", graphics);
        });
        host.UntilReady();
        var bike = host.Bike;
        bike.NeutralGear = true;
        bike.motorRPM = 4100f;
        bike.loysaanyt();
        Assert.Equal(1, bike.paukkui);
        Assert.Equal(flame, bike.tuli!.Transform.GetChild(0).SceneObject.ActiveSelf);
        // 201 steps are just over 4 s, by which time both the state and its timer must be back at
        // zero.
        host.Steps(201);
        Assert.Equal(0, bike.paukkui);
        Assert.Equal(0f, bike.paukkuitimer);
    }

    /// <summary>
    /// The first row has the right part but sits exactly on the rev limit, which is exclusive; the
    /// second has ample revs but the lower part stage.
    /// </summary>
    [Theory]
    [InlineData(4000f, 4)]
    [InlineData(5000f, 3)]
    public void NoBackfireBelowTheRevsOrWithAStockIgnition(float rpm, int cdi)
    {
        using var host = new BikeLabHost(preset: () => Settings.SetInt(Keys.PartInUse(11, 0), cdi));
        host.UntilReady();
        host.Bike.NeutralGear = true;
        host.Bike.motorRPM = rpm;
        host.Bike.loysaanyt();
        Assert.Equal(0, host.Bike.paukkui);
    }

    [Fact]
    public void ClutchHeldRevsBounceOffTheLimiter()
    {
        using var host = new BikeLabHost();
        host.UntilReady();
        var bike = host.Bike;
        var seen = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            // Neutral and full throttle are written again before each step, so the bike cannot
            // leave that state while revs are collected.
            bike.NeutralGear = true;
            bike.accelFwd = 1f;
            host.Steps(1);
            seen.Add(bike.motorRPM);
        }

        // Contains compares exactly, so the revs must land on 4800 itself at some step, not merely
        // pass through it.
        Assert.Contains(4800f, seen);
        Assert.All(seen, r => Assert.InRange(r, 0f, 5700f));
    }

    [Theory]
    [InlineData(0, 2.1f)]
    [InlineData(7, 0.8f)]
    [InlineData(28, 2.6f)]
    public void HighLayerPitchIsCappedByModel(int model, float cap)
    {
        using var host = new BikeLabHost(model);
        host.UntilReady();
        var bike = host.Bike;
        bike.NeutralGear = true;
        bike.accelFwd = 1f;
        host.Steps(3);
        // The earlier steps run with the throttle open; the revs are then forced high for the one
        // step that sets the pitch. The cap applies to the high layer, while the low layer follows
        // Pitch unchanged.
        bike.motorRPM = 5500f;
        host.Steps(1);
        Assert.Equal(Math.Min(bike.Pitch, cap), bike.bikeSounds.HighEngine!.Pitch, 4);
        Assert.Equal(bike.Pitch, bike.bikeSounds.LowEngine!.Pitch, 4);
    }
}
