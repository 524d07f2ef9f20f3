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

    /// <summary>The hit triangle of a <see cref="MeshCollider"/> (index into its triangle list), or −1 for any other hit.</summary>
    public int TriangleIndex;

    /// <summary>Weights of the hit triangle's three corners at <see cref="Point"/> (zero off a mesh triangle).</summary>
    public Vector3 Barycentric;

    /// <summary>The mesh's texture coordinate at <see cref="Point"/>, when the collider's mesh has them.</summary>
    public Vector2 TextureCoord;
}
