using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// A test ride: a wide street walled in at its edges, with a grass patch, a ramp, a lava patch and a slope beside it, the riding HUD, camera
/// and sound manager, the in-ride menu (Escape pauses), the scene objects the bike looks up, and the bike of the key
/// "mopo" spawned as "mopo". The bike reads its stats from the keys the garage writes; a fresh store gets the model's
/// stock stats.
/// </summary>
public static class BikeLab
{
    public const string Name = "bikelab";

    /// <summary>The street runs along +Z from the spawn point; the features lie beside it at these x offsets.</summary>
    public const float GrassX = 30f;
    public const float RampX = 60f;
    public const float LavaX = 90f;
    public const float SlopeX = 120f;

    public static readonly Vector3 SpawnPoint = new(0f, BikeTemplates.RideHeight + 0.02f, -400f);

    public static void Build()
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.Shadows = true;

        Ground("street", "street", new Vector3(0f, -0.5f, 0f), new Vector3(StreetHalf * 2f, 1f, StreetHalf * 2f), new Color(0.3f, 0.3f, 0.32f));
        Ground("grass", "Grass", new Vector3(GrassX, 0f, -200f), new Vector3(20f, 0.04f, 400f), new Color(0.25f, 0.55f, 0.2f));
        Ground("lava", "lava", new Vector3(LavaX, 0f, -300f), new Vector3(20f, 0.04f, 200f), new Color(1f, 0.35f, 0.05f));
        var ramp = Ground("ramp", "ramp", new Vector3(RampX, 0.9f, -250f), new Vector3(6f, 0.4f, 8f), new Color(0.55f, 0.45f, 0.3f));
        ramp.Transform.LocalEulerAngles = new Vector3(-20f, 0f, 0f);
        var slope = Ground("slope", "street", new Vector3(SlopeX, 8f, -200f), new Vector3(20f, 1f, 200f), new Color(0.35f, 0.33f, 0.3f));
        slope.Transform.LocalEulerAngles = new Vector3(-5f, 0f, 0f);

        Barriers();

        var spawn = new SceneObject("spawnplace");
        spawn.Transform.Position = SpawnPoint;

        var canvas = RidingHud.Build();
        GameMenuPanel.Build(canvas.Transform);
        // The crash message only shows text; it must not catch the pointer over the menu's buttons.
        Empty(canvas.Transform, "menutextia1").AddComponent<Text>().RaycastTarget = false;
        foreach (var name in (string[])["bikespawn", "trickmenu"])
        {
            new SceneObject(name);
        }

        SpawnBike(SpawnPoint);
        RidingHud.FollowBike();
    }

    /// <summary>Half the street's side: the barriers stand just inside its edges.</summary>
    public const float StreetHalf = 1500f;

    // Walls round the street, so a bike that rides to the end meets a wall instead of falling off the world; the
    // camera's line of sight stops at them too.
    private static void Barriers()
    {
        const float thickness = 2f;
        const float high = 4f;
        var at = StreetHalf - (thickness / 2f);
        var length = (StreetHalf * 2f) + (thickness * 2f);
        (Vector3 Position, Vector3 Size)[] sides =
        [
            (new Vector3(0f, high / 2f, at), new Vector3(length, high, thickness)),
            (new Vector3(0f, high / 2f, -at), new Vector3(length, high, thickness)),
            (new Vector3(at, high / 2f, 0f), new Vector3(thickness, high, length)),
            (new Vector3(-at, high / 2f, 0f), new Vector3(thickness, high, length)),
        ];
        foreach (var (position, size) in sides)
        {
            Ground("barrier", "Untagged", position, size, new Color(0.75f, 0.72f, 0.65f)).Layer = RidingHud.SightBlockingLayer;
        }
    }

    private static SceneObject Ground(string name, string tag, Vector3 position, Vector3 size, Color color)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Tag = tag;
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>();
        if (o.GetComponent<MeshRenderer>()?.Material is { } material)
        {
            material.Color = color;
        }

        return o;
    }

    /// <summary>Stock stats of the model, for a store that has none yet (the garage writes them otherwise).</summary>
    public static void StockStats(int model)
    {
        var m = BikeModels.Get(model);
        Default("arvospeed", m.Speed);
        Default("arvoacc", m.Acc);
        Default("arvowheelie", Math.Clamp(m.Wheelie, 0, 100));
        Default("arvogrip", Math.Min(m.Grip, 100));
        Default("arvodura", Math.Min(m.Durability, 100));
        Default("arvomaxwheeliespeed", m.MaxWheelieSpeed);
    }

    private static void Default(string key, int value)
    {
        if (!Settings.HasKey(key))
        {
            Settings.SetInt(key, value);
        }
    }

    /// <summary>Spawns the bike of the key "mopo" at <paramref name="spawnPoint"/>, facing +Z, and names it "mopo".</summary>
    public static void SpawnBike(Vector3 spawnPoint)
    {
        var model = Settings.GetInt(Keys.Mopo);
        if (!BikeModels.Exists(model))
        {
            Log.Warning($"bikelab: no bike model {model}; riding model 0");
            model = 0;
        }

        StockStats(model);
        var bike = Templates.Instantiate(BikeTemplates.NameOf(model), spawnPoint, Quaternion.Identity);
        if (bike is not null)
        {
            bike.Name = "mopo";
        }
    }
}
