using System.Numerics;

namespace Kickstand.Engine;

public static class Rot
{
    public static Quaternion AngleAxis(float degrees, Vector3 axis) => Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);

    public static Quaternion Euler(Vector3 e) => AngleAxis(e.Y, Vector3.UnitY) * AngleAxis(e.X, Vector3.UnitX) * AngleAxis(e.Z, Vector3.UnitZ);

    public static Vector3 ToEuler(Quaternion q) => Vector3.Zero;

    public static Quaternion LookRotation(Vector3 forward, Vector3 up) => Quaternion.Identity;

    public static Quaternion FromToRotation(Vector3 from, Vector3 to) => Quaternion.Identity;
}
