/*
 * Turns primitives into bike parts and assembles the panels of each body style. Part does the
 * creating, placing and colouring; Disc and Rod express a wheel shape or a tube as a scaled and
 * turned cylinder and hand it to Part, while Empty makes bare holders. Body picks a set of panels
 * by the model's style and sizes them from wheelbase, wheel radius and Height. The other bike
 * builders use the same helpers, so a change to scaling or rotation here moves their parts too.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Primitive shapes a bike body is made of.</summary>
internal static class BikeMeshes
{
    /// <summary>
    /// Position, angles and scale are all local to the parent, so a scaled parent also scales the
    /// part. The colour is written into the material the primitive already has; a primitive without
    /// a renderer or material is returned uncoloured.
    /// </summary>
    public static SceneObject Part(Transform parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var o = Primitives.Create(type, name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = scale;
        var renderer = o.GetComponent<MeshRenderer>();
        if (renderer?.Material is { } material)
        {
            material.Color = color;
        }

        return o;
    }

    /// <summary>
    /// Sets only the position; rotation and scale keep the values of a new object. With no position
    /// given it sits on the parent's origin, which suits holders that only group or index children.
    /// </summary>
    public static SceneObject Empty(Transform parent, string name, Vector3 position = default)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>A disc about the local x axis (wheels, tyres, brake discs).</summary>
    public static SceneObject Disc(Transform parent, string name, float radius, float width, Color color, Vector3 position = default) =>
        Part(parent, PrimitiveType.Cylinder, name, position, new Vector3(radius * 2f, width * 0.5f, radius * 2f), color, new Vector3(0f, 0f, 90f));

    /// <summary>A rod between two local points.</summary>
    public static SceneObject Rod(Transform parent, string name, Vector3 from, Vector3 to, float thickness, Color color)
    {
        // Centred on the midpoint with unit scale for now, since the final scale needs the length
        // worked out next. From (0, 0, 0) to (0, 0.3, 0.4) the centre is (0, 0.15, 0.2) and the
        // length 0.5.
        var o = Part(parent, PrimitiveType.Cylinder, name, (from + to) * 0.5f, Vector3.One, color);
        var dir = to - from;
        var length = dir.Length();
        // Two points that almost coincide have no usable direction, and dividing by their length
        // would spoil the rotation; such a rod keeps the zero angles from Part.
        if (length > 1e-4f)
        {
            o.Transform.LocalRotation = Rot.FromToRotation(Vector3.UnitY, dir / length);
        }

        // The cylinder's long axis is y, and half the length goes in because the mesh is two units
        // tall, as Disc also assumes with its half width. A length of 0.5 gives a y scale of 0.25.
        o.Transform.LocalScale = new Vector3(thickness, length * 0.5f, thickness);
        return o;
    }

    /// <summary>The steering head, where the forks meet the frame.</summary>
    private static Vector3 Head(float wheelbase, float axle, float h) => new(0f, axle + 0.7f * h, wheelbase - 0.18f);

    /// <summary>The body panels of a style, in the frame of the rear contact point (z forward to the front contact).</summary>
    public static void Body(Transform body, BikeModel m, float wheelbase, float radius)
    {
        // Height is read from the model but Length is not, so a longer bike gets longer panels
        // only through the wheelbase the caller passes in.
        var c = m.Body;
        var t = m.Trim;
        var dark = new Color(0.08f, 0.08f, 0.09f);
        var metal = new Color(0.6f, 0.6f, 0.62f);
        var h = m.Height;
        // Ground is y = 0 in this frame, so the axle is one wheel radius up. Heights are added to
        // it, and those multiplied by h stretch with the model: with radius 0.3, an offset of 0.55
        // h gives 0.85 at Height 1 and 0.96 at Height 1.2.
        var axle = radius;
        var mid = wheelbase * 0.5f;
        switch (m.Style)
        {
            // Electric models share the scooter shell and differ only by the battery added at the
            // end.
            case BikeStyle.Scooter:
            case BikeStyle.Electric:
                Part(body, PrimitiveType.Cube, "floor", new(0f, axle + 0.05f, mid), new(0.36f, 0.08f, wheelbase * 0.55f), c);
                Part(body, PrimitiveType.Cube, "rearcowl", new(0f, axle + 0.22f * h, mid - wheelbase * 0.3f), new(0.42f, 0.38f * h, wheelbase * 0.45f), c);
                Part(body, PrimitiveType.Cube, "seat", new(0f, axle + 0.45f * h, mid - wheelbase * 0.25f), new(0.34f, 0.1f, wheelbase * 0.42f), dark);
                Part(body, PrimitiveType.Cube, "legshield", new(0f, axle + 0.3f * h, mid + wheelbase * 0.32f), new(0.4f, 0.6f * h, 0.1f), c, new(-12f, 0f, 0f));
                Part(body, PrimitiveType.Sphere, "headlamp", new(0f, axle + 0.72f * h, mid + wheelbase * 0.4f), new(0.16f, 0.16f, 0.1f), t);
                if (m.Style == BikeStyle.Electric)
                {
                    Part(body, PrimitiveType.Cube, "battery", new(0f, axle - 0.02f, mid), new(0.3f, 0.1f, wheelbase * 0.35f), t);
                }

                break;
            case BikeStyle.Moped:
                Rod(body, "frame", new(0f, axle, 0.05f), Head(wheelbase, axle, h), 0.07f, c);
                Part(body, PrimitiveType.Cylinder, "engine", new(0f, axle + 0.05f, mid - 0.05f), new(0.22f, 0.14f, 0.22f), metal, new(0f, 0f, 90f));
                // Turned 80 degrees about x, the capsule lies almost along the bike, 10 degrees
                // off level.
                Part(body, PrimitiveType.Capsule, "tank", new(0f, axle + 0.42f * h, mid + 0.1f), new(0.2f, 0.28f, 0.2f), c, new(80f, 0f, 0f));
                Part(body, PrimitiveType.Cube, "saddle", new(0f, axle + 0.5f * h, mid - 0.25f), new(0.2f, 0.07f, 0.36f), dark);
                Part(body, PrimitiveType.Cube, "pedals", new(0f, axle, mid), new(0.5f, 0.03f, 0.05f), t);
                break;
            case BikeStyle.Cross:
                // The rod ends at the steering head, 0.18 behind the front contact, so the frame
                // follows both wheelbase and Height.
                Rod(body, "frame", new(0f, axle + 0.1f, 0.15f), Head(wheelbase, axle, h), 0.06f, metal);
                Part(body, PrimitiveType.Cube, "engine", new(0f, axle + 0.12f, mid), new(0.22f, 0.26f, 0.3f), metal);
                Part(body, PrimitiveType.Cube, "tank", new(0f, axle + 0.55f * h, mid + 0.12f), new(0.3f, 0.18f, 0.36f), c);
                Part(body, PrimitiveType.Cube, "seat", new(0f, axle + 0.62f * h, mid - 0.22f), new(0.22f, 0.06f, 0.6f), dark);
                Part(body, PrimitiveType.Cube, "fender", new(0f, axle + 0.55f * h, 0.05f), new(0.16f, 0.03f, 0.5f), c, new(-20f, 0f, 0f));
                Part(body, PrimitiveType.Cube, "numberplate", new(0f, axle + 0.75f * h, wheelbase * 0.82f), new(0.22f, 0.2f, 0.03f), t, new(-15f, 0f, 0f));
                break;
            case BikeStyle.Sport:
                Part(body, PrimitiveType.Cube, "fairing", new(0f, axle + 0.35f * h, mid + 0.2f), new(0.4f, 0.42f * h, wheelbase * 0.55f), c, new(-8f, 0f, 0f));
                Part(body, PrimitiveType.Cube, "tail", new(0f, axle + 0.5f * h, mid - 0.35f), new(0.28f, 0.16f, 0.45f), c, new(10f, 0f, 0f));
                Part(body, PrimitiveType.Cube, "screen", new(0f, axle + 0.65f * h, wheelbase * 0.78f), new(0.3f, 0.2f, 0.03f), t, new(-35f, 0f, 0f));
                // Centred at x = 0.205 and 0.01 wide, it starts exactly at the fairing's side at
                // 0.2 and stands out to 0.21; a wider fairing would swallow it. It is put on the
                // +x side only.
                Part(body, PrimitiveType.Cube, "stripe", new(0.205f, axle + 0.35f * h, mid + 0.2f), new(0.01f, 0.08f, wheelbase * 0.5f), t);
                Part(body, PrimitiveType.Cube, "seat", new(0f, axle + 0.55f * h, mid - 0.15f), new(0.26f, 0.06f, 0.32f), dark);
                break;
            case BikeStyle.Chopper:
                Rod(body, "frame", new(0f, axle + 0.05f, 0.1f), Head(wheelbase, axle, h), 0.08f, metal);
                Part(body, PrimitiveType.Capsule, "tank", new(0f, axle + 0.45f * h, mid + 0.15f), new(0.3f, 0.3f, 0.28f), c, new(80f, 0f, 0f));
                Part(body, PrimitiveType.Cylinder, "vtwin", new(0f, axle + 0.15f, mid), new(0.3f, 0.18f, 0.3f), metal, new(0f, 0f, 90f));
                Part(body, PrimitiveType.Cube, "seat", new(0f, axle + 0.35f * h, mid - 0.3f), new(0.34f, 0.08f, 0.4f), dark);
                Part(body, PrimitiveType.Cube, "sissybar", new(0f, axle + 0.6f * h, 0.12f), new(0.3f, 0.4f, 0.03f), t);
                break;
            case BikeStyle.Trike:
                // Centred on the rear contact point, so it reaches 0.3 in front of and behind the
                // rear axle.
                Part(body, PrimitiveType.Cube, "cargobox", new(0f, axle + 0.35f * h, 0f), new(0.9f, 0.5f * h, 0.6f), c);
                Part(body, PrimitiveType.Cube, "cab", new(0f, axle + 0.3f * h, mid + 0.2f), new(0.36f, 0.5f * h, wheelbase * 0.45f), t);
                Part(body, PrimitiveType.Cube, "seat", new(0f, axle + 0.6f * h, mid - 0.05f), new(0.3f, 0.08f, 0.35f), dark);
                break;
            // Street has no case of its own and is built here, as is any style added without one.
            default:
                Part(body, PrimitiveType.Cube, "tank", new(0f, axle + 0.5f * h, mid + 0.15f), new(0.32f, 0.22f, 0.45f), c);
                Part(body, PrimitiveType.Cube, "engine", new(0f, axle + 0.15f, mid), new(0.3f, 0.3f, 0.35f), metal);
                Part(body, PrimitiveType.Cube, "seat", new(0f, axle + 0.55f * h, mid - 0.3f), new(0.28f, 0.07f, 0.5f), dark);
                Part(body, PrimitiveType.Cube, "sidecover", new(0f, axle + 0.35f * h, mid - 0.2f), new(0.3f, 0.2f, 0.25f), t);
                Part(body, PrimitiveType.Sphere, "headlamp", new(0f, axle + 0.7f * h, wheelbase * 0.82f), new(0.18f, 0.18f, 0.12f), t);
                break;
        }
    }
}
