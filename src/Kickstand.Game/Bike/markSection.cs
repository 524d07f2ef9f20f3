using System.Numerics;

namespace Kickstand.Game;

/// <summary>One section of a skid-mark trail in the ring of <see cref="Skidmarks"/>.</summary>
// The record keeps the name the mark ring is described by.
#pragma warning disable CS8981
public struct markSection
#pragma warning restore CS8981
{
    public Vector3 pos;
    public Vector3 normal;
    public Vector4 tangent;
    public Vector3 posl;
    public Vector3 posr;
    public float intensity;

    /// <summary>Number of the previous section of the same trail, −1 when this section starts one.</summary>
    public int lastIndex;
}
