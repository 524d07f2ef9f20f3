using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Primitive shapes of the ambient world: car shells that travel along their right axis (wheels turning about their
/// own x axes), the tunnel's convoy and the farm's pigs (registered as templates), and the long explosion.
/// </summary>
public static class AmbientShapes
{
    public const string Convoy = "tunnelconvoy";
    public const string Pigs = "farmpigs";
    public const string LongExplosion = "explosionlong";
    public const int ConvoyCars = 3;
    public const int PigCount = 5;

    public static void Register(Runtime rt)
    {
        rt.Templates.Register(Convoy, BuildConvoy);
        rt.Templates.Register(Pigs, BuildPigs);
        rt.Templates.Register(LongExplosion, BuildLongExplosion);
    }

    /// <summary>
    /// A car shell with a kinematic body. Nested: child 0 is the body, its children 1..4 the wheels (the layout
    /// <see cref="car2"/> turns); flat: the wheels are the car's own children 1..4 (<see cref="animcar"/>).
    /// </summary>
    public static SceneObject Car(string name, Color paint, bool nested)
    {
        var root = new SceneObject(name);
        var body = nested ? new SceneObject("body") : root;
        if (nested)
        {
            body.Transform.SetParent(root.Transform, false);
        }

        var hull = Part(body.Transform, "hull", PrimitiveType.Cube, new Vector3(0f, 0.75f, 0f), new Vector3(4.2f, 0.9f, 1.8f), paint);
        Part(hull.Transform, "cabin", PrimitiveType.Cube, new Vector3(0f, 0.6f, 0f), new Vector3(0.52f, 0.7f, 0.88f), new Color(0.2f, 0.25f, 0.3f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(1.35f, 0.85f), (1.35f, -0.85f), (-1.35f, 0.85f), (-1.35f, -0.85f)])
        {
            var wheel = new SceneObject("wheel");
            wheel.Transform.SetParent(body.Transform, false);
            wheel.Transform.LocalPosition = new Vector3(x, 0.35f, z);
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            var tyre = Part(wheel.Transform, "tyre", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.7f, 0.12f, 0.7f), new Color(0.08f, 0.08f, 0.08f));
            tyre.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }

        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.8f, 0f);
        box.Size = new Vector3(4.2f, 1.4f, 1.8f);
        root.AddComponent<RigidBody>().IsKinematic = true;
        return root;
    }

    public static SceneObject Part(Transform? parent, string name, PrimitiveType type, Vector3 at, Vector3 size, Color colour)
    {
        var o = Primitives.Create(type, name);
        if (parent is not null)
        {
            o.Transform.SetParent(parent, false);
        }

        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.GetComponent<MeshRenderer>()!.Material = new Material(name) { Color = colour };
        return o;
    }

    // Three oncoming cars in a line, 15 m apart, heading for -x.
    private static SceneObject BuildConvoy()
    {
        var convoy = new SceneObject("convoy");
        Color[] paints = [new(0.75f, 0.1f, 0.1f), new(0.9f, 0.9f, 0.92f), new(0.15f, 0.2f, 0.6f)];
        for (var i = 0; i < ConvoyCars; i++)
        {
            var c = Car("convoycar", paints[i], nested: false);
            c.Transform.SetParent(convoy.Transform, false);
            c.Transform.LocalPosition = new Vector3(i * 15f, TownScene.StreetTop, 0f);
            c.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            c.AddComponent<car>();
        }

        return convoy;
    }

    private static SceneObject BuildPigs()
    {
        var pigs = new SceneObject("pigsss");
        var pink = new Color(0.95f, 0.65f, 0.68f);
        for (var i = 0; i < PigCount; i++)
        {
            var pig = Part(pigs.Transform, "pig", PrimitiveType.Cube, new Vector3((i % 3) * 2.2f, 0.4f, (i / 3) * 2f), new Vector3(1.2f, 0.7f, 0.7f), pink);
            pig.Transform.LocalEulerAngles = new Vector3(0f, i * 47f, 0f);
            pig.AddComponent<BoxCollider>();
            Part(pig.Transform, "head", PrimitiveType.Cube, new Vector3(0.6f, 0.2f, 0f), new Vector3(0.35f, 0.8f, 0.9f), pink);
            var body = pig.AddComponent<RigidBody>();
            body.Mass = 40f;
            body.Drag = 1f;
        }

        return pigs;
    }

    // The spawner's explosion in the main world: the burst and light, gone at its 201st step.
    private static SceneObject BuildLongExplosion()
    {
        var bang = Templates.Instantiate(RideTemplates.Explosion)!;
        bang.Name = RideTemplates.Explosion;
        if (bang.GetComponent<timerr>() is { } countdown)
        {
            countdown.Enabled = false;
        }

        bang.AddComponent<explosion>();
        return bang;
    }
}
