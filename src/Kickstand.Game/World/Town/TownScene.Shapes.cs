/*
 * Provides the building blocks for the rest of the town scene: materials, boxes and round hills.
 * Flat calls Slab and Slab calls Box, so a change in Box reaches almost every piece of the town.
 * Box also adds its object to the statics list it is given, and returns it so that the caller can
 * still set a layer or parent. Hill goes its own way, with a generated mesh that is shown and
 * collided with but never listed.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class TownScene
{
    /// <summary>
    /// Each call makes a new Material, so Streets, Blocks and Props call it before their loops and
    /// share the result among many boxes.
    /// </summary>
    private static Material Paint(string name, Color color) => new(name) { Color = color };

    /// <summary>A static box, with a collider unless it is only paint (road lines), listed for merging.</summary>
    private static SceneObject Box(List<SceneObject> statics, string name, string tag, Vector3 centre, Vector3 size, Material material, Quaternion? rotation = null, int layer = 0, bool solid = true)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Tag = tag;
        o.Layer = layer;
        o.Transform.Position = centre;
        if (rotation is { } r)
        {
            o.Transform.Rotation = r;
        }

        // The scale is the box's size along its own axes, so a rotated box keeps its length,
        // thickness and width.
        o.Transform.LocalScale = size;
        if (solid)
        {
            o.AddComponent<BoxCollider>();
        }
        else
        {
            o.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        o.GetComponent<MeshRenderer>()!.Material = material;
        // Callers that want no merging, such as the daily event, pass an empty list and drop it.
        statics.Add(o);
        return o;
    }

    /// <summary>A flat slab of ground (grass, road, pavement): it takes shadows and casts none.</summary>
    private static SceneObject Flat(List<SceneObject> statics, string name, string tag, float x0, float x1, float z0, float z1, float top, float thickness, Material material)
    {
        // The collider stays, since only the shadow differs from a plain slab.
        var o = Slab(statics, name, tag, x0, x1, z0, z1, top, thickness, material);
        o.GetComponent<MeshRenderer>()!.CastShadows = false;
        return o;
    }

    /// <summary>A slab whose top face sits at <paramref name="top"/>.</summary>
    private static SceneObject Slab(List<SceneObject> statics, string name, string tag, float x0, float x1, float z0, float z1, float top, float thickness, Material material) =>
        Box(statics, name, tag, new Vector3((x0 + x1) * 0.5f, top - (thickness * 0.5f), (z0 + z1) * 0.5f), new Vector3(x1 - x0, thickness, z1 - z0), material);

    /// <summary>A round hill of grass: a raised cosine bump as a triangle mesh with a matching collider.</summary>
    private static SceneObject Hill(string name, Vector3 centre, float radius, float height, Material material)
    {
        const int n = 24;
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (var j = 0; j <= n; j++)
        {
            for (var i = 0; i <= n; i++)
            {
                // Maps 0..n to -radius..radius; the float cast matters, as integer division would
                // give 0 for every i below n.
                var x = ((i / (float)n) * 2f - 1f) * radius;
                var z = ((j / (float)n) * 2f - 1f) * radius;
                // Distance from the centre as a share of the radius, held at 1 so the grid's
                // square corners stay flat instead of rising again with the cosine.
                var r = MathF.Min(MathF.Sqrt((x * x) + (z * z)) / radius, 1f);
                // The height falls from full at r = 0 through half at r = 0.5 to nothing at r = 1.
                // The 0.05 sinks the rim below the grass so no edge shows: a hill of 16 peaks at
                // 15.95.
                vertices[(j * (n + 1)) + i] = new Vector3(x, (height * (0.5f + (0.5f * MathF.Cos(MathF.PI * r)))) - 0.05f, z);
            }
        }

        var triangles = new int[n * n * 6];
        var k = 0;
        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++)
            {
                // b is the next vertex along x and c the one a row further along z. Taking a, c, b
                // and b, c, d keeps both triangles facing up; swapping two indices would turn a
                // face over.
                var a = (j * (n + 1)) + i;
                var b = a + 1;
                var c = a + n + 1;
                var d = c + 1;
                triangles[k++] = a;
                triangles[k++] = c;
                triangles[k++] = b;
                triangles[k++] = b;
                triangles[k++] = c;
                triangles[k++] = d;
            }
        }

        var mesh = new Mesh(name) { Vertices = vertices, Triangles = triangles };
        // Normals and bounds are worked out from the vertices and triangles, so both must be set
        // first.
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        var o = new SceneObject(name) { Tag = "Grass" };
        o.Transform.Position = centre;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = material;
        // The collider uses the same mesh as the renderer, so riders touch the surface they see.
        o.AddComponent<MeshCollider>().SetMesh(mesh);
        return o;
    }
}
