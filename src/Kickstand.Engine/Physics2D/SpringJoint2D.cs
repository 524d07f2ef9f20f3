using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A 2D spring between its body and <see cref="ConnectedBody"/>: each fixed step a force along the line between the two
/// anchors pulls their distance towards <see cref="Distance"/> (a damped spring of <see cref="Frequency"/> Hz).
/// </summary>
public sealed class SpringJoint2D : Behaviour
{
    public Rigidbody2D? ConnectedBody { get; set; }

    public float Distance { get; set; } = 1f;

    public float Frequency { get; set; } = 2f;

    public float DampingRatio { get; set; } = 0.4f;

    protected internal override void FixedUpdate()
    {
        if (GetComponent<Rigidbody2D>() is not { } own || ConnectedBody is not { IsDestroyed: false } other)
        {
            return;
        }

        var a = own.Body;
        var b = other.Body;
        var d = b.Transform.Position - a.Transform.Position;
        d.Z = 0f;
        var length = d.Length();
        if (length < 1e-5f)
        {
            return;
        }

        var n = d / length;
        var m = a.IsKinematic ? b.Mass : b.IsKinematic ? a.Mass : a.Mass * b.Mass / (a.Mass + b.Mass);
        var omega = 2f * MathF.PI * Frequency;
        var relative = Vector3.Dot(b.Velocity - a.Velocity, n);
        var force = ((m * omega * omega * (length - Distance)) + (2f * m * DampingRatio * omega * relative)) * n;
        if (!a.IsKinematic)
        {
            a.AddForce(force);
        }

        if (!b.IsKinematic)
        {
            b.AddForce(-force);
        }
    }
}
