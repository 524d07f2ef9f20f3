using System.Numerics;

namespace Kickstand.Game;

/// <summary>
/// The centre line of the time-attack loop, sampled every couple of metres: straights and circular bends in the
/// ground plane, heading θ measured from +X toward +Z, and a height profile over the arc length.
/// </summary>
public sealed class TrackPath
{
    private readonly List<Vector3> points = [];
    private readonly List<float> headings = [];
    private readonly List<float> distances = [];

    private Vector2 at;
    private float heading;
    private float length;

    public TrackPath(Vector2 start, float headingDegrees, Func<float, float> height)
    {
        at = start;
        heading = headingDegrees * (MathF.PI / 180f);
        Height = height;
        Add();
    }

    public Func<float, float> Height { get; }

    public IReadOnlyList<Vector3> Points => points;

    public IReadOnlyList<float> Headings => headings;

    public IReadOnlyList<float> Distances => distances;

    public float Length => length;

    public Vector2 End => at;

    public float HeadingDegrees => heading * (180f / MathF.PI);

    public TrackPath Straight(float metres)
    {
        var n = Math.Max(1, (int)MathF.Ceiling(metres / 2f));
        var step = metres / n;
        for (var i = 0; i < n; i++)
        {
            at += Direction(heading) * step;
            length += step;
            Add();
        }

        return this;
    }

    /// <summary>A bend of <paramref name="degrees"/> (positive turns toward +Z from +X) on <paramref name="radius"/>.</summary>
    public TrackPath Bend(float degrees, float radius)
    {
        var turn = degrees * (MathF.PI / 180f);
        var arc = MathF.Abs(turn) * radius;
        var n = Math.Max(2, (int)MathF.Ceiling(arc / 2f));
        var side = MathF.Sign(turn);
        var centre = at + (Left(heading) * radius * side);
        var start = heading;
        for (var i = 1; i <= n; i++)
        {
            heading = start + (turn * i / n);
            at = centre - (Left(heading) * radius * side);
            length += arc / n;
            Add();
        }

        return this;
    }

    /// <summary>Unit direction of a heading in (x, z).</summary>
    public static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>Unit normal toward +Z of +X heading (the left-hand side in the ground plane's turning sense).</summary>
    public static Vector2 Left(float radians) => new(-MathF.Sin(radians), MathF.Cos(radians));

    /// <summary>The sample nearest to an arc length.</summary>
    public int IndexAt(float distance)
    {
        var i = distances.BinarySearch(distance);
        return Math.Clamp(i >= 0 ? i : ~i, 0, points.Count - 1);
    }

    private void Add()
    {
        points.Add(new Vector3(at.X, Height(length), at.Y));
        headings.Add(heading);
        distances.Add(length);
    }
}
