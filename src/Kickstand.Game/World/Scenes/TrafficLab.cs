using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// A town block for the traffic world: a four-way junction with lights and crossings at the centre, four two-lane
/// roads out to a ring road joining them, a dead-end spur, a pit with a kill volume beside a bend, spawn gates on
/// the lanes, primitive buildings between the roads, and the riding set-up of the bike lab (bike "mopo" from
/// "spawnplace" on the south road, HUD, camera, sound, in-ride menu).
/// </summary>
public static partial class TrafficLab
{
    public const string Name = "trafficlab";

    /// <summary>The lab with a pool of 50 cars, no motorbikes and the unseen-car check off, for measuring the cars.</summary>
    public const string Name50 = "trafficlab50";

    /// <summary>Half the size of the ring road's square, to its centre line.</summary>
    public const float RingHalf = 150f;

    /// <summary>Distance from the centre of the junction to the stop lines (and the junction nodes).</summary>
    public const float ArmStart = 10f;

    public const float RoadWidth = 8f;

    public const float PitSize = 16f;

    public const float PitDepth = 6f;

    public const float GroundHalf = 400f;

    /// <summary>The bike starts on the south road's lane towards the junction.</summary>
    public static readonly Vector3 SpawnPoint = new(RoadBuilder.LaneOffset, BikeTemplates.RideHeight + 0.02f, -90f);

    /// <summary>The pit lies outside the ring's north-east bend.</summary>
    public static readonly Vector3 PitCentre = new(RingHalf + 20f, 0f, RingHalf + 20f);

    private static readonly Color GrassColor = new(0.32f, 0.5f, 0.27f);
    private static readonly Color RoadColor = new(0.24f, 0.24f, 0.26f);
    private static readonly Color MarkColor = new(0.92f, 0.92f, 0.88f);

    public static void Build() => Build(carPool: 10, optimizeForMobile: true);

    public static void Build50() => Build(carPool: 50, optimizeForMobile: false, motorbikes: false);

    public static void Build(int carPool, bool optimizeForMobile, bool motorbikes = true)
    {
        BuildTown();
        BuildTraffic();
        TrafficWorld.Add(carPool, optimizeForMobile, motorbikes: motorbikes);
        BuildPedestrians();

        var spawn = new SceneObject("spawnplace");
        spawn.Transform.Position = SpawnPoint;

        var canvas = RidingHud.Build();
        GameMenuPanel.Build(canvas.Transform);
        Empty(canvas.Transform, "menutextia1").AddComponent<Text>();
        new SceneObject("trickmenu");

        // The lab builds its own bike; the spawner only shows the ride's pop-ups (the bowling reward among them).
        var popups = new SceneObject(bikespawn.ObjectName).AddComponent<bikespawn>();
        popups.spawnsbike = false;
        popups.coinprefab = RideTemplates.Popup;
        popups.coinprefab2 = RideTemplates.MessageBox;

        BikeLab.SpawnBike(SpawnPoint);
        RidingHud.FollowBike();
    }

    /// <summary>The sun, the grass with its pit and kill volume, and the houses.</summary>
    public static void BuildTown()
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.Shadows = true;
        RideFog.Apply(RenderSettings.Current, new Color(0.76f, 0.84f, 0.9f));
        BuildGround();
        BuildBuildings();
    }

    /// <summary>Grass around a pit: four slabs leave the pit's hole, its floor lies <see cref="PitDepth"/> below.</summary>
    private static void BuildGround()
    {
        var h = PitSize * 0.5f;
        var x0 = PitCentre.X - h;
        var x1 = PitCentre.X + h;
        var z0 = PitCentre.Z - h;
        var z1 = PitCentre.Z + h;
        var g = GroundHalf;
        Slab("ground", -g, x0, -g, g, 0f);
        Slab("ground", x1, g, -g, g, 0f);
        Slab("ground", x0, x1, -g, z0, 0f);
        Slab("ground", x0, x1, z1, g, 0f);
        var floor = Slab("pit", x0, x1, z0, z1, -PitDepth);
        floor.GetComponent<MeshRenderer>()!.Material = new Material("pit") { Color = new Color(0.3f, 0.22f, 0.15f) };
        JunctionBuilder.KillVolume("killvolume", PitCentre + new Vector3(0f, -PitDepth * 0.5f, 0f), new Vector3(PitSize, PitDepth, PitSize));
    }

    private static SceneObject Slab(string name, float x0, float x1, float z0, float z1, float top)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Transform.Position = new Vector3((x0 + x1) * 0.5f, top - 0.5f, (z0 + z1) * 0.5f);
        o.Transform.LocalScale = new Vector3(x1 - x0, 1f, z1 - z0);
        o.AddComponent<BoxCollider>();
        o.GetComponent<MeshRenderer>()!.Material = new Material(name) { Color = GrassColor };
        return o;
    }

    /// <summary>Blocks of houses in the four quarters between the roads, blocking the chase camera's view.</summary>
    private static void BuildBuildings()
    {
        var parent = new SceneObject("Buildings").Transform;
        var seed = 7;
        foreach (var sx in (float[])[-1f, 1f])
        {
            foreach (var sz in (float[])[-1f, 1f])
            {
                for (var i = 0; i < 3; i++)
                {
                    for (var j = 0; j < 3; j++)
                    {
                        seed = (seed * 1103515245) + 12345;
                        var height = 8f + ((seed >> 8) & 15) * 1.5f;
                        var hue = ((seed >> 4) & 7) / 8f;
                        var centre = new Vector3(sx * (34f + (i * 42f)), height * 0.5f, sz * (34f + (j * 42f)));
                        var house = Primitives.Create(PrimitiveType.Cube, "house");
                        house.Layer = RidingHud.SightBlockingLayer;
                        house.Transform.SetParent(parent, keepWorld: false);
                        house.Transform.Position = centre;
                        house.Transform.LocalScale = new Vector3(30f, height, 30f);
                        house.AddComponent<BoxCollider>();
                        house.GetComponent<MeshRenderer>()!.Material = new Material("house") { Color = Color.FromHsv(hue, 0.25f, 0.8f) };
                    }
                }
            }
        }
    }

    /// <summary>A strip of road surface from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static void Surface(Transform parent, Vector3 from, Vector3 to, float width, float lift, Color color)
    {
        var o = Primitives.Create(PrimitiveType.Cube, "asphalt");
        o.Transform.SetParent(parent, keepWorld: false);
        var along = to - from;
        o.Transform.SetPositionAndRotation((from + to) * 0.5f + new Vector3(0f, lift, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z)));
        o.Transform.LocalScale = new Vector3(width, 0.02f, along.Length());
        var renderer = o.GetComponent<MeshRenderer>()!;
        renderer.Material = new Material("asphalt") { Color = color };
        renderer.CastShadows = false;
    }
}
