/*
 * Builds a fixed scene through the engine's objects, with every position computed or written out,
 * so that pictures of it can be compared between runs. Build works on the current runtime's render
 * settings and needs one to be current. The props are spread along the view so that the fog shows
 * at several depths, while the crate, lamp and smoke stand close to the camera.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.RenderBench;

/// <summary>A small outdoor scene that shows every part of the renderer: sky, ground, lit boxes, fog, shadows, a label, particles.</summary>
public static class DemoScene
{
    public static void Build()
    {
        var settings = RenderSettings.Current;
        settings.Fog = true;
        settings.FogStart = 25f;
        settings.FogEnd = 160f;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rot.AngleAxis(-35f, Vector3.UnitY) * Rot.AngleAxis(50f, Vector3.UnitX);
        sun.Shadows = true;
        sun.Intensity = 1.05f;

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 5f, -14f);
        // Looking down 14 degrees from a height of 5, the middle of the view meets the ground
        // about 20 units ahead, near z = 6.
        camera.Transform.Rotation = Rot.AngleAxis(14f, Vector3.UnitX);

        var ground = Primitives.Create(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        ground.GetComponent<MeshRenderer>()!.Material!.Color = new Color(0.42f, 0.62f, 0.3f);

        var road = Primitives.Create(PrimitiveType.Cube, "Road");
        road.Transform.LocalScale = new Vector3(6f, 0.05f, 400f);
        // The slab is 0.05 thick, so its top lies at y = 0.045, just above the ground; level with
        // it, the two surfaces would flicker.
        road.Transform.Position = new Vector3(0f, 0.02f, 150f);
        road.GetComponent<MeshRenderer>()!.Material!.Color = new Color(0.3f, 0.3f, 0.33f);

        var colors = new[] { new Color(0.85f, 0.3f, 0.25f), new Color(0.95f, 0.75f, 0.3f), new Color(0.3f, 0.55f, 0.85f), new Color(0.9f, 0.9f, 0.88f) };
        var kinds = new[] { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule };
        for (var i = 0; i < 24; i++)
        {
            // Even props stand left of the road and odd ones right. The integer division in the
            // next line gives both of a pair the same z: props 6 and 7 are at 3 * 12 - 4 = 32, and
            // the last pair at 128, deep in the fog.
            var side = i % 2 == 0 ? -1f : 1f;
            var z = (i / 2 * 12f) - 4f;
            var o = Primitives.Create(kinds[i % kinds.Length], $"Prop {i}");
            // Heights run from 1.5 to 5.5 in steps of 1. Prop 7 gets 1.5 + 49 % 5 = 5.5, so its
            // centre is at y = 2.75 and it stands on the ground, at x = 6 + 2.5 = 8.5.
            var height = 1.5f + (i * 7 % 5);
            o.Transform.Position = new Vector3(side * (6f + (i % 3 * 2.5f)), height * 0.5f, z);
            o.Transform.LocalScale = new Vector3(2f, height, 2f);
            o.Transform.Rotation = Rot.AngleAxis(i * 23f, Vector3.UnitY);
            // Kinds and colours both have four entries, so each kind keeps one colour.
            o.GetComponent<MeshRenderer>()!.Material!.Color = colors[i % colors.Length];
        }

        var crate = Primitives.Create(PrimitiveType.Cube, "Crate");
        crate.Transform.Position = new Vector3(-1.5f, 0.75f, -4f);
        crate.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        crate.Transform.Rotation = Rot.AngleAxis(30f, Vector3.UnitY);
        crate.GetComponent<MeshRenderer>()!.Material = new Material("Crate", "Flat") { Color = new Color(0.75f, 0.55f, 0.3f) };

        var lamp = new SceneObject("Lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Color = new Color(1f, 0.6f, 0.2f);
        lamp.Intensity = 1.2f;
        lamp.Range = 6f;
        // The crate's centre is about 4.1 away, inside the range of 6, so the lamp's light can
        // reach it.
        lamp.Transform.Position = new Vector3(2.5f, 1.2f, -5f);

        var smoke = new SceneObject("Smoke").AddComponent<ParticleEmitter>();
        smoke.Transform.Position = new Vector3(2.5f, 0.3f, -3f);
        // Turns the emitter's forward axis straight up; a positive angle about X would point it
        // down, as with the camera.
        smoke.Transform.Rotation = Rot.AngleAxis(-90f, Vector3.UnitX);
        smoke.Rate = 30f;
        smoke.StartSpeed = 1.5f;
        smoke.StartSize = 0.4f;
        smoke.EndSize = 3f;
        smoke.Lifetime = 2.5f;
        smoke.StartColor = new Color(0.9f, 0.9f, 0.95f, 0.6f);

        var label = new SceneObject("Label").AddComponent<TextMesh>();
        // Two lines of unequal length make the centred alignment visible.
        label.Text = "KICKSTAND\nrender test";
        label.Anchor = TextAnchor.MiddleCenter;
        label.Alignment = 0.5f;
        label.CharacterSize = 0.8f;
        label.Color = new Color(1f, 1f, 1f);
        label.Transform.Position = new Vector3(0f, 4.5f, 2f);
    }
}
