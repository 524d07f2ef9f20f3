using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// What a contact callback receives about the other party. The engine reuses one object per pair and side, so read it
/// inside the callback; <see cref="Contacts"/> makes a copy, <see cref="GetContact"/> does not.
/// </summary>
public sealed partial class Collision
{
    private ContactPoint[] points = new ContactPoint[4];
    private ContactPoint[]? copy;
    private int count;

    public Collider Collider { get; internal set; } = null!;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other party's rigid body, if it has one.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>This party's collider.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    /// <summary>Velocity of the other body minus this one's, before the step resolved the contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Total contact impulse on this party's body during the step (N·s).</summary>
    public Vector3 Impulse { get; internal set; }

    public int ContactCount => count;

    public ContactPoint[] Contacts => copy ??= points.AsSpan(0, count).ToArray();

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"this collision has {count} contacts");

    internal void ClearContacts()
    {
        count = 0;
        copy = null;
    }

    internal void AddContact(in ContactPoint point)
    {
        if (count == points.Length)
        {
            Array.Resize(ref points, points.Length * 2);
        }

        points[count++] = point;
        copy = null;
    }
}
