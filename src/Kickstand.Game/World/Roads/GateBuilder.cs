using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Puts spawn gates on road nodes, as they are placed by hand: a box cage, the node's next node as target, the on-screen rule on.</summary>
public static class GateBuilder
{
    /// <summary>The cage: across the lane, up, along the lane.</summary>
    public static readonly Vector3 CageSize = new(4f, 3f, 8f);

    /// <summary>A gate on <paramref name="node"/>; the node's marker is the gate's mesh and its trigger becomes the cage.</summary>
    public static ESGateWaySpawnSetup Gate(ESNodeManager node)
    {
        var o = node.SceneObject;
        var cage = o.GetComponent<BoxCollider>() ?? o.AddComponent<BoxCollider>();
        cage.Size = CageSize;
        cage.IsTrigger = true;
        o.AddComponent<ESGateWay>();
        var gate = o.AddComponent<ESGateWaySpawnSetup>();
        gate.TargetNode = node.NextNode;
        gate.ConsiderVisibleMeshes = true;
        gate.size = CageSize;
        return gate;
    }

    /// <summary>
    /// A gate on the node of <paramref name="road"/> nearest its middle that no light within
    /// <paramref name="clearance"/> m shuts for good and that is no junction and leads on two nodes; null when none fits.
    /// </summary>
    public static ESGateWaySpawnSetup? GateAwayFromLights(ESNodeSystem road, IReadOnlyList<Vector3> lights, float clearance)
    {
        var count = road.nodelist.Count;
        var middle = count / 2;
        for (var step = 0; step < count; step++)
        {
            var i = middle + ((step % 2 == 0 ? 1 : -1) * ((step + 1) / 2));
            if (i < 0 || i >= count)
            {
                continue;
            }

            var node = RoadBuilder.Node(road, i);
            if (node.IsJunction || !TrafficRefs.IsSet(node.NextNode)
                || node.NextNode.GetComponent<ESNodeManager>() is not { NextNode: not null })
            {
                continue;
            }

            var clear = true;
            foreach (var light in lights)
            {
                if (Vector3.DistanceSquared(light, node.Transform.Position) <= clearance * clearance)
                {
                    clear = false;
                    break;
                }
            }

            if (clear)
            {
                return Gate(node);
            }
        }

        return null;
    }
}
