/*
 * Fixes the conventions of the Rot quaternion helpers: which way a positive angle turns, the order
 * in which Euler angles apply, and the form in which they are read back. Most tests rotate a basis
 * vector or measure the angle between two rotations rather than compare quaternion components,
 * since q and -q are the same rotation. Others cover degenerate input, such as zero vectors, zero
 * quaternions, opposite directions and values near the float limit, where the result must still be
 * a finite unit quaternion. Angles are in degrees throughout. AssertClose and AssertFinite hold
 * the shared tolerances.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Maths;

public class RotTests
{
    private static readonly Vector3 Right = Vector3.UnitX;
    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Vector3 Forward = Vector3.UnitZ;

    // The three cases that fix the handedness of every rotation in the world.
    public static TheoryData<Vector3, Vector3, Vector3> QuarterTurns => new()
    {
        { Up, Forward, Right },
        { Right, Up, Forward },
        { Forward, Right, Up },
        { Up, Right, -Forward },
        { -Up, Forward, -Right },
    };

    /// <summary>
    /// In each row the axis and the vector are perpendicular, so the expected result equals
    /// Cross(axis, v); for example Y x Z = X.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuarterTurns))]
    public void PlusNinetyAboutAnAxisTurnsClockwiseLookingTowardTheOrigin(Vector3 axis, Vector3 v, Vector3 expected)
    {
        AssertClose(expected, Rot.Rotate(Rot.AngleAxis(90f, axis), v));
    }

    [Fact]
    public void ProductAppliesTheRightFactorFirst()
    {
        // X(90) takes up to forward, then Y(90) takes forward to right.
        var q = Rot.AngleAxis(90f, Up) * Rot.AngleAxis(90f, Right);
        AssertClose(Right, Rot.Rotate(q, Up));
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        var q = Rot.Euler(90f, 90f, 90f);
        // Z: right → up; X: up → forward; Y: forward → right.
        AssertClose(Right, Rot.Rotate(q, Right));
        // Builds the same turn one axis at a time, innermost first. Z leaves forward alone, X
        // takes it to -Up, and Y leaves -Up alone.
        var stepwise = Rot.Rotate(Rot.AngleAxis(90f, Up), Rot.Rotate(Rot.AngleAxis(90f, Right), Rot.Rotate(Rot.AngleAxis(90f, Forward), Forward)));
        AssertClose(stepwise, Rot.Rotate(q, Forward));
    }

    [Fact]
    public void EulerYawTurnsForwardTowardRight()
    {
        AssertClose(Right, Rot.Rotate(Rot.Euler(0f, 90f, 0f), Forward));
        // A positive pitch therefore tips forward downwards.
        AssertClose(-Up, Rot.Rotate(Rot.Euler(90f, 0f, 0f), Forward));
    }

    public static TheoryData<float, float, float> EulerTable()
    {
        var data = new TheoryData<float, float, float>();
        float[] angles = [0f, 30f, 90f, 180f, 270f, 359f, -45f, -90f, 135f];
        // The added pitches lie close to 90 and 270 degrees, where yaw and roll turn about nearly
        // the same axis and are hard to tell apart. The table has 13 * 9 * 5 = 585 rows.
        foreach (var x in angles.Concat([89.99f, 89.9f, -89.98f, 270.001f]))
        {
            foreach (var y in angles)
            {
                foreach (var z in new[] { 0f, 45f, 180f, 270f, -30f })
                {
                    data.Add(x, y, z);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EulerTable))]
    public void ToEulerReadsBackTheSameRotationInZeroTo360(float x, float y, float z)
    {
        var q = Rot.Euler(x, y, z);
        var e = Rot.ToEuler(q);
        foreach (var a in new[] { e.X, e.Y, e.Z })
        {
            // The upper bound is strict: adding 360 to a tiny negative angle can round to exactly
            // 360f, which must not be returned.
            Assert.True(a >= 0f && a < 360f, $"{e} out of [0, 360)");
        }

        // Compares rotations, not angles, because different triples can describe the same
        // rotation.
        Assert.True(Rot.Angle(q, Rot.Euler(e)) < 0.01f, $"({x}, {y}, {z}) read back as {e}");
    }

    /// <summary>
    /// At a pitch of 90 or 270 only a combination of yaw and roll is defined, so roll reads back as
    /// 0 and yaw takes it all: (90, 50, 20) gives yaw 50 - 20 = 30, and (270, 50, 20) gives 50 + 20
    /// = 70.
    /// </summary>
    public static TheoryData<Vector3, Vector3> ExactEulers => new()
    {
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0) },
        { new Vector3(30, 60, 10), new Vector3(30, 60, 10) },
        { new Vector3(-30, -60, -10), new Vector3(330, 300, 350) },
        { new Vector3(0, 270, 0), new Vector3(0, 270, 0) },
        { new Vector3(0, -90, 0), new Vector3(0, 270, 0) },
        { new Vector3(0, 0, 180), new Vector3(0, 0, 180) },
        { new Vector3(90, 30, 0), new Vector3(90, 30, 0) },
        { new Vector3(-90, 30, 0), new Vector3(270, 30, 0) },
        { new Vector3(90, 50, 20), new Vector3(90, 30, 0) },
        { new Vector3(270, 50, 20), new Vector3(270, 70, 0) },
        { new Vector3(360, 720, -360), new Vector3(0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(ExactEulers))]
    public void ToEulerPrefersTheUsualForm(Vector3 given, Vector3 expected)
    {
        var e = Rot.ToEuler(Rot.Euler(given));
        for (var i = 0; i < 3; i++)
        {
            // DeltaAngle compares around the circle, so 359.999 counts as close to 0.
            Assert.True(Math.Abs(Mathx.DeltaAngle(expected[i], e[i])) < 0.01f, $"{given} read back as {e}, expected {expected}");
        }
    }

    [Fact]
    public void ToEulerOfAZeroOrScaledQuaternion()
    {
        // The default quaternion is all zeros, which is not the identity and cannot be normalised.
        Assert.Equal(Vector3.Zero, Rot.ToEuler(default));
        // Scaling leaves the rotation the same but breaks unit length, so ToEuler has to allow for
        // the length itself.
        var scaled = Rot.Euler(10f, 20f, 30f) * 3f;
        var e = Rot.ToEuler(scaled);
        Assert.Equal(10f, e.X, 3);
        Assert.Equal(20f, e.Y, 3);
        Assert.Equal(30f, e.Z, 3);
    }

    public static TheoryData<Vector3, Vector3> Looks => new()
    {
        { Forward, Up },
        { Right, Up },
        { new Vector3(1, 1, 1), Up },
        { -Forward, Up },
        { Up, Up },
        { -Up, Forward },
        { new Vector3(0.3f, -2, 5), new Vector3(1, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void LookRotationPointsForwardAndKeepsUpClose(Vector3 forward, Vector3 up)
    {
        var q = Rot.LookRotation(forward, up);
        AssertClose(Vector3.Normalize(forward), Rot.Rotate(q, Forward));
        var actualUp = Rot.Rotate(q, Up);
        // The up direction that can be reached is the given one with its part along forward
        // removed. When up is parallel to forward nothing is left, the roll is free, and only the
        // forward check applies.
        var wanted = Vec.NormalizedOrZero(Vec.ProjectOnPlane(up, forward));
        if (wanted != Vector3.Zero)
        {
            AssertClose(wanted, actualUp);
        }
    }

    [Fact]
    public void LookRotationOfZeroIsIdentity()
    {
        Assert.Equal(Quaternion.Identity, Rot.LookRotation(Vector3.Zero, Up));
        var e = Rot.ToEuler(Rot.LookRotation(Right));
        Assert.Equal(90f, e.Y, 3);
    }

    /// <summary>
    /// The two opposite pairs have no single axis of rotation, so the test checks where the vector
    /// lands and not which quaternion was picked. The (0, 3, 0) row shows that length does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(1f, 2f, 3f, -1f, -2f, -3f)]
    [InlineData(0f, 3f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1e-3f)]
    public void FromToRotationMapsOneDirectionOntoTheOther(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);
        var q = Rot.FromToRotation(from, to);
        AssertClose(Vector3.Normalize(to), Vector3.Normalize(Rot.Rotate(q, from)), 1e-4f);
        Assert.Equal(1f, q.Length(), 5);
    }

    [Fact]
    public void FromToRotationWithAZeroVectorIsIdentity()
    {
        Assert.Equal(Quaternion.Identity, Rot.FromToRotation(Vector3.Zero, Up));
    }

    [Theory]
    [InlineData(0.5f, 45f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 90f)]
    public void SlerpClampsT(float t, float expectedYaw)
    {
        var q = Rot.Slerp(Quaternion.Identity, Rot.Euler(0f, 90f, 0f), t);
        Assert.Equal(expectedYaw, Rot.ToEuler(q).Y, 3);
    }

    [Fact]
    public void SlerpTakesTheShortWayForNegatedQuaternions()
    {
        // The negated quaternion is the same 90 degree yaw. Without flipping its sign, halfway
        // from the identity would be a turn of 135 degrees instead of 45.
        var to = -Rot.Euler(0f, 90f, 0f);
        Assert.Equal(45f, Rot.Angle(Quaternion.Identity, Rot.Slerp(Quaternion.Identity, to, 0.5f)), 3);
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(200f, 90f)]
    [InlineData(0f, 0f)]
    [InlineData(-30f, 0f)]
    public void RotateTowardsTurnsAtMostMaxDegrees(float maxDegrees, float expectedAngleFromStart)
    {
        var to = Rot.Euler(0f, 90f, 0f);
        var q = Rot.RotateTowards(Quaternion.Identity, to, maxDegrees);
        if (maxDegrees >= 0f)
        {
            Assert.Equal(expectedAngleFromStart, Rot.Angle(Quaternion.Identity, q), 3);
        }
        else
        {
            // A negative step turns away from the target: -30 leaves 90 + 30 = 120 degrees to go.
            // The expectedAngleFromStart of that row is not used.
            Assert.Equal(90f - maxDegrees, Rot.Angle(q, to), 3);
        }
    }

    [Fact]
    public void RotateTowardsAwayStopsAtTheOpposite()
    {
        var to = Rot.Euler(0f, 90f, 0f);
        var q = Rot.RotateTowards(Quaternion.Identity, to, -500f);
        // Unclamped, 90 + 500 would run past the opposite and round again; the turn ends 180
        // degrees from the target.
        Assert.Equal(180f, Rot.Angle(q, to), 2);
    }

    /// <summary>
    /// A yaw of 270 counts as 90, the shorter way round. For 0.01 degrees the cosine of the half
    /// angle rounds to 1 in float, so an arccosine of W alone would return 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(270f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(0.01f, 0.01f)]
    public void AngleBetweenRotations(float yaw, float expected)
    {
        Assert.Equal(expected, Rot.Angle(Quaternion.Identity, Rot.Euler(0f, yaw, 0f)), 4);
    }

    [Fact]
    public void InverseUndoesAndZeroGivesIdentity()
    {
        var q = Rot.Euler(10f, 20f, 30f);
        AssertClose(new Vector3(1, 2, 3), Rot.Rotate(Rot.Inverse(q), Rot.Rotate(q, new Vector3(1, 2, 3))));
        Assert.Equal(Quaternion.Identity, Rot.Inverse(default));
    }

    [Fact]
    public void ExtremeButFiniteInputsGiveNoNaN()
    {
        // Squaring 3e38 overflows to infinity, so a plain length or dot product of this vector
        // would spoil the result.
        var big = new Vector3(3e38f, -3e38f, 3e38f);
        AssertFinite(Rot.LookRotation(new Vector3(1, 2, 3), big));
        AssertFinite(Rot.LookRotation(big, Up));
        AssertFinite(Rot.FromToRotation(big, -big));
        AssertFinite(Rot.RotateTowards(Quaternion.Identity, Quaternion.Identity, -3e38f));
        AssertFinite(Rot.RotateTowards(Quaternion.Identity, Rot.Euler(0f, 1e-4f, 0f), -3e38f));
        AssertFinite(Rot.Slerp(default, default, 0.5f));
        AssertFinite(Rot.Euler(3e38f, -3e38f, 1e-45f));
        // With start and target equal there is no axis along which to turn away, so the rotation
        // stays put.
        Assert.Equal(Quaternion.Identity, Rot.RotateTowards(Quaternion.Identity, Quaternion.Identity, -10f));
    }

    [Fact]
    public void AngleAxisWithZeroAxisIsIdentity()
    {
        Assert.Equal(Quaternion.Identity, Rot.AngleAxis(45f, Vector3.Zero));
    }

    private static void AssertFinite(Quaternion q)
    {
        Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W), $"{q}");
        // Unit length is required too: an all-zero quaternion is finite but is no rotation.
        Assert.Equal(1f, q.Length(), 4);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        // A NaN in either vector makes the comparison false, so it fails here rather than slipping
        // through.
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
