using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Desktop;

/// <summary>One sub-mesh of one renderer to draw this camera pass.</summary>
internal struct DrawItem
{
    public GpuMesh Mesh;
    public int First;
    public int Count;
    public Material Material;
    public int Mode;
    public uint TextureId;
    public Matrix4x4 Model;
    public bool Mirrored;
    public float Distance;
    public long Key;
}
