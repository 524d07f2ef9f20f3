using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The 30 hidden items of the main world, numbered 1 to 30: bright spinning tokens in the town's alleys, on the ramps'
/// lips and the hill tops, at the highway's closed ends, behind the walls and out in the far corners, all off the
/// streets and clear of the level courses (which lie between x = 650 and 2620, north of the highway).
/// </summary>
public static class HiddenItems
{
    public const float Lift = 1f;
    public const float Radius = 1f;

    /// <summary>The ground under each item, by item number − 1.</summary>
    public static readonly Vector3[] Ground =
    [
        // Alleys between the town's buildings.
        new(-120f, TownScene.KerbTop, -60f), new(0f, TownScene.KerbTop, -60f), new(120f, TownScene.KerbTop, -60f),
        new(-120f, TownScene.KerbTop, 60f), new(0f, TownScene.KerbTop, 60f), new(120f, TownScene.KerbTop, 60f),

        // The lips of the three ramps.
        RampTop(-120f, 5f, 12f), RampTop(-40f, 8f, 18f), RampTop(50f, 12f, 24f),

        // Hill tops.
        new(-180f, 4.95f, -280f), new(-60f, 7.95f, -300f), new(80f, 3.95f, -290f), new(400f, 11.95f, -200f), new(-450f, 15.95f, 100f),

        // The highway's closed ends.
        new(TownScene.HighwayStartX + 4f, TownScene.StreetTop, TownScene.HighwayZ + 10f),
        new(TownScene.HighwayEndX - 4f, TownScene.StreetTop, TownScene.HighwayZ - 10f),

        // The far corners of the world.
        new(TownScene.WorldMinX + 8f, 0f, TownScene.WorldMaxZ - 8f), new(TownScene.WorldMinX + 8f, 0f, TownScene.WorldMinZ + 8f),
        new(TownScene.WorldMaxX - 8f, 0f, TownScene.WorldMaxZ - 8f), new(TownScene.WorldMaxX - 8f, 0f, TownScene.WorldMinZ + 8f),

        // South of the highway, reached round its west end.
        new(600f, 0f, -700f), new(1500f, 0f, -850f), new(2300f, 0f, -600f),

        // West and north of the town.
        new(-560f, 0f, 300f), new(-240f, 0f, 400f), new(150f, 0f, 480f), new(450f, 0f, 350f),

        // Behind the walls south of the town, and the town's south-west corner.
        new(-190f, 0f, -178f), new(150f, 0f, -178f), new(-272f, 0f, -165f),
    ];

    public static void Place()
    {
        var gold = new Material("hiddenitem", "Unlit") { Color = new Color(1f, 0.85f, 0.15f) };
        for (var i = 0; i < Ground.Length; i++)
        {
            Create(i + 1, Ground[i] + new Vector3(0f, Lift, 0f), gold);
        }
    }

    /// <summary>One item: a trigger sphere tagged "hiddenitem" around a turned gold cube.</summary>
    public static hiddenitem Create(int number, Vector3 at, Material material)
    {
        var o = new SceneObject("hiddenitem" + number.ToString(System.Globalization.CultureInfo.InvariantCulture)) { Tag = hiddenitem.ItemTag };
        o.SetActive(false);
        o.Transform.Position = at;
        var zone = o.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = Radius;
        var item = o.AddComponent<hiddenitem>();
        item.itemnumber = number;
        item.pyorii = 1;
        var token = Primitives.Create(PrimitiveType.Cube, "token");
        token.Transform.SetParent(o.Transform, keepWorld: false);
        token.Transform.LocalScale = new Vector3(0.6f);
        token.Transform.LocalEulerAngles = new Vector3(45f, 0f, 35f);
        token.GetComponent<MeshRenderer>()!.Material = material;
        o.SetActive(true);
        return item;
    }

    // The top edge of a ramp facing +X whose foot is at (x, 0, -220).
    private static Vector3 RampTop(float x, float length, float angle)
    {
        var a = angle * (MathF.PI / 180f);
        return new Vector3(x + (length * MathF.Cos(a)) - 0.4f, length * MathF.Sin(a), -220f);
    }
}
