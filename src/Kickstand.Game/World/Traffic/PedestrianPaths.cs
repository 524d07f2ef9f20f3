using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Lays pedestrian paths as the path tools leave them: a path object with <see cref="ESHumanNodeSystem"/>, its nodes
/// "Node0"… linked both ways, each on the walking surface below its point with a marker mesh in "Node/Trans", turned
/// toward its next node. Scene builders call it after the ground is built.
/// </summary>
public static class PedestrianPaths
{
    public const string ParentName = "HumanPaths";

    /// <summary>How far above a point the surface is looked for, and how far below.</summary>
    private const float Probe = 3f;

    private static readonly Vector3 MarkerSize = new(0.5f, 0.04f, 0.5f);

    /// <summary>Everything but the node layer and the pedestrians themselves.</summary>
    public static int SurfaceMask => ~((1 << TrafficWorld.NodeLayer) | (1 << PedestrianTemplates.WalkerLayer));

    /// <summary>One path through <paramref name="points"/>, in order; a single point makes a one-node path.</summary>
    public static ESHumanNodeSystem Path(string name, IReadOnlyList<Vector3> points)
    {
        var parent = SceneObject.Find(ParentName) ?? new SceneObject(ParentName);
        var path = new SceneObject(name);
        path.Transform.SetParent(parent.Transform, keepWorld: false);
        var system = path.AddComponent<ESHumanNodeSystem>();
        var marker = MarkerMesh();
        var material = Assets.LoadMaterial(ESNodeSystem.NodeMaterialPath);
        ESHumanNode? previous = null;
        Physics.SyncTransforms();
        foreach (var p in points)
        {
            var o = new SceneObject("Node");
            o.Transform.SetParent(path.Transform, keepWorld: false);
            o.Transform.Position = OnSurface(p);
            o.AddComponent<MeshFilter>().Mesh = marker;
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.CastShadows = false;
            renderer.Material = material;
            var node = o.AddComponent<ESHumanNode>();
            node.mesh = o;
            node.RawMesh = marker;
            node.NodeMat = material;
            if (previous is not null)
            {
                previous.NextNode = o.Transform;
                node.PreviousNode = previous.Transform;
            }

            previous = node;
        }

        for (var i = 0; i < path.Transform.ChildCount; i++)
        {
            var t = path.Transform.GetChild(i);
            var node = t.GetComponent<ESHumanNode>()!;
            if (node.showdirecton && node.NextNode is { } next && (next.Position - t.Position).LengthSquared() > 1e-6f)
            {
                t.LookAt(next.Position);
            }
        }

        system.Collect();
        return system;
    }

    /// <summary>Points from <paramref name="from"/> to <paramref name="to"/> about <paramref name="spacing"/> apart, both ends included.</summary>
    public static List<Vector3> Line(Vector3 from, Vector3 to, float spacing = 10f) => RoadBuilder.Line(from, to, spacing);

    /// <summary>Points along a chain of corners, each leg split about <paramref name="spacing"/> apart.</summary>
    public static List<Vector3> Chain(IReadOnlyList<Vector3> corners, float spacing = 10f)
    {
        var points = new List<Vector3>();
        for (var i = 0; i + 1 < corners.Count; i++)
        {
            var leg = Line(corners[i], corners[i + 1], spacing);
            points.AddRange(i == 0 ? leg : leg.Skip(1));
        }

        if (corners.Count == 1)
        {
            points.Add(corners[0]);
        }

        return points;
    }

    /// <summary>The highest walkable surface below the point (within a few metres), else the point itself.</summary>
    public static Vector3 OnSurface(Vector3 p)
    {
        var from = p + new Vector3(0f, Probe, 0f);
        return Physics.Raycast(from, -Vector3.UnitY, out var hit, Probe * 2f, SurfaceMask, QueryTriggers.Ignore) ? hit.Point : p;
    }

    private static Mesh MarkerMesh()
    {
        var mesh = Primitives.CreateMesh(PrimitiveType.Cube);
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = (vertices[i] * MarkerSize) + new Vector3(0f, MarkerSize.Y * 0.5f, 0f);
        }

        mesh.Vertices = vertices;
        mesh.Name = "HumanNodeMarker";
        mesh.RecalculateBounds();
        return mesh;
    }
}
