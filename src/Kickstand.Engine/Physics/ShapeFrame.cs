using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickstand.Engine;

/// <summary>
/// Where a collider's own frame sits inside the Jitter2 body that carries it (identity for a static collider, the pose
/// relative to the centre of mass for a compound body), and the collider's world scale.
/// </summary>
internal readonly struct ShapeFrame
{
    public readonly Vector3 Position;
    public readonly Quaternion Rotation;
    public readonly Vector3 Scale;

    public ShapeFrame(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = Vector3.Abs(scale);
    }

    /// <summary>Combines a primitive's offset inside the collider with this frame; true when the result is the identity.</summary>
    public bool Combine(Vector3 offset, Quaternion localRotation, out Vector3 translation, out Quaternion rotation)
    {
        translation = Position + Vector3.Transform(offset, Rotation);
        rotation = Quaternion.Normalize(Rotation * localRotation);
        return translation.LengthSquared() < 1e-12f && MathF.Abs(MathF.Abs(rotation.W) - 1f) < 1e-7f;
    }

    public Vector3 TransformVertex(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);

    public static RigidBodyShape Wrap(Collider collider, RigidBodyShape plain, Vector3 translation, Quaternion rotation)
    {
        var m = JMatrix.CreateFromQuaternion(rotation.ToJ());
        return new ColliderTransformedShape(collider, plain, translation.ToJ(), m);
    }

    public static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
