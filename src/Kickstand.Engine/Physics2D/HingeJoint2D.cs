using System.Numerics;

namespace Kickstand.Engine;

/// <summary>A 2D hinge: a hinge about z at <see cref="Anchor"/> (local), to <see cref="ConnectedBody"/> or the world.</summary>
public sealed class HingeJoint2D : Behaviour
{
    private HingeJoint? joint;

    public Rigidbody2D? ConnectedBody { get; set; }

    public Vector2 Anchor { get; set; }

    public HingeJoint? Joint => joint;

    protected internal override void Start()
    {
        _ = GetComponent<Rigidbody2D>()?.Body;
        joint = SceneObject.AddComponent<HingeJoint>();
        joint.Axis = Vector3.UnitZ;
        joint.Anchor = new Vector3(Anchor, 0f);
        joint.ConnectedBody = ConnectedBody?.Body;
    }

    protected internal override void OnDestroy()
    {
        if (joint is { IsDestroyed: false })
        {
            SceneObject.Destroy(joint);
        }
    }
}
