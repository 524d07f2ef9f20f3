namespace Kickstand.Engine;

/// <summary>The transform value a legacy clip curve drives (rotations as local Euler angles in degrees).</summary>
public enum ClipProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalEulerX,
    LocalEulerY,
    LocalEulerZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
}
