/*
 * Covers the daily task set from random draw to payout. The draw tests call dailytask directly
 * under many seeds, without a garage; the others start a garage on a fixed date through DayHost,
 * with the saved keys deciding whether a set is drawn or loaded. OpenSet supplies a loaded set
 * with chosen progress, and the claim tests press the buttons and follow the coins, the window,
 * the sounds and the coin burst.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game.Tests.Garage;

namespace Kickstand.Game.Tests.Menus;

public sealed class DailyTaskTests
{
    private static readonly DateTime Jan8 = new(2025, 1, 8, 12, 0, 0);

    // An open day-1 set loaded from the keys at the next garage visit of the same day.
    private static GarageHost OpenSet(float p1, float p2, float p3, int coins = 0) => DayHost.At(Jan8, s =>
    {
        // This matches the day of the month in Jan8, so the start sees no new day and keeps the
        // set.
        s.SetString("lastday", "8");
        s.SetInt("howmanytask", 1);
        s.SetInt("taskisgoing", 1);
        s.SetInt("newplayergarages", 1);
        s.SetInt("coins", coins);
        (int Kind, float Target, float Progress)[] set = [(1, 1000f, p1), (2, 100f, p2), (3, 10f, p3)];
        for (var k = 1; k <= 3; k++)
        {
            // Slots count from 1 in the keys and from 0 in the array, hence k - 1.
            s.SetInt(Keys.TaskEvent(k), set[k - 1].Kind);
            s.SetFloat(Keys.Task(k, "vaadittu"), set[k - 1].Target);
            s.SetFloat(Keys.TaskProgress(k), set[k - 1].Progress);
        }
    });

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(0)]
    public void Random_draws_keep_to_their_ranges(int day)
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        for (var seed = 1; seed <= 400; seed++)
        {
            // A fixed seed per round makes a failing draw repeatable.
            Rng.Seed = seed;
            var set = dailytask.Draw(day);
            for (var slot = 1; slot <= 3; slot++)
            {
                var (kind, target, bike, track) = set[slot - 1];
                // Kind 10 may come only from day 5 on.
                Assert.InRange(kind, 1, day >= 5 ? 10 : 9);
                // Kind 10 has one fixed form whatever the day and slot, and its bike 27 lies
                // outside the ranges below, so the range checks are skipped.
                if (kind == 10)
                {
                    Assert.Equal((2f, 27, 0), (target, bike, track));
                    continue;
                }

                // The first matching arm wins, so ">= 5" means days 5 to 9 here. Day 9 in slot 3
                // allows bikes 7 to 10, day 10 allows 9 to 23, and day 4 only 6.
                var (low, high) = (day, slot) switch
                {
                    (>= 10, 1) => (0, 2), (>= 10, 2) => (4, 7), (>= 10, _) => (9, 23),
                    (>= 5, 1) => (0, 0), (>= 5, 2) => (3, 5), (>= 5, _) => (7, 10),
                    (_, 1) => (0, 1), (_, 2) => (3, 4), _ => (6, 6),
                };
                Assert.InRange(bike, low, high);
                // The upper limit is settled from left to right: kind 7 allows only 0, kinds 4 and
                // 5 up to 1. Then kinds 1 to 3 in the first two slots reach 6 from day 5, and kind
                // 1 in slot 1 reaches 4 before it. The rest stop at 3, such as day 5, kind 2, slot
                // 3.
                Assert.InRange(track, 0, kind == 7 ? 0 : kind is 4 or 5 ? 1 : day >= 5 && kind <= 3 && slot < 3 ? 6 : day < 5 && kind == 1 && slot == 1 ? 4 : 3);
            }
        }
    }

    [Fact]
    public void The_later_draws_reach_every_kind_and_the_wide_bike_range()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var kinds = new HashSet<int>();
        var bikes = new HashSet<int>();
        for (var seed = 1; seed <= 600; seed++)
        {
            Rng.Seed = seed;
            foreach (var (kind, _, bike, _) in dailytask.Draw(10))
            {
                kinds.Add(kind);
                bikes.Add(bike);
            }
        }

        Assert.Equal(Enumerable.Range(1, 10), kinds.Order());
        Assert.Contains(9, bikes);
        Assert.Contains(23, bikes);
    }

    [Theory]
    [InlineData(0f, 1000f, false, "0/1000")]
    [InlineData(0f, 10f, true, "/10")]
    [InlineData(523.5f, 1000f, false, "523.5/1000")]
    [InlineData(523.5f, 1000f, true, "524/1000")]
    public void Meters_come_in_two_formats(float progress, float target, bool hash, string meter) =>
        Assert.Equal(meter, dailytask.Meter(progress, target, hash));

    [Fact]
    public void Day_two_at_the_next_load_shows_the_flips_meter_in_digits_and_the_others_in_whole_numbers()
    {
        // Day 7 is stored and the clock says 8, with no set going, so this start draws the set of
        // day 2. The block ends the first garage before the second one starts.
        using (var first = DayHost.At(Jan8, s => { s.SetString("lastday", "7"); s.SetInt("howmanytask", 1); s.SetInt("rideryet4", 1); }))
        {
            Assert.Equal("Day 2 tasks", first.Text("tasksotsikko"));
            Assert.Equal("Do 5 flips\nin Wheelie track", first.Text("task1text"));
            Assert.Equal("0/5", first.Text("taskmeter1"));
            Assert.Equal("0/50", first.Text("taskmeter3"));
            Assert.Equal(999, first.Runtime.Settings.GetInt("task2maa"));
            Assert.Equal(1, first.Runtime.Settings.GetInt("task2bike"));
        }

        using var again = OpenSet(0f, 0f, 0f);
        // The same zero progress has no digit once the set comes from the keys, unlike the "0/50"
        // of a freshly drawn one.
        Assert.Equal(["/1000", "/100", "/10"], [again.Text("taskmeter1"), again.Text("taskmeter2"), again.Text("taskmeter3")]);
    }

    [Fact]
    public void A_kind_ten_task_names_no_track()
    {
        using var host = OpenSet(0f, 0f, 0f);
        var tasks = SceneObject.Find("dailytask")!.GetComponent<dailytask>()!;
        Assert.Equal("Catch player online 2 times\nin multiplayer", tasks.TaskText(10, 2f, 0));
        // A kind past the last known one gives null, not an empty text.
        Assert.Null(tasks.TaskText(11, 2f, 0));
    }

    [Fact]
    public void Two_of_three_done_keeps_the_claim_off()
    {
        // 9.5 of 10 is compared unrounded, so the third task is still open and the opening button
        // shows no mark.
        using var host = OpenSet(1000f, 100f, 9.5f);
        Assert.False(SceneObject.Find("claimreward")!.GetComponent<Button>()!.Interactable);
        Assert.False(DayHost.Child("opentasksbutton", 1));
    }

    [Fact]
    public void A_full_set_is_claimed_once_by_the_buttons()
    {
        using var host = OpenSet(1200f, 100f, 10f, coins: 10);
        // The meter is capped at the target, but the stored progress keeps its full 1200.
        Assert.Equal("1000/1000", host.Text("taskmeter1"));
        Assert.Equal(1200f, host.Runtime.Settings.GetFloat("task1kesken"));
        Assert.True(SceneObject.Find("claimreward")!.GetComponent<Button>()!.Interactable);
        Assert.True(DayHost.Child("opentasksbutton", 1));
        // Child 5 covers a claimed set: off here, on after the claim below.
        Assert.False(DayHost.Child("taskwindow", 5));

        host.Press("opentasksbutton");
        Assert.Equal(Vector3.Zero, SceneObject.Find("taskwindow")!.Transform.LocalPosition);
        var sounds = SceneObject.Find("sound1")!.GetComponent<AudioSource>()!;
        var claimedAt = GameTime.Now;
        Assert.True(host.Runtime.Ui.Click("claimreward"));
        // The claim writes plain digits; the garage's own label formats the balance from the next frame.
        Assert.Equal("50010", host.Text("coins"));
        var times = new List<float>();
        var seen = new HashSet<long>();
        for (var i = 0; i < 60; i++)
        {
            foreach (var shot in sounds.OneShots)
            {
                // A shot can stay listed over several steps, so its serial number makes it count
                // once. The list is read before each step to catch a sound started by the click
                // itself.
                if (shot.Clip == GameSounds.Purchase && seen.Add(shot.Serial))
                {
                    times.Add(GameTime.Now - claimedAt);
                }
            }

            host.Steps(1);
        }

        Assert.Equal(50010, host.Runtime.Settings.GetInt("coins"));
        Assert.True(DayHost.Child("taskwindow", 5));
        Assert.Equal(dailytask.WindowAway, SceneObject.Find("taskwindow")!.Transform.LocalPosition);
        Assert.False(DayHost.Child("opentasksbutton", 1));
        Assert.Equal(0, host.Runtime.Settings.GetInt("taskisgoing"));
        Assert.False(SceneObject.Find("claimreward")!.GetComponent<Button>()!.Interactable);
        Assert.Equal(4, times.Count);
        for (var i = 0; i < 4; i++)
        {
            // Four purchase sounds are expected at about 0, 0.2, 0.4 and 0.6 s after the first,
            // each within 0.03 s.
            Assert.InRange(times[i] - times[0], (0.2f * i) - 0.03f, (0.2f * i) + 0.03f);
        }

        // The second click may be refused or accepted without effect; the test fails only if it is
        // accepted and the balance moves from 50010.
        Assert.False(host.Runtime.Ui.Click("claimreward") && host.Runtime.Settings.GetInt("coins") != 50010);
    }

    [Fact]
    public void The_claim_burst_rises_and_goes()
    {
        using var host = OpenSet(1000f, 100f, 10f);
        host.Press("opentasksbutton");
        host.Press("claimreward");
        var burst = SceneObject.Find("Canvas")!.GetComponentInChildren<CoinBurst>();
        Assert.NotNull(burst);
        var coin = burst!.Transform.GetChild(0);
        // The height is kept as a number before stepping, because the coin's transform moves on.
        // The burst must then remove itself, leaving no component under the canvas.
        var y = coin.LocalPosition.Y;
        host.Steps(10);
        Assert.True(coin.LocalPosition.Y > y);
        host.Steps(100);
        Assert.Null(SceneObject.Find("Canvas")!.GetComponentInChildren<CoinBurst>());
    }

    [Fact]
    public void The_claim_saturates_the_balance()
    {
        // Adding 50000 to this balance would wrap to a negative number, so the payout has to stop
        // at int.MaxValue.
        using var host = OpenSet(1000f, 100f, 10f, coins: int.MaxValue - 10);
        host.Press("opentasksbutton");
        host.Press("claimreward");
        Assert.Equal(int.MaxValue, host.Runtime.Settings.GetInt("coins"));
        Assert.Equal("2147483647", host.Text("coins"));
    }

    [Fact]
    public void The_test_tools_fill_the_set_and_step_the_day_back()
    {
        using var host = DayHost.At(Jan8, s => s.SetInt("testtools", 1));
        host.Press("checktestii");
        // The tool sets progress to each task's target, here 1000 and 10 from the day 1 set that a
        // first start draws.
        Assert.Equal(1000f, host.Runtime.Settings.GetFloat("task1kesken"));
        Assert.Equal(10f, host.Runtime.Settings.GetFloat("task3kesken"));
        // Stepping back lowers the stored task day from 1 to 0, and the heading follows without a
        // reload.
        host.Press("minustask");
        Assert.Equal(0, host.Runtime.Settings.GetInt("howmanytask"));
        Assert.Equal("Day 0 tasks", host.Text("tasksotsikko"));
    }
}
