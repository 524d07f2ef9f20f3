/*
 * Builds the garage's floor light from two flat discs and hangs two alternative sets of three
 * posters on the hall wall. Both poster sets start hidden under one parent, whose showmopot
 * component is added once they exist. The light starts at its away position and is given the floor
 * height it needs by its own component.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// The garage's shop and hall pieces in the 3D scene: the floor light under the selected bike and the hall's posters,
/// one of two sets shown at random.
/// </summary>
public static class ShopScene
{
    public const string LightName = "shopspotlight";

    public static void Build(Transform hall)
    {
        var light = new SceneObject(LightName);
        light.Transform.Position = ShopSpotlight.Away;
        var spot = light.AddComponent<ShopSpotlight>();
        spot.floorY = GarageScene.Floor + 0.015f;
        Glow(Part(light.Transform, PrimitiveType.Cylinder, "spotdisc", Vector3.Zero, new Vector3(2.1f, 0.01f, 2.1f), new Color(1f, 0.8f, 0.3f)));
        // The paler core is narrower and sits 0.005 higher, so it shows above the wider disc
        // instead of sharing its surface.
        Glow(Part(light.Transform, PrimitiveType.Cylinder, "spotcore", new Vector3(0f, 0.005f, 0f), new Vector3(1.6f, 0.01f, 1.6f), new Color(1f, 0.95f, 0.75f)));

        var posters = new SceneObject("hallposters");
        posters.Transform.SetParent(hall, keepWorld: false);
        var wall = new Vector3(GarageScene.FirstBay.X, GarageScene.Floor + 3.2f, 59.8f);
        Posters(posters.Transform, "posterset0", wall, [new Color(0.85f, 0.2f, 0.15f), new Color(0.15f, 0.4f, 0.8f), new Color(0.95f, 0.75f, 0.1f)]);
        Posters(posters.Transform, "posterset1", wall, [new Color(0.2f, 0.6f, 0.3f), new Color(0.9f, 0.45f, 0.1f), new Color(0.5f, 0.2f, 0.6f)]);
        posters.AddComponent<showmopot>();
    }

    private static void Posters(Transform parent, string name, Vector3 wall, Color[] colours)
    {
        var set = new SceneObject(name);
        set.Transform.SetParent(parent, keepWorld: false);
        for (var i = 0; i < colours.Length; i++)
        {
            // Posters stand 6.5 apart, starting 2 from the wall point, and the odd one hangs
            // higher: offsets are (2, 0), (8.5, 0.4) and (15, 0).
            var at = wall + new Vector3(2f + (i * 6.5f), (i % 2) * 0.4f, 0f);
            Part(set.Transform, PrimitiveType.Cube, "poster", at, new Vector3(2.4f, 1.6f, 0.04f), colours[i]);
            // The band's centre is 0.03 in front of the poster's. Half the poster's depth is 0.02
            // and half the band's is 0.01, so the band rests on the front face and isn't buried in
            // it.
            Part(set.Transform, PrimitiveType.Cube, "posterband", at + new Vector3(0f, -0.45f, -0.03f), new Vector3(2.4f, 0.3f, 0.02f), new Color(0.95f, 0.95f, 0.92f));
        }

        set.SetActive(false);
    }

    /// <summary>
    /// Turns a part into pure decoration: without a collider nothing can bump into it, and unlit
    /// shading keeps its colour independent of the scene's lights.
    /// </summary>
    private static void Glow(SceneObject part)
    {
        if (part.GetComponent<Collider>() is { } collider)
        {
            SceneObject.Destroy(collider);
        }

        if (part.GetComponent<MeshRenderer>()?.Material is { } material)
        {
            material.Shading = "Unlit";
        }
    }
}
