using System.Numerics;

namespace Kickstand.Engine;

/// <summary>What a contact callback receives about the other party.</summary>
public sealed partial class Collision
{
    public Collider Collider { get; internal set; } = null!;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Vector3 RelativeVelocity { get; internal set; }

    public Vector3 Impulse { get; internal set; }
}
