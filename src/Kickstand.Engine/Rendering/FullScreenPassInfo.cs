using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// What a full-screen pass draws with: material, shader pass, the four corner rays and the quad's depth. One instance
/// a thread is filled again by each pass, so a frame's pass allocates nothing.
/// </summary>
public sealed class FullScreenPassInfo
{
    public Material Material { get; private set; } = null!;

    public int Pass { get; private set; }

    /// <summary>Bottom-left, bottom-right, top-right, top-left.</summary>
    public Vector3[] CornerRays { get; } = new Vector3[4];

    public float Depth { get; private set; }

    internal void Set(Material material, int pass, ReadOnlySpan<Vector3> cornerRays, float depth)
    {
        Material = material;
        Pass = pass;
        cornerRays.CopyTo(CornerRays);
        Depth = depth;
    }
}
