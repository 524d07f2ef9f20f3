using System.Numerics;

namespace Kickstand.Engine;

/// <summary>One point of a contact; the normal points away from the other collider, toward this one.</summary>
public struct ContactPoint
{
    public Vector3 Point;
    public Vector3 Normal;
    public Collider ThisCollider;
    public Collider OtherCollider;

    /// <summary>Negative while the two overlap.</summary>
    public float Separation;
}
