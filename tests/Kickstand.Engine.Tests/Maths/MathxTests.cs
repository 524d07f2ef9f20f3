/*
 * Pins down the results of the Mathx functions with worked values, above all at the edges:
 * reversed or empty ranges, overflow, NaN, negative steps and angles across 360. Most tests are
 * single calls against a table of expected values. The SmoothDamp tests instead run a simulation
 * loop, in which the position and the velocity passed by ref carry over from step to step. Angle
 * functions take the short way round and may return values outside 0 to 360.
 */
namespace Kickstand.Engine.Tests.Maths;

public class MathxTests
{
    /// <summary>
    /// In the last three rows b - a is 6e38, more than a float can hold. Computing a + (b - a) * t
    /// would give NaN at t = 0, since infinity times zero has no value.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 2f, 10f)]
    [InlineData(10f, 0f, 0.5f, 5f)]
    [InlineData(-3e38f, 3e38f, 0f, -3e38f)]
    [InlineData(-3e38f, 3e38f, 1f, 3e38f)]
    [InlineData(-3e38f, 3e38f, 0.5f, 0f)]
    public void LerpClampsTAndSurvivesHugeRanges(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Mathx.Lerp(a, b, t));
    }

    /// <summary>
    /// Here t isn't clamped: 2 goes twice the way to 20, and -0.5 goes back to -5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2f, 20f)]
    [InlineData(0f, 10f, -0.5f, -5f)]
    public void LerpUnclampedExtrapolates(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Mathx.LerpUnclamped(a, b, t));
    }

    /// <summary>
    /// A reversed range works as well: (2.5 - 10) / (0 - 10) = 0.75. An empty range gives 0 where
    /// the division would be 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(0f, 10f, 20f, 1f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(5f, 5f, 5f, 0f)]
    public void InverseLerp(float a, float b, float value, float expected)
    {
        Assert.Equal(expected, Mathx.InverseLerp(a, b, value));
    }

    /// <summary>
    /// Unlike Math.Clamp, a minimum above the maximum is accepted. The minimum is tested first: 5
    /// with limits 10 and 1 is below 10 and gives 10, while 20 passes that test and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 10f, 5f)]
    [InlineData(-1f, 1f, 10f, 1f)]
    [InlineData(11f, 1f, 10f, 10f)]
    [InlineData(5f, 10f, 1f, 10f)]
    [InlineData(20f, 10f, 1f, 1f)]
    public void ClampNeverThrowsWhenMinExceedsMax(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, Mathx.Clamp(value, min, max));
    }

    /// <summary>
    /// A step never passes the target: 30 from 0 stops at 10. A negative delta moves away on either
    /// side, so from 2 it gives 1 with the target at 10 and 3 with the target at -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(2f, 10f, -1f, 1f)]
    [InlineData(2f, -10f, -1f, 3f)]
    public void MoveTowardsStepsAtMostDeltaAndNegativeMovesAway(float current, float target, float delta, float expected)
    {
        Assert.Equal(expected, Mathx.MoveTowards(current, target, delta));
    }

    /// <summary>
    /// The upper end is excluded. For -1e-9 the sum 360 - 1e-9 rounds to 360 in a float, so the
    /// result has to become 0. A length of zero or less also gives 0.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(360f, 360f, 0f)]
    [InlineData(-1e-9f, 360f, 0f)]
    [InlineData(7.5f, 2.5f, 0f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, -3f, 0f)]
    public void RepeatStaysInZeroToLength(float t, float length, float expected)
    {
        var r = Mathx.Repeat(t, length);
        Assert.Equal(expected, r, 4);
        Assert.True(length <= 0f || r < length, $"{r} not below {length}");
    }

    /// <summary>
    /// The value runs up to the length and back down: 3 on a length of 2 gives 4 - 3 = 1. A zero
    /// length gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(-1f, 2f, 1f)]
    [InlineData(3f, 0f, 0f)]
    public void PingPong(float t, float length, float expected)
    {
        Assert.Equal(expected, Mathx.PingPong(t, length), 4);
    }

    /// <summary>
    /// A half turn can go either way, and both directions have to give +180: from 180 to 0 the
    /// plain difference is -180, which lies outside the range.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(0f, 270f, -90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, -720f, 0f)]
    public void DeltaAngleIsInMinus180Exclusive180Inclusive(float current, float target, float expected)
    {
        var d = Mathx.DeltaAngle(current, target);
        Assert.True(d > -180f && d <= 180f, $"{d}");
        Assert.Equal(expected, d, 3);
    }

    /// <summary>
    /// The first row overflows when subtracted, and the second target rounds to exactly -180, the
    /// excluded end. Only the range is checked.
    /// </summary>
    [Theory]
    [InlineData(-3e38f, 3e38f)]
    [InlineData(0f, 1e-7f - 180f)]
    [InlineData(1e7f, -1e7f + 179.99f)]
    public void DeltaAngleStaysInRangeForExtremeInputs(float current, float target)
    {
        var d = Mathx.DeltaAngle(current, target);
        Assert.True(d > -180f && d <= 180f, $"{d}");
    }

    /// <summary>
    /// From 350 to 10 is +20, so halfway is 360, which isn't wrapped to 0. In the last row t = 2 is
    /// clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void LerpAngleTakesTheShortWay(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Mathx.LerpAngle(a, b, t), 3);
    }

    /// <summary>
    /// A step of 50 covers the remaining 20 degrees and returns the target as given, 10 and not
    /// 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 50f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    public void MoveTowardsAngleTakesTheShortWay(float current, float target, float delta, float expected)
    {
        Assert.Equal(expected, Mathx.MoveTowardsAngle(current, target, delta), 3);
    }

    [Fact]
    public void SmoothDampConvergesWithoutOvershoot()
    {
        var x = 0f;
        var v = 0f;
        for (var step = 0; step < 500; step++)
        {
            // The velocity has to be the same variable in each call, because the function keeps
            // its state there. The loop covers ten seconds, plenty for a smooth time of 0.3 s.
            x = Mathx.SmoothDamp(x, 10f, ref v, 0.3f, float.PositiveInfinity, 0.02f);
            Assert.True(x <= 10f, $"overshot to {x} at step {step}");
        }

        Assert.Equal(10f, x, 3);
    }

    [Fact]
    public void SmoothDampHonoursMaxSpeed()
    {
        var x = 0f;
        var v = 0f;
        for (var step = 0; step < 50; step++)
        {
            var before = x;
            x = Mathx.SmoothDamp(x, 1000f, ref v, 0.1f, 5f, 0.02f);
            // At 5 units a second a step of 0.02 s may cover 0.1; the extra one per cent allows
            // for rounding.
            Assert.True(x - before <= 5f * 0.02f * 1.01f, $"moved {x - before} at step {step}");
        }
    }

    /// <summary>
    /// With zero or negative time, both the position and the velocity must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    public void SmoothDampWithNoTimeLeavesEverythingAlone(float dt)
    {
        var v = 3f;
        Assert.Equal(1f, Mathx.SmoothDamp(1f, 10f, ref v, 0.3f, float.PositiveInfinity, dt));
        Assert.Equal(3f, v);
    }

    /// <summary>
    /// The rows try a smooth time of zero at rest and in motion, a huge time step, a distance that
    /// overflows, and a start already on the target.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 0f, 1f, 0.02f)]
    [InlineData(1f, 5f, 10f, 0f, 0.02f)]
    [InlineData(1f, 5f, 0f, 0.3f, 1e30f)]
    [InlineData(-3e38f, 3e38f, 0f, 0.3f, 0.02f)]
    [InlineData(1f, 1f, 0f, 0.3f, 0.02f)]
    public void SmoothDampNeverReturnsNaN(float current, float target, float velocity, float smoothTime, float dt)
    {
        var v = velocity;
        var x = Mathx.SmoothDamp(current, target, ref v, smoothTime, float.PositiveInfinity, dt);
        Assert.False(float.IsNaN(x) || float.IsNaN(v), $"x {x}, v {v}");
    }

    [Fact]
    public void SmoothDampAngleGoesTheShortWayRound()
    {
        var a = 350f;
        var v = 0f;
        for (var step = 0; step < 300; step++)
        {
            a = Mathx.SmoothDampAngle(a, 10f, ref v, 0.2f, float.PositiveInfinity, 0.02f);
            // The angle climbs past 360 towards 370 without wrapping, which is why the final check
            // compares it with 10 through DeltaAngle.
            Assert.InRange(a, 350f, 370f);
        }

        Assert.Equal(0f, Mathx.DeltaAngle(a, 10f), 2);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 1.5 and 2.5 both give 2. Values beyond the int range
    /// stop at its ends, and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999998f, 2)]
    [InlineData(1e20f, int.MaxValue)]
    [InlineData(-1e20f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void RoundToIntHalvesToEvenAndSaturates(float value, int expected)
    {
        Assert.Equal(expected, Mathx.RoundToInt(value));
    }

    /// <summary>
    /// The same rule for halves, with a float as the result.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(2.6f, 3f)]
    public void RoundHalvesToEven(float value, float expected)
    {
        Assert.Equal(expected, Mathx.Round(value));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-0.001f, -1f)]
    public void SignOfZeroIsOne(float value, float expected)
    {
        Assert.Equal(expected, Mathx.Sign(value));
        // Negative zero compares equal to zero, so it counts as positive too.
        Assert.Equal(1f, Mathx.Sign(-0f));
    }

    /// <summary>
    /// The tolerance grows with the values: at 1e10 a gap of about 1000 still counts as equal, at 1
    /// a gap of 0.00001 doesn't. Near zero only tiny gaps pass, so 1e-45 does and 1e-30 doesn't.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(1e10f, 1.0000001e10f, true)]
    public void Approximately(float a, float b, bool expected)
    {
        Assert.Equal(expected, Mathx.Approximately(a, b));
    }
}
