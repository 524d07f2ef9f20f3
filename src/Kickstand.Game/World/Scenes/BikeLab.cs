using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A test ride: a wide street walled in at its edges, with a goal arch over it, a grass patch, a ramp, a lava patch, a slope and an obstacle lane beside it, and what every ride scene
/// carries (HUD, camera, sounds, in-ride menu, spawner). The spawner builds the bike of the key "mopo" facing +X.
/// </summary>
/// <remarks>
/// The lab is laid out in its own frame, where the street runs along +Z from the spawn point and the features lie beside
/// it at the x offsets below; <see cref="At"/> turns that frame by yaw 90 into the world, so the street runs along +X,
/// the way the spawner faces the bike.
/// </remarks>
public static partial class BikeLab
{
    public const string Name = "bikelab";

    public const float GrassX = 30f;
    public const float RampX = 60f;
    public const float LavaX = 90f;
    public const float SlopeX = 120f;

    /// <summary>
    /// Where the goal arch stands, in the lab's own frame: well right of the start (the obstacle lane is on the left),
    /// clear of any ride that keeps roughly ahead; its opening faces the start, so a right turn and 150 m lead through it.
    /// </summary>
    public const float GoalX = 150f;

    public const float GoalZ = -400f;

    private static readonly Quaternion Frame = Rot.Euler(0f, 90f, 0f);

    /// <summary>Where the bike starts, in the world.</summary>
    public static Vector3 SpawnPoint => At(0f, BikeTemplates.RideHeight + 0.02f, -400f);

    /// <summary>A point of the lab's own frame in the world.</summary>
    public static Vector3 At(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), Frame);

    public static void Build()
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 60f, 0f);
        sun.Shadows = true;
        RideFog.Apply(RenderSettings.Current, new Color(0.76f, 0.84f, 0.9f));

        Ground("street", "street", new Vector3(0f, -0.5f, 0f), new Vector3(StreetHalf * 2f, 1f, StreetHalf * 2f), new Color(0.3f, 0.3f, 0.32f));
        Ground("grass", "Grass", new Vector3(GrassX, 0f, -200f), new Vector3(20f, 0.04f, 400f), new Color(0.25f, 0.55f, 0.2f));
        Ground("lava", "lava", new Vector3(LavaX, 0f, -300f), new Vector3(20f, 0.04f, 200f), new Color(1f, 0.35f, 0.05f));
        Ground("ramp", "ramp", new Vector3(RampX, 0.9f, -250f), new Vector3(6f, 0.4f, 8f), new Color(0.55f, 0.45f, 0.3f), -20f);
        Ground("slope", "street", new Vector3(SlopeX, 8f, -200f), new Vector3(20f, 1f, 200f), new Color(0.35f, 0.33f, 0.3f), -5f);

        Barriers();
        GoalArch();
        Lane();

        var start = SpawnPoint;
        RideScene.Build(start, [start, At(0f, start.Y, -200f), At(0f, start.Y, 0f)]);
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

    // Two posts and a beam over the street, and a trigger between the posts that ends the ride at the goal.
    private static void GoalArch()
    {
        var colour = new Color(0.95f, 0.95f, 0.95f);
        Ground("goalpost", "Untagged", new Vector3(GoalX, 3f, GoalZ - 9f), new Vector3(0.6f, 6f, 0.6f), colour);
        Ground("goalpost", "Untagged", new Vector3(GoalX, 3f, GoalZ + 9f), new Vector3(0.6f, 6f, 0.6f), colour);
        Ground("goalbeam", "Untagged", new Vector3(GoalX, 6.3f, GoalZ), new Vector3(0.6f, 0.6f, 18.6f), new Color(0.85f, 0.1f, 0.1f));
        var gate = new SceneObject("goalarch");
        gate.Transform.Position = At(GoalX, 2.5f, GoalZ);
        gate.Transform.Rotation = Frame;
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1f, 5f, 17.4f);
        trigger.IsTrigger = true;
        gate.AddComponent<GoalArch>();
    }

    private static SceneObject Ground(string name, string tag, Vector3 position, Vector3 size, Color color, float tilt = 0f)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Tag = tag;
        o.Transform.Position = At(position.X, position.Y, position.Z);
        o.Transform.Rotation = Frame * Rot.Euler(tilt, 0f, 0f);
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>();
        if (o.GetComponent<MeshRenderer>()?.Material is { } material)
        {
            material.Color = color;
        }

        return o;
    }

    /// <summary>
    /// Builds the bike of the key "mopo" at <paramref name="spawnPoint"/> facing +Z and names it "mopo", for lab scenes
    /// laid out along +Z that carry no spawner of their own.
    /// </summary>
    public static void SpawnBike(Vector3 spawnPoint)
    {
        var model = Settings.GetInt(Keys.Mopo);
        if (!BikeModels.Exists(model))
        {
            Log.Warning($"bikelab: no bike model {model}; riding model 0");
            model = 0;
        }

        RideScene.StockStats(model);
        var bike = Templates.Instantiate(BikeTemplates.NameOf(model), spawnPoint, Quaternion.Identity);
        if (bike is not null)
        {
            bike.Name = "mopo";
        }
    }
}
