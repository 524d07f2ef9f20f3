using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// A node of a pedestrian path, linked both ways. A pedestrian may appear on it only while no body stands in its cage
/// (the sphere trigger the spawner gives it) and its own marker is off every camera.
/// </summary>
public sealed class ESHumanNode : Behaviour
{
    private static readonly Color FirstColor = new(0.1f, 0.3f, 1f);
    private static readonly Color NodeColor = new(1f, 0.15f, 0.1f);
    private static readonly Color LinkColor = new(0.6f, 0.6f, 0.6f);

    public Transform? NextNode;
    public bool DisableSpawn;
    public Transform? PreviousNode;
    public SceneObject? mesh;
    public bool drawline = true;
    public bool showdirecton = true;
    public bool first;
    public bool CanSpawn = true;
    public Mesh? RawMesh;
    public Material? NodeMat;

    private MeshRenderer? marker;

    protected override void Start() => marker = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        DisableSpawn = !CanSpawn || marker is { IsVisible: true, IsDestroyed: false };
        if (Runtime.Current.Render.ShowDebugLines)
        {
            DrawGizmos(Runtime.Current.Render.DebugLines);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidBody is not null)
        {
            CanSpawn = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.AttachedRigidBody is not null)
        {
            CanSpawn = true;
        }
    }

    // Blue for a path's first node, red for the others; a grey link to the next node with its direction.
    private void DrawGizmos(DebugLines lines)
    {
        var at = Transform.Position;
        var color = first ? FirstColor : NodeColor;
        lines.AddBox(new Bounds(at + new Vector3(0f, 0.25f, 0f), new Vector3(0.5f)), color);
        if (!drawline || !TrafficRefs.IsSet(NextNode))
        {
            return;
        }

        var to = NextNode.Position;
        lines.Add(at, to, LinkColor);
        var d = to - at;
        if (showdirecton && d.LengthSquared() > 1e-4f)
        {
            var forward = Vector3.Normalize(d);
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward)) * 0.4f;
            var tip = at + (d * 0.5f);
            lines.Add(tip, tip - (forward * 0.8f) + side, LinkColor);
            lines.Add(tip, tip - (forward * 0.8f) - side, LinkColor);
        }
    }
}
