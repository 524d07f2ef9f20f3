using System.Numerics;

namespace Kickstand.Engine;

/// <summary>What a full-screen pass drew with: material, shader pass, the four corner rays and the quad's depth.</summary>
public sealed record FullScreenPassInfo(Material Material, int Pass, Vector3[] CornerRays, float Depth);
