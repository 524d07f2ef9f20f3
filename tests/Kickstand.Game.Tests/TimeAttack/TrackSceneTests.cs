/*
 * Inspects scene 2 as it stands after loading: the shape of the centre line, the finish,
 * checkpoints and spawn points placed along it, and the make-up of the ghost. Positions in the
 * scene are tied to the centre line through Nearest, whose index leads to the distance and heading
 * there. Downward rays confirm which surface lies under a spot, with triggers ignored so that the
 * finish and checkpoint boxes do not answer for the road.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.TimeAttack;

/// <summary>Scene 2 as registered: the loop, its triggers, spawn points and the ghost.</summary>
public class TrackSceneTests
{
    [Fact]
    public void TheLoopIsClosedAboutAKilometreAndAHalfAndRisesOnce()
    {
        var path = TimeAttackTrack.Path;
        Assert.InRange(path.Length, 1400f, 1750f);
        var first = path.Points[0];
        var last = path.Points[^1];
        Assert.True(Vector3.Distance(first, last) < 0.05f, $"closed: {first} to {last}");
        // A closed loop must end on the heading it began with, give or take whole turns.
        // IEEERemainder measures to the nearest multiple of 360, so 359.999 gives about -0.001
        // where the % operator would give 359.999.
        Assert.Equal(0f, MathF.IEEERemainder(path.HeadingDegrees, 360f), 2);
        Assert.Equal(TimeAttackTrack.Top + TimeAttackTrack.Rise, path.Points.Max(p => p.Y), 1);
    }

    [Fact]
    public void SceneTwoCarriesTheFinishTheCheckpointsAndTheRideFrame()
    {
        using var host = new TimeAttackHost();
        Assert.Equal(2, Scenes.ActiveIndex);
        var finish = SceneObject.Find("maali")!;
        Assert.True(finish.GetComponent<BoxCollider>()!.IsTrigger);
        var lap = finish.GetComponent<timeattack>()!;
        Assert.Equal(SceneObject.Find("timeattacktext"), lap.timetext);
        Assert.Equal(GhostTemplate.Name, lap.ghostt);
        // This is the loop number that opens the ghost's keys, as in "6positionx0".
        Assert.Equal(6, lap.maa);

        var gates = SceneObject.FindAll("checkpoint");
        Assert.Equal(2, gates.Count);
        var path = TimeAttackTrack.Path;
        // Each gate becomes a fraction of the lap, sorted so that the order in which FindAll
        // returns them does not matter. They must sit near one third and two thirds.
        var along = gates.Select(g => path.Distances[Nearest(path, g.Transform.Position)] / path.Length).Order().ToArray();
        Assert.InRange(along[0], 0.28f, 0.38f);
        Assert.InRange(along[1], 0.62f, 0.72f);
        Assert.All(gates, g => Assert.NotNull(g.GetComponent<checkpoints>()));
        Assert.All(gates, g => Assert.True(g.GetComponent<BoxCollider>()!.IsTrigger));
        Assert.DoesNotContain(SceneObject.FindAll("barrier"), b => b.Tag == "este");

        foreach (var name in (string[])["bikespawn", "Canvas", "Main Camera", "sound1", "gamemenu", "Skidmarks"])
        {
            Assert.True(SceneObject.Find(name) is not null, name);
        }

        // The start lies a few metres before the line; every spawn point is on a stretch along +X.
        var points = host.Ride.Spawner.spawnpoints;
        Assert.Equal(3, points.Length);
        Assert.InRange(TimeAttackTrack.LineX - points[0]!.Position.X, 2f, 10f);
        foreach (var p in points)
        {
            var i = Nearest(path, p!.Position);
            // A heading of zero or whole turns points along +X, matching the bike's yaw of 90
            // degrees below.
            Assert.Equal(0f, path.Headings[i] % (2f * MathF.PI), 3);
            Assert.Equal("street", Below(p.Position));
        }

        var bike = host.Ride.Bike!;
        Assert.Equal(90f, bike.Transform.EulerAngles.Y, 3);
        // Height is dropped, so the check is on where the bike stands and not on how high it rides
        // above the spawn point.
        Assert.Equal(RideSceneHostFlat(points[0]!.Position), RideSceneHostFlat(bike.Transform.Position));
    }

    [Fact]
    public void ARayDownFromTheGhostsSpotMeetsTheTrackWithinAMetre()
    {
        using var host = new TimeAttackHost();
        Assert.True(Physics.Raycast(timeattack.GhostSpot, -Vector3.UnitY, out var hit, 1f, Physics.AllLayers, QueryTriggers.Ignore));
        Assert.Equal("street", hit.Transform.SceneObject.Tag);
        // The parked ghost must hang at a bike's ride height above the road, within 5 cm, or it
        // would float or sink.
        Assert.InRange(hit.Distance, BikeTemplates.RideHeight - 0.05f, BikeTemplates.RideHeight + 0.05f);
    }

    [Fact]
    public void TheGhostIsOnlySeeThroughShapesWithNoNameTheRideLooksUp()
    {
        using var host = new TimeAttackHost();
        // The ghost appears with the first crossing, so the lap has to be started before it can be
        // looked up.
        TimeAttackHost.Cross();
        host.Steps(1);
        var ghost = TimeAttackHost.Ghost!;
        Assert.Empty(ghost.GetComponentsInChildren<RigidBody>());
        Assert.Empty(ghost.GetComponentsInChildren<Collider>());
        Assert.Empty(ghost.GetComponentsInChildren<BikeControl>());
        var renderers = ghost.GetComponentsInChildren<MeshRenderer>();
        Assert.True(renderers.Length > 10, "bike and rider shapes");
        Assert.All(renderers, r => Assert.True(r.Material!.IsTransparent));
        Assert.All(renderers, r => Assert.True(r.Material!.Color.A < 0.5f));
        // The root is exempt because it carries the name "ghost" itself; its parts need the
        // prefix.
        Assert.All(ghost.GetComponentsInChildren<Transform>(), t => Assert.True(t == ghost.Transform || t.SceneObject.Name.StartsWith(GhostTemplate.PartPrefix, StringComparison.Ordinal), t.SceneObject.Name));
        // Scene lookups go by name, so a ghost part named like a bike part could be returned in
        // place of the real one. A single match for each name shows that the ghost adds none.
        Assert.Single(SceneObject.FindAll("mopo"));
        Assert.Single(SceneObject.FindAll("Player"));
        Assert.Single(SceneObject.FindAll("WheelBack"));
        Assert.Single(SceneObject.FindAll("Steer"));
    }

    private static Vector3 RideSceneHostFlat(Vector3 v) => v with { Y = 0f };

    /// <summary>
    /// Each point is given the height of the target, so distance is horizontal and the rise in the
    /// track has no effect. On a tie the lower index wins.
    /// </summary>
    private static int Nearest(TrackPath path, Vector3 at)
    {
        var best = 0;
        for (var i = 1; i < path.Points.Count; i++)
        {
            if (Vector3.DistanceSquared(path.Points[i] with { Y = at.Y }, at) < Vector3.DistanceSquared(path.Points[best] with { Y = at.Y }, at))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>
    /// The ray starts 1 m above and 1.5 m to the side in Z and reaches 5 m down; null means that it
    /// met nothing.
    /// </summary>
    private static string? Below(Vector3 at) =>
        Physics.Raycast(at + new Vector3(0f, 1f, 1.5f), -Vector3.UnitY, out var hit, 5f, Physics.AllLayers, QueryTriggers.Ignore) ? hit.Transform.SceneObject.Tag : null;
}
