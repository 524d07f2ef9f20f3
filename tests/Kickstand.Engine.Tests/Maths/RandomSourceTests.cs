/*
 * Checks RandomSource in two ways: exact values for its sequence, and bounds or statistics for the
 * shapes of its draws. The pinned values protect anything that replays a seed, while the
 * statistical tests use fixed seeds, so they give the same result on each run. Every test builds
 * its own generator, because each draw advances the state and the order of draws decides the
 * values. The last test checks that drawing does not allocate.
 */
using System.Numerics;

namespace Kickstand.Engine.Tests.Maths;

public class RandomSourceTests
{
    [Fact]
    public void GeneratorMatchesTheReferenceAlgorithm()
    {
        // xoshiro128** from the state {1, 2, 3, 4}, as the reference C code gives it.
        var r = RandomSource.FromState(1, 2, 3, 4);
        // The output comes from the second state word: 2 * 5 = 10, rotated left by 7 is 1280,
        // times 9 is 11520. The first step turns that word into 0, hence the 0 that follows.
        Assert.Equal(11520u, r.NextUInt());
        Assert.Equal(0u, r.NextUInt());
        Assert.Equal(5927040u, r.NextUInt());
    }

    [Fact]
    public void ASeedGivesTheSameSequenceOnEveryRuntime()
    {
        // Pinned: saved ghosts and generated roads depend on this never changing.
        var r = new RandomSource(42);
        // These values pin the expansion of the seed into state and the mapping onto a range as
        // well as the generator, so a change to any of the three fails here.
        int[] expected = [41, 96, 0, 53, 65, 59, 68, 52];
        foreach (var e in expected)
        {
            Assert.Equal(e, r.Range(0, 100));
        }
    }

    [Fact]
    public void SettingTheSeedRestartsTheSequence()
    {
        var r = new RandomSource(7);
        var first = r.NextUInt();
        // Moves the state further on, so the match below can only come from setting the seed.
        r.NextUInt();
        r.Seed = 7;
        Assert.Equal(7, r.Seed);
        Assert.Equal(first, r.NextUInt());
        r.Seed = r.Seed + 1;
        Assert.NotEqual(first, r.NextUInt());
    }

    /// <summary>
    /// An upper bound at or below the lower one neither throws nor swaps the ends: (5, 2) gives 5.
    /// The float overload differs and accepts its ends in either order.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(5, 6)]
    [InlineData(-3, -2)]
    public void EmptyOrSingleRangesGiveTheLowerBound(int a, int b)
    {
        var r = new RandomSource(1);
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a, r.Range(a, b));
        }
    }

    /// <summary>
    /// The full int row has a width of 4294967295, which overflows int, so the width needs a wider
    /// or unsigned type.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 3)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void IntRangeExcludesTheUpperBound(int a, int b)
    {
        var r = new RandomSource(3);
        for (var i = 0; i < 10_000; i++)
        {
            var v = r.Range(a, b);
            Assert.True(v >= a && v < b, $"{v} outside [{a}, {b})");
        }
    }

    [Fact]
    public void IntRangeIsEven()
    {
        var r = new RandomSource(11);
        var counts = new int[7];
        const int draws = 70_000;
        for (var i = 0; i < draws; i++)
        {
            counts[r.Range(0, 7)]++;
        }

        foreach (var c in counts)
        {
            // 70000 draws over 7 values average 10000 each. The standard deviation is about 93, so
            // a margin of 500 passes an even generator but catches a real bias.
            Assert.InRange(c, 9_500, 10_500);
        }
    }

    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(5f, 2f)]
    [InlineData(-1f, 1f)]
    [InlineData(3f, 3f)]
    [InlineData(-3e38f, 3e38f)]
    public void FloatRangeIncludesBothEndsInEitherOrder(float a, float b)
    {
        var r = new RandomSource(5);
        var lo = Math.Min(a, b);
        var hi = Math.Max(a, b);
        var seenLow = false;
        var seenHigh = false;
        for (var i = 0; i < 20_000; i++)
        {
            var v = r.Range(a, b);
            Assert.True(v >= lo && v <= hi, $"{v} outside [{lo}, {hi}]");
            // Worked out in double because 3e38 - (-3e38) is 6e38, beyond the largest float. For
            // (3, 3) the span is 0 and the first draw counts as reaching both ends.
            var span = (double)hi - lo;
            seenLow |= v - (double)lo <= span * 0.01;
            seenHigh |= hi - (double)v <= span * 0.01;
        }

        Assert.True(seenLow && seenHigh, "the draws did not reach both ends");
    }

    [Fact]
    public void ValueCoversZeroToOne()
    {
        var r = new RandomSource(9);
        var sum = 0.0;
        for (var i = 0; i < 100_000; i++)
        {
            var v = r.Value;
            Assert.InRange(v, 0f, 1f);
            sum += v;
        }

        Assert.InRange(sum / 100_000, 0.49, 0.51);
    }

    [Fact]
    public void GeometricDrawsStayInTheirShapesAndSpreadEvenly()
    {
        var r = new RandomSource(13);
        var circleMean = Vector2.Zero;
        var sphereMean = Vector3.Zero;
        var insideOuterHalf = 0;
        const int draws = 20_000;
        for (var i = 0; i < draws; i++)
        {
            var c = r.InsideUnitCircle;
            Assert.True(c.Length() <= 1.000001f, $"circle {c}");
            // Adding each draw already divided by the count builds the mean, which should be near
            // zero if no direction is favoured.
            circleMean += c / draws;

            var on = r.OnUnitSphere;
            Assert.Equal(1f, on.Length(), 4);
            sphereMean += on / draws;

            var inside = r.InsideUnitSphere;
            Assert.True(inside.Length() <= 1.000001f, $"ball {inside}");
            // 0.7937 cubed is about 0.5. Picking the radius evenly instead would put only about
            // 21% of the points out here.
            if (inside.Length() > 0.7937f)
            {
                insideOuterHalf++;
            }

            var q = r.RotationUniform;
            Assert.Equal(1f, q.Length(), 4);
        }

        Assert.True(circleMean.Length() < 0.02f, $"circle mean {circleMean}");
        Assert.True(sphereMean.Length() < 0.03f, $"sphere mean {sphereMean}");
        // The shell beyond radius 0.7937 holds half the volume of the ball.
        Assert.InRange(insideOuterHalf, draws * 0.47, draws * 0.53);
    }

    [Fact]
    public void DrawsAllocateNothing()
    {
        var r = new RandomSource(17);
        var sink = 0f;
        // Draws once before measuring, so that one-time work in these calls is not counted against
        // the loop.
        sink += r.Range(0, 10) + r.Range(0f, 1f) + r.Value + r.InsideUnitSphere.X + r.RotationUniform.W;
        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 10_000; i++)
            {
                sink += r.Range(0, 10) + r.Range(0f, 1f) + r.Value + r.InsideUnitCircle.X + r.OnUnitSphere.Y
                    + r.InsideUnitSphere.Z + r.RotationUniform.W;
            }
        }));
        Assert.False(float.IsNaN(sink));
    }
}
