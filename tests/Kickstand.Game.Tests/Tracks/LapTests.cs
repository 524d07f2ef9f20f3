/*
 * Closes laps on the two tracks that share the driftmaali script and checks score, record, pop-up
 * and the state left behind. On the drift track (scene 3) a higher score wins; on the wheelie
 * track (scene 6) a lower time does. Track loads a scene with a chosen bike and stored record, and
 * the tests then set the lap's fields directly or let it run in steps of 0.02 s before closing it
 * by the finish or by a third checkpoint hit.
 */
using System.Globalization;
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.Tracks;

/// <summary>Lap closes of "driftmaali" on the drift track (scene 3) and the wheelie track (scene 6), as loaded.</summary>
public sealed class LapTests
{
    /// <summary>
    /// A null record leaves the key absent, so the load sees a player without one. The settings are
    /// written in the callback, before the scene reads them.
    /// </summary>
    private static RideSceneHost Track(int scene, int model, float? record)
    {
        var maa = scene == WheelieTrackScene.BuildIndex ? 3 : 2;
        return new RideSceneHost(scene.ToString(CultureInfo.InvariantCulture), () =>
        {
            Settings.SetInt(Keys.Maa, maa);
            Settings.SetInt(Keys.Mopo, model);
            Settings.SetInt("maainfo", 1);
            if (record is { } r)
            {
                Settings.SetFloat(scene == WheelieTrackScene.BuildIndex ? driftmaali.WheelieRecordKey : driftmaali.DriftRecordKey, r);
            }
        });
    }

    private static List<string> Popups() =>
        [.. SceneObject.FindAll(RideTemplates.Popup + "(Clone)").Select(p => p.GetComponent<Text>()!.Value)];

    // scene, model, stored record (-1 absent), running before, checkpoint hits, lap time, drift points →
    // record key after (-1 absent), record bike key, pop-up, running after
    [Theory]
    [InlineData(3, 7, -1f, 1, 2, 30f, 1200f, 900f, "07", "Time penalty: 300\nTotal score: 900", 1)]
    [InlineData(3, 7, -1f, 1, 2, 30f, 200f, -1f, "", "Time penalty: 300\nTotal score: -100", 1)]
    [InlineData(3, 7, 900f, 1, 2, 30f, 1200f, 900f, "", "Time penalty: 300\nTotal score: 900", 1)]
    [InlineData(3, 23, 100f, 1, 2, 30f, 1200f, 900f, "23", "Time penalty: 300\nTotal score: 900", 1)]
    [InlineData(3, 7, -1f, 1, 1, 30f, 1200f, -1f, "", "", 1)]
    [InlineData(3, 7, -1f, 0, 2, 30f, 1200f, -1f, "", "", 1)]
    [InlineData(6, 7, -1f, 1, 2, 40f, 0f, 40f, "07", "Time : 40", 0)]
    [InlineData(6, 7, 40f, 1, 2, 40f, 0f, 40f, "", "Time : 40", 0)]
    [InlineData(6, 23, 50f, 1, 2, 40f, 0f, 40f, "23", "Time : 40", 0)]
    [InlineData(6, 7, -1f, 0, 2, 0f, 0f, 666f, "", "", 1)]
    [InlineData(6, 7, -1f, 1, 1, 40f, 0f, 666f, "", "", 1)]
    public void A_lap_close_scores_records_and_shows_its_result(
        int scene, int model, float stored, int runningBefore, int hits, float time, float points, float recordAfter, string bike, string popup, int runningAfter)
    {
        using var host = Track(scene, model, stored < 0f ? null : stored);
        var lap = SceneObject.Find("driftmaali")!.GetComponent<driftmaali>()!;
        lap.checkpoint = 0;
        // The cases stay at two hits or fewer, as a third would close the lap by itself.
        for (var i = 0; i < hits; i++)
        {
            lap.checkpointnow();
        }

        lap.running = runningBefore;
        lap.time = time;
        lap.score = points;
        var before = Popups().Count;

        SceneObject.Find("driftmaali")!.SendMessage("startrace");

        var key = scene == 6 ? driftmaali.WheelieRecordKey : driftmaali.DriftRecordKey;
        Assert.Equal(recordAfter, Settings.HasKey(key) ? Settings.GetFloat(key) : -1f);
        Assert.Equal(bike, Settings.GetString(scene == 6 ? "myrecordbike2" : "myrecordbike3"));
        // Skipping the earlier count leaves the pop-ups of this close, relying on FindAll listing
        // new ones after old ones.
        var shown = Popups().Skip(before).ToList();
        Assert.Equal(popup == "" ? [] : [popup], shown);
        Assert.Equal(runningAfter, lap.running);
        // The lap's values are cleared by every crossing, including those that score nothing.
        Assert.Equal((0, 0f, 0f, 0f), (lap.checkpoint, lap.time, lap.score, lap.totalscore));
    }

    [Fact]
    public void The_third_checkpoint_hit_closes_the_lap_without_the_finish()
    {
        using var host = Track(3, 5, null);
        var lap = SceneObject.Find("driftmaali")!.GetComponent<driftmaali>()!;
        SceneObject.Find("driftmaali")!.SendMessage("startrace");
        host.Steps(50);
        Assert.Equal(1f, lap.time, 3);
        lap.score = 100f;
        lap.checkpointnow();
        lap.checkpointnow();
        Assert.Equal(2, lap.checkpoint);
        lap.checkpointnow();
        Assert.Equal(0, lap.checkpoint);
        // One second costs 10 points, so the score of 100 is saved as 90. The timer stays on for
        // the next lap.
        Assert.Equal(90f, Settings.GetFloat(driftmaali.DriftRecordKey), 3);
        Assert.Equal(1, lap.running);
    }

    [Fact]
    public void The_lap_text_shows_time_and_on_the_drift_track_the_score()
    {
        // The block disposes the first host before the second loads, since lookups and settings
        // are static and would otherwise meet both scenes.
        using (var drift = Track(3, 5, null))
        {
            var lap = SceneObject.Find("driftmaali")!.GetComponent<driftmaali>()!;
            Assert.Same(SceneObject.Find("timeattacktext"), lap.timetext);
            SceneObject.Find("driftmaali")!.SendMessage("startrace");
            lap.score = 12.6f;
            drift.Steps(26);
            // 26 steps are 0.52 s, shown as .5 without a leading zero, and the score of 12.6 is
            // rounded to 13.
            Assert.Equal("Lap time: .5\nScore: 13", SceneObject.Find("timeattacktext")!.GetComponent<Text>()!.Value);
        }

        using var wheelie = Track(6, 5, null);
        Assert.Equal(666f, Settings.GetFloat(driftmaali.WheelieRecordKey));
        var w = SceneObject.Find("driftmaali")!.GetComponent<driftmaali>()!;
        // With no record stored, the load itself sets 666 both in the store and on the script.
        Assert.Equal((1, 666f), (w.iswheelie, w.record));
        SceneObject.Find("driftmaali")!.SendMessage("startrace");
        wheelie.Steps(100);
        Assert.Equal("Lap time: 2", SceneObject.Find("timeattacktext")!.GetComponent<Text>()!.Value);
    }
}
