namespace Kickstand.Engine;

/// <summary>Joint angles of one side of the body, in degrees; positive values are the natural direction of each joint.</summary>
public struct LimbShape
{
    /// <summary>Thigh swung forward.</summary>
    public float HipFlex;

    /// <summary>Thigh swung outward.</summary>
    public float HipSpread;

    public float KneeFlex;

    /// <summary>Toes down, on top of the angle that keeps the foot level with the hips.</summary>
    public float FootPitch;

    /// <summary>Arm swung forward.</summary>
    public float ArmForward;

    /// <summary>Arm raised sideways.</summary>
    public float ArmOut;

    /// <summary>Upper arm turned about its own length (positive turns the elbow outward).</summary>
    public float ArmTwist;

    public float ElbowFlex;

    public static LimbShape Lerp(in LimbShape a, in LimbShape b, float t) => new()
    {
        HipFlex = AnimMath.Lerp(a.HipFlex, b.HipFlex, t),
        HipSpread = AnimMath.Lerp(a.HipSpread, b.HipSpread, t),
        KneeFlex = AnimMath.Lerp(a.KneeFlex, b.KneeFlex, t),
        FootPitch = AnimMath.Lerp(a.FootPitch, b.FootPitch, t),
        ArmForward = AnimMath.Lerp(a.ArmForward, b.ArmForward, t),
        ArmOut = AnimMath.Lerp(a.ArmOut, b.ArmOut, t),
        ArmTwist = AnimMath.Lerp(a.ArmTwist, b.ArmTwist, t),
        ElbowFlex = AnimMath.Lerp(a.ElbowFlex, b.ElbowFlex, t),
    };
}
