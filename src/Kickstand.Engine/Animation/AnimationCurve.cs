/*
 * Keeps keys in an array sorted by time and interpolates between the two that surround a given
 * time. The constructor and AddKey both pass their keys through Sorted, and the static factories
 * go through the constructor, so Evaluate can clamp at the ends and search by halves without
 * checking the order. AddKey swaps in a new array instead of editing the old one.
 */
namespace Kickstand.Engine;

/// <summary>
/// A float over time through keys joined by cubic Hermite segments. Before the first key and after the last the
/// curve holds the end values.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = Sorted(keys);
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public int Length => keys.Length;

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float Duration => keys.Length == 0 ? 0f : keys[^1].Time;

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        // With both tangents equal to this slope the Hermite segment is a straight line: (0, 1) to
        // (2, 5) gives 2. Equal times would divide by zero, so they get 0.
        var slope = timeEnd != timeStart ? (valueEnd - valueStart) / (timeEnd - timeStart) : 0f;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>A curve through the points with slopes from their neighbours (flat at both ends).</summary>
    public static AnimationCurve Smooth(params (float Time, float Value)[] points)
    {
        var sorted = points.OrderBy(p => p.Time).ToArray();
        var k = new Keyframe[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            var slope = 0f;
            if (i > 0 && i < sorted.Length - 1)
            {
                var dt = sorted[i + 1].Time - sorted[i - 1].Time;
                // Points (0, 0), (1, 3), (2, 4) give the middle key (4 - 0) / 2 = 2.
                slope = dt > 0f ? (sorted[i + 1].Value - sorted[i - 1].Value) / dt : 0f;
            }

            k[i] = new Keyframe(sorted[i].Time, sorted[i].Value, slope, slope);
        }

        return new AnimationCurve(k);
    }

    public void AddKey(Keyframe key)
    {
        var list = new List<Keyframe>(keys) { key };
        keys = Sorted(list.ToArray());
    }

    public float Evaluate(float time)
    {
        var n = keys.Length;
        if (n == 0)
        {
            return 0f;
        }

        // NaN fails the ordered comparisons, so it has to be caught here; it reads the first key,
        // and only positive infinity reads the last.
        if (n == 1 || time <= keys[0].Time || !float.IsFinite(time))
        {
            return float.IsPositiveInfinity(time) ? keys[^1].Value : keys[0].Value;
        }

        if (time >= keys[n - 1].Time)
        {
            return keys[n - 1].Value;
        }

        // The last key at or before the time.
        int lo = 0, hi = n - 1;
        // Keeps keys[lo].Time <= time < keys[hi].Time. For keys at 0, 1, 2, 3 and time 1.5, lo
        // moves to 1, then hi to 2.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = keys[lo];
        var b = keys[hi];
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }

        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        // The tangents are slopes per unit of time while t runs from 0 to 1, hence the factor span
        // below. At t = 0.5 the four weights are 0.5, 0.125, 0.5 and -0.125.
        var h00 = (2f * t3) - (3f * t2) + 1f;
        var h10 = t3 - (2f * t2) + t;
        var h01 = (-2f * t3) + (3f * t2);
        var h11 = t3 - t2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }

    private static Keyframe[] Sorted(Keyframe[] k)
    {
        // The clone leaves the caller's array in its own order. Array.Sort is not stable, so keys
        // with equal times may change places.
        var copy = (Keyframe[])k.Clone();
        Array.Sort(copy, static (x, y) => x.Time.CompareTo(y.Time));
        return copy;
    }
}
