using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Tags the paintable parts of a bike template for the paint shop, which takes the bike apart by these tags, and gives
/// each tagged part and its children a mesh collider, off until the paint shop switches it on for picking.
/// </summary>
internal static class BikePaintTags
{
    /// <summary>Models built without the pin and sprocket groups.</summary>
    public static bool HasNoPins(int model) => showoptions2.HasNoPins(model);

    public static void Apply(SceneObject root, BikeModel m)
    {
        var body2 = root.Transform.Find("MainBody/MainBody2")!;
        var frame = body2.Find("Frame")!;
        Tag(body2.Find("AxleBack"), "swingarm");
        Tag(frame.GetChild(0), "chassis");
        Tag(frame.GetChild(Math.Min(1, frame.ChildCount - 1)), "tankki");
        Tag(body2.Find("lokari") ?? frame.GetChild(Math.Min(2, frame.ChildCount - 1)), "lokari");
        foreach (var wheel in (ReadOnlySpan<string>)["WheelBack", "Steer/AxleFront/WheelFront"])
        {
            var stages = body2.Find(wheel + "/stages");
            Tag(stages?.Find("rim0"), "rim");
            Tag(stages?.Find("hub"), "vannekeha");
            if (!HasNoPins(m.Number))
            {
                Tag(stages?.Find("spokes"), "tapit");
                Tag(stages?.Find("sprocket"), "ratas2");
            }
        }
    }

    private static void Tag(Transform? part, string tag)
    {
        if (part is null)
        {
            return;
        }

        part.SceneObject.Tag = tag;
        Collider(part.SceneObject);
        for (var i = 0; i < part.ChildCount; i++)
        {
            Collider(part.GetChild(i).SceneObject);
        }
    }

    private static void Collider(SceneObject part)
    {
        if (part.GetComponent<MeshFilter>()?.Mesh is not { } mesh || part.GetComponent<MeshCollider>() is not null)
        {
            return;
        }

        var collider = part.AddComponent<MeshCollider>();
        collider.Enabled = false;
        collider.SetMesh(mesh);
    }
}
