/*
 * Starts rides from the garage with one table row per launch number and one method that carries
 * any row out. RunLaunch first checks that the scene exists, then writes the mode settings, has
 * the spawner put up the loading display and loads the scene last. The settings are how the choice
 * is handed on, so they must be stored before the load. Optional columns let rows differ without
 * code of their own, so a new ride normally needs just a new row.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

#pragma warning disable CS8981
public sealed partial class showoptions2
#pragma warning restore CS8981
{
    public const string TrackText = "Loading track...\n";
    public const string HighwayText = "Loading Highway...\n";

    /// <summary>
    /// One ride launch: the level, the mode keys (null = left as it is), the loading text (null = the spawner's own),
    /// the scene, and the extras of the free rides, the daily event and the highway.
    /// </summary>
    public sealed record Launch(
        int Number, int Maa, int? Trafficoff, int? Intense, bool IntenseAfter, int? Dailyevent, string? Text, int Scene,
        bool Mopo = false, bool TimeScale = false, bool Wear = false, bool RidePivot = false, bool CameraChildOff = false)
    {
        /// <summary>
        /// Level and scene are separate choices: 511315 runs level 15 in scene 14, while 4113152
        /// runs level 15 in scene 15. Rows 311316 and 3113166 share level and scene 10 and differ
        /// in the value of "intense" and when it is written.
        /// </summary>
        public static readonly Launch[] All =
        [
            new(3113, 0, 1, null, false, null, TrackText, 1),
            new(311311, 0, 0, null, false, null, TrackText, 1),
            new(311312, 1, 0, null, false, null, TrackText, 2),
            new(311313, 2, 0, null, false, null, TrackText, 3),
            new(311314, 3, 0, null, false, null, TrackText, 6),
            new(311315, 7, 0, null, false, null, TrackText, 7),
            new(311316, 10, 0, 0, false, null, TrackText, 10),
            new(3113166, 10, 0, 1, true, null, TrackText, 10),
            new(411315, 14, 0, null, false, null, TrackText, 14),
            new(511315, 15, 0, null, false, null, TrackText, 14),
            new(4113152, 15, 0, null, false, null, TrackText, 15),
            new(4113153, 16, 0, null, false, null, TrackText, 16),
            new(4113154, 17, 0, null, false, null, TrackText, 17),
            new(3114, 1001, null, null, false, null, HighwayText, 1, Wear: true),
            new(9, 999, null, null, false, null, null, 1, Mopo: true, TimeScale: true, RidePivot: true),
            new(12, 999, null, null, false, null, null, 1, Mopo: true, TimeScale: true, CameraChildOff: true),
            new(13, 0, null, null, false, 1, null, 1, Mopo: true, TimeScale: true, CameraChildOff: true),
        ];

        /// <summary>
        /// Must stay below All, because static initializers run in textual order and All would
        /// still be null above it. Two rows with the same number make ToDictionary throw, which
        /// leaves the type unusable.
        /// </summary>
        private static readonly Dictionary<int, Launch> ByNumber = All.ToDictionary(l => l.Number);

        /// <summary>
        /// Gives null for a number that is no launch, so a caller can tell it apart from the other
        /// kinds of action.
        /// </summary>
        public static Launch? Find(int number) => ByNumber.GetValueOrDefault(number);
    }

    // A launch whose scene is not built leaves the garage as it is, with one log line.
    private void RunLaunch(Launch row)
    {
        // Checked before anything else, so a refused launch changes no setting and puts no wear on
        // the bike.
        if (!Scenes.IsRegistered(row.Scene))
        {
            Log.Warning($"showoptions2 {row.Number} ({Name}): scene {row.Scene} is not built yet; the garage stays");
            return;
        }

        if (row.Wear)
        {
            Garage.vahennaosienkuntoa();
        }

        if (row.RidePivot)
        {
            Pivot(PivotRide);
        }

        Click();
        Settings.SetInt(Keys.Maa, row.Maa);
        if (row.Trafficoff is { } traffic)
        {
            Settings.SetInt("trafficoff", traffic);
        }

        // Rows marked IntenseAfter are left out here and written after makeloading.
        if (row.Intense is { } intense && !row.IntenseAfter)
        {
            Settings.SetInt("intense", intense);
        }

        if (row.Dailyevent is { } daily)
        {
            Settings.SetInt("dailyevent", daily);
        }

        if (row.TimeScale)
        {
            GameTime.Scale = 1f;
        }

        var spawner = Need<bikespawn>(bikespawn.ObjectName);
        if (row.Text is { } text)
        {
            // Has to come before makeloading for the row's text to be in place when the loading
            // display is made.
            spawner.loadingtext = text;
        }

        spawner.makeloading();
        // For 3113166 makeloading still runs with the previously stored "intense"; the new value 1
        // is in place before the scene loads.
        if (row.IntenseAfter && row.Intense is { } late)
        {
            Settings.SetInt("intense", late);
        }

        if (row.Mopo)
        {
            Settings.SetInt(Keys.Mopo, Garage.mopo);
        }

        Scenes.Load(row.Scene);
        if (row.CameraChildOff)
        {
            Child("Main Camera", 0, false);
        }
    }

}
