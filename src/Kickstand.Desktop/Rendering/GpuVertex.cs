using System.Numerics;
using System.Runtime.InteropServices;
using Kickstand.Engine;

namespace Kickstand.Desktop;

/// <summary>One vertex as the lit shader reads it: 36 bytes, interleaved.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct GpuVertex
{
    public const int Stride = 36;

    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public Color32 Color;
}
