namespace Kickstand.Engine;

/// <summary>Suspension spring of a wheel: rate in N/m, damper in N·s/m, target position 0 (extended) to 1 (compressed).</summary>
public struct WheelSpring
{
    public float Spring;
    public float Damper;
    public float TargetPosition;

    public WheelSpring(float spring, float damper, float targetPosition)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }
}
