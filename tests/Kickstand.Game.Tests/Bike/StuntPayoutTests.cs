/*
 * Checks what stunts leave behind: coins, records, popups, live text and task progress. A test
 * writes bike fields, usually runs steps so that the bike's own update notices the change, and
 * then reads the settings, the popup objects and the HUD text. Ready stores 1000 coins, so most
 * expected totals are 1000 plus the payout. A wheelie or endo needs two steps to pay: one in which
 * the angle is up, and one in which it is back at zero.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Bike;

/// <summary>
/// Stunt payouts in the real bike lab, driven by writing the bike's wheelie, endo and burnout state and its measured
/// metres directly (the angles' own rules are pinned in <see cref="WheelieEvolutionTests"/>); tricks start through
/// the camera's relay as the trick overlay starts them.
/// </summary>
public class StuntPayoutTests
{
    /// <summary>
    /// Returns the texts of the popup clones in the scene, not just the newest, so tests look for a
    /// text among them and do not rely on order.
    /// </summary>
    private static List<string> Popups() =>
        SceneObject.FindAll(RideTemplates.Popup + "(Clone)").Select(p => p.GetComponent<Text>()!.Value).ToList();

    private static Text Hud => SceneObject.Find("current wheelie")!.GetComponent<Text>()!;

    private static BikeCamera Relay => SceneObject.Find("Main Camera")!.GetComponent<BikeCamera>()!;

    /// <summary>One measured step of a wheelie, then the step in which it ends with <paramref name="metres"/>.</summary>
    internal static void EndWheelie(BikeLabHost host, float metres)
    {
        host.Bike.Wheelie = 20f;
        host.Steps(1);
        Assert.Equal(1, host.Bike.eturengasoliylhaal);
        // Written after the first step, which measures metres of its own, so the payout works with
        // exactly this number.
        host.Bike.mytime = metres;
        host.Bike.Wheelie = 0f;
        host.Steps(1);
    }

    internal static void EndEndo(BikeLabHost host, float metres)
    {
        host.Bike.Endo = 20f;
        host.Steps(1);
        Assert.Equal(1, host.Bike.takaengasoliylhaal);
        host.Bike.mytime2 = metres;
        host.Bike.Endo = 0f;
        host.Steps(1);
    }

    private static BikeLabHost Ready(int model = 0, Action? preset = null)
    {
        var host = new BikeLabHost(model, () =>
        {
            // Runs before the caller's preset, so a test that needs another balance can overwrite
            // the 1000.
            Settings.SetInt(Keys.Coins, 1000);
            preset?.Invoke();
        });
        host.UntilReady();
        return host;
    }

    /// <summary>
    /// The sums fit 6.9 coins a metre, or 14 with a trick: 10.5 * 6.9 = 72.45 pays 72 and 10.5 * 14
    /// pays 147. At 0.04 m the payout is 0, yet the record is still set, as it depends on the
    /// metres and not on the coins.
    /// </summary>
    [Theory]
    [InlineData(10.5f, false, 72, 0f, true)]
    [InlineData(10.5f, true, 147, 10f, true)]
    [InlineData(10.5f, false, 72, 11f, false)]
    [InlineData(0.04f, false, 0, 0f, true)]
    public void WheeliePaysItsMetresAndSetsTheRecordOnlyWhenBeaten(float metres, bool trick, int coins, float record, bool beaten)
    {
        using var host = Ready(preset: () =>
        {
            Settings.SetFloat("myrecord", record);
            Settings.SetInt(Keys.TaskEvent(2), 1);
        });
        if (trick)
        {
            Relay.BikeStuntnew(2);
            Assert.Equal(1, host.Bike.stunt);
        }

        EndWheelie(host, metres);

        Assert.Equal(1000 + coins, Settings.GetInt(Keys.Coins));
        // The bike keeps its own copy of the balance, which has to match the stored one after a
        // payout.
        Assert.Equal(1000 + coins, host.Bike.coins);
        Assert.Contains("+" + NumberFormat.Whole(coins) + " Coins", Popups());
        Assert.Equal(beaten, Popups().Contains("New record!"));
        Assert.Equal(beaten ? metres : record, Settings.GetFloat("myrecord"));
        Assert.Equal(beaten, Settings.HasKey("myrecordbike"));
        Assert.Equal(metres, Settings.GetFloat(Keys.TaskProgress(2)), 4);
        // The lifetime total is kept in kilometres, so 10.5 m adds 0.0105.
        Assert.Equal(metres / 1000f, Settings.GetFloat("totalwheelies"), 6);
        // Only slot 2 was armed; an unarmed slot gets no key at all, not a zero.
        Assert.False(Settings.HasKey(Keys.TaskProgress(1)));
        Assert.Equal(0, host.Bike.stunt);
        Assert.Equal("", Hud.Value);
        Assert.Equal(0f, host.Bike.mytime);
    }

    [Theory]
    [InlineData(0.4f, false, 6, " M")]
    [InlineData(0.4f, true, 12, " M.\nStunt bonus 2X")]
    [InlineData(12.3f, false, 183, "12 M")]
    public void EndoPaysItsMetresWithTheLiveText(float metres, bool trick, int coins, string text)
    {
        using var host = Ready(preset: () => Settings.SetInt(Keys.TaskEvent(3), 2));
        if (trick)
        {
            Relay.BikeStuntnew(0);
        }

        host.Bike.Endo = 20f;
        // Set before the step, unlike in EndEndo, because the live text of this very step is
        // checked.
        host.Bike.mytime2 = metres;
        host.Steps(1);
        // 0.4 m prints no digit at all, just " M", while 12.3 m prints as 12.
        Assert.Equal(text, Hud.Value);
        // The step above added to the metres, and the record is compared exactly, so the value is
        // written again.
        host.Bike.mytime2 = metres;
        host.Bike.Endo = 0f;
        host.Steps(1);

        Assert.Equal(1000 + coins, Settings.GetInt(Keys.Coins));
        Assert.Contains("+" + coins + " Coins", Popups());
        Assert.Equal(metres, Settings.GetFloat("myrecord2"));
        Assert.Contains("New record!", Popups());
        Assert.Equal(metres, Settings.GetFloat(Keys.TaskProgress(3)), 4);
        Assert.Equal("", Hud.Value);
    }

    [Fact]
    public void NoTaskArmedWritesNoTaskKey()
    {
        using var host = Ready();
        EndWheelie(host, 5f);
        EndEndo(host, 5f);
        for (var slot = 1; slot <= 3; slot++)
        {
            Assert.False(Settings.HasKey(Keys.TaskProgress(slot)));
        }
    }

    /// <summary>
    /// A limit belongs to the smaller style: 100 m of wheelie is still size 22 and 101 is 28.
    /// Wheelies step up past 100, 1000 and 5000, endos past 10, 50 and 100, drifts past 50, 100 and
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(BikeControl.StuntMeasure.Wheelie, 100f, 22)]
    [InlineData(BikeControl.StuntMeasure.Wheelie, 101f, 28)]
    [InlineData(BikeControl.StuntMeasure.Wheelie, 1000f, 28)]
    [InlineData(BikeControl.StuntMeasure.Wheelie, 1001f, 34)]
    [InlineData(BikeControl.StuntMeasure.Wheelie, 5000f, 34)]
    [InlineData(BikeControl.StuntMeasure.Wheelie, 5001f, 44)]
    [InlineData(BikeControl.StuntMeasure.Endo, 10f, 22)]
    [InlineData(BikeControl.StuntMeasure.Endo, 11f, 28)]
    [InlineData(BikeControl.StuntMeasure.Endo, 50f, 28)]
    [InlineData(BikeControl.StuntMeasure.Endo, 51f, 34)]
    [InlineData(BikeControl.StuntMeasure.Endo, 100f, 34)]
    [InlineData(BikeControl.StuntMeasure.Endo, 101f, 44)]
    [InlineData(BikeControl.StuntMeasure.Drift, 50f, 22)]
    [InlineData(BikeControl.StuntMeasure.Drift, 51f, 28)]
    [InlineData(BikeControl.StuntMeasure.Drift, 100f, 28)]
    [InlineData(BikeControl.StuntMeasure.Drift, 101f, 34)]
    [InlineData(BikeControl.StuntMeasure.Drift, 500f, 34)]
    [InlineData(BikeControl.StuntMeasure.Drift, 501f, 44)]
    public void LiveTextSizeAndColourFollowTheDistance(BikeControl.StuntMeasure measure, float n, int size)
    {
        var (s, colour) = BikeControl.StuntStyle(measure, n);
        Assert.Equal(size, s);
        Assert.Equal(size switch { 22 => Color.Green, 28 => Color.Blue, 34 => Color.Yellow, _ => Color.Red }, colour);
        // Yellow is not pure red plus green here, so its components are pinned too.
        Assert.Equal(new Color(1f, 0.92f, 0.016f), Color.Yellow);
    }

    [Fact]
    public void WheelieTextShowsOnlyAboveSpeedTenAndTurnsBluePastOneHundred()
    {
        using var host = Ready();
        var bike = host.Bike;
        bike.Wheelie = 20f;
        bike.mytime = 99.6f;
        host.Steps(1);
        // The bike stands still, so the text stays empty although the wheelie is up and has
        // metres.
        Assert.Equal("", Hud.Value);

        bike.Wheelie = 20f;
        // 8 m/s is a bike speed of 20, above the limit of 10. The velocity is set again before
        // each checked step, so the result does not depend on how the bike slowed in the one
        // before.
        host.Body.Velocity = bike.Transform.Forward * 8f;
        host.Steps(1);
        // 99.6 m is rounded up to 100 in the text; the style stays green because 100 still belongs
        // to the first size.
        Assert.StartsWith("100 M.", Hud.Value);
        Assert.Equal((22, Color.Green), (Hud.FontSize, Hud.Color));

        bike.Wheelie = 20f;
        bike.mytime = 150f;
        host.Body.Velocity = bike.Transform.Forward * 8f;
        host.Steps(1);
        Assert.StartsWith("150 M.", Hud.Value);
        Assert.Equal((28, Color.Blue), (Hud.FontSize, Hud.Color));
    }

    /// <summary>
    /// The bonus needs a manual box, a wheelie begun in gear 1 and ended in the top gear, and four
    /// entries in the gears array. The other rows break one condition each.
    /// </summary>
    [Theory]
    [InlineData(1, true, 3, 500)]
    [InlineData(1, false, 3, 0)]
    [InlineData(2, true, 3, 0)]
    [InlineData(1, true, 2, 0)]
    public void WheelieThroughTheGearsPaysFiveHundredOnAManualBoxOfFourRatios(int startGear, bool manual, int ratios, int bonus)
    {
        using var host = Ready(model: 1, preset: () => Settings.SetInt(Keys.Gearss, manual ? 1 : 0));
        var bike = host.Bike;
        if (ratios == 2)
        {
            // Three entries, gear 0 and two forward gears, make the box one too short for the
            // bonus.
            bike.bikeSetting.gears = [-10f, 9f, 5f];
        }

        Assert.Equal(!manual, bike.bikeSetting.automaticGear);
        bike.currentGear = startGear;
        bike.Wheelie = 20f;
        host.Steps(1);
        // The gear is written directly because shifting with vaiheup during a wheelie pays 100 of
        // its own and would spoil the sum. With the bonus the balance is 1000 + 500 + 69 = 1569.
        bike.currentGear = bike.bikeSetting.gears.Length - 1;
        bike.mytime = 10f;
        bike.Wheelie = 0f;
        host.Steps(1);

        Assert.Equal(1000 + bonus + 69, Settings.GetInt(Keys.Coins));
        Assert.Equal(bonus > 0 ? 1 : 0, Settings.GetInt("wheeliegearbox"));
        Assert.Equal(bonus > 0, Popups().Contains("Wheelie through all gears! +500 coins"));
    }

    [Fact]
    public void ManualUpshiftInAWheeliePaysOneHundred()
    {
        using var host = Ready(model: 1, preset: () => Settings.SetInt(Keys.Gearss, 1));
        var bike = host.Bike;
        Assert.Equal(1, bike.currentGear);
        bike.Wheelie = 20f;
        // The shift pays within the call itself, with no step in between.
        bike.vaiheup();
        Assert.Equal(2, bike.currentGear);
        Assert.Equal(1100, Settings.GetInt(Keys.Coins));
        Assert.Contains("Wheelie shift +100 coins", Popups());

        // At 5 the front is too low to count as a wheelie shift: the gear still rises to 3 but the
        // balance stays at 1100.
        bike.Wheelie = 5f;
        host.Steps(30);
        bike.vaiheup();
        Assert.Equal(3, bike.currentGear);
        Assert.Equal(1100, Settings.GetInt(Keys.Coins));
    }

    [Fact]
    public void TricksCountIntoACombo()
    {
        using var host = Ready(preset: () => Settings.SetInt("howmanytrickrecord", 2));
        var bike = host.Bike;
        for (var i = 1; i <= 6; i++)
        {
            // The remainder walks through tricks 1 to 5 and then 0, so the count has to rise with
            // each start whatever the trick's number is.
            Relay.BikeStuntnew(i % 6);
            Assert.Equal(i, bike.howmanytrick);
            Assert.Equal(i % 6, bike.randomstunt);
            // The record begins at 2, so it stays there for the first two tricks and follows the
            // count from the third. The popup with the bare count starts at the fifth.
            Assert.Equal(Math.Max(2, i), Settings.GetInt("howmanytrickrecord"));
            Assert.Equal(i, Settings.GetInt("stuntsrecord"));
            Assert.Equal(i >= 5, Popups().Contains(i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        // Ending the tricks clears the running count, the active stunt and the trick menu's
        // nayttaanyt together.
        bike.lopettitemput();
        Assert.Equal(0, bike.howmanytrick);
        Assert.Equal(0, bike.stunt);
        Assert.Equal(0, SceneObject.Find("trickmenu")!.GetComponent<trickmenu>()!.nayttaanyt);
    }

    [Fact]
    public void ComboCountsOnlyWhenTheFirstTwoSurfacesAreGrounded()
    {
        using var host = Ready();
        var bike = host.Bike;
        bike.bikeSetting.hitGround[0].grounded = false;
        bike.bikeSetting.hitGround[1].grounded = false;
        Relay.BikeStuntnew(1);
        // In the air the trick still starts, as stunt shows, but it neither counts nor writes a
        // record.
        Assert.Equal(0, bike.howmanytrick);
        Assert.Equal(1, bike.stunt);
        Assert.False(Settings.HasKey("stuntsrecord"));
        // One grounded surface of the two is enough: index 0 is still false here and the trick
        // counts. No step runs in this test, so the flags keep the values written.
        bike.bikeSetting.hitGround[1].grounded = true;
        Relay.BikeStuntnew(1);
        Assert.Equal(1, bike.howmanytrick);
        Assert.Equal(1, Settings.GetInt("stuntsrecord"));
    }

    [Theory]
    [InlineData(50f, 0, 1)]
    [InlineData(101f, 0, 2)]
    [InlineData(151f, 0, 3)]
    [InlineData(50f, 1, 3)]
    public void DriftScoreGrowsPerContactingWheelByTheSpeedBonus(float speed, int nearWall, int bonus)
    {
        using var host = Ready();
        var bike = host.Bike;
        bike.suttaa = 1;
        bike.nearwall = nearWall;
        bike.accelFwd = 1f;
        host.Body.Velocity = bike.Transform.Forward * (speed / 2.5f);
        host.Steps(1);
        // The closing 2 stands for the two wheels in contact. At speed 101 the step adds 101 *
        // 0.0036 * 2 * 2 = 1.4544; near a wall, speed 50 gets the triple bonus and adds 1.08.
        Assert.Equal(speed * 0.0036f * bonus * 2f, bike.suttauslaskuri2, 2);
        // Near wall is asked first because it shares the bonus of 3 with the high speed and would
        // otherwise expect the wrong text.
        var prefix = nearWall == 1 ? "Near wall bonus\n" : bonus == 3 ? "3x Speed bonus\n" : bonus == 2 ? "2x Speed bonus\n" : "";
        Assert.StartsWith(prefix, Hud.Value);
        Assert.EndsWith(" M.", Hud.Value);
    }

    [Fact]
    public void DriftPaysInTheThirtyFirstClosedThrottleStep()
    {
        using var host = Ready(preset: () => Settings.SetInt(Keys.TaskEvent(1), 9));
        var bike = host.Bike;
        bike.suttaa = 1;
        bike.suttauslaskuri = 5f;
        bike.suttauslaskuri2 = 100f;
        // The throttle is set back to zero around each step, so the closed steps are counted
        // without a break; RunUntil returns how many it took.
        var steps = host.RunUntil(() => bike.suttaa == 0, 60, "the drift payout", () => bike.accelFwd = 0f);
        Assert.Equal(31, steps);
        var paid = Settings.GetInt(Keys.Coins) - 1000;
        // 100 m at 2.9 coins a metre is 290. The drift may still gain a little distance before it
        // pays, hence the small range.
        Assert.InRange(paid, 290, 292);
        Assert.Contains("+" + paid + " Coins", Popups());
        Assert.Equal(0f, bike.suttauslaskuri);
        Assert.Equal(0f, bike.suttauslaskuri2);
        Assert.True(Settings.GetFloat(Keys.TaskProgress(1)) >= 100f);
    }

    [Fact]
    public void StandingBurnoutGoesOnWhenTheThrottleCloses()
    {
        using var host = Ready();
        var bike = host.Bike;
        bike.suttaa = 1;
        // 80 steps are well beyond the 31 after which a moving drift pays. Holding the velocity
        // and suttauslaskuri at zero is what makes this a standing burnout, which neither ends nor
        // pays.
        for (var i = 0; i < 80; i++)
        {
            bike.accelFwd = 0f;
            host.Body.Velocity = Vector3.Zero;
            bike.suttauslaskuri = 0f;
            host.Steps(1);
        }

        Assert.Equal(1, bike.suttaa);
        Assert.Equal(1000, Settings.GetInt(Keys.Coins));
        Assert.False(Settings.HasKey("donutsrecord") || Settings.HasKey("looprecord"));
    }

    [Fact]
    public void FlipPaysOneHundredFiftyAndOnlyForwardFlipsFeedTheFlipTask()
    {
        using var host = Ready(preset: () => Settings.SetInt(Keys.TaskEvent(1), 4));
        var bike = host.Bike;
        host.Airborne(bike.Transform.Forward * 10f);
        host.Steps(1);
        bike.onflyy = 1;
        // The lean fields are written again around each step so that the rotation goes on until
        // the flip is counted.
        host.RunUntil(() => Settings.GetInt("howmanyvolttis") == 1, 40, "a forward flip", () =>
        {
            bike.nojaataakse = true;
            bike.shift = true;
        });
        Assert.Equal(1150, Settings.GetInt(Keys.Coins));
        Assert.Contains("+150 Coins", Popups());
        Assert.Equal(1f, Settings.GetFloat(Keys.TaskProgress(1)));

        host.RunUntil(() => Settings.GetInt("howmanyvolttis") == 2, 40, "a backward flip", () =>
        {
            bike.nojaataakse = false;
            bike.shift = false;
            bike.shift2 = true;
        });
        Assert.Equal(1300, Settings.GetInt(Keys.Coins));
        Assert.Equal(2, bike.howmanyvolttis);
        Assert.Equal(2, Settings.GetInt("fliprecord"));
        // Still 1 after the second flip: the backward one pays its 150 and counts towards
        // fliprecord, but leaves the task alone.
        Assert.Equal(1f, Settings.GetFloat(Keys.TaskProgress(1)));
    }

    [Fact]
    public void ABalanceRaisedBetweenTwoPayoutsIsKept()
    {
        using var host = Ready();
        EndWheelie(host, 10f);
        Assert.Equal(1069, Settings.GetInt(Keys.Coins));
        // Stands for coins earned elsewhere between two payouts. The second payout has to start
        // from the stored 5000 and reach 5149; starting from the bike's earlier 1069 would give
        // 1218 and lose the difference.
        Settings.SetInt(Keys.Coins, 5000);
        EndEndo(host, 10f);
        Assert.Equal(5149, Settings.GetInt(Keys.Coins));
    }

    /// <summary>
    /// 2,147,483,000 + 1000 is 353 above the int maximum, and a plain int sum would wrap to a
    /// negative balance. The capped value is both returned and stored.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_000, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, 150, int.MaxValue)]
    [InlineData(0, 72, 72)]
    public void PayoutSaturatesAtTheIntMaximum(int balance, int amount, int expected)
    {
        using var host = Ready(preset: () => Settings.SetInt(Keys.Coins, balance));
        Assert.Equal(expected, Payout.Pay(amount));
        Assert.Equal(expected, Settings.GetInt(Keys.Coins));
    }

    [Fact]
    public void FastestWheelieSpeedIsRecordedOnTheRearWheel()
    {
        using var host = Ready();
        var bike = host.Bike;
        host.Body.Velocity = bike.Transform.Forward * 10f;
        bike.Wheelie = 20f;
        host.Steps(1);
        // 10 m/s is a speed of 25; the range leaves room for what a step changes and for the
        // whole-number record.
        Assert.InRange(bike.fastestspeed, 20, 26);
        Assert.Equal(bike.fastestspeed, Settings.GetInt("fastest"));
    }

    [Fact]
    public void TaskHooksOfOtherRulesAddToTheArmedTask()
    {
        using var host = Ready(preset: () =>
        {
            Settings.SetInt(Keys.TaskEvent(1), 6);
            Settings.SetInt(Keys.TaskEvent(3), 7);
        });
        // Reports add up, 12.5 + 2.5 = 15, and each goes to the slot armed with its event: 6 in
        // slot 1 here, 7 in slot 3 for the getaway, which adds 1. The progress is written at once,
        // with no step run.
        host.Bike.ilmoitalento(12.5f);
        host.Bike.ilmoitalento(2.5f);
        host.Bike.ilmoitagetaway();
        Assert.Equal(15f, Settings.GetFloat(Keys.TaskProgress(1)));
        Assert.Equal(1f, Settings.GetFloat(Keys.TaskProgress(3)));
        Assert.False(Settings.HasKey(Keys.TaskProgress(2)));
    }
}
