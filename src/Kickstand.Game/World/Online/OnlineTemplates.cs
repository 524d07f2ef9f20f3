/*
 * Builds the networked light stand and taxi target out of coloured primitives. Register ties each
 * factory to its template name; a factory creates a root, hangs visual pieces on it through Part,
 * and adds a RoomView and the behaviour component to the root. Child order is part of the result
 * for the light stand, whose lamps must come first.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The room objects of the online tracks: the light stand "multivalot" (three lamps as its first children) and the taxi
/// target "multikohde" are built here; the police car "policecarmulti" and the tractors "raktorimultiin1/2" are the
/// police templates (<see cref="PoliceCarTemplates"/>) with a networked view.
/// </summary>
public static class OnlineTemplates
{
    /// <summary>
    /// Lists five names, of which Register below supplies the first two.
    /// </summary>
    public static readonly string[] Names = [multivalot.TemplateName, "multikohde", "policecarmulti", "raktorimultiin1", "raktorimultiin2"];

    public static void Register(Runtime rt)
    {
        rt.Templates.Register(multivalot.TemplateName, LightStand);
        rt.Templates.Register("multikohde", TaxiTarget);
    }

    private static SceneObject Part(Transform parent, PrimitiveType type, string name, Vector3 at, Vector3 size, Color colour, string shading = "Lit")
    {
        var o = Primitives.Create(type, name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.GetComponent<MeshRenderer>()!.Material = new Material(name, shading) { Color = colour };
        // Parts are for show only: a collider that comes with the primitive is removed, which
        // leaves the taxi target's trigger zone as its only collider.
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
        // The lamps are created before the housing and the post so that they become children 0 to
        // 2. Their heights are 4.2, 3.5 and 2.8, with red at the top, and each starts switched
        // off.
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
        // As a trigger the zone reports a bike entering it without blocking the way.
        zone.IsTrigger = true;
        zone.Size = new Vector3(4f, 3f, 4f);
        // Places puts its taxi points 1 above the path, so for a root at that height the ring's
        // centre lies 0.1 above the path.
        Part(root.Transform, PrimitiveType.Cylinder, "ring", new Vector3(0f, -0.9f, 0f), new Vector3(4f, 0.05f, 4f), new Color(1f, 0.85f, 0.1f), "Unlit");
        Part(root.Transform, PrimitiveType.Cube, "sign", new Vector3(0f, 1.5f, 0f), new Vector3(0.8f, 0.5f, 0.1f), new Color(1f, 0.85f, 0.1f));
        root.AddComponent<taxiplace>();
        return root;
    }
}
