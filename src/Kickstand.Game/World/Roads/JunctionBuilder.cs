using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Traffic lights, pedestrian crossings and the junction that runs them.</summary>
public static class JunctionBuilder
{
    public const float LampRadius = 0.3f;

    /// <summary>Size of a light's stop-line trigger: across the lane, up, along it.</summary>
    public static readonly Vector3 TriggerSize = new(4f, 3f, 3f);

    private static readonly Color PostColor = new(0.2f, 0.2f, 0.22f);

    /// <summary>
    /// A light: a post at <paramref name="post"/> with red, yellow and green lamps (unlit spheres) facing the
    /// traffic that comes along <paramref name="approach"/>, and a trigger tagged "TrafficLight" across the lane at
    /// <paramref name="stopLine"/>.
    /// </summary>
    public static ESTrafficLghtCtrl Light(string name, Vector3 post, Vector3 approach, Vector3 stopLine)
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-approach.X, -approach.Z));
        var root = new SceneObject(name);
        root.Transform.SetPositionAndRotation(post, facing);
        Part(root.Transform, "Pole", PrimitiveType.Cylinder, new Vector3(0f, 1.75f, 0f), new Vector3(0.2f, 1.75f, 0.2f), PostColor);
        Part(root.Transform, "Housing", PrimitiveType.Cube, new Vector3(0f, 3.7f, 0f), new Vector3(0.8f, 2.2f, 0.5f), PostColor);
        var light = root.AddComponent<ESTrafficLghtCtrl>();
        light.RedLight = Lamp(root.Transform, "Red", 4.4f, new Color(1f, 0.1f, 0.05f));
        light.YellowLight = Lamp(root.Transform, "Yellow", 3.7f, new Color(1f, 0.8f, 0.1f));
        light.Greenlight = Lamp(root.Transform, "Green", 3f, new Color(0.1f, 1f, 0.2f));
        light.YellowLight.SetActive(false);
        light.Greenlight.SetActive(false);

        var trigger = new SceneObject("Trigger") { Tag = ESTrafficLghtCtrl.TriggerTag };
        trigger.Transform.SetParent(root.Transform, keepWorld: false);
        trigger.Transform.SetPositionAndRotation(stopLine + new Vector3(0f, TriggerSize.Y * 0.5f, 0f), facing);
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = TriggerSize;
        box.IsTrigger = true;
        return light;
    }

    /// <summary>A group of lights (one approach) under <paramref name="parent"/>.</summary>
    public static TrafficManager Group(Transform parent, string name, params ESTrafficLghtCtrl[] lights)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, keepWorld: false);
        var group = o.AddComponent<TrafficManager>();
        group.trafficlights.AddRange(lights);
        return group;
    }

    /// <summary>Width of the strip of pavement beyond each kerb that a crossing's trigger covers.</summary>
    public const float CrossingKerbStrip = 1.5f;

    /// <summary>A zebra crossing <paramref name="width"/> m across the road at <paramref name="centre"/>, its stripes along <paramref name="along"/>.</summary>
    public static ESPedestrainCrossing Crossing(string name, Vector3 centre, Vector3 along, float width)
    {
        var o = new SceneObject(name);
        var yaw = MathF.Atan2(along.X, along.Z);
        o.Transform.SetPositionAndRotation(centre, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        for (var i = 0; i < 5; i++)
        {
            var x = -width * 0.5f + ((i + 0.5f) * width / 5f);
            Part(o.Transform, "Stripe", PrimitiveType.Cube, new Vector3(x, 0.015f, 0f), new Vector3(width / 10f, 0.01f, 3f), Color.White);
        }

        // The trigger covers the zebra and a kerb strip each side, where pedestrians wait.
        var trigger = o.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(width + (2f * CrossingKerbStrip), 2f, 3f);
        trigger.Center = new Vector3(0f, 1f, 0f);
        trigger.IsTrigger = true;
        return o.AddComponent<ESPedestrainCrossing>();
    }

    /// <summary>A junction object at <paramref name="centre"/> whose groups get the green in the order given.</summary>
    public static ESTrafficControlPoint Junction(string name, Vector3 centre, Func<Transform, TrafficManager[]> groups, params ESPedestrainCrossing[] crossings)
    {
        var o = new SceneObject(name);
        o.Transform.Position = centre;
        var point = o.AddComponent<ESTrafficControlPoint>();
        point.managers = groups(o.Transform);
        point.pedestrainCrossings = crossings;
        return point;
    }

    /// <summary>A kill volume: a box trigger that destroys the traffic vehicles falling into it.</summary>
    public static DestroyAi KillVolume(string name, Vector3 centre, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = centre;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return o.AddComponent<DestroyAi>();
    }

    private static SceneObject Lamp(Transform parent, string name, float height, Color color)
    {
        var lamp = Primitives.Create(PrimitiveType.Sphere, name);
        lamp.Transform.SetParent(parent, keepWorld: false);
        lamp.Transform.LocalPosition = new Vector3(0f, height, 0.26f);
        lamp.Transform.LocalScale = new Vector3(LampRadius * 2f);
        var renderer = lamp.GetComponent<MeshRenderer>()!;
        renderer.Material = new Material(name, "Unlit") { Color = color };
        renderer.CastShadows = false;
        return lamp;
    }

    private static void Part(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var o = Primitives.Create(type, name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.GetComponent<MeshRenderer>()!.Material = new Material(name) { Color = color };
    }
}
