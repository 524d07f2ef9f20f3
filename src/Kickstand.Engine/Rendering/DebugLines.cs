using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Coloured lines in world space that anyone may add during a frame; drawn by the host and cleared as the next frame begins.</summary>
public sealed class DebugLines
{
    private DebugLine[] lines = new DebugLine[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DebugLine> Lines => lines.AsSpan(0, Count);

    public void Add(Vector3 from, Vector3 to, Color color)
    {
        if (Count == lines.Length)
        {
            Array.Resize(ref lines, lines.Length * 2);
        }

        lines[Count++] = new DebugLine(from, to, color);
    }

    /// <summary>The twelve edges of a box.</summary>
    public void AddBox(Bounds box, Color color)
    {
        var min = box.Min;
        var max = box.Max;
        Span<Vector3> c =
        [
            new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z),
            new(min.X, max.Y, min.Z), new(max.X, max.Y, min.Z), new(max.X, max.Y, max.Z), new(min.X, max.Y, max.Z),
        ];
        for (var i = 0; i < 4; i++)
        {
            Add(c[i], c[(i + 1) % 4], color);
            Add(c[i + 4], c[((i + 1) % 4) + 4], color);
            Add(c[i], c[i + 4], color);
        }
    }

    public void Clear() => Count = 0;
}
