using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The two wheel colliders of one axle of a car, and whether the axle drives and steers.</summary>
[Serializable]
public sealed class AxleInfo
{
    public WheelCollider? leftWheel;
    public WheelCollider? rightWheel;
    public bool motor;
    public bool steering;
}
