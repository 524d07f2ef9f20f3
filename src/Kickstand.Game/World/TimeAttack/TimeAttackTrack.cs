using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Scene 2, the time-attack track: a closed street loop of about 1.5 km with bends of several radii, a rise, a
/// hairpin pair and a chicane, kerbs on the bends and barriers on both sides. "maali" spans the start straight
/// (along +X) and two "checkpoint" triggers stand a third and two thirds round.
/// </summary>
/// <remarks>
/// Layout (metres, +X east, +Z north): the start straight runs east along z = 106 from x = 11150 with its top at
/// y = 3.2; the loop turns north up the rise, west, out round two hairpins into an eastbound stretch and back, through
/// the chicane westward and south home. The ghost's fixed spot lies on the straight beside the line.
/// </remarks>
public static partial class TimeAttackTrack
{
    public const int BuildIndex = 2;
    public const string Name = "timeattack";

    public const float Top = 3.2f;
    public const float Width = 12f;
    public const float StartX = 11150f;
    public const float StraightZ = 106f;
    public const float LineX = 11340f;
    public const float Rise = 5f;

    public static readonly float SpawnY = Top + BikeTemplates.RideHeight + 0.02f;

    /// <summary>The start: a few metres before the line, in the right-hand half of the straight.</summary>
    public static readonly Vector3 Start = new(LineX - 6f, SpawnY, StraightZ - 2f);

    public static void Register(Runtime rt)
    {
        GhostTemplate.Register(rt);
        rt.SceneCatalog.Register(BuildIndex, Name, Build);
    }

    /// <summary>The centre line; the same every time.</summary>
    public static TrackPath Path => path.Value;

    private static readonly Lazy<TrackPath> path = new(Trace);

    // Arc lengths of the rise on the northbound straight.
    private const float FirstStraight = 320f;
    private const float NorthStraight = 150f;
    private const float RiseFrom = FirstStraight + 90f;
    private const float RiseLength = 130f;

    // Arc length where the eastbound stretch between the hairpins begins.
    private const float EastStretch = FirstStraight + (MathF.PI * 25f) + NorthStraight + (MathF.PI * 15f) + 60f + (MathF.PI * 20f);

    private static float Height(float s)
    {
        if (s <= RiseFrom || s >= RiseFrom + RiseLength)
        {
            return Top;
        }

        var u = (s - RiseFrom) / RiseLength;
        return Top + (Rise * 0.5f * (1f - MathF.Cos(2f * MathF.PI * u)));
    }

    private static TrackPath Trace()
    {
        const float r3 = 55f;
        const float r4 = 35f;
        var p = new TrackPath(new Vector2(StartX, StraightZ), 0f, Height)
            .Straight(FirstStraight)
            .Bend(90f, 50f)
            .Straight(NorthStraight)
            .Bend(90f, 30f)
            .Straight(60f)
            .Bend(-180f, 20f)
            .Straight(110f)
            .Bend(180f, 18f)
            .Straight(90f)
            .Bend(-25f, 35f)
            .Bend(50f, 35f)
            .Bend(-25f, 35f);

        // Close the loop: west to the last bends' start, south, and home onto the straight.
        var c = p.End;
        var qx = StartX - r4 + r3;
        p.Straight(c.X - qx).Bend(90f, r3).Straight(c.Y - r3 - (StraightZ + r4)).Bend(90f, r4);
        return p;
    }

    /// <summary>The three respawn points: the start, the eastbound stretch between the hairpins, the straight's west end.</summary>
    public static Vector3[] SpawnPoints()
    {
        var path = Path;
        var east = path.IndexAt(EastStretch + 55f);
        var back = path.Points[east];
        return [Start, new Vector3(back.X, back.Y + BikeTemplates.RideHeight + 0.02f, back.Z - 2f), new Vector3(StartX + 30f, SpawnY, StraightZ - 2f)];
    }

    public static void Build()
    {
        Lighting();
        var statics = new List<SceneObject>();
        Ground(statics);
        Road(statics);
        Furniture(statics);
        StaticBatch.Merge("trackmeshes", statics);
        RideScene.Build(Start, SpawnPoints());
        Triggers();
        if (SceneObject.Find("Main Camera")?.GetComponent<Camera>() is { } lens)
        {
            lens.FarClip = RenderSettings.Current.FogEnd + 50f;
        }
    }

    private static void Lighting()
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(42f, 60f, 0f);
        sun.Shadows = true;
        sun.Intensity = 1.05f;
        var sky = RenderSettings.Current;
        sky.Fog = true;
        sky.FogMode = FogMode.Linear;
        sky.FogStart = 150f;
        sky.FogEnd = 750f;
        sky.FogColor = new Color(0.78f, 0.84f, 0.9f);
        sky.SkyHorizonColor = new Color(0.78f, 0.84f, 0.9f);
        sky.SkyTopColor = new Color(0.32f, 0.55f, 0.88f);
        sky.AmbientColor = new Color(0.55f, 0.6f, 0.68f);
    }
}
