/*
 * Breaks the physics world's debug shapes into line segments and adds them to the DebugLines given
 * at construction. Each draw method converts its packed colour through ToColor and keeps nothing
 * between calls.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Turns the physics world's debug drawing into the frame's debug lines.</summary>
public sealed class PhysicsDebugLines : IPhysicsDebugSink
{
    private const int CircleSegments = 16;

    private readonly DebugLines lines;

    public PhysicsDebugLines(DebugLines lines) => this.lines = lines;

    public void DrawLine(Vector3 from, Vector3 to, uint colour) => lines.Add(from, to, ToColor(colour));

    public void DrawBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, uint colour)
    {
        var color = ToColor(colour);
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i pick the signs of X, Y and Z: corner 5 (binary 101) is +X, -Y,
            // +Z.
            var corner = new Vector3((i & 1) == 0 ? -halfExtents.X : halfExtents.X, (i & 2) == 0 ? -halfExtents.Y : halfExtents.Y, (i & 4) == 0 ? -halfExtents.Z : halfExtents.Z);
            c[i] = center + Vector3.Transform(corner, rotation);
        }

        for (var i = 0; i < 8; i++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                // Going only from a clear bit to a set one adds each of the 12 edges once.
                if ((i & bit) == 0)
                {
                    lines.Add(c[i], c[i | bit], color);
                }
            }
        }
    }

    public void DrawSphere(Vector3 center, float radius, uint colour)
    {
        var color = ToColor(colour);
        for (var i = 0; i < CircleSegments; i++)
        {
            // Each step spans 22.5 degrees and adds one segment to each of three circles, 48 lines
            // in total.
            var a0 = i * MathF.Tau / CircleSegments;
            var a1 = (i + 1) * MathF.Tau / CircleSegments;
            var (s0, c0) = MathF.SinCos(a0);
            var (s1, c1) = MathF.SinCos(a1);
            lines.Add(center + (new Vector3(c0, s0, 0f) * radius), center + (new Vector3(c1, s1, 0f) * radius), color);
            lines.Add(center + (new Vector3(c0, 0f, s0) * radius), center + (new Vector3(c1, 0f, s1) * radius), color);
            lines.Add(center + (new Vector3(0f, c0, s0) * radius), center + (new Vector3(0f, c1, s1) * radius), color);
        }
    }

    /// <summary>
    /// Red is the top byte and alpha the lowest: 0xFF000080 gives red 1 and alpha of about 0.5.
    /// </summary>
    private static Color ToColor(uint rgba) =>
        new(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
}
