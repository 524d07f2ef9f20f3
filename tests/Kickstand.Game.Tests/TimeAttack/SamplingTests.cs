/*
 * Measures how the lap timer fills its path lists and runs its clock, in steps of 0.02 s with a
 * sample every 5 steps. Cross starts the timer. Two tests then replace the bike in mid-lap, once
 * through the spawner and once through the menu's restart message, and wait for samples of the new
 * one. The rest check the HUD text and the idle state before a crossing.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.TimeAttack;

/// <summary>Path sampling and the lap clock on scene 2.</summary>
public class SamplingTests
{
    [Fact]
    public void ManyCrossingsInARowKeepOneSampleATenthOfASecond()
    {
        using var host = new TimeAttackHost();
        for (var i = 0; i < 20; i++)
        {
            TimeAttackHost.Cross();
            host.Steps(2);
        }

        // The last crossing is followed by 2 + 49 = 51 steps, which is 10 samples. Had the earlier
        // crossings not cleared the path there would be 17, and leftover samplers would add still
        // more.
        host.Steps(49);
        var lap = TimeAttackHost.Lap;
        Assert.Equal(10, lap.paikat.Count);
        Assert.Equal(10, lap.asennot.Count);
        Assert.Equal(10, lap.laskurii);
    }

    [Fact]
    public void AfterTheBikeIsReplacedMidLapSamplingResumesOnTheNewBikeWithinASecondAndATenth()
    {
        using var host = new TimeAttackHost();
        TimeAttackHost.Cross();
        host.Steps(60);
        var lap = TimeAttackHost.Lap;
        var before = lap.paikat.Count;

        // The in-place restart: the wreck goes, and 0.2 s later a new bike follows at the nearest point.
        var spawner = host.Ride.Spawner;
        // The spawn point is chosen before restarttianow is called, which places the new bike
        // there.
        spawner.nearestspawnpoint = spawner.spawnpoints[1];
        SceneObject.Destroy(host.Ride.Bike!);
        host.Steps(10);
        spawner.restarttianow();
        var fresh = host.Ride.Bike!;
        // The new bike is not held still, so its last sample need only lie within 2 m of it.
        var waited = host.Ride.RunUntil(() => lap.paikat.Count > before && Vector3.Distance(lap.paikat[^1], fresh.Transform.Position) < 2f, 100, "a sample of the new bike");
        Assert.True(waited * RideSceneHostStep <= 1.1f, $"resumed after {waited * RideSceneHostStep} s");
        Assert.Equal(1, lap.running);
    }

    /// <summary>
    /// Seconds in one step, so the limit of 1.1 s equals 55 steps.
    /// </summary>
    private const float RideSceneHostStep = 0.02f;

    [Fact]
    public void TheMenusRestartKeepsTheLapClockAndSamplesTheNewBike()
    {
        using var host = new TimeAttackHost();
        TimeAttackHost.Cross();
        host.Steps(100);
        var lap = TimeAttackHost.Lap;
        var old = host.Ride.Bike!;
        var before = lap.paikat.Count;

        // What the in-ride menu's restart button calls.
        SceneObject.Find(restart.ObjectName)!.SendMessage("restartnew");
        host.Ride.RunUntil(() => host.Ride.Bike is { } b && b != old, 50, "the new bike");
        var fresh = host.Ride.Bike!;
        var count = lap.paikat.Count;
        // Waiting on lap.mopo as well makes sure the timer has switched bikes, so the sample
        // cannot come from the old one.
        var waited = host.Ride.RunUntil(() => lap.mopo == fresh && lap.paikat.Count > count, 100, "a sample of the new bike");
        Assert.True(waited * RideSceneHostStep <= 1.1f, $"resumed after {waited * RideSceneHostStep} s");
        Assert.Equal(fresh.Transform.Position, lap.paikat[^1]);
        Assert.Equal(1, lap.running);
        // The clock stood at 2 s before the restart. The two waits together last at most about 2.1
        // s, so a clock zeroed by the restart could not pass 2.5 s.
        Assert.True(lap.time > 2.5f, $"the clock kept running: {lap.time}");
    }

    /// <summary>
    /// Time is rounded to tenths, not cut off: 2 steps (0.04 s) show nothing and 3 steps (0.06 s)
    /// show .1.
    /// </summary>
    [Theory]
    [InlineData(0, "Lap time: ")]
    [InlineData(2, "Lap time: ")]
    [InlineData(3, "Lap time: .1")]
    [InlineData(5, "Lap time: .1")]
    [InlineData(50, "Lap time: 1")]
    [InlineData(55, "Lap time: 1.1")]
    [InlineData(3000, "Lap time: 60")]
    public void TheHudShowsTheLapTimeInTenthsWithoutLeadingOrTrailingZero(int steps, string shown)
    {
        using var host = new TimeAttackHost();
        TimeAttackHost.Cross();
        host.Steps(steps);
        // A zero-length frame lets the text refresh without adding lap time.
        host.Runtime.Frame(0f);
        Assert.Equal(shown, SceneObject.Find("timeattacktext")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void BeforeTheFirstCrossingNothingIsTimedOrSampled()
    {
        using var host = new TimeAttackHost();
        host.Steps(200);
        var lap = TimeAttackHost.Lap;
        Assert.Equal(0f, lap.time);
        Assert.Empty(lap.paikat);
        Assert.Equal("", SceneObject.Find("timeattacktext")!.GetComponent<Text>()!.Value);
        Assert.Null(TimeAttackHost.Ghost);
    }
}
