using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// The time-attack ghost: a see-through bike of the ridden model with a seated rider, forward +Z and its root at the
/// bike's ride height like the real bike. It is only shapes: no body, collider or bike component, and every part is
/// named "ghost." + its shape, so no look-up of the bike's names ever lands on it.
/// </summary>
public static class GhostTemplate
{
    public const string Name = "ghostbike";

    public const string PartPrefix = "ghost.";

    public const float Opacity = 0.35f;

    public static void Register(Runtime rt) => rt.Templates.Register(Name, Build);

    public static SceneObject Build()
    {
        var model = Settings.GetInt(Keys.Mopo);
        var m = BikeModels.Get(BikeModels.Exists(model) ? model : 0);
        var wheelbase = 1.25f * m.Length;
        var r = BikeTemplates.WheelRadius;
        var root = new SceneObject(Name);

        // Rear contact point, body laid out forward along +Z from it as on the real bike.
        var body = Empty(root.Transform, "body", new Vector3(0f, -BikeTemplates.RideHeight, -wheelbase * 0.5f));
        Body(body.Transform, m, wheelbase, r);
        Wheel(body.Transform, "wheelback", new Vector3(0f, r, 0f), r);
        Wheel(body.Transform, "wheelfront", new Vector3(0f, r, wheelbase), r);
        var bar = new Vector3(0f, r + (0.75f * m.Height) + 0.05f, wheelbase - 0.25f);
        Rod(body.Transform, "fork", new Vector3(0f, r, wheelbase), bar, 0.05f, new Color(0.6f, 0.6f, 0.62f));
        Part(body.Transform, PrimitiveType.Cylinder, "handlebar", bar, new Vector3(0.03f, 0.32f, 0.03f), new Color(0.1f, 0.1f, 0.1f), new Vector3(0f, 0f, 90f));
        Rider(body.Transform, m, wheelbase, r, bar);

        foreach (var t in root.Transform.GetComponentsInChildren<Transform>())
        {
            if (t != root.Transform)
            {
                t.SceneObject.Name = PartPrefix + t.SceneObject.Name;
            }
        }

        foreach (var renderer in root.Transform.GetComponentsInChildren<MeshRenderer>())
        {
            var c = renderer.Material?.Color ?? Color.White;
            renderer.Material = new Material("ghost", "Transparent") { Color = new Color(0.55f + (0.45f * c.R), 0.7f + (0.3f * c.G), 0.85f + (0.15f * c.B), Opacity) };
            renderer.CastShadows = false;
            renderer.ReceiveShadows = false;
        }

        return root;
    }

    private static void Wheel(Transform body, string name, Vector3 at, float r)
    {
        Disc(body, name, r, 0.1f, new Color(0.08f, 0.08f, 0.08f), at);
        Disc(body, name + "rim", r * 0.7f, 0.11f, new Color(0.75f, 0.75f, 0.78f), at);
    }

    // A seated rider of plain shapes: hands on the bar, feet by the rear axle's front.
    private static void Rider(Transform body, BikeModel m, float wheelbase, float r, Vector3 bar)
    {
        var suit = new Color(0.2f, 0.3f, 0.6f);
        var hips = new Vector3(0f, r + (0.55f * m.Height) + 0.12f, wheelbase * 0.3f);
        var shoulders = hips + new Vector3(0f, 0.52f, 0.2f);
        Rod(body, "torso", hips, shoulders, 0.3f, suit);
        Part(body, PrimitiveType.Sphere, "helmet", shoulders + new Vector3(0f, 0.22f, 0.05f), new Vector3(0.26f, 0.28f, 0.3f), new Color(0.9f, 0.9f, 0.95f));
        for (var side = -1; side <= 1; side += 2)
        {
            var s = side * 0.17f;
            Rod(body, "arm", shoulders + new Vector3(s, 0f, 0f), bar + new Vector3(s * 1.6f, 0f, 0f), 0.08f, suit);
            var knee = hips + new Vector3(s, 0.1f, 0.4f);
            var foot = new Vector3(s * 1.1f, r + 0.05f, wheelbase * 0.5f);
            Rod(body, "thigh", hips + new Vector3(s, 0f, 0f), knee, 0.12f, suit);
            Rod(body, "shin", knee, foot, 0.1f, suit);
        }
    }
}
