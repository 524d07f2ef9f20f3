using System.Numerics;

namespace Kickstand.Engine;

/// <summary>One hit of a physics query.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;
    public RigidBody? RigidBody;
    public Transform Transform;
}
