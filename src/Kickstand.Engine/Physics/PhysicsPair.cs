using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Two colliders touching or overlapping, kept from step to step; A has the lower physics id.</summary>
internal sealed class PhysicsPair
{
    public Collider A { get; private set; } = null!;

    public Collider B { get; private set; } = null!;

    /// <summary>The physics step in which the pair was last found touching.</summary>
    public long SeenStep { get; set; }

    /// <summary>The physics step whose contact points the collisions hold.</summary>
    public long PointsStep { get; set; }

    /// <summary>False once a party left the simulation; its queued events are then dropped.</summary>
    public bool Live { get; private set; }

    /// <summary>False until the enter event was sent.</summary>
    public bool Announced { get; set; }

    /// <summary>Impulse on B's body this step; A's body got the opposite.</summary>
    public Vector3 ImpulseOnB { get; set; }

    public Collision ForA { get; } = new();

    public Collision ForB { get; } = new();

    public static long KeyOf(Collider a, Collider b)
    {
        var x = (long)a.PhysicsId;
        var y = (long)b.PhysicsId;
        return x < y ? (x << 32) | y : (y << 32) | x;
    }

    public void Init(Collider first, Collider second)
    {
        if (first.PhysicsId < second.PhysicsId)
        {
            A = first;
            B = second;
        }
        else
        {
            A = second;
            B = first;
        }

        SeenStep = 0;
        PointsStep = 0;
        Announced = false;
        ImpulseOnB = Vector3.Zero;
        ForA.Collider = B;
        ForA.ThisCollider = A;
        ForB.Collider = A;
        ForB.ThisCollider = B;
        ForA.ClearContacts();
        ForB.ClearContacts();
        ForA.Impulse = ForB.Impulse = Vector3.Zero;
        ForA.RelativeVelocity = ForB.RelativeVelocity = Vector3.Zero;
        A.PairCount++;
        B.PairCount++;
        Live = true;
    }

    public void Release()
    {
        Live = false;
        A.PairCount--;
        B.PairCount--;
    }

    public bool Involves(Collider c) => A == c || B == c;
}
