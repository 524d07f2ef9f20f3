/*
 * Checks how many cars and pedestrians the heavy traffic scene ends up with. One path presses the
 * garage's buttons, so that the launch itself writes "intense"; the other deletes that key and
 * loads the scene directly. Both run three steps and then hand the host's log lines to one shared
 * check, which expects a missing key to give the same result as the light launch.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Garage;

namespace Kickstand.Game.Tests.World.Ambient;

/// <summary>Scene 10 reached through the garage's two launches (light and heavy traffic), and loaded without the key.</summary>
public sealed class HeavyTrafficSceneTests
{
    private static GarageHost Garage() => new(s =>
    {
        s.SetInt("firstmoped", 3);
        s.SetInt("mopo", 3);
    });

    // launch button, "intense" written, heavy traffic kept, pedestrian pool
    [Theory]
    [InlineData(311316, 0, false, autonpoistaja.LightPool)]
    [InlineData(3113166, 1, true, PedestrianWorld.DefaultPool)]
    public void The_garage_launches_ride_level_10_with_or_without_heavy_traffic(int launch, int intense, bool heavy, int pool)
    {
        using var g = Garage();
        g.Press("gotoplay");
        g.Press(Keys.Join("ride", launch));
        g.Steps(3);
        Assert.Equal(HeavyTrafficScene.BuildIndex, Scenes.ActiveIndex);
        Assert.Equal(intense, Settings.GetInt("intense"));
        Assert.NotNull(SceneObject.Find("mopo"));
        AssertLevel(g.Lines, heavy, pool);
    }

    [Fact]
    public void Without_the_key_the_traffic_is_thinned()
    {
        using var g = Garage();
        Settings.DeleteKey("intense");
        Assert.True(g.Runtime.LoadSceneNow(HeavyTrafficScene.BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        g.Steps(3);
        AssertLevel(g.Lines, heavy: false, autonpoistaja.LightPool);
    }

    private static void AssertLevel(List<string> lines, bool heavy, int pool)
    {
        Assert.Contains(lines, l => l.EndsWith(" tag", StringComparison.Ordinal));
        // The line ending in " tag2" belongs to the thinned scene only, while " tag" is logged in
        // both.
        Assert.Equal(!heavy, lines.Any(l => l.EndsWith(" tag2", StringComparison.Ordinal)));
        var removable = SceneObject.FindAllWithTag("car").Count(o => o.Name == autonpoistaja.RemovedName);
        // Heavy traffic keeps two rows' worth of removable cars, and thinning must leave none.
        Assert.Equal(heavy ? 2 * HeavyTrafficScene.RowCars : 0, removable);
        Assert.NotNull(SceneObject.Find("van"));
        // An object with the same name but another tag survives in both cases, so the name alone
        // must not decide what is removed.
        Assert.Contains(SceneObject.FindAll(autonpoistaja.RemovedName), o => o.Tag != "car");
        Assert.Equal(pool, SceneObject.Find(ESSpawnHuman.ObjectName)!.GetComponent<ESSpawnHuman>()!.SpawnedHumans.Count);
    }
}
