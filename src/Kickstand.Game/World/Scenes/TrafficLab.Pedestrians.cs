using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TrafficLab
{
    /// <summary>Pavements run beside every road, from this far off its centre line, this wide.</summary>
    public const float PavementInner = (RoadWidth * 0.5f) + 0.3f;

    public const float PavementWidth = 3f;

    /// <summary>Pedestrians walk along the middle of the pavement.</summary>
    public const float WalkLine = PavementInner + (PavementWidth * 0.5f);

    /// <summary>The nodes at each end of a crossing stand on the kerb strip its trigger covers.</summary>
    public const float KerbNode = (RoadWidth * 0.5f) + 1f;

    /// <summary>Distance of the crossings from the junction's centre.</summary>
    public const float CrossingAt = ArmStart - 3f;

    /// <summary>The one-node path: a pedestrian placed there stands.</summary>
    public static readonly Vector3 LonePoint = new(-RingHalf - WalkLine, 0f, -RingHalf + 30f);

    private static readonly Color PavementColor = new(0.62f, 0.6f, 0.57f);

    /// <summary>
    /// The pavements and their paths: along both sides of each road from the junction, crossing it over its zebra;
    /// round the outside of the ring (broken by the spur); along the dead-end spur; a one-node path; then the spawner.
    /// </summary>
    public static ESSpawnHuman BuildPedestrians()
    {
        var surfaces = new SceneObject("Pavements").Transform;
        var h = RingHalf;
        for (var k = 0; k < 4; k++)
        {
            var e = Arms[k];
            var r = RoadBuilder.RightOf(-e);
            foreach (var side in (float[])[1f, -1f])
            {
                var mid = r * (side * WalkLine);
                Surface(surfaces, (e * PavementInner) + mid, (e * (h - PavementInner)) + mid, PavementWidth, 0.02f, PavementColor);
            }

            // In along the right-hand pavement, over the crossing from kerb to kerb, out along the other.
            var inner = CrossingAt + 9f;
            var outer = h - 10f;
            var corners = new List<Vector3>
            {
                (e * outer) + (r * WalkLine), (e * inner) + (r * WalkLine),
                (e * CrossingAt) + (r * KerbNode), (e * CrossingAt) - (r * KerbNode),
                (e * inner) - (r * WalkLine), (e * outer) - (r * WalkLine),
            };
            PedestrianPaths.Path("Walk" + Num(k), PedestrianPaths.Chain(corners));
        }

        // Round the outside of the ring; the east side stops short of the spur on both sides.
        var o = h + WalkLine;
        var a = h - 10f;
        var spurGap = (RoadWidth * 0.5f) + PavementWidth;
        var sides = new (Vector3 From, Vector3 To)[]
        {
            (new(-a, 0f, o), new(a, 0f, o)),
            (new(-o, 0f, -a), new(-o, 0f, a)),
            (new(-a, 0f, -o), new(a, 0f, -o)),
            (new(o, 0f, -a), new(o, 0f, SpurZ - spurGap)),
            (new(o, 0f, SpurZ + spurGap), new(o, 0f, a)),
        };
        for (var i = 0; i < sides.Length; i++)
        {
            var (from, to) = sides[i];
            var along = Vector3.Normalize(to - from);
            Surface(surfaces, from - (along * 10f), to + (along * 10f), PavementWidth, 0.02f, PavementColor);
            PedestrianPaths.Path("Ring" + Num(i), PedestrianPaths.Line(from, to));
        }

        // The spur's north pavement, from the ring out to the road's end.
        var spurWalk = SpurZ + WalkLine;
        Surface(surfaces, new Vector3(h + PavementInner + PavementWidth, 0f, spurWalk), new Vector3(h + 6f + SpurLength + 2f, 0f, spurWalk), PavementWidth, 0.02f, PavementColor);
        PedestrianPaths.Path("DeadEnd", PedestrianPaths.Line(new Vector3(h + 12f, 0f, spurWalk), new Vector3(h + 6f + SpurLength, 0f, spurWalk)));
        PedestrianPaths.Path("Lone", [LonePoint]);
        return PedestrianWorld.Add();
    }
}
