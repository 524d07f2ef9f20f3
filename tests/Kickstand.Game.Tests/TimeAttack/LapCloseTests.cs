/*
 * Compares the store before and after a lap close on scene 2. The main theory rides a record lap
 * and then a second lap whose hits and length vary, moving the bike in between so that the stored
 * first sample tells which lap the ghost came from. Further tests pin the key format, the clean-up
 * of the stored best at load, and startrace2, which closes a lap under different rules from
 * startrace. Time is driven in steps of 0.02 s, and the bike is held still so that positions are
 * exact.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.TimeAttack;

/// <summary>
/// Lap closes on scene 2's finish, driven by the calls the bike makes on "maali" and "checkpoint" by name: what the
/// best time and the ghost keys hold afterwards.
/// </summary>
public class LapCloseTests
{
    /// <summary>
    /// Hits of -1 ends the case after the first crossing, and Counts says whether lap 2 must take
    /// over the record. WrongWayHits are made before the clock starts and must not make that
    /// crossing close a lap.
    /// </summary>
    public sealed record Row(string Name, int Level, int WrongWayHits, int Hits, int Lap2Steps, bool Counts)
    {
        public override string ToString() => Name;
    }

    // Lap 1 is 302 steps (6.04 s) with two hits and sets the record; lap 2 is ridden 20 m further east.
    private const int Lap1Steps = 302;

    public static TheoryData<Row> Rows() =>
    [
        new Row("first crossing, no hits", 1, 0, -1, 0, false),
        new Row("first crossing after 2 wrong-way hits", 1, 2, -1, 0, false),
        new Row("1 hit", 1, 0, 1, 252, false),
        new Row("2 hits, slower", 1, 0, 2, 352, false),
        new Row("2 hits, equal", 1, 0, 2, Lap1Steps, false),
        new Row("2 hits, faster", 1, 0, 2, 252, true),
        new Row("2 hits, faster, level 0", 0, 0, 2, 252, true),
    ];

    [Theory]
    [MemberData(nameof(Rows))]
    public void ALapCloseKeepsOrReplacesTheRecordAndItsGhost(Row row)
    {
        using var host = new TimeAttackHost(row.Level);
        // The level picks the best-time key, while the ghost keys stay under loop 6 for both
        // levels.
        var key = row.Level == 0 ? "timeattack" : "timeattack2";
        var start = host.Ride.Bike!.Transform.Position;
        host.PutBike(start);
        // Loading the scene has already written 999 as the best time, so a missing record reads as
        // 999 rather than zero.
        Assert.Equal(999f, Settings.GetFloat(key));

        TimeAttackHost.Hit(row.WrongWayHits);
        TimeAttackHost.Cross();
        if (row.Hits < 0)
        {
            host.Steps(100);
            Assert.Equal(999f, Settings.GetFloat(key));
            Assert.Equal(999f, TimeAttackHost.Lap.record);
            Assert.Equal(-1, TimeAttackHost.StoredCount());
            Assert.False(Settings.HasKey(timeattack.SampleKey(6, "positionx", 0)));
            Assert.False(Settings.HasKey("lapsrecord") || Settings.HasKey("laprecord"));
            return;
        }

        // Lap 1 sets the record the second lap is measured against.
        host.Steps(Lap1Steps);
        TimeAttackHost.Hit(2);
        // The time is read before the crossing, because the close starts the next lap and its
        // clock.
        var lap1 = TimeAttackHost.Lap.time;
        TimeAttackHost.Cross();
        Assert.Equal(lap1, Settings.GetFloat(key));
        Assert.Equal(start.X, TimeAttackHost.Key("positionx", 0), 3);
        Assert.Equal((1, 1), (Settings.GetInt("lapsrecord"), Settings.GetInt("laprecord")));

        // Lap 2 is already running here, but its first sample falls 5 steps in, so sample 0 is
        // taken at the shifted place.
        host.PutBike(start + new Vector3(20f, 0f, 0f));
        host.Steps(row.Lap2Steps);
        TimeAttackHost.Hit(row.Hits);
        var lap2 = TimeAttackHost.Lap.time;
        TimeAttackHost.Cross();

        // The record and its ghost change together, and an equal time does not replace them. A
        // 252-step lap that counts leaves 252 / 5 = 50 samples; otherwise the 60 of lap 1 remain.
        var expected = row.Counts ? lap2 : lap1;
        Assert.Equal(expected, Settings.GetFloat(key));
        Assert.Equal(expected, TimeAttackHost.Lap.record);
        Assert.Equal(start.X + (row.Counts ? 20f : 0f), TimeAttackHost.Key("positionx", 0), 3);
        Assert.Equal(row.Counts ? row.Lap2Steps / 5 : Lap1Steps / 5, TimeAttackHost.StoredCount());
        var other = row.Level == 0 ? "timeattack2" : "timeattack";
        Assert.NotEqual(expected, Settings.GetFloat(other));
        // Two hits make a completed lap, so the counters rise even when it is slower than the
        // record; one hit leaves them at 1.
        var laps = row.Hits > 1 ? 2 : 1;
        Assert.Equal((laps, laps), (Settings.GetInt("lapsrecord"), Settings.GetInt("laprecord")));
    }

    [Fact]
    public void SampleKeysAreTheLoopTheWordAndTheIndex()
    {
        Assert.Equal("6positionx12", timeattack.SampleKey(6, "positionx", 12));
        Assert.Equal("7rotationw0", timeattack.SampleKey(7, "rotationw", 0));
        Assert.Equal("6ghostcount", timeattack.CountKey(6));
    }

    /// <summary>
    /// The limit is exclusive: 3.5 becomes 999 and exactly 4 is kept. The corrected value is also
    /// written back to the store.
    /// </summary>
    [Theory]
    [InlineData(true, 3.5f, 999f)]
    [InlineData(true, 4f, 4f)]
    [InlineData(true, 61.3f, 61.3f)]
    [InlineData(false, 0f, 999f)]
    public void TheStoredBestIsReadAtStartAndOneBelowFourSecondsBecomes999(bool stored, float value, float expected)
    {
        using var host = new TimeAttackHost(1, () =>
        {
            if (stored)
            {
                Settings.SetFloat("timeattack2", value);
            }
        });
        Assert.Equal(expected, TimeAttackHost.Lap.record);
        Assert.Equal(expected, Settings.GetFloat("timeattack2"));
    }

    [Fact]
    public void TheRewardedCloseWritesTheGhostRaisedAndPaysButLeavesTheBestTime()
    {
        using var host = new TimeAttackHost(1, () => Settings.SetInt("coins", 500));
        var start = host.Ride.Bike!.Transform.Position;
        host.PutBike(start);
        TimeAttackHost.Cross();
        host.Steps(102);
        TimeAttackHost.Hit(2);
        var lap = TimeAttackHost.Lap;
        var time = lap.time;
        // This close adds 10000 coins, hands the time to the spawner and stores the 20 samples
        // with 2 added to Z. It stops the lap but leaves time and checkpoint as they were, where
        // startrace would begin a new lap.
        lap.startrace2();

        Assert.Equal(0, lap.running);
        Assert.Equal(10500, Settings.GetInt("coins"));
        Assert.Equal((1, 1), (Settings.GetInt("lapsrecord"), Settings.GetInt("laprecord")));
        Assert.Equal(time, host.Ride.Spawner.laptime);
        Assert.Equal(999f, Settings.GetFloat("timeattack2"));
        Assert.Equal(20, TimeAttackHost.StoredCount());
        Assert.Equal(start.Z + 2f, TimeAttackHost.Key("positionz", 0), 3);
        Assert.Equal(start.X, TimeAttackHost.Key("positionx", 0), 3);
        Assert.Equal(time, lap.time);
        Assert.Equal(2, lap.checkpoint);
        Assert.Equal(0, lap.laskurii);
    }
}
