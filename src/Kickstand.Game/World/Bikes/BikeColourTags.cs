using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// The colour areas of a template, one tag per object: "body" (front mudguard and the side covers, career paint),
/// "body1" (the tail cover, preset paint), "rim1" (a ring on each rim; the rear one draws through its child 0), "rim"
/// and "chassis" (tagged with the booth's parts). Model 6 has a two-slot handlebar cowl on "Steer" and its chassis is
/// "crossirunko"; models 23, 26 and 29 carry their named multi-slot body pieces.
/// </summary>
internal static class BikeColourTags
{
    public static void Apply(SceneObject root, BikeModel m, float wheelbase, float r)
    {
        var body2 = root.Transform.Find("MainBody/MainBody2")!;
        var frame = body2.Find("Frame")!;
        var h = m.Height;
        body2.Find("Steer/mudguard")!.SceneObject.Tag = "body";
        var covers = Part(frame, PrimitiveType.Cube, "sidecovers", new Vector3(0f, r + 0.28f * h, wheelbase * 0.38f), new Vector3(0.46f, 0.16f * h, 0.28f), m.Body);
        covers.Tag = "body";
        var tail = Part(frame, PrimitiveType.Cube, "tailcover", new Vector3(0f, r + 0.5f * h, wheelbase * 0.12f), new Vector3(0.24f, 0.08f, 0.26f), m.Body, new Vector3(8f, 0f, 0f));
        tail.Tag = "body1";
        var ringColor = new Color(0.85f, 0.85f, 0.88f);
        var rear = Empty(body2.Find("WheelBack/stages")!, "rimring");
        rear.Tag = "rim1";
        Disc(rear.Transform, "rimringmesh", r * 0.6f, 0.135f, ringColor);
        Disc(body2.Find("Steer/AxleFront/WheelFront/stages")!, "rimring", r * 0.6f, 0.135f, ringColor).Tag = "rim1";

        switch (m.Number)
        {
            case 6:
                frame.GetChild(0).SceneObject.Name = "crossirunko";
                Slots(frame.GetChild(0).SceneObject, 2);
                Slots(tail, 3);
                var steer = body2.Find("Steer")!.SceneObject;
                steer.Tag = "body1";
                steer.AddComponent<MeshFilter>().Mesh = Cowl(new Vector3(0f, 0.72f * h, -0.1f), new Vector3(0.3f, 0.18f, 0.12f));
                steer.AddComponent<MeshRenderer>().Materials = [new Material("reff") { Color = m.Trim }, new Material("cowl") { Color = m.Body }];
                break;
            case 23:
                Named(frame, "10rkatteet", 6, new Vector3(0f, r + 0.45f * h, wheelbase * 0.55f), new Vector3(0.42f, 0.2f, 0.4f), m.Body);
                Named(frame, "Mesh112", 2, new Vector3(0f, r + 0.6f * h, wheelbase * 0.8f), new Vector3(0.3f, 0.16f, 0.12f), m.Body);
                break;
            case 26:
                Named(frame, "bike8katteet", 2, new Vector3(0f, r + 0.45f * h, wheelbase * 0.5f), new Vector3(0.44f, 0.22f, 0.5f), m.Body);
                break;
            case 29:
                Named(frame, "h2r tankki", 3, new Vector3(0f, r + 0.55f * h, wheelbase * 0.6f), new Vector3(0.34f, 0.16f, 0.36f), m.Body);
                Named(frame, "h2r etukate", 4, new Vector3(0f, r + 0.55f * h, wheelbase * 0.85f), new Vector3(0.36f, 0.3f, 0.16f), m.Body);
                Named(frame, "ksk ninj00", 5, new Vector3(0f, r + 0.4f * h, wheelbase * 0.3f), new Vector3(0.4f, 0.14f, 0.3f), m.Body);
                break;
        }
    }

    // A box mesh drawn in the steering object's own frame (which must keep scale 1).
    private static Mesh Cowl(Vector3 at, Vector3 size)
    {
        var mesh = Primitives.CreateMesh(PrimitiveType.Cube);
        var v = mesh.Vertices;
        for (var i = 0; i < v.Length; i++)
        {
            v[i] = at + (v[i] * size);
        }

        mesh.Vertices = v;
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void Named(Transform frame, string name, int slots, Vector3 at, Vector3 size, Color color) =>
        Slots(Part(frame, PrimitiveType.Cube, name, at, size, color), slots);

    // Fills the renderer's slots with copies of its first material.
    private static void Slots(SceneObject part, int count)
    {
        var renderer = part.GetComponent<MeshRenderer>()!;
        var first = renderer.Material ?? new Material();
        var slots = new Material?[count];
        for (var i = 0; i < count; i++)
        {
            slots[i] = new Material(first);
        }

        renderer.Materials = slots;
    }
}
