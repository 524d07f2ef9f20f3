namespace Kickstand.Engine;

/// <summary>How <see cref="RigidBody.AddForce(System.Numerics.Vector3, ForceMode)"/> turns its argument into a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next step: Δv = F/m·dt.</summary>
    Force,

    /// <summary>An acceleration, ignoring mass: Δv = a·dt.</summary>
    Acceleration,

    /// <summary>An impulse in N·s: Δv = J/m.</summary>
    Impulse,

    /// <summary>A velocity change, ignoring mass: Δv = v.</summary>
    VelocityChange,
}
