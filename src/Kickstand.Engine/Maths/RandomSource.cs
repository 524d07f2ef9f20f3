using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// Deterministic random numbers: xoshiro128** seeded through SplitMix64. Our own generator rather
/// than System.Random, whose sequence for a seed may change between .NET versions; a seed here
/// gives the same sequence everywhere. Not thread-safe; one per runtime.
/// </summary>
public sealed class RandomSource
{
    private uint s0, s1, s2, s3;
    private int seed;

    public RandomSource(int seed) => Seed = seed;

    /// <summary>Seeded from the system's shared generator: a different sequence each run.</summary>
    public RandomSource()
        : this(Random.Shared.Next(int.MinValue, int.MaxValue))
    {
    }

    /// <summary>The seed last set; setting it restarts the sequence.</summary>
    public int Seed
    {
        get => seed;
        set
        {
            seed = value;
            var x = (ulong)(uint)value;
            var a = SplitMix64(ref x);
            var b = SplitMix64(ref x);
            s0 = (uint)a;
            s1 = (uint)(a >> 32);
            s2 = (uint)b;
            s3 = (uint)(b >> 32);
            if ((s0 | s1 | s2 | s3) == 0)
            {
                s0 = 1;
            }
        }
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)((NextUInt() >> 8) / 16777215.0);

    /// <summary>The next 32 raw bits.</summary>
    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>An integer in [a, b), evenly spread; a when b ≤ a.</summary>
    public int Range(int a, int b)
    {
        if (b <= a)
        {
            return a;
        }

        // Lemire's multiply-and-reject: no modulo bias, one draw almost always.
        var range = (uint)((long)b - a);
        var m = (ulong)NextUInt() * range;
        var low = (uint)m;
        if (low < range)
        {
            var threshold = (0u - range) % range;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * range;
                low = (uint)m;
            }
        }

        return (int)(a + (long)(m >> 32));
    }

    /// <summary>A float between a and b, both included, in either order.</summary>
    public float Range(float a, float b)
    {
        var r = (float)(a + ((double)b - a) * Value);
        var lo = Math.Min(a, b);
        var hi = Math.Max(a, b);
        return r < lo ? lo : r > hi ? hi : r;
    }

    /// <summary>A point in the unit disc (edge included), uniform over its area.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            var r = Math.Sqrt(Value);
            var angle = Turn();
            return new Vector2((float)(r * Math.Cos(angle)), (float)(r * Math.Sin(angle)));
        }
    }

    /// <summary>A unit vector, uniform over the sphere.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            var z = 2.0 * Value - 1.0;
            var angle = Turn();
            var r = Math.Sqrt(Math.Max(0.0, 1.0 - z * z));
            return new Vector3((float)(r * Math.Cos(angle)), (float)(r * Math.Sin(angle)), (float)z);
        }
    }

    /// <summary>A point in the unit ball (surface included), uniform over its volume.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            var direction = OnUnitSphere;
            return direction * (float)Math.Cbrt(Value);
        }
    }

    /// <summary>A rotation uniform over all rotations (Shoemake's method).</summary>
    public Quaternion RotationUniform
    {
        get
        {
            double u1 = Value;
            var a = Turn();
            var b = Turn();
            var p = Math.Sqrt(1.0 - u1);
            var q = Math.Sqrt(u1);
            return Quaternion.Normalize(new Quaternion(
                (float)(p * Math.Sin(a)), (float)(p * Math.Cos(a)), (float)(q * Math.Sin(b)), (float)(q * Math.Cos(b))));
        }
    }

    /// <summary>An angle in radians in [0, 2π).</summary>
    private double Turn() => NextUInt() * (2.0 * Math.PI / 4294967296.0);

    /// <summary>Starts from a raw generator state, to check against the published reference outputs.</summary>
    internal static RandomSource FromState(uint a, uint b, uint c, uint d)
    {
        var r = new RandomSource(0);
        r.s0 = a;
        r.s1 = b;
        r.s2 = c;
        r.s3 = d;
        return r;
    }

    private static ulong SplitMix64(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
