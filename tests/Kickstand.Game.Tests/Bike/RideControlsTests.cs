/*
 * Checks braking, backing up, the endo, pausing and the barriers at the end of the street. Ready
 * builds a host and waits for the bike; UpTo opens the throttle until a speed is passed and leaves
 * W held, so a test that wants a closed throttle releases the key itself. Limits are counted in
 * simulation steps, not in clock time.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Bike;

/// <summary>
/// Rides in the real bike lab through the riding UI's keys and pointer, as a player rides: nothing here writes the
/// bike's input fields.
/// </summary>
public class RideControlsTests
{
    /// <summary>
    /// Bike speed is 2.5 times metres per second, so a speed of 40 is 16 m/s.
    /// </summary>
    private const float ToMetres = 1f / 2.5f;

    [Fact]
    public void BrakeFromForty_StopsWithinWhatTheBrakesAndTyresGive()
    {
        using var host = Ready();
        UpTo(host, 40f);
        host.Key(Key.W, down: false);
        var start = host.Bike.Transform.Position;
        var v0 = host.Body.Velocity.Length();
        host.Key(Key.S, down: true);

        // Each wheel's brake force is at most its torque over the radius, a sliding tyre's at least the asymptote
        // grip of its load; the spin of a wheel the brake slows down is mass to stop too.
        var wheels = host.Bike.wheels.Select(w => w.collider).ToArray();
        var mass = host.Body.Mass;
        // The weakest total force seen during the stop is kept, because dividing by it gives the
        // longest distance that can still be justified. Starting at the maximum lets the first
        // sample replace it.
        var leastForce = float.MaxValue;
        host.RunUntil(() => host.Bike.speed < 5f, 600, "speed under 5", () =>
        {
            var force = 0f;
            foreach (var w in wheels)
            {
                var grip = w.ForwardFriction.AsymptoteValue * w.ForwardFriction.Stiffness * w.SprungMass * 9.81f;
                force += MathF.Min(w.BrakeTorque / w.Radius, grip);
            }

            leastForce = MathF.Min(leastForce, force);
        });

        // A solid disc's inertia is half its mass times the radius squared, so at the rim it
        // resists like half its mass.
        var spinMass = wheels.Sum(w => 0.5f * w.Mass);
        var v1 = host.Body.Velocity.Length();
        // Work equals lost kinetic energy: force * distance = mass * (v0² - v1²) / 2. From 16 m/s
        // down to 2 m/s the squares differ by 256 - 4 = 252.
        var allowed = ((v0 * v0) - (v1 * v1)) * (mass + spinMass) / (2f * leastForce);
        var travelled = Vector3.Distance(start, host.Bike.Transform.Position);
        Assert.True(travelled <= allowed, $"stopped from {v0 / ToMetres:0.#} in {travelled:0.##} m, brakes and tyres give {allowed:0.##} m");
        Assert.True(host.Bike.speed < 5f);
    }

    [Fact]
    public void BrakeHeldAtRest_BacksTheBikeAwayWithinThreeSeconds()
    {
        using var host = Ready();
        host.Steps(50);
        host.Pointer("Brake", down: true);
        // The same control brakes and backs up, so the sign of the speed is what tells them apart.
        // The 150 steps are the three seconds of the test's name, at 0.02 s a step.
        host.RunUntil(() => host.SignedSpeed < -0.1f, 150, "a negative signed speed");
        host.Steps(50);
        Assert.True(host.SignedSpeed < -0.5f, $"backing at {host.SignedSpeed} m/s");
        host.Pointer("Brake", down: false);
    }

    [Fact]
    public void BrakeWithThrottle_SetsTheBrakeFlag()
    {
        using var host = Ready();
        host.Key(Key.W, down: true);
        host.Steps(20);
        Assert.False(host.Bike.brake);
        // W stays down, so this is the combined case; two steps let the key reach the bike's flag.
        host.Key(Key.S, down: true);
        host.Steps(2);
        Assert.True(host.Bike.brake, "throttle and brake together brake");
        host.Key(Key.S, down: false);
        host.Steps(2);
        Assert.False(host.Bike.brake);
    }

    [Fact]
    public void LeanForwardWithBrakeAtSpeed_LiftsTheRearWheel()
    {
        using var host = Ready();
        UpTo(host, 30f);
        // The throttle is released before leaning, otherwise W and S would be held together.
        host.Key(Key.W, down: false);
        host.Key(Key.LeftShift, down: true);
        host.Key(Key.S, down: true);
        host.RunUntil(() => host.Bike.Endo > 20f, 200, "an endo");
        Assert.True(host.Bike.Endo > 20f);
    }

    [Fact]
    public void PausedByTheBackKey_ResumeByPointerRidesOn()
    {
        using var host = Ready();
        host.Key(Key.Escape, down: true);
        host.Key(Key.Escape, down: false);
        Assert.Equal(0f, GameTime.Scale);
        // The menu is shown by moving it to the origin and hidden by moving it to HiddenPosition,
        // so its position is what tells whether it is open.
        Assert.Equal(Vector3.Zero, SceneObject.Find(RidePause.MenuName)!.Transform.LocalPosition);

        host.Pointer(GameMenuPanel.ResumeButtonName, down: true);
        host.Pointer(GameMenuPanel.ResumeButtonName, down: false);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(RidePause.HiddenPosition, SceneObject.Find(RidePause.MenuName)!.Transform.LocalPosition);
        Assert.Equal(1, host.Bike.ready);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    public void RidingToTheEndOfTheLab_MeetsABarrierAndStaysOnTheStreet(float x, float z)
    {
        using var host = Ready();
        var edge = BikeLab.StreetHalf - 40f;
        var heading = new Vector3(x, 0f, z);
        // The bike starts 40 m before the edge it faces. At 20 m/s the 300 steps, about 6 s, would
        // carry it some 120 m, far past the edge if nothing stopped it.
        host.Bike.Transform.Position = new Vector3(x * edge, host.Bike.Transform.Position.Y, z == 0f ? -400f : z * edge);
        host.Bike.Transform.Rotation = Rot.LookRotation(heading);
        host.Body.Velocity = heading * 20f;
        host.Key(Key.W, down: true);
        host.Steps(300);
        var p = host.Bike.Transform.Position;
        Assert.True(MathF.Abs(p.X) < BikeLab.StreetHalf && MathF.Abs(p.Z) < BikeLab.StreetHalf, $"the bike got past the barrier to {p}");
        Assert.True(p.Y > -0.5f, $"the bike fell off the street to {p}");
    }

    private static BikeLabHost Ready()
    {
        var host = new BikeLabHost(riderProbe: false);
        host.UntilReady();
        return host;
    }

    private static void UpTo(BikeLabHost host, float speed)
    {
        host.Key(Key.W, down: true);
        host.RunUntil(() => host.Bike.speed > speed, 1500, $"speed {speed}");
    }
}
