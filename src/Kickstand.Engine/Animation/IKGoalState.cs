using System.Numerics;

namespace Kickstand.Engine;

/// <summary>One limb goal of an IK pass: where the limb end should be and how strongly.</summary>
internal struct IKGoalState
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float PositionWeight;
    public float RotationWeight;
}
