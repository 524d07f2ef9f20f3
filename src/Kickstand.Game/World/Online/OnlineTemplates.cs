using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The room objects of the online tracks as networked bodies: the light stand "multivalot" (three lamps as its first
/// children), the taxi target "multikohde", the police car "policecarmulti" and the tractors "raktorimultiin1/2".
/// </summary>
public static class OnlineTemplates
{
    public static readonly string[] Names = [multivalot.TemplateName, "multikohde", "policecarmulti", "raktorimultiin1", "raktorimultiin2"];

    public static void Register(Runtime rt)
    {
        rt.Templates.Register(multivalot.TemplateName, LightStand);
        rt.Templates.Register("multikohde", TaxiTarget);
        rt.Templates.Register("policecarmulti", PoliceCar);
        rt.Templates.Register("raktorimultiin1", () => Tractor("raktorimultiin1", new Color(0.2f, 0.55f, 0.2f)));
        rt.Templates.Register("raktorimultiin2", () => Tractor("raktorimultiin2", new Color(0.8f, 0.2f, 0.15f)));
    }

    private static SceneObject Part(Transform parent, PrimitiveType type, string name, Vector3 at, Vector3 size, Color colour, string shading = "Lit")
    {
        var o = Primitives.Create(type, name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.GetComponent<MeshRenderer>()!.Material = new Material(name, shading) { Color = colour };
        if (o.GetComponent<Collider>() is { } c)
        {
            SceneObject.Destroy(c);
        }

        return o;
    }

    private static SceneObject LightStand()
    {
        var root = new SceneObject(multivalot.TemplateName);
        Color[] lamps = [new(0.95f, 0.15f, 0.1f), new(0.95f, 0.8f, 0.1f), new(0.15f, 0.9f, 0.25f)];
        for (var i = 0; i < 3; i++)
        {
            var lamp = Part(root.Transform, PrimitiveType.Sphere, "lamp" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(0f, 4.2f - (0.7f * i), 0.3f), new Vector3(0.55f), lamps[i], "Unlit");
            lamp.SetActive(false);
        }

        Part(root.Transform, PrimitiveType.Cube, "housing", new Vector3(0f, 3.5f, 0f), new Vector3(0.8f, 2.3f, 0.5f), new Color(0.1f, 0.1f, 0.12f));
        Part(root.Transform, PrimitiveType.Cylinder, "post", new Vector3(0f, 1.2f, 0f), new Vector3(0.2f, 1.2f, 0.2f), new Color(0.3f, 0.3f, 0.32f));
        root.AddComponent<RoomView>();
        root.AddComponent<multivalot>();
        return root;
    }

    private static SceneObject TaxiTarget()
    {
        var root = new SceneObject("multikohde");
        root.AddComponent<RoomView>();
        var zone = root.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(4f, 3f, 4f);
        Part(root.Transform, PrimitiveType.Cylinder, "ring", new Vector3(0f, -0.9f, 0f), new Vector3(4f, 0.05f, 4f), new Color(1f, 0.85f, 0.1f), "Unlit");
        Part(root.Transform, PrimitiveType.Cube, "sign", new Vector3(0f, 1.5f, 0f), new Vector3(0.8f, 0.5f, 0.1f), new Color(1f, 0.85f, 0.1f));
        root.AddComponent<taxiplace>();
        return root;
    }

    private static SceneObject PoliceCar()
    {
        var root = Car("policecarmulti", new Color(0.95f, 0.95f, 0.97f), new Vector3(1.8f, 1.1f, 4.2f));
        Part(root.Transform, PrimitiveType.Cube, "lightbar", new Vector3(0f, 1.55f, 0f), new Vector3(1.2f, 0.15f, 0.35f), new Color(0.15f, 0.3f, 1f), "Unlit");
        Part(root.Transform, PrimitiveType.Cube, "stripe", new Vector3(0f, 0.7f, 0f), new Vector3(1.82f, 0.25f, 4.22f), new Color(0.1f, 0.15f, 0.45f));
        var catchZone = new SceneObject("policezone") { Tag = "police" };
        catchZone.Transform.SetParent(root.Transform, keepWorld: false);
        var zone = catchZone.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(3f, 2f, 5.5f);
        zone.Center = new Vector3(0f, 0.8f, 0f);
        return root;
    }

    private static SceneObject Tractor(string name, Color colour)
    {
        var root = Car(name, colour, new Vector3(1.9f, 1.6f, 3.2f));
        Part(root.Transform, PrimitiveType.Cylinder, "bigwheelL", new Vector3(-1.05f, 0.8f, -0.8f), new Vector3(1.6f, 0.25f, 1.6f), new Color(0.1f, 0.1f, 0.1f)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Part(root.Transform, PrimitiveType.Cylinder, "bigwheelR", new Vector3(1.05f, 0.8f, -0.8f), new Vector3(1.6f, 0.25f, 1.6f), new Color(0.1f, 0.1f, 0.1f)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Part(root.Transform, PrimitiveType.Cube, "cab", new Vector3(0f, 2.1f, -0.7f), new Vector3(1.4f, 1.2f, 1.3f), new Color(0.2f, 0.25f, 0.3f, 0.7f));
        return root;
    }

    // A solid box body on a rigid body with its networked view; the master's copy simulates it.
    private static SceneObject Car(string name, Color colour, Vector3 size)
    {
        var root = new SceneObject(name) { Tag = "Car" };
        root.AddComponent<RoomView>();
        var body = root.AddComponent<RigidBody>();
        body.Mass = 1200f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f + 0.05f, 0f);
        Part(root.Transform, PrimitiveType.Cube, "body", new Vector3(0f, size.Y * 0.5f + 0.05f, 0f), size, colour);
        return root;
    }
}
