using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// One road node: its successor, its junction branches, its overtaking side and point, and whether anything tagged
/// stands in its trigger. The node's transform faces <see cref="NextNode"/>; nodes never move in play.
/// </summary>
public sealed partial class ESNodeManager : Behaviour
{
    /// <summary>Metres to the side of the node at which its overtaking point is kept.</summary>
    public const float OvertakeOffset = 20f;

    public Transform? NextNode;
    public Transform? OverTakeNode;
    public List<Transform?> ConnectedNode = new();
    public SceneObject? mesh;
    public float Sensitivity;
    public string OverTakeType = "None";
    public bool CanSpawn = true;
    public bool drawline;
    public bool UseGizmosSelected = true;
    public SceneObject? scenemanager;
    public float arrowsize = 2f;
    public bool done = true;

    private ESNodeSystem? road;

    /// <summary>A node with branches; vehicles reaching it take one of them instead of <see cref="NextNode"/>.</summary>
    public bool IsJunction => ConnectedNode is { Count: > 0 };

    protected override void Start()
    {
        road = Transform.Parent?.GetComponent<ESNodeSystem>();
        var method = road?.GetOverTakeMethod ?? OverTakeMethod.None;
        if (method == OverTakeMethod.None)
        {
            OverTakeType = "None";
            return;
        }

        OverTakeType = method == OverTakeMethod.Left ? "Left" : "Right";
        if (!TrafficRefs.IsSet(OverTakeNode))
        {
            var point = new SceneObject("OvertakeNode");
            point.Transform.SetParent(Transform, keepWorld: true);
            OverTakeNode = point.Transform;
        }
    }

    protected override void LateUpdate()
    {
        if (TrafficRefs.IsSet(OverTakeNode) && road is not null)
        {
            switch (road.GetOverTakeMethod)
            {
                case OverTakeMethod.Right:
                    OverTakeNode.LocalPosition = OverTakeNode.Right * OvertakeOffset;
                    break;
                case OverTakeMethod.Left:
                    OverTakeNode.LocalPosition = OverTakeNode.Right * -OvertakeOffset;
                    break;
            }
        }

        if (Runtime.Current.Render.ShowDebugLines)
        {
            DrawGizmos(Runtime.Current.Render.DebugLines);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Untagged")
        {
            CanSpawn = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != "Untagged")
        {
            CanSpawn = true;
        }
    }

    /// <summary>The node's heading: towards <see cref="NextNode"/>, else its forward axis.</summary>
    internal Vector3 Heading()
    {
        if (TrafficRefs.IsSet(NextNode))
        {
            var d = NextNode.Position - Transform.Position;
            if (d.LengthSquared() > 1e-6f)
            {
                return Vector3.Normalize(d);
            }
        }

        return Transform.Forward;
    }
}
