using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// The outline of a filled image in unit coordinates (0..1 across the drawn rectangle, y up), as a polygon that every
/// point sees from the first one, so a host draws it as a triangle fan around that point.
/// </summary>
public static class FillGeometry
{
    /// <summary>Fills <paramref name="points"/> with the polygon; empty when nothing shows.</summary>
    public static void Build(FillMethod method, float amount, int origin, bool clockwise, List<Vector2> points)
    {
        points.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    var (x0, x1) = origin == 1 ? (1f - amount, 1f) : (0f, amount);
                    AddBox(points, x0, 0f, x1, 1f);
                    return;
                }

            case FillMethod.Vertical:
                {
                    var (y0, y1) = origin == 1 ? (1f - amount, 1f) : (0f, amount);
                    AddBox(points, 0f, y0, 1f, y1);
                    return;
                }
        }

        if (amount >= 1f)
        {
            AddBox(points, 0f, 0f, 1f, 1f);
            return;
        }

        // Sweep from the origin's direction; corners passed on the way become polygon points.
        var start = (origin & 3) switch
        {
            0 => -90f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        var sweep = amount * 360f * (clockwise ? -1f : 1f);
        points.Add(new Vector2(0.5f, 0.5f));
        points.Add(Edge(start));
        var direction = MathF.Sign(sweep);
        var corner = direction > 0 ? (MathF.Floor((start - 45f) / 90f) * 90f) + 135f : (MathF.Ceiling((start - 45f) / 90f) * 90f) - 45f;
        while ((corner - start) * direction < MathF.Abs(sweep) && (corner - start) * direction > 0f)
        {
            points.Add(Edge(corner));
            corner += 90f * direction;
        }

        points.Add(Edge(start + sweep));
    }

    private static Vector2 Edge(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var k = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + (d * k);
    }

    private static void AddBox(List<Vector2> points, float x0, float y0, float x1, float y1)
    {
        points.Add(new Vector2(x0, y0));
        points.Add(new Vector2(x1, y0));
        points.Add(new Vector2(x1, y1));
        points.Add(new Vector2(x0, y1));
    }
}
