using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Mass, inertia and drag of a bike body; the reasons are in BikeModels.md.</summary>
internal static class BikePhysique
{
    public const float Mass = 2600f;
    public const float BigMass = 3200f;
    public const float Drag = 0.05f;
    public const float AngularDrag = 10f;

    /// <summary>Suspension rate; its headroom above the static load, rate × 0.1 × travel, has to carry the load transfer.</summary>
    public const float Springs = 250000f;

    /// <summary>Centre of mass below the root: 0.12 m above the road, just under the wheel centres.</summary>
    public static readonly Vector3 CentreOfMass = new(0f, -0.8f, 0f);

    public static void Apply(RigidBody body, BikeModel m, float wheelbase)
    {
        var mass = m.Big ? BigMass : m.TwinRear ? Mass * 1.15f : Mass;
        body.Mass = mass;
        body.Drag = Drag;
        body.AngularDrag = AngularDrag;
        body.CenterOfMass = CentreOfMass;
        var width = m.TwinRear ? 1f : 0.7f;
        var height = 1.2f * m.Height;
        var length = wheelbase + 0.75f;
        body.InertiaTensor = new Vector3(
            mass / 12f * (height * height + length * length),
            mass / 12f * (width * width + length * length),
            mass / 12f * (width * width + height * height));
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
    }
}
