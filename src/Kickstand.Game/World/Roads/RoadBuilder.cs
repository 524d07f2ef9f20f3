using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Lays road lanes as the road tools leave them: a road object with <see cref="ESNodeSystem"/> per lane, its nodes
/// (marker mesh, trigger, <see cref="ESNodeManager"/>) linked in order, branches linked through the "SceneManager"
/// tool, and <see cref="Finish"/> for the tools' pass (names, facing, tags, sensitivity, junction clean-up).
/// Scene builders call it while they build; the node components wake when the scene is complete.
/// </summary>
public static class RoadBuilder
{
    /// <summary>Height of a node above the road surface.</summary>
    public const float NodeHeight = 0.5f;

    /// <summary>Half the width of a lane's road: a lane's centre lies this far right of the road's centre line.</summary>
    public const float LaneOffset = 2f;

    /// <summary>Size of a node's trigger (across, up, along the lane).</summary>
    public static readonly Vector3 NodeTriggerSize = new(3f, 2f, 3f);

    private static readonly Vector3 MarkerSize = new(1f, 0.1f, 2f);

    /// <summary>The scene's road tool: the object "SceneManager" with <see cref="ESScenemanager"/>, made when missing.</summary>
    public static ESScenemanager SceneManager()
    {
        var existing = SceneObject.Find(ESScenemanager.ObjectName);
        if (existing?.GetComponent<ESScenemanager>() is { } tool)
        {
            return tool;
        }

        existing ??= new SceneObject(ESScenemanager.ObjectName);
        return existing.AddComponent<ESScenemanager>();
    }

    /// <summary>
    /// One lane through <paramref name="points"/> (on the road surface; nodes sit <see cref="NodeHeight"/> above), each
    /// node's <see cref="ESNodeManager.NextNode"/> the following one, the last one a dead end until it is linked on.
    /// </summary>
    public static ESNodeSystem Lane(string name, IReadOnlyList<Vector3> points, OverTakeMethod overtaking, Transform? parent = null)
    {
        var road = new SceneObject(name);
        if (parent is not null)
        {
            road.Transform.SetParent(parent, keepWorld: false);
        }

        var system = road.AddComponent<ESNodeSystem>();
        system.GetOverTakeMethod = overtaking;
        var marker = MarkerMesh();
        ESNodeManager? previous = null;
        foreach (var p in points)
        {
            var node = Node(road.Transform, p + new Vector3(0f, NodeHeight, 0f), marker);
            if (previous is not null)
            {
                previous.NextNode = node.Transform;
            }

            previous = node;
        }

        system.Collect();
        return system;
    }

    /// <summary>The nodes of a lane in order.</summary>
    public static ESNodeManager Node(ESNodeSystem road, int index) => road.nodelist[index].GetComponent<ESNodeManager>()!;

    public static ESNodeManager First(ESNodeSystem road) => Node(road, 0);

    public static ESNodeManager Last(ESNodeSystem road) => Node(road, road.nodelist.Count - 1);

    /// <summary>Leads the last node of <paramref name="from"/> on to the first node of <paramref name="to"/>.</summary>
    public static void Link(ESNodeSystem from, ESNodeSystem to) => Last(from).NextNode = First(to).Transform;

    /// <summary>Makes <paramref name="node"/> a junction onto <paramref name="branches"/>; the first also becomes its next node when it has none.</summary>
    public static void Branch(ESNodeManager node, params ESNodeManager[] branches)
    {
        if (branches.Length == 0)
        {
            return;
        }

        node.NextNode ??= branches[0].Transform;
        SceneManager().Connect(node.Transform, [.. branches.Select(b => b.Transform)]);
    }

    /// <summary>
    /// The road tools' pass over every road of the scene: node lists and names, each node tagged "Nodes" and facing its
    /// next node, junctions without empty branches and with <see cref="ESNodeManager.CanSpawn"/> cleared, then the
    /// scene tool's switches and light sensitivity on every node.
    /// </summary>
    public static void Finish()
    {
        var tool = SceneManager();
        foreach (var road in SceneObject.FindObjectsOfType<ESNodeSystem>())
        {
            road.Collect();
            foreach (var t in road.nodelist)
            {
                var node = t.GetComponent<ESNodeManager>()!;
                t.SceneObject.Tag = ESScenemanager.NodeTag;
                node.scenemanager = tool.SceneObject;
                if (TrafficRefs.IsSet(node.NextNode))
                {
                    var ahead = node.NextNode.Position - t.Position;
                    if (ahead.LengthSquared() > 1e-6f)
                    {
                        t.LookAt(node.NextNode.Position);
                    }
                }

                if (node.ConnectedNode is { Count: > 0 } branches)
                {
                    branches.RemoveAll(b => !TrafficRefs.IsSet(b));
                    node.CanSpawn = branches.Count == 0 && node.CanSpawn;
                }
            }
        }

        tool.DrawPass();
    }

    /// <summary>Points from <paramref name="from"/> to <paramref name="to"/> about <paramref name="spacing"/> apart, both ends included.</summary>
    public static List<Vector3> Line(Vector3 from, Vector3 to, float spacing = 10f)
    {
        var count = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / spacing));
        var points = new List<Vector3>(count + 1);
        for (var i = 0; i <= count; i++)
        {
            points.Add(Vector3.Lerp(from, to, i / (float)count));
        }

        return points;
    }

    /// <summary>
    /// The lane of a road whose centre line runs through <paramref name="centre"/> in that direction: every point moved
    /// <see cref="LaneOffset"/> to the right of the direction of travel there.
    /// </summary>
    public static List<Vector3> RightLane(IReadOnlyList<Vector3> centre, float offset = LaneOffset)
    {
        var lane = new List<Vector3>(centre.Count);
        for (var i = 0; i < centre.Count; i++)
        {
            var ahead = centre[Math.Min(i + 1, centre.Count - 1)] - centre[Math.Max(i - 1, 0)];
            lane.Add(centre[i] + (RightOf(ahead) * offset));
        }

        return lane;
    }

    /// <summary>The horizontal right-hand direction of travel along <paramref name="direction"/>.</summary>
    public static Vector3 RightOf(Vector3 direction)
    {
        var right = new Vector3(direction.Z, 0f, -direction.X);
        return right.LengthSquared() > 1e-8f ? Vector3.Normalize(right) : Vector3.UnitX;
    }

    private static ESNodeManager Node(Transform road, Vector3 position, Mesh marker)
    {
        var o = new SceneObject("Node") { Tag = ESScenemanager.NodeTag };
        o.Transform.SetParent(road, keepWorld: false);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().Mesh = marker;
        o.AddComponent<MeshRenderer>().CastShadows = false;
        var trigger = o.AddComponent<BoxCollider>();
        trigger.Size = NodeTriggerSize;
        trigger.IsTrigger = true;
        return o.AddComponent<ESNodeManager>();
    }

    private static Mesh MarkerMesh()
    {
        var mesh = Primitives.CreateMesh(PrimitiveType.Cube);
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] *= MarkerSize;
        }

        mesh.Vertices = vertices;
        mesh.Name = "NodeMarker";
        mesh.RecalculateBounds();
        return mesh;
    }
}
