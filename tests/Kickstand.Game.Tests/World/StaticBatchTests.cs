/*
 * Merges four cubes and checks how they are grouped and that the geometry stays in place. Cubes a
 * and b share material, cell and shadow setting and become one mesh; c differs in material and
 * shadows, and d lies in the next cell, so three children result.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.World;

public class StaticBatchTests
{
    private static SceneObject Cube(string name, Vector3 at, Vector3 scale, Material material, bool shadows = true)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Transform.Position = at;
        o.Transform.LocalScale = scale;
        o.AddComponent<BoxCollider>();
        var renderer = o.GetComponent<MeshRenderer>()!;
        renderer.Material = material;
        renderer.CastShadows = shadows;
        return o;
    }

    [Fact]
    public void OneMeshPerMaterialCellAndShadowKeepsEveryCorner()
    {
        using var rt = new Runtime();
        rt.Log.Sink = null;
        using var scope = rt.MakeCurrent();
        var red = new Material("red");
        var grey = new Material("grey");
        var cubes = new List<SceneObject>
        {
            Cube("a", new Vector3(1f, 0f, 1f), Vector3.One, red),
            Cube("b", new Vector3(10f, 2f, 5f), new Vector3(2f, 4f, 2f), red),
            Cube("c", new Vector3(3f, 0f, 3f), Vector3.One, grey, shadows: false),
            Cube("d", new Vector3(StaticBatch.CellSize + 5f, 0f, 0f), Vector3.One, red),
        };

        var root = StaticBatch.Merge("merged", cubes);

        Assert.Equal(3, root.Transform.ChildCount);
        // The source cubes stop drawing, or they would show twice, but keep their colliders for
        // the physics.
        Assert.All(cubes, c => Assert.False(c.GetComponent<MeshRenderer>()!.Enabled));
        Assert.All(cubes, c => Assert.NotNull(c.GetComponent<BoxCollider>()));
        var first = root.Transform.GetChild(0);
        var mesh = first.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Same(red, first.GetComponent<MeshRenderer>()!.Material);
        // Twice the vertices of one cube: none are dropped or shared between the two.
        Assert.Equal(2 * cubes[0].GetComponent<MeshFilter>()!.Mesh!.VertexCount, mesh.VertexCount);
        // The lower corner comes from a, 1 - 0.5 = 0.5, and the upper from b: 10 + 1, 2 + 2 and 5
        // + 1.
        Assert.Equal(new Vector3(0.5f, -0.5f, 0.5f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(11f, 4f, 6f), mesh.Bounds.Max);
        Assert.False(root.Transform.GetChild(1).GetComponent<MeshRenderer>()!.CastShadows);
    }
}
