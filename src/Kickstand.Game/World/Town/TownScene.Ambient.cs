/*
 * Sets up the traffic and other moving scenery round the rider and holds the coordinates it is
 * placed by. Ambient is the entry point: it hands the spawner its explosion, then runs one builder
 * after another. The traffic comes in three kinds: highway cars in fixed lanes, one car carried
 * round a block by a looping clip, and one with a navigation agent and a list of junctions. LapCar
 * derives its key times from the corner distances and uses Piecewise, which relies on Slope, to
 * turn them into curves.
 */
using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TownScene
{
    /// <summary>Oncoming `car`s start at these x on the westbound lanes; `car2`s at these x on the eastbound lanes.</summary>
    public static readonly float[] OncomingX = [300f, 650f, 1000f, 1350f];
    public static readonly float[] WithBikeX = [-250f, -200f, -120f];
    public static readonly float[] OncomingZ = [HighwayZ + 6f, HighwayZ + 10f];
    public static readonly float[] WithBikeZ = [HighwayZ - 10f, HighwayZ - 14f];

    /// <summary>The animated car's lap: round the block between avenues -60 and 60 and streets 0 and 120, at 10 m/s.</summary>
    public const float LapSpeed = 10f;

    /// <summary>
    /// These five points are the origins that Variants, Turbines, FarmPigs and Cart add their
    /// offsets to, so changing one moves that place as a whole. The exceptions are the triggers
    /// that redraw the parking lot and the yard, which have fixed positions of their own.
    /// </summary>
    public static readonly Vector3 ParkingLot = new(330f, StreetTop, 60f);
    public static readonly Vector3 Yard = new(-330f, StreetTop, 60f);
    public static readonly Vector3 TurbineYard = new(560f, 0f, 330f);
    public static readonly Vector3 Farm = new(-460f, 0f, 320f);
    public static readonly Vector3 CartPen = new(280f, 0f, -250f);
    public const float TunnelX = 1500f;
    public const float TunnelLength = 60f;

    /// <summary>The wandering car's targets: eight of the town's junctions.</summary>
    public static readonly Vector3[] WanderTargets =
    [
        new(-180f, StreetTop, 0f), new(-60f, StreetTop, 0f), new(60f, StreetTop, 0f), new(180f, StreetTop, 0f),
        new(-180f, StreetTop, 120f), new(60f, StreetTop, 120f), new(-60f, StreetTop, -120f), new(180f, StreetTop, -120f),
    ];

    /// <summary>The scenery that moves or varies round the rider; built after the ride furniture so "Canvas" exists.</summary>
    public static void Ambient(bikespawn spawner)
    {
        spawner.explosion = AmbientShapes.LongExplosion;
        HighwayCars();
        LapCar();
        WanderCar();
        Variants();
        FreeRide();
        Turbines();
        Tunnel();
        FarmPigs();
        Cart();
        Signpost();
        Hint();
    }

    /// <summary>
    /// Cars alternate between the two lanes of their direction through i % 2, so the x arrays can
    /// grow without touching the z arrays. The paint index wraps in the same way; the second group
    /// starts two colours further on, giving paints 2, 3 and 0.
    /// </summary>
    private static void HighwayCars()
    {
        Color[] paints = [new(0.8f, 0.12f, 0.1f), new(0.12f, 0.3f, 0.7f), new(0.85f, 0.85f, 0.8f), new(0.2f, 0.5f, 0.25f)];
        for (var i = 0; i < OncomingX.Length; i++)
        {
            var c = AmbientShapes.Car("car", paints[i % paints.Length], nested: false);
            c.Transform.SetPositionAndRotation(new Vector3(OncomingX[i], StreetTop, OncomingZ[i % 2]), Rot.Euler(0f, 180f, 0f));
            c.AddComponent<car>();
        }

        for (var i = 0; i < WithBikeX.Length; i++)
        {
            var c = AmbientShapes.Car("car2", paints[(i + 2) % paints.Length], nested: true);
            c.Transform.SetPositionAndRotation(new Vector3(WithBikeX[i], StreetTop, WithBikeZ[i % 2]), Rot.Euler(0f, 180f, 0f));
            c.AddComponent<car2>();
        }
    }

    // Headings put the car's right axis (its front) along the travel: 180 west, 270 north, 360 east, 450 south.
    private static void LapCar()
    {
        float x0 = -56.5f, x1 = 56.5f, z0 = 3.5f, z1 = 116.5f;
        // The first corner is repeated at the end to close the loop. The path runs 3.5 m inside
        // the street centre lines, west, north, east and then south, with four sides of 113 m
        // each.
        Vector2[] corners = [new(x1, z0), new(x0, z0), new(x0, z1), new(x1, z1), new(x1, z0)];
        var times = new float[corners.Length];
        for (var i = 1; i < corners.Length; i++)
        {
            // Each time adds the side's length over the speed: 113 / 10 = 11.3 s a side, giving 0,
            // 11.3, 22.6, 33.9 and 45.2.
            times[i] = times[i - 1] + (Vector2.Distance(corners[i], corners[i - 1]) / LapSpeed);
        }

        var xs = new (float, float)[corners.Length];
        var zs = new (float, float)[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            xs[i] = (times[i], corners[i].X);
            zs[i] = (times[i], corners[i].Y);
        }

        // The heading turns over the second round each corner; the lap's end and start share the last turn.
        var yaw = new List<(float, float)> { (0f, 135f), (0.5f, 180f) };
        // Each inner corner gets a key half a second before and after it. For i = 1 that is 180 at
        // 10.8 s and 270 at 11.8 s. A side must take longer than 1 s, or the keys of neighbouring
        // corners would fall out of order when LapSpeed is raised.
        for (var i = 1; i < corners.Length - 1; i++)
        {
            yaw.Add((times[i] - 0.5f, 90f + (i * 90f)));
            yaw.Add((times[i] + 0.5f, 180f + (i * 90f)));
        }

        // Angles keep growing past 360 so that interpolation never swings backwards. The lap ends
        // at 495, which is 135 plus one full turn, so it meets the first key without a jump.
        yaw.Add((times[^1] - 0.5f, 450f));
        yaw.Add((times[^1], 495f));
        var clip = new LegacyClip("Lap", LegacyWrapMode.Loop)
            .SetCurve("", ClipProperty.LocalPositionX, Piecewise(xs))
            .SetCurve("", ClipProperty.LocalPositionZ, Piecewise(zs))
            .SetCurve("", ClipProperty.LocalEulerY, Piecewise([.. yaw]));
        var controller = new AnimatorController("lapcar");
        controller.AddLayer("Base").AddState("Lap", new ClipMotion(clip));
        var c = AmbientShapes.Car("animcar", new Color(0.95f, 0.75f, 0.1f), nested: false);
        // Matches the clip's first x and z. The clip has no curve for the height, so StreetTop has
        // to come from here.
        c.Transform.SetPositionAndRotation(new Vector3(x1, StreetTop, z0), Rot.Euler(0f, 180f, 0f));
        var animator = c.AddComponent<Animator>();
        animator.Controller = controller;
        c.AddComponent<animcar>().animationstartposition = 0.25f;
    }

    /// <summary>A curve through the points joined by straight lines.</summary>
    public static AnimationCurve Piecewise(params (float Time, float Value)[] points)
    {
        // A segment is straight when the tangents at both its ends equal its own slope, so each
        // key takes the slope of the segment before it as incoming and of the one after as
        // outgoing. The first and last key use their only neighbour for both, and a single point
        // gets zero slopes. Points must be in ascending time order.
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var slopeIn = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var slopeOut = i + 1 < points.Length ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, i > 0 ? slopeIn : slopeOut, i + 1 < points.Length ? slopeOut : slopeIn);
        }

        return new AnimationCurve(keys);
    }

    /// <summary>
    /// Equal or reversed times give a flat slope instead of a division by zero or a negative time
    /// span.
    /// </summary>
    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;

    private static void WanderCar()
    {
        var holder = new SceneObject("wandertargets").Transform;
        var targets = new Transform?[WanderTargets.Length];
        for (var i = 0; i < targets.Length; i++)
        {
            var t = new SceneObject("kohde" + i.ToString(CultureInfo.InvariantCulture));
            t.Transform.SetParent(holder, false);
            t.Transform.Position = WanderTargets[i];
            // Keeps the order of WanderTargets, so targets[3], set as the first destination below,
            // is the junction at (180, 0).
            targets[i] = t.Transform;
        }

        var c = AmbientShapes.Car("autoajaa34", new Color(0.55f, 0.2f, 0.6f), nested: false);
        c.Transform.SetPositionAndRotation(new Vector3(-120f, StreetTop, 3.5f), Rot.Euler(0f, 90f, 0f));
        var agent = c.AddComponent<NavAgent>();
        agent.Speed = 9f;
        agent.AngularSpeed = 180f;
        agent.Radius = 1f;
        var wander = c.AddComponent<autoajaa34>();
        wander.kohteet = targets;
        wander.kohde = targets[3];
        // The four fields take children 1 to 4 by index, so this depends on the order in which
        // AmbientShapes.Car adds its parts.
        wander.rengas1 = c.Transform.GetChild(1);
        wander.rengas2 = c.Transform.GetChild(2);
        wander.rengas3 = c.Transform.GetChild(3);
        wander.rengas4 = c.Transform.GetChild(4);
    }
}
