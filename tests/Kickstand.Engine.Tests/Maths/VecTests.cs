/*
 * Checks the Vec helpers for direction, angle, projection and smoothed movement, mainly through
 * tables of input and expected vector. Many rows are edge cases: zero or tiny vectors, opposite
 * directions, factors outside 0 to 1 and negative steps. Angles returned by Vec are in degrees,
 * but the step passed to Vec.RotateTowards is in radians. The signed angle test also feeds its
 * result to Rot.AngleAxis, which ties the two classes to one sign convention.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Maths;

public class VecTests
{
    /// <summary>
    /// A vector of length 1e-6 counts as zero instead of being scaled up to a noisy direction. The
    /// 3e38 row would overflow if its components were squared directly.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Normalized => new()
    {
        { new Vector3(3, 0, 4), new Vector3(0.6f, 0, 0.8f) },
        { Vector3.Zero, Vector3.Zero },
        { new Vector3(1e-6f, 0, 0), Vector3.Zero },
        { new Vector3(3e38f, 3e38f, 0), new Vector3(0.70710677f, 0.70710677f, 0) },
    };

    [Theory]
    [MemberData(nameof(Normalized))]
    public void NormalizedOrZero(Vector3 v, Vector3 expected)
    {
        AssertClose(expected, Vec.NormalizedOrZero(v));
    }

    [Fact]
    public void NormalizedOrZero2D()
    {
        Assert.Equal(Vector2.Zero, Vec.NormalizedOrZero(new Vector2(1e-7f, 0)));
        Assert.Equal(new Vector2(0, -1), Vec.NormalizedOrZero(new Vector2(0, -5)));
    }

    /// <summary>
    /// A step of 30 stops at the target 10 away. Equal points must not divide by their zero
    /// distance, and a negative step backs away from the target.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Moves => new()
    {
        { Vector3.Zero, new Vector3(10, 0, 0), 3f, new Vector3(3, 0, 0) },
        { Vector3.Zero, new Vector3(10, 0, 0), 30f, new Vector3(10, 0, 0) },
        { new Vector3(1, 1, 1), new Vector3(1, 1, 1), 5f, new Vector3(1, 1, 1) },
        { new Vector3(2, 0, 0), new Vector3(10, 0, 0), -1f, new Vector3(1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void MoveTowards(Vector3 current, Vector3 target, float delta, Vector3 expected)
    {
        AssertClose(expected, Vec.MoveTowards(current, target, delta));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(3f, 10f)]
    public void LerpClampsT(float t, float expectedX)
    {
        Assert.Equal(new Vector3(expectedX, 0, 0), Vec.Lerp(Vector3.Zero, new Vector3(10, 0, 0), t));
    }

    /// <summary>
    /// Direction and length are blended separately: lengths 2 and 4 meet at 3, at 45 degrees
    /// between the axes. A zero vector has no direction, so the other one's is used with length (0
    /// + 2) / 2 = 1.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Slerps => new()
    {
        { Vector3.UnitZ, Vector3.UnitX, 0.5f, new Vector3(0.70710677f, 0, 0.70710677f) },
        { Vector3.UnitZ * 2, Vector3.UnitX * 4, 0.5f, new Vector3(0.70710677f, 0, 0.70710677f) * 3 },
        { Vector3.UnitZ, Vector3.UnitX, 2f, Vector3.UnitX },
        { Vector3.Zero, Vector3.UnitX * 2, 0.5f, Vector3.UnitX },
        { Vector3.UnitY, Vector3.UnitY * 3, 0.5f, Vector3.UnitY * 2 },
    };

    [Theory]
    [MemberData(nameof(Slerps))]
    public void SlerpTurnsDirectionAndLerpsLength(Vector3 a, Vector3 b, float t, Vector3 expected)
    {
        AssertClose(expected, Vec.Slerp(a, b, t));
    }

    [Fact]
    public void SlerpOfOppositeVectorsStaysOnTheCircle()
    {
        // Opposite vectors do not define a plane to turn in, so the test accepts any perpendicular
        // midpoint: length 1 and no Z part.
        var mid = Vec.Slerp(Vector3.UnitZ, -Vector3.UnitZ, 0.5f);
        Assert.Equal(1f, mid.Length(), 4);
        Assert.Equal(0f, mid.Z, 4);
    }

    /// <summary>
    /// In the last row the cosine differs from 1 by about 5e-9, less than a float can show, so an
    /// arccosine would return 0. A zero vector gives an angle of 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 5f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 1e-4f, 0f, 0.0057295776f)]
    public void AngleInDegrees(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        Assert.Equal(expected, Vec.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 5);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(-1f, 0f, 0f, -90f)]
    [InlineData(0f, 0f, -1f, 180f)]
    public void SignedAngleAboutUpMatchesAngleAxis(float tx, float ty, float tz, float expected)
    {
        var to = new Vector3(tx, ty, tz);
        var angle = Vec.SignedAngle(Vector3.UnitZ, to, Vector3.UnitY);
        Assert.Equal(expected, angle, 3);
        // Turning by the measured angle must land on the target, so changing the sign in either
        // class alone breaks this.
        AssertClose(to, Vector3.Transform(Vector3.UnitZ, Rot.AngleAxis(angle, Vector3.UnitY)));
    }

    /// <summary>
    /// In 2D, turning from X toward Y is positive, and a half turn reads as +180 rather than -180.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 90f)]
    [InlineData(0f, -1f, -90f)]
    [InlineData(-1f, 0f, 180f)]
    public void SignedAngle2D(float x, float y, float expected)
    {
        Assert.Equal(expected, Vec.SignedAngle(Vector2.UnitX, new Vector2(x, y)), 3);
    }

    [Fact]
    public void ProjectionsSplitAVector()
    {
        var v = new Vector3(3, 4, 5);
        // The length of 2 is deliberate, as the normal need not be a unit vector: the dot product
        // 8 divided by the squared length 4 gives 2, and 2 * (0, 2, 0) is (0, 4, 0).
        var normal = new Vector3(0, 2, 0);
        Assert.Equal(new Vector3(3, 0, 5), Vec.ProjectOnPlane(v, normal));
        Assert.Equal(new Vector3(0, 4, 0), Vec.Project(v, normal));
        // With a zero normal the whole vector stays in the plane part, so the two parts still add
        // up to v.
        Assert.Equal(v, Vec.ProjectOnPlane(v, Vector3.Zero));
        Assert.Equal(Vector3.Zero, Vec.Project(v, Vector3.Zero));
    }

    /// <summary>
    /// The input has length 5, so a limit of 10 leaves it unchanged, and a negative limit acts as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f)]
    [InlineData(2f, 2f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    public void ClampMagnitude(float max, float expectedLength)
    {
        var c = Vec.ClampMagnitude(new Vector3(3, 0, 4), max);
        Assert.Equal(expectedLength, c.Length(), 5);
        Assert.Equal(new Vector2(1.2f, 1.6f), Vec.ClampMagnitude(new Vector2(3, 4), 2f));
    }

    [Fact]
    public void SmoothDampReachesTargetWithoutPassingIt()
    {
        var target = new Vector3(10, -5, 2);
        var x = Vector3.Zero;
        var v = Vector3.Zero;
        for (var step = 0; step < 500; step++)
        {
            // The velocity goes in by reference and must be carried from one step to the next. 500
            // steps of 0.02 make 10 seconds, long against the smoothing time of 0.3.
            x = Vec.SmoothDamp(x, target, ref v, 0.3f, float.PositiveInfinity, 0.02f);
            // The motion starts at the origin, so the dot product turns negative once x lies
            // beyond the target; the small slack allows for rounding.
            Assert.True(Vector3.Dot(target - x, target) >= -1e-4f, $"passed the target at step {step}: {x}");
        }

        AssertClose(target, x, 1e-3f);
    }

    [Fact]
    public void SmoothDampCapsSpeed()
    {
        var x = Vector3.Zero;
        var v = Vector3.Zero;
        var next = Vec.SmoothDamp(x, new Vector3(1000, 0, 0), ref v, 0.1f, 5f, 0.02f);
        // A top speed of 5 over a step of 0.02 allows at most 0.1 of movement.
        Assert.True(next.Length() <= 0.1001f, $"{next}");
    }

    /// <summary>
    /// Expected values come from sine and cosine: length 2 turned 0.2 from Z toward X is (2 sin
    /// 0.2, 0, 2 cos 0.2). A negative step leaves the vector unchanged, whereas Rot.RotateTowards
    /// turns away.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> RotateTowardsRows => new()
    {
        // a quarter turn in steps of 0.2 rad keeps the length
        { new Vector3(0, 0, 2), new Vector3(5, 0, 0), 0.2f, new Vector3(2 * MathF.Sin(0.2f), 0, 2 * MathF.Cos(0.2f)) },
        // within reach: target's direction at current's length
        { new Vector3(0, 0, 3), new Vector3(1, 0, 1), 1f, new Vector3(3 / MathF.Sqrt(2), 0, 3 / MathF.Sqrt(2)) },
        // nothing to turn
        { Vector3.Zero, new Vector3(1, 0, 0), 0.5f, Vector3.Zero },
        { new Vector3(0, 0, 1), Vector3.Zero, 0.5f, new Vector3(0, 0, 1) },
        { new Vector3(0, 0, 1), new Vector3(1, 0, 0), 0f, new Vector3(0, 0, 1) },
        { new Vector3(0, 0, 1), new Vector3(1, 0, 0), -1f, new Vector3(0, 0, 1) },
        // upward
        { new Vector3(1, 0, 0), new Vector3(0, 4, 0), 0.3f, new Vector3(MathF.Cos(0.3f), MathF.Sin(0.3f), 0) },
    };

    [Theory]
    [MemberData(nameof(RotateTowardsRows))]
    public void RotateTowardsTurnsByAtMostTheAngleKeepingLength(Vector3 current, Vector3 target, float radians, Vector3 expected)
    {
        AssertClose(expected, Vec.RotateTowards(current, target, radians), 1e-5f);
    }

    [Fact]
    public void RotateTowardsAnOppositeVectorTurnsAboutSomePerpendicular()
    {
        var r = Vec.RotateTowards(new Vector3(0, 0, 1), new Vector3(0, 0, -1), 0.5f);
        Assert.Equal(1f, r.Length(), 5);
        // Converts the 0.5 radian step to degrees, about 28.65, to match what Vec.Angle returns.
        Assert.Equal(0.5f * 180f / MathF.PI, Vec.Angle(new Vector3(0, 0, 1), r), 3);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
