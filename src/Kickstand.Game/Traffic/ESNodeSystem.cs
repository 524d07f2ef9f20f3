using System.Globalization;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// One road (a lane in one direction): the parent of its nodes, with the road's overtaking side. In play it gives
/// every node marker the material "Node/Trans"; <see cref="Collect"/> is the road tool's pass that the road builder runs.
/// </summary>
public sealed class ESNodeSystem : Behaviour
{
    public const string NodeMaterialPath = "Node/Trans";

    public NodeCreationMethod GetNodeCreationMethod = NodeCreationMethod.ManualGenerated;
    public float SpacingDistance = 10f;
    public bool AutoGen;
    public bool done;
    public bool isclicked;
    public bool b;
    public SceneObject? node;
    public Transform? LastcreatedNode;
    public Transform? Pnode;
    public List<Transform> nodelist = new();
    public Vector3 lastnodepos;
    public Transform[]? g;
    public int max;
    public OverTakeMethod GetOverTakeMethod = OverTakeMethod.None;
    public float ArrowSize = 1f;
    public Material? NodeMat;
    public AlignAxis GetAlign = AlignAxis.free;
    public float DistanceApart;

    private MeshRenderer?[] markers = [];
    private int markersFor = -1;

    protected override void Update()
    {
        var count = nodelist.Count;
        if (count == 0)
        {
            return;
        }

        if (markersFor != count)
        {
            CacheMarkers();
        }

        for (var i = 0; i < count; i++)
        {
            NodeMat ??= Assets.LoadMaterial(NodeMaterialPath);
            if (markers[i] is { IsDestroyed: false } marker)
            {
                marker.Material = NodeMat;
            }
        }
    }

    /// <summary>
    /// The road tool's pass: <see cref="nodelist"/> from the nodes of the hierarchy, their arrow size, and, when the
    /// hierarchy has changed since the last pass, the names "Node0", "Node1"…, <see cref="lastnodepos"/> and <see cref="max"/>.
    /// </summary>
    public void Collect()
    {
        nodelist.Clear();
        var all = GetComponentsInChildren<Transform>(includeInactive: true);
        foreach (var t in all)
        {
            if (t != Transform && t.GetComponent<ESNodeManager>() is { } n)
            {
                nodelist.Add(t);
                n.arrowsize = ArrowSize;
            }
        }

        if (all.Length != max)
        {
            for (var i = 0; i < nodelist.Count; i++)
            {
                nodelist[i].SceneObject.Name = "Node" + i.ToString(CultureInfo.InvariantCulture);
            }

            lastnodepos = nodelist.Count > 0 ? nodelist[^1].Position : Vector3.Zero;
            max = all.Length;
        }

        markersFor = -1;
    }

    private void CacheMarkers()
    {
        markers = new MeshRenderer?[nodelist.Count];
        for (var i = 0; i < markers.Length; i++)
        {
            markers[i] = nodelist[i] is { IsDestroyed: false } t ? t.GetComponent<MeshRenderer>() : null;
        }

        markersFor = nodelist.Count;
    }
}
