/*
 * Guards look-ups by name in a scene where the player's bike and the rival contain objects with
 * the same names. The test checks whose object is found after the rival has spawned, compares the
 * parents of three objects while the rival is being set up, and looks again after a crash.
 */
using Kickstand.Engine;
using Kickstand.Game;
using Kickstand.Game.Tests.Rides;

namespace Kickstand.Game.Tests.WheelieRace;

/// <summary>Both bikes carry the same part names; whole-scene look-ups must keep finding the player's.</summary>
public class FindOrderTests
{
    private static readonly string[] Shared = ["Player", "WheelBack", "WheelFront", "Steer", "putkenpaikka", "helmet", "tuli", "WheelBackWheelCollider"];

    private static void AllOnThePlayersBike(SceneObject mopo, string when)
    {
        foreach (var name in Shared)
        {
            var found = SceneObject.Find(name);
            Assert.True(found is not null, $"{when}: no \"{name}\"");
            Assert.True(found!.Transform.IsChildOf(mopo.Transform), $"{when}: \"{name}\" is the rival's");
        }
    }

    /// <summary>
    /// Searches depth first below the given transform, without testing that transform itself. It
    /// walks the hierarchy because a scene-wide Find would return the player's object and say
    /// nothing about the rival.
    /// </summary>
    private static bool Has(Transform t, string name)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).Name == name || Has(t.GetChild(i), name))
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void Shared_names_find_the_players_objects_and_the_rivals_first_second_moves_none_of_them()
    {
        using var host = Race.Scene(0);
        var mopo = host.Bike!;
        string[] watched = ["WheelBack", "tuli", "Player"];
        host.RunUntil(() => Race.Rival is not null, 200, "the rival");
        var parents = watched.Select(n => SceneObject.Find(n)!.Transform.Parent).ToArray();
        var rival = SceneObject.Find(BikeAnimation.RivalName)!;
        Assert.All(Shared, name => Assert.True(Has(rival.Transform, name), $"the rival has no \"{name}\""));
        AllOnThePlayersBike(mopo, "after the rival's spawn");
        // The rival loses its BikeControl during set-up, which ends this loop. Comparing parents
        // by reference on each step catches both a moved part and a look-up that switches to the
        // rival's copy.
        while (rival.GetComponent<BikeControl>() is not null)
        {
            host.Steps(1);
            for (var i = 0; i < watched.Length; i++)
            {
                Assert.Same(parents[i], SceneObject.Find(watched[i])!.Transform.Parent);
            }
        }

        Assert.Equal(0, host.BikeControl.kaatui);
        Race.UntilStart(host);
        // Steering along the rival's lane in first gear makes the player hit the rival.
        Race.Ride(host, lane: enemy.LaneX, topGear: 1, maxSteps: 400);
        Assert.Equal(1, CrashHost.TheRider.kaatui);
        host.Steps(5);
        foreach (var name in Shared)
        {
            // A part may be missing after the crash, and that is accepted; finding the rival's
            // copy is not.
            if (SceneObject.Find(name) is { } found)
            {
                Assert.False(found.Transform.IsChildOf(rival.Transform), $"after the crash \"{name}\" is the rival's");
            }
        }
    }
}
