using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TownScene
{
    /// <summary>A lane's centre lies this far right of its street's centre line.</summary>
    public const float TrafficLaneOffset = 3.5f;

    /// <summary>Where a lane's nodes end short of the town's outer streets, so the turn-round stays on the asphalt.</summary>
    private const float TrafficEndEastWest = 250f;

    private const float TrafficEndNorthSouth = 150f;

    /// <summary>
    /// The town's traffic: a lane each way on every street of the grid, turning round at the street's ends, with a
    /// right turn onto each crossing street; a gate on every lane; then the spawner, batch update and car templates.
    /// </summary>
    public static ESSpawnManager Traffic()
    {
        var parent = new SceneObject("Roads").Transform;
        var eastWest = new List<(ESNodeSystem Lane, Vector3 Direction)>();
        var northSouth = new List<(ESNodeSystem Lane, Vector3 Direction)>();
        foreach (var z in EastWestStreets)
        {
            var centre = RoadBuilder.Line(new Vector3(-TrafficEndEastWest, StreetTop, z), new Vector3(TrafficEndEastWest, StreetTop, z));
            eastWest.AddRange(TwoWay("Street" + z.ToString("0", System.Globalization.CultureInfo.InvariantCulture), centre, Vector3.UnitX, parent));
        }

        foreach (var x in NorthSouthStreets)
        {
            var centre = RoadBuilder.Line(new Vector3(x, StreetTop, -TrafficEndNorthSouth), new Vector3(x, StreetTop, TrafficEndNorthSouth));
            northSouth.AddRange(TwoWay("Avenue" + x.ToString("0", System.Globalization.CultureInfo.InvariantCulture), centre, Vector3.UnitZ, parent));
        }

        foreach (var (lane, direction) in eastWest)
        {
            RightTurns(lane, direction, northSouth);
        }

        foreach (var (lane, direction) in northSouth)
        {
            RightTurns(lane, direction, eastWest);
        }

        RoadBuilder.Finish();
        foreach (var (lane, _) in eastWest.Concat(northSouth))
        {
            GateBuilder.GateAwayFromLights(lane, [], 0f);
        }

        return TrafficWorld.Add(cityCap: true);
    }

    /// <summary>Both lanes of a street, each turning round into the other at the street's ends.</summary>
    private static (ESNodeSystem, Vector3)[] TwoWay(string name, List<Vector3> centre, Vector3 along, Transform parent)
    {
        var forward = RoadBuilder.Lane(name + "Fwd", RoadBuilder.RightLane(centre, TrafficLaneOffset), OverTakeMethod.None, parent);
        var back = new List<Vector3>(centre);
        back.Reverse();
        var backward = RoadBuilder.Lane(name + "Back", RoadBuilder.RightLane(back, TrafficLaneOffset), OverTakeMethod.None, parent);
        RoadBuilder.Link(forward, backward);
        RoadBuilder.Link(backward, forward);
        return [(forward, along), (backward, -along)];
    }

    /// <summary>At every crossing street, the last node before it branches on straight or right into that street.</summary>
    private static void RightTurns(ESNodeSystem lane, Vector3 direction, List<(ESNodeSystem Lane, Vector3 Direction)> crossing)
    {
        var right = RoadBuilder.RightOf(direction);
        foreach (var (other, otherDirection) in crossing)
        {
            if (Vector3.Dot(otherDirection, right) < 0.9f)
            {
                continue;
            }

            // The crossing line, in this lane's along-coordinate.
            var first = RoadBuilder.First(other).Transform.Position;
            var at = Vector3.Dot(first, direction);
            ESNodeManager? before = null;
            foreach (var t in lane.nodelist)
            {
                var s = Vector3.Dot(t.Position, direction);
                if (s < at - 8f && (before is null || s > Vector3.Dot(before.Transform.Position, direction)))
                {
                    before = t.GetComponent<ESNodeManager>();
                }
            }

            // Into the crossing street's lane, the first node clear of this street.
            var lanePosition = Vector3.Dot(RoadBuilder.First(lane).Transform.Position, right);
            ESNodeManager? into = null;
            foreach (var t in other.nodelist)
            {
                var s = Vector3.Dot(t.Position, right);
                if (s > lanePosition + 8f && (into is null || s < Vector3.Dot(into.Transform.Position, right)))
                {
                    into = t.GetComponent<ESNodeManager>();
                }
            }

            if (before is { NextNode: not null, IsJunction: false } && into is not null
                && Vector3.Dot(before.NextNode.Position, direction) > Vector3.Dot(before.Transform.Position, direction))
            {
                RoadBuilder.Branch(before, before.NextNode.GetComponent<ESNodeManager>()!, into);
            }
        }
    }
}
