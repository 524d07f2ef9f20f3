using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TrafficLab
{
    /// <summary>The four roads from the junction, by direction: north, east, south, west.</summary>
    public static readonly Vector3[] Arms = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX];

    /// <summary>The approaches in the order they get the green: the bike's own (south) first, then round.</summary>
    public static readonly int[] GreenOrder = [2, 1, 0, 3];

    /// <summary>Where a ring lane's straights end short of the ring's corners.</summary>
    public const float CornerCut = 12f;

    /// <summary>Where the roads from the junction end short of the ring's centre line.</summary>
    public const float ArmEnd = 8f;

    /// <summary>The spur leaves the ring's east side at this z, outwards, and ends after this length.</summary>
    public const float SpurZ = -75f;

    public const float SpurLength = 64f;

    /// <summary>Ring corners counter-clockwise seen from above: south-east, north-east, north-west, south-west.</summary>
    private static readonly Vector3[] Corners =
    [
        new(RingHalf, 0f, -RingHalf), new(RingHalf, 0f, RingHalf), new(-RingHalf, 0f, RingHalf), new(-RingHalf, 0f, -RingHalf),
    ];

    /// <summary>The ring side each road from the junction meets (side i runs from corner i to corner i + 1).</summary>
    private static readonly int[] SideOfArm = [1, 0, 3, 2];

    /// <summary>The road surfaces, every lane with its links and branches, the junction with its lights and crossings, and the gates.</summary>
    public static void BuildTraffic()
    {
        var parent = new SceneObject("Roads").Transform;
        var surfaces = new SceneObject("RoadSurface").Transform;
        BuildSurfaces(surfaces);

        var outbound = new ESNodeSystem[4];
        var inbound = new ESNodeSystem[4];
        for (var k = 0; k < 4; k++)
        {
            var e = Arms[k];
            var centre = RoadBuilder.Line(e * ArmStart, e * (RingHalf - ArmEnd));
            outbound[k] = RoadBuilder.Lane("Arm" + Num(k) + "Out", RoadBuilder.RightLane(centre), OverTakeMethod.None, parent);
            centre.Reverse();
            inbound[k] = RoadBuilder.Lane("Arm" + Num(k) + "In", RoadBuilder.RightLane(centre), OverTakeMethod.None, parent);
        }

        var ccw = RingLane("RingCcw", RingPieces(), parent);
        var cwPieces = RingPieces();
        cwPieces.Reverse();
        foreach (var piece in cwPieces)
        {
            piece.Reverse();
        }

        var cw = RingLane("RingCw", cwPieces, parent);

        // The straights of the counter-clockwise lane are pieces 0, 2, 4, 6; those of the clockwise lane run the other way.
        for (var k = 0; k < 4; k++)
        {
            var side = SideOfArm[k];
            var meet = Arms[k] * RingHalf;
            var ccwStraight = ccw[side * 2];
            var cwStraight = cw[7 - (side * 2)];
            RoadBuilder.Branch(RoadBuilder.Last(outbound[k]), After(ccwStraight, meet), After(cwStraight, meet));
            var into = RoadBuilder.First(inbound[k]);
            foreach (var straight in (ESNodeSystem[])[ccwStraight, cwStraight])
            {
                var before = Before(straight, meet);
                RoadBuilder.Branch(before, before.NextNode!.GetComponent<ESNodeManager>()!, into);
            }
        }

        for (var k = 0; k < 4; k++)
        {
            var heading = -Arms[k];
            var right = RoadBuilder.RightOf(heading);
            RoadBuilder.Branch(
                RoadBuilder.Last(inbound[k]),
                RoadBuilder.First(outbound[ArmTowards(heading)]),
                RoadBuilder.First(outbound[ArmTowards(-right)]),
                RoadBuilder.First(outbound[ArmTowards(right)]));
        }

        var spurCentre = RoadBuilder.Line(new Vector3(RingHalf + 6f, 0f, SpurZ), new Vector3(RingHalf + 6f + SpurLength, 0f, SpurZ));
        var spur = RoadBuilder.Lane("Spur", RoadBuilder.RightLane(spurCentre), OverTakeMethod.None, parent);
        var fork = Before(ccw[0], new Vector3(RingHalf, 0f, SpurZ));
        RoadBuilder.Branch(fork, fork.NextNode!.GetComponent<ESNodeManager>()!, RoadBuilder.First(spur));

        var lights = BuildJunction(inbound);
        RoadBuilder.Finish();

        var lightPositions = lights.Select(l => l.Transform.Position).ToArray();
        var clearance = RoadBuilder.SceneManager().TrafficLightSensitivity + 2f;
        var gated = new List<ESNodeSystem>(inbound);
        gated.AddRange(outbound);
        gated.AddRange(ccw.Where((_, i) => i % 2 == 0));
        gated.AddRange(cw.Where((_, i) => i % 2 == 1));
        gated.Add(spur);
        foreach (var road in gated)
        {
            if (GateBuilder.GateAwayFromLights(road, lightPositions, clearance) is null)
            {
                Log.Warning($"trafficlab: no node of {road.Name} is clear of the lights for a gate");
            }
        }
    }

    /// <summary>The lights at the stop lines, one group per approach, four crossings, one junction over them.</summary>
    private static ESTrafficLghtCtrl[] BuildJunction(ESNodeSystem[] inbound)
    {
        var lights = new ESTrafficLghtCtrl[4];
        var crossings = new ESPedestrainCrossing[4];
        for (var k = 0; k < 4; k++)
        {
            var e = Arms[k];
            var heading = -e;
            var right = RoadBuilder.RightOf(heading);
            var stopLine = (e * (ArmStart + 0.5f)) + (right * RoadBuilder.LaneOffset);
            var post = (e * (ArmStart + 1f)) + (right * ((RoadWidth * 0.5f) + 1f));
            lights[k] = JunctionBuilder.Light("TrafficLight" + Num(k), post, heading, stopLine);
            crossings[k] = JunctionBuilder.Crossing("Crossing" + Num(k), e * (ArmStart - 3f), e, RoadWidth);
        }

        JunctionBuilder.Junction(
            "Junction",
            Vector3.Zero,
            parent => [.. GreenOrder.Select(k => JunctionBuilder.Group(parent, "Group" + Num(k), lights[k]))],
            crossings);
        return lights;
    }

    /// <summary>
    /// The counter-clockwise ring's centre line in pieces: straight 0, bend 0, straight 1, … bend 3, where straight i
    /// runs along side i and bend i turns at the corner after it.
    /// </summary>
    private static List<List<Vector3>> RingPieces()
    {
        var pieces = new List<List<Vector3>>();
        for (var i = 0; i < 4; i++)
        {
            var a = Corners[i];
            var b = Corners[(i + 1) % 4];
            var c = Corners[(i + 2) % 4];
            var d = Vector3.Normalize(b - a);
            var next = Vector3.Normalize(c - b);
            pieces.Add(RoadBuilder.Line(a + (d * CornerCut), b - (d * CornerCut)));
            var p0 = b - (d * CornerCut);
            var p2 = b + (next * CornerCut);
            var bend = new List<Vector3>();
            foreach (var t in (float[])[0.25f, 0.5f, 0.75f])
            {
                bend.Add((p0 * (1 - t) * (1 - t)) + (b * 2f * (1 - t) * t) + (p2 * t * t));
            }

            pieces.Add(bend);
        }

        return pieces;
    }

    /// <summary>A closed ring lane from its pieces: overtaking on the left on the straights, none in the bends.</summary>
    private static ESNodeSystem[] RingLane(string name, List<List<Vector3>> pieces, Transform parent)
    {
        var roads = new ESNodeSystem[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            var straight = pieces[i].Count > 3;
            roads[i] = RoadBuilder.Lane(name + Num(i), RoadBuilder.RightLane(pieces[i]), straight ? OverTakeMethod.Left : OverTakeMethod.None, parent);
        }

        for (var i = 0; i < roads.Length; i++)
        {
            RoadBuilder.Link(roads[i], roads[(i + 1) % roads.Length]);
        }

        return roads;
    }

    /// <summary>The first node of a straight lane beyond <paramref name="point"/> by more than half a road.</summary>
    private static ESNodeManager After(ESNodeSystem lane, Vector3 point)
    {
        var d = Direction(lane);
        foreach (var t in lane.nodelist)
        {
            if (Vector3.Dot(t.Position - point, d) > RoadWidth)
            {
                return t.GetComponent<ESNodeManager>()!;
            }
        }

        return RoadBuilder.Last(lane);
    }

    /// <summary>The last node of a straight lane short of <paramref name="point"/> by more than half a road.</summary>
    private static ESNodeManager Before(ESNodeSystem lane, Vector3 point)
    {
        var d = Direction(lane);
        ESNodeManager? found = null;
        foreach (var t in lane.nodelist)
        {
            if (Vector3.Dot(t.Position - point, d) < -RoadWidth)
            {
                found = t.GetComponent<ESNodeManager>();
            }
        }

        return found ?? RoadBuilder.First(lane);
    }

    private static Vector3 Direction(ESNodeSystem lane) => Vector3.Normalize(lane.nodelist[^1].Position - lane.nodelist[0].Position);

    private static int ArmTowards(Vector3 direction)
    {
        for (var k = 0; k < Arms.Length; k++)
        {
            if (Vector3.Dot(Arms[k], direction) > 0.9f)
            {
                return k;
            }
        }

        throw new ArgumentException($"no road runs towards {direction}", nameof(direction));
    }

    private static void BuildSurfaces(Transform parent)
    {
        var h = RingHalf;
        var w = RoadWidth;
        for (var k = 0; k < 4; k++)
        {
            var e = Arms[k];
            Surface(parent, e * (w * 0.5f), e * h, w, 0.01f, RoadColor);
            Surface(parent, Corners[k] - (Vector3.Normalize(Corners[(k + 1) % 4] - Corners[k]) * (w * 0.5f)),
                Corners[(k + 1) % 4] + (Vector3.Normalize(Corners[(k + 1) % 4] - Corners[k]) * (w * 0.5f)), w, 0.012f, RoadColor);
            for (var s = ArmStart + 4f; s < h - w; s += 8f)
            {
                Surface(parent, e * s, e * (s + 3f), 0.2f, 0.025f, MarkColor);
            }
        }

        Surface(parent, Vector3.Zero - new Vector3(0f, 0f, w * 0.5f), new Vector3(0f, 0f, w * 0.5f), w, 0.014f, RoadColor);
        Surface(parent, new Vector3(h, 0f, SpurZ), new Vector3(h + 6f + SpurLength + 2f, 0f, SpurZ), w, 0.011f, RoadColor);
        foreach (var e in Arms)
        {
            var right = RoadBuilder.RightOf(-e);
            Surface(parent, (e * ArmStart) + (right * 0.2f), (e * ArmStart) + (right * (w * 0.5f)), 0.4f, 0.03f, MarkColor);
        }
    }

    private static string Num(int i) => i.ToString(CultureInfo.InvariantCulture);
}
