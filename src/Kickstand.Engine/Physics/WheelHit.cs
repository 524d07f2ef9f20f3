using System.Numerics;

namespace Kickstand.Engine;

/// <summary>The ground contact of a wheel in the last physics step.</summary>
public struct WheelHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 ForwardDir;
    public Vector3 SidewaysDir;

    /// <summary>Suspension force in newtons.</summary>
    public float Force;

    /// <summary>Longitudinal slip: negative while driving, positive while braking.</summary>
    public float ForwardSlip;

    /// <summary>Slip angle in radians, positive while sliding toward the wheel's right.</summary>
    public float SidewaysSlip;

    public Collider Collider;
}
