using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The parent of one pedestrian path. <see cref="Collect"/> is the path tool's pass, which the path builder runs:
/// the node list, the first node's mark and, when the hierarchy changed, the names "Node0", "Node1"…
/// It does nothing in play.
/// </summary>
public sealed class ESHumanNodeSystem : Behaviour
{
    public List<Transform> nodelist = new();
    public Vector3 lastnodepos;
    public int max;
    public bool done;
    public SceneObject? nodeprefab;
    public Transform? LastcreatedNode;
    public Transform? Pnode;
    public Transform? PreviousNode;

    public void Collect()
    {
        nodelist.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            nodelist.Add(Transform.GetChild(i));
        }

        for (var i = 0; i < nodelist.Count; i++)
        {
            if (nodelist[i].GetComponent<ESHumanNode>() is { } node)
            {
                node.first = i == 0;
            }
        }

        var count = GetComponentsInChildren<Transform>(includeInactive: true).Length;
        if (count == max)
        {
            return;
        }

        for (var i = 0; i < nodelist.Count; i++)
        {
            nodelist[i].SceneObject.Name = "Node" + i.ToString(CultureInfo.InvariantCulture);
        }

        lastnodepos = nodelist.Count > 0 ? nodelist[^1].Position : Vector3.Zero;
        max = count;
    }
}
