using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The road tool on "SceneManager": links junction branches (<see cref="connect"/>, <see cref="disconnect"/>) and,
/// on each <see cref="DrawPass"/>, hands its display switches and light sensitivity to every node tagged "Nodes".
/// The road builder drives it the way the scene editor does; it has no per-frame work in play.
/// </summary>
public sealed class ESScenemanager : Behaviour
{
    public const string ObjectName = "SceneManager";
    public const string NodeTag = "Nodes";

    public Transform? Pnode;
    public Transform[] t = [];
    public List<Transform> connectednode = new();
    public bool connect;
    public bool disconnect;
    public bool done;
    public bool shownodes = true;
    public bool UseGizmosSelected = true;
    public bool ShowDirection = true;
    public float TrafficLightSensitivity = 100f;
    public ESHumanNode[] EHN = [];
    public SceneObject[] nm = [];

    /// <summary>One pass of the tool: the node switches, then a pending connect or disconnect.</summary>
    public void DrawPass()
    {
        foreach (var o in SceneObject.FindAllWithTag(NodeTag))
        {
            if (o.GetComponent<MeshRenderer>() is { } marker)
            {
                marker.Enabled = shownodes;
            }

            if (o.GetComponent<ESNodeManager>() is { } node)
            {
                node.drawline = shownodes;
                node.UseGizmosSelected = UseGizmosSelected;
                node.Sensitivity = TrafficLightSensitivity;
            }
        }

        foreach (var human in EHN)
        {
            if (TrafficRefs.IsSet(human))
            {
                human.showdirecton = ShowDirection;
            }
        }

        CollectCandidates();
        if (connect && Pnode is not null)
        {
            var target = Pnode.GetComponent<ESNodeManager>();
            if (target is not null)
            {
                target.ConnectedNode ??= new();
                foreach (var candidate in connectednode)
                {
                    if (!target.ConnectedNode.Contains(candidate))
                    {
                        target.ConnectedNode.Add(candidate);
                    }
                }
            }

            Pnode = null;
            connect = false;
        }

        if (disconnect)
        {
            if (Pnode?.GetComponent<ESNodeManager>() is { } target)
            {
                target.ConnectedNode?.Clear();
                connectednode.Clear();
            }

            disconnect = false;
        }
    }

    /// <summary>Links <paramref name="from"/> to each branch, as selecting them and pressing connect does.</summary>
    public void Connect(Transform from, params Transform[] branches)
    {
        Pnode = from;
        t = [from, .. branches];
        connect = true;
        DrawPass();
    }

    /// <summary>Drops every branch of <paramref name="from"/>.</summary>
    public void Disconnect(Transform from)
    {
        Pnode = from;
        t = [from];
        disconnect = true;
        DrawPass();
        Pnode = null;
    }

    private void CollectCandidates()
    {
        if (t.Length <= 1)
        {
            return;
        }

        connectednode.Clear();
        foreach (var selected in t)
        {
            if (selected != Pnode && selected is { IsDestroyed: false } && selected.GetComponent<ESNodeManager>() is not null)
            {
                connectednode.Add(selected);
            }
        }
    }
}
