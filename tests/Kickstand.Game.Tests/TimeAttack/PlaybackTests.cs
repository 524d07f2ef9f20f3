/*
 * Follows the ghost object through its life on scene 2: parked when no record is stored, otherwise
 * replaying the record's samples frame by frame. Records are made by StoreStraight in the preset
 * callback, so they are in the store when the scene loads, and Cross then starts the lap and the
 * ghost. Frames are a sixtieth of a second, while samples lie a tenth apart, so the ghost has to
 * move between samples.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.TimeAttack;

/// <summary>The ghost of scene 2: parked without a record, replaying the record lap with one.</summary>
public class PlaybackTests
{
    private const float Fps60 = 1f / 60f;

    [Fact]
    public void WithNoRecordTheGhostStandsParkedBesideTheLine()
    {
        using var host = new TimeAttackHost();
        TimeAttackHost.Cross();
        host.Frames(120, Fps60);
        var ghost = TimeAttackHost.Ghost!;
        Assert.Equal(timeattack.GhostSpot, ghost.Transform.Position);
        Assert.Equal(90f, ghost.Transform.EulerAngles.Y, 3);
        Assert.Single(SceneObject.FindAll("ghost"));
    }

    [Fact]
    public void WithARecordTheGhostStartsBehindTheBikeJumpsToTheFirstSampleAndFollows()
    {
        using var host = new TimeAttackHost(1, () => StoreStraight(60, 20f));
        var bike = host.Ride.Bike!;
        host.PutBike(bike.Transform.Position);
        TimeAttackHost.Cross();
        var ghost = TimeAttackHost.Ghost!;
        Assert.Equal(bike.Transform.Position + new Vector3(0f, 0f, -1f), ghost.Transform.Position);

        // One frame is enough to take the ghost from its starting place to sample 0 exactly. The
        // next second covers about 20 m of record, so the 5 m limit leaves room for the ghost's
        // lag.
        host.Frames(1, Fps60);
        Assert.Equal(TimeAttackHost.Lap.ennatyspaikat[0], ghost.Transform.Position);
        host.Frames(60, Fps60);
        Assert.True(ghost.Transform.Position.X > TimeAttackHost.Lap.ennatyspaikat[0].X + 5f, $"ghost moved on to {ghost.Transform.Position}");
    }

    [Fact]
    public void AfterANewRecordTheNextLapsGhostFollowsTheNewPathFromItsFirstSample()
    {
        // The stored best is 100 s, so the 2.04 s lap beats it. The bike stands 40 m along, which
        // tells the new path from the old one.
        using var host = new TimeAttackHost(1, () => StoreStraight(300, 2f));
        var start = host.Ride.Bike!.Transform.Position;
        host.PutBike(start + new Vector3(40f, 0f, 0f));
        TimeAttackHost.Cross();
        host.Steps(102);
        TimeAttackHost.Hit(2);
        TimeAttackHost.Cross();
        // The path in memory is already the new one, without a scene load in between.
        Assert.Equal(start.X + 40f, TimeAttackHost.Lap.ennatyspaikat[0].X, 3);

        host.Frames(1, Fps60);
        Assert.Equal(start.X + 40f, TimeAttackHost.Ghost!.Transform.Position.X, 3);
    }

    [Fact]
    public void AtSixtyFramesTheGhostSettlesAFixedTimeBehindTheRecord()
    {
        const float speed = 20f;
        // 200 samples last 20 s, longer than the 12 s played here, so the record does not run out.
        using var host = new TimeAttackHost(1, () => StoreStraight(200, speed));
        host.PutBike(host.Ride.Bike!.Transform.Position);
        TimeAttackHost.Cross();
        var lags = new List<float>();
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            host.Runtime.Frame(Fps60);
            var t = TimeAttackHost.Lap.time;
            var recordX = Origin.X + (speed * t);
            // The first 3 s are left out while the ghost catches up to its steady distance.
            if (t > 3f)
            {
                // Dividing the gap by the speed turns metres into seconds: 8 m at 20 m/s is a lag
                // of 0.4 s.
                lags.Add((recordX - TimeAttackHost.Ghost!.Transform.Position.X) / speed);
            }
        }

        Assert.InRange(lags.Min(), 0.3f, 0.5f);
        Assert.InRange(lags.Max(), 0.3f, 0.5f);
    }

    private static readonly Vector3 Origin = new(11200f, TimeAttackTrack.SpawnY, 104f);

    // A record ridden east along the start straight at a steady speed: sample i lies 0.1 × (i + 1) s into the lap.
    private static void StoreStraight(int samples, float speed)
    {
        // A yaw of 90 degrees faces +X, the direction of travel.
        var turn = Rot.Euler(0f, 90f, 0f);
        for (var i = 0; i < samples; i++)
        {
            var p = Origin + new Vector3(speed * 0.1f * (i + 1), 0f, 0f);
            Settings.SetFloat(timeattack.SampleKey(6, "positionx", i), p.X);
            Settings.SetFloat(timeattack.SampleKey(6, "positiony", i), p.Y);
            Settings.SetFloat(timeattack.SampleKey(6, "positionz", i), p.Z);
            Settings.SetFloat(timeattack.SampleKey(6, "rotationx", i), turn.X);
            Settings.SetFloat(timeattack.SampleKey(6, "rotationy", i), turn.Y);
            Settings.SetFloat(timeattack.SampleKey(6, "rotationz", i), turn.Z);
            Settings.SetFloat(timeattack.SampleKey(6, "rotationw", i), turn.W);
        }

        Settings.SetInt(timeattack.CountKey(6), samples);
        // 100 s is above the 4 s limit, so the load keeps it as a valid best time.
        Settings.SetFloat("timeattack2", 100f);
    }
}
