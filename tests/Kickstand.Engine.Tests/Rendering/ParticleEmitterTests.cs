/*
 * Runs particle emitters through fixed time steps and checks emission, lifetime, motion and
 * appearance. Most tests step whole frames of 0.02 seconds on the current runtime, so a frame
 * count converts directly to seconds. Others call Emit or Simulate on a stopped emitter to control
 * exactly which particles exist. Long lifetimes keep particles from expiring where a test counts
 * emissions.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// The setup runs after the component is added but before any frame, which is early enough for
    /// PlayOnAwake = false to keep the emitter from starting.
    /// </summary>
    private static ParticleEmitter Emitter(Runtime rt, Action<ParticleEmitter>? setup = null)
    {
        var e = new SceneObject("Sparks").AddComponent<ParticleEmitter>();
        setup?.Invoke(e);
        return e;
    }

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(25f, 2f, 50)]
    [InlineData(0f, 1f, 0)]
    public void Rate_emits_that_many_per_second(float rate, float seconds, int expected)
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var e = Emitter(rt, e => { e.Rate = rate; e.Lifetime = 100f; });

        // Fifty steps of 0.02 make one second, so 25 per second over 2 seconds is 100 frames and
        // 50 particles. The check allows one fewer because summed steps can fall just short of the
        // last particle.
        rt.Frames((int)(seconds * 50), 0.02f);

        Assert.InRange(e.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_at_their_time()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var e = Emitter(rt, e =>
        {
            e.Rate = 0f;
            e.Lifetime = 100f;
            e.Duration = 1f;
            // After 10 frames (0.2 s) only the first burst has fired: 5. After 30 (0.6 s) the
            // second adds 3. After 55 (1.1 s) the next cycle has begun and repeats the first: 13.
            e.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3)];
        });

        rt.Frames(10, 0.02f);
        Assert.Equal(5, e.ParticleCount);
        rt.Frames(20, 0.02f);
        Assert.Equal(8, e.ParticleCount);
        rt.Frames(25, 0.02f);
        Assert.Equal(13, e.ParticleCount);
    }

    [Fact]
    public void A_cycle_that_does_not_loop_stops_playing_at_its_end()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var e = Emitter(rt, e => { e.Loop = false; e.Duration = 0.5f; e.Rate = 20f; e.Lifetime = 100f; });

        // One second runs well past the half-second cycle, which emits about 0.5 * 20 = 10
        // particles. They live for 100 seconds, so the emitter is still alive although it no
        // longer plays.
        rt.Frames(50, 0.02f);

        Assert.False(e.IsPlaying);
        Assert.InRange(e.ParticleCount, 9, 10);
        Assert.True(e.IsAlive);
    }

    [Fact]
    public void Stop_ends_emission_while_live_particles_age_out()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var e = Emitter(rt, e => { e.Rate = 50f; e.Lifetime = 0.5f; });
        rt.Frames(10, 0.02f);
        Assert.True(e.ParticleCount > 0);

        e.Stop();
        var after = e.ParticleCount;
        rt.Frames(5, 0.02f);
        Assert.False(e.IsPlaying);
        Assert.True(e.ParticleCount <= after);
        // Another 0.6 seconds exceeds the 0.5 second lifetime, so even the youngest particle is
        // gone and IsAlive turns false.
        rt.Frames(30, 0.02f);

        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Emit_works_while_stopped_and_the_pool_caps_the_count()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var e = Emitter(rt, e => { e.PlayOnAwake = false; e.MaxParticles = 8; });

        e.Emit(3);
        Assert.Equal(3, e.ParticleCount);
        Assert.False(e.IsPlaying);
        // Three particles are already live, so only five of the hundred fit below the maximum of
        // 8.
        e.Emit(100);
        Assert.Equal(8, e.ParticleCount);
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Particles_leave_inside_the_cone_and_fall_with_gravity()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var e = Emitter(rt, e => { e.PlayOnAwake = false; e.ConeAngle = 20f; e.StartSpeed = 4f; e.Gravity = 1f; e.Lifetime = 10f; });
        e.Transform.Position = new Vector3(0f, 10f, 0f);

        e.Emit(200);
        // The dot product of a unit velocity and the cone's axis, +Z, is the cosine of the angle
        // between them, so staying within 20 degrees means at least cos 20. The small margin
        // absorbs rounding.
        var cosLimit = MathF.Cos(20f * MathF.PI / 180f) - 1e-4f;
        foreach (var p in e.Particles)
        {
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitZ) >= cosLimit);
        }

        var vy = e.Particles[0].Velocity.Y;
        rt.Frames(10, 0.02f);
        // Losing more than 1.5 in 0.2 seconds takes over 7.5 units per second squared, so Gravity
        // = 1 acts as a multiplier of a world gravity, not as an acceleration of 1. No particle
        // expires in that time, so index 0 is still the same one.
        Assert.True(e.Particles[0].Velocity.Y < vy - 1.5f);
    }

    [Fact]
    public void Colour_and_size_blend_over_the_lifetime()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        var e = Emitter(rt, e =>
        {
            e.PlayOnAwake = false;
            e.StartColor = new Color(1f, 0.5f, 0f, 1f);
            e.EndColor = new Color(1f, 1f, 1f, 0f);
            e.StartSize = 2f;
            e.EndSize = 3f;
            e.Lifetime = 1f;
        });
        e.Emit(1);

        // Halfway through life the end values act as factors on the start values. Size is 2 *
        // (halfway from 1 to 3) = 4, where a plain blend would give 2.5. Green stays 0.5 * 1 = 0.5
        // instead of 0.75, and alpha falls to 0.5.
        e.Simulate(0.5f);
        var (color, size) = e.Appearance(e.Particles[0]);

        Assert.Equal(0.5f, color.A, 3);
        Assert.Equal(0.5f, color.G, 3);
        Assert.Equal(4f, size, 3);
    }

    [Fact]
    public void Steady_emission_allocates_nothing_per_frame()
    {
        using var rt = new Runtime();
        using var scope = rt.MakeCurrent();
        Emitter(rt, e => { e.Rate = 200f; e.Lifetime = 0.3f; e.Bursts = [new ParticleBurst(0.1f, 20)]; e.Duration = 0.5f; });
        // These 1.2 seconds cover two full cycles and several lifetimes, so buffers have reached
        // their working size before measuring. The 40 measured frames last 0.8 seconds, long
        // enough to include a burst.
        rt.Frames(60, 0.02f);

        Assert.Equal(0, Allocations.Of(() => rt.Frames(40, 0.02f)));
    }
}
