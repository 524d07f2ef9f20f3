/*
 * Runs vahennaosienkuntoa once per ride on a garage with known settings and compares the seven
 * stored part conditions. The loss depends on a group's stage, and the value is allowed to fall
 * below zero. The PLAY tests then read the same stored conditions through the button, which either
 * opens the level window or shows the repair popup and leaves the window at x = 9990.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Garage;

/// <summary>Career part wear per ride and the play check on the garage's PLAY button.</summary>
public sealed class PartWearTests
{
    /// <summary>
    /// Seven parts start at 100 under bike 4. The extra settings are applied last, so a test can
    /// replace any of these values.
    /// </summary>
    private static GarageHost Career(Action<SettingsStore>? more = null) => CareerHosts.Known(s =>
    {
        s.SetInt("mopoinuse", 4);
        for (var p = 0; p < 7; p++)
        {
            s.SetInt(Keys.Join("partcondition", p), 100);
        }

        more?.Invoke(s);
    });

    private static int[] Conditions() => Enumerable.Range(0, 7).Select(p => Settings.GetInt(Keys.Join("partcondition", p))).ToArray();

    /// <summary>
    /// A staged group loses its base amount times stage + 1. Group 2 has a base of 5, giving 5, 10
    /// and 25 at stages 0, 1 and 4; groups 1, 4 and 6 have 2, 1 and 3. Groups 0 and 5 get no stage
    /// here and lose 1, and group 3 loses nothing.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 99, 98, 95, 100, 99, 99, 97 })]
    [InlineData(1, new[] { 99, 96, 90, 100, 98, 99, 94 })]
    [InlineData(4, new[] { 99, 90, 75, 100, 95, 99, 85 })]
    public void OneRideWearsEachGroupByItsStage(int stage, int[] after)
    {
        using var g = Career(s =>
        {
            foreach (var p in (int[])[1, 2, 3, 4, 6])
            {
                s.SetInt(Keys.Join("partinuse", p), stage);
            }
        });
        g.Garage.vahennaosienkuntoa();
        Assert.Equal(after, Conditions());
    }

    /// <summary>
    /// Stage 4 costs 25 a ride, so 100 lasts four rides. Stock costs 5, so 19 rides leave 5 and the
    /// twentieth reaches exactly 0.
    /// </summary>
    [Fact]
    public void Tyres4LastFourRidesAndStock20()
    {
        using var g = Career(s => s.SetInt("partinuse2", 4));
        var seen = new List<int> { Settings.GetInt("partcondition2") };
        for (var i = 0; i < 4; i++)
        {
            g.Garage.vahennaosienkuntoa();
            seen.Add(Settings.GetInt("partcondition2"));
        }

        Assert.Equal([100, 75, 50, 25, 0], seen);
        Settings.SetInt("partinuse2", 0);
        Settings.SetInt("partcondition2", 100);
        for (var i = 0; i < 19; i++)
        {
            g.Garage.vahennaosienkuntoa();
        }

        Assert.Equal(5, Settings.GetInt("partcondition2"));
        g.Garage.vahennaosienkuntoa();
        Assert.Equal(0, Settings.GetInt("partcondition2"));
    }

    /// <summary>
    /// Group 6 loses 15 a ride at stage 4, and seven rides take 105 from 100. The stored -5 shows
    /// that the wear does not stop at zero, so the play check must refuse negative values as well
    /// as 0.
    /// </summary>
    [Fact]
    public void AStage4MotorReachesMinusFiveAfterSevenRidesAndIsRefused()
    {
        using var g = Career(s => s.SetInt("partinuse6", 4));
        for (var i = 0; i < 7; i++)
        {
            g.Garage.vahennaosienkuntoa();
        }

        Assert.Equal(-5, Settings.GetInt("partcondition6"));
        g.Press("gotoplay");
        Assert.Contains("Repair your bike first", CareerHosts.Popups());
        Assert.Equal(new Vector3(9990f, 0f, 0f), CareerHosts.Local("levelwindow"));
    }

    /// <summary>
    /// Zero itself is refused and 1 is enough. Group 3 at -40 still lets the player through,
    /// because it is not among the tested parts.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, -5, false)]
    [InlineData(6, 0, false)]
    [InlineData(3, -40, true)]
    public void PlayOpensTheLevelsOnlyWhileEveryTestedPartIsAboveZero(int group, int condition, bool opens)
    {
        using var g = Career(s => s.SetInt(Keys.Join("partcondition", group), condition));
        g.Press("gotoplay");
        Assert.Equal(opens ? Vector3.Zero : new Vector3(9990f, 0f, 0f), CareerHosts.Local("levelwindow"));
        Assert.Equal(!opens, CareerHosts.Popups().Contains("Repair your bike first"));
    }

    [Fact]
    public void NosNeverWearsWhateverItsStage()
    {
        using var g = Career(s => s.SetInt("partinuse3", 4));
        for (var i = 0; i < 10; i++)
        {
            g.Garage.vahennaosienkuntoa();
        }

        Assert.Equal(100, Settings.GetInt("partcondition3"));
    }

    /// <summary>
    /// No bike or condition is set up here, yet PLAY opens the levels and one ride gives the same
    /// figures as a stage 0 ride from 100.
    /// </summary>
    [Fact]
    public void WithNoCareerBikeRidesStillWearAndANewSaveCanPlay()
    {
        using var g = CareerHosts.Known();
        g.Press("gotoplay");
        Assert.Equal(Vector3.Zero, CareerHosts.Local("levelwindow"));
        g.Garage.vahennaosienkuntoa();
        Assert.Equal([99, 98, 95, 100, 99, 99, 97], Conditions());
    }

    [Fact]
    public void TheRepairReloadsTheConditions()
    {
        using var g = Career(s => s.SetInt("partcondition6", -5));
        var garage = g.Garage;
        // The field osankunto6 is filled from the settings by this call, so it is made again after
        // the conditions are rewritten below; the field would otherwise keep -5.
        garage.lataaosienkunnot();
        Assert.Equal(-5f, garage.osankunto6);
        for (var p = 0; p < 7; p++)
        {
            Settings.SetInt(Keys.Join("partcondition", p), 100);
        }

        garage.lataaosienkunnot();
        Assert.Equal(100f, garage.osankunto6);
        g.Press("gotoplay");
        Assert.Equal(Vector3.Zero, CareerHosts.Local("levelwindow"));
    }
}
