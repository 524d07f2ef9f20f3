/*
 * Ages an emitter's particles and creates new ones, using the pool, count and cycle fields that
 * the class shares. Simulate calls Age first and then, while playing, EmitOverTime, so particles
 * born in a step are not moved until the next one. Live particles fill the pool from 0 up to
 * count: Spawn appends and Age removes by swapping, so an index does not identify a particle
 * across steps.
 */
using System.Numerics;

namespace Kickstand.Engine;

public sealed partial class ParticleEmitter
{
    private static readonly Vector3 StandardGravity = new(0f, -9.81f, 0f);

    private void Age(float dt)
    {
        var gravity = StandardGravity * Gravity * dt;
        // Floored at 0 so a long step stops particles instead of reversing them: damping 5 with dt
        // 0.3 would give -0.5.
        var keep = Damping > 0f ? MathF.Max(0f, 1f - (Damping * dt)) : 1f;
        var i = 0;
        while (i < count)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle in: order does not matter and nothing moves in memory.
                pool[i] = pool[--count];
                // i stays put, because the particle just swapped into this slot has not been aged
                // yet.
                continue;
            }

            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void EmitOverTime(float dt)
    {
        var origin = WorldSpace ? Transform.Position : Vector3.Zero;
        var rotation = WorldSpace ? Transform.Rotation : Quaternion.Identity;
        var duration = Duration > 0f ? Duration : float.PositiveInfinity;
        var from = cycleTime;
        var to = cycleTime + dt;

        foreach (var burst in Bursts)
        {
            if (CrossesBurst(burst.Time, from, to, duration))
            {
                for (var k = 0; k < burst.Count && count < pool.Length; k++)
                {
                    Spawn(origin, rotation);
                }
            }
        }

        // The leftover fraction carries over: rate 10 at dt 0.016 adds 0.16, so the seventh step
        // reaches 1.12, emits one and keeps 0.12.
        rateCarry += Math.Max(Rate, 0f) * dt;
        var n = (int)rateCarry;
        rateCarry -= n;
        for (var k = 0; k < n && count < pool.Length; k++)
        {
            Spawn(origin, rotation);
        }

        if (to < duration)
        {
            cycleTime = to;
        }
        else if (Loop)
        {
            cycleTime = to % duration;
        }
        else
        {
            cycleTime = duration;
            playing = false;
        }
    }

    /// <summary>Whether a burst's time falls in (from, to], including its wrap into the next cycle; time 0 fires at the first step.</summary>
    private bool CrossesBurst(float time, float from, float to, float duration)
    {
        if (time < 0f || time >= duration)
        {
            return false;
        }

        if (time == 0f)
        {
            return from == 0f || (Loop && to >= duration);
        }

        if (time > from && time <= to)
        {
            return true;
        }

        // The wrapped part of the step: with duration 5, from 4.9 and to 5.1, a burst at 0.05
        // fires.
        return Loop && to >= duration && time <= to - duration;
    }

    private void Spawn(Vector3 origin, Quaternion rotation)
    {
        var cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f);
        // A uniform cosine spreads directions evenly over the cone; a uniform angle would crowd
        // them around the axis.
        var cos = 1f - (NextFloat() * (1f - cosMax));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        var phi = NextFloat() * MathF.Tau;
        var local = new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
        var start = Vector3.Zero;
        if (Radius > 0f)
        {
            var r = Radius * MathF.Sqrt(NextFloat());
            var a = NextFloat() * MathF.Tau;
            start = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f);
        }

        // Callers check for a free slot first. The slot may hold a dead particle, so each field is
        // overwritten.
        ref var p = ref pool[count++];
        p.Position = origin + Vector3.Transform(start, rotation);
        p.Velocity = Vector3.Transform(local, rotation) * StartSpeed;
        p.Color = StartColor;
        p.Size = StartSize;
        p.Age = 0f;
        p.Lifetime = Math.Max(Lifetime, 1e-3f);
    }

    private float NextFloat()
    {
        // xorshift32: per-emitter, reproducible and allocation-free.
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed >> 8) * (1f / 16777216f);
    }
}
