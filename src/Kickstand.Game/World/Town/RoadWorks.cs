/*
 * Builds a small roadworks scene from primitives under one root at At, so the whole layout is
 * written as offsets from that point. Place makes the barrier, the cones and their flares through
 * Part, then calls Lamps once for each end of the barrier. The blinking itself is left to the
 * flarekoodi and valot components attached here.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Roadworks beside the link road to the highway: a striped barrier, cones with blinking flares (`flarekoodi`) and two
/// pairs of warning lamps blinking in turn (`valot`).
/// </summary>
public static class RoadWorks
{
    /// <summary>The barrier's centre, on the grass east of the link road.</summary>
    public static readonly Vector3 At = new(TownScene.NorthSouthStreets[^1] + (TownScene.StreetWidth * 0.5f) + 3f, 0f, -260f);

    public static void Place()
    {
        var root = new SceneObject("roadworks");
        root.Transform.Position = At;
        var orange = new Material("cone", "Lit") { Color = new Color(1f, 0.45f, 0.05f) };
        var stripes = new Material("barrier", "Lit") { Color = new Color(0.95f, 0.92f, 0.85f) };
        var flare = new Material("flare", "Unlit") { Color = new Color(1f, 0.3f, 0.1f) };

        Part(root.Transform, PrimitiveType.Cube, "worksbarrier", new Vector3(0f, 0.6f, 0f), new Vector3(0.3f, 0.8f, 8f), stripes, solid: true);
        for (var k = 0; k < 5; k++)
        {
            // Gives z = −8, −4, 0, 4 and 8, so the row of cones reaches 4 m past each end of the 8
            // m barrier.
            var z = -8f + (k * 4f);
            Part(root.Transform, PrimitiveType.Cylinder, "cone", new Vector3(-1.5f, 0.35f, z), new Vector3(0.45f, 0.7f, 0.45f), orange, solid: false);
            var light = Part(root.Transform, PrimitiveType.Sphere, "flare", new Vector3(-1.5f, 0.8f, z), new Vector3(0.18f), flare, solid: false);
            var counter = light.AddComponent<flarekoodi>();
            // The values run 0, 4, 8, 12, 16 along the row, so the five flares do not start alike.
            counter.mytime = k * 4f;
            // Only the renderer is switched off; the object stays active, so its flarekoodi can
            // still run.
            light.GetComponent<MeshRenderer>()!.Enabled = false;
        }

        // The barrier ends at ±4 and its top is at 1.0, so the pairs sit just beyond its ends and
        // slightly above it.
        foreach (var z in (ReadOnlySpan<float>)[-4.2f, 4.2f])
        {
            Lamps(root.Transform, new Vector3(0f, 1.2f, z));
        }
    }

    /// <summary>A `valot` pair: a yellow lamp on each side, child 0 and child 1.</summary>
    public static valot Lamps(Transform parent, Vector3 local)
    {
        var pair = new SceneObject("valot");
        pair.Transform.SetParent(parent, keepWorld: false);
        pair.Transform.LocalPosition = local;
        var amber = new Material("lamp", "Unlit") { Color = new Color(1f, 0.8f, 0.1f) };
        foreach (var side in (ReadOnlySpan<float>)[-0.25f, 0.25f])
        {
            var lamp = Part(pair.Transform, PrimitiveType.Sphere, "lamp", new Vector3(0f, 0f, side), new Vector3(0.22f), amber, solid: false);
            var glow = lamp.AddComponent<Light>();
            glow.Type = LightType.Point;
            glow.Color = new Color(1f, 0.75f, 0.2f);
            glow.Range = 6f;
        }

        // Attached once both lamps exist; the loop order makes the lamp at −0.25 child 0 and the
        // one at 0.25 child 1.
        return pair.AddComponent<valot>();
    }

    /// <summary>
    /// Position and scale are applied after parenting, so both are relative to the parent. The box
    /// collider is added here only when solid is set.
    /// </summary>
    private static SceneObject Part(Transform parent, PrimitiveType type, string name, Vector3 local, Vector3 scale, Material material, bool solid)
    {
        var o = Primitives.Create(type, name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = local;
        o.Transform.LocalScale = scale;
        o.GetComponent<MeshRenderer>()!.Material = material;
        if (solid)
        {
            o.AddComponent<BoxCollider>();
        }

        return o;
    }
}
