/*
 * Runs a navigation agent in a small simulated scene and checks how it moves its object along a
 * path. Each test creates a NavFixture, places any blocks before calling Build, adds an agent and
 * then advances the scene in fixed steps. Results are read from the agent's transform and path
 * between or after steps. The fixture is disposed when the test ends.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(180f, 0f)]
    [InlineData(90f, 3f)]
    public void The_agent_arrives_without_exceeding_its_speed_or_turn_rate(float yaw, float stopping)
    {
        using var f = new NavFixture();
        // The block lies across the straight line from start to goal, so the agent has to turn on
        // the way round it.
        NavFixture.Block(-6f, 6f, -3f, 3f);
        f.Build();
        var agent = f.Agent(new Vector3(0f, 0f, -15f), yaw: yaw);
        agent.StoppingDistance = stopping;
        var goal = new Vector3(0f, 0f, 15f);
        Assert.True(agent.SetDestination(goal));
        var heading = agent.Transform.Forward;
        var maxTurn = 0f;
        var maxSpeed = 0f;
        for (var i = 0; i < 1500; i++)
        {
            f.Scene.Steps(1);
            var now = agent.Transform.Forward;
            // Rounding can push the dot product of two unit vectors just past 1, where Acos
            // returns NaN, hence the clamp.
            maxTurn = MathF.Max(maxTurn, MathF.Acos(Math.Clamp(Vector3.Dot(heading, now), -1f, 1f)) * 180f / MathF.PI);
            heading = now;
            maxSpeed = MathF.Max(maxSpeed, agent.Velocity.Length());
        }

        var left = Vector3.Distance(agent.Transform.Position, goal);
        Assert.InRange(left, stopping - 0.3f, stopping + 0.3f);
        Assert.True(maxSpeed <= agent.Speed + 1e-3f, $"speed {maxSpeed}");
        // AngularSpeed is in degrees per second and a step lasts 0.02 seconds, so their product is
        // the most one step may turn.
        Assert.True(maxTurn <= (agent.AngularSpeed * 0.02f) + 0.01f, $"turned {maxTurn}° in a step");
        Assert.InRange(agent.RemainingDistance, 0f, stopping + 0.3f);
    }

    [Fact]
    public void A_stopped_agent_stands_until_resumed()
    {
        using var f = new NavFixture();
        f.Build();
        var agent = f.Agent(new Vector3(0f, 0f, -10f));
        agent.SetDestination(new Vector3(0f, 0f, 10f));
        f.Scene.Steps(50);
        agent.IsStopped = true;
        var held = agent.Transform.Position;
        f.Scene.Steps(50);
        Assert.Equal(held, agent.Transform.Position);
        // Stopping keeps the path, which is why Resume below needs no new destination.
        Assert.True(agent.HasPath);
        agent.Resume();
        f.Scene.Steps(50);
        Assert.True(agent.Transform.Position.Z > held.Z + 1f);
    }

    [Fact]
    public void An_agent_moved_by_others_carries_on_from_there()
    {
        using var f = new NavFixture();
        f.Build();
        var agent = f.Agent(new Vector3(-10f, 0f, -10f));
        // The object is moved while the agent is disabled. Once enabled, it must plan from where
        // the object now stands, as the first corner shows, and not from its own last position.
        agent.Enabled = false;
        agent.Transform.Position = new Vector3(10f, 0f, -10f);
        f.Scene.Steps(10);
        agent.Enabled = true;
        agent.SetDestination(new Vector3(10f, 0f, 10f));
        f.Scene.Steps(400);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(10f, 0f, 10f)) < 0.5f);
        Assert.Equal(new Vector3(10f, 0f, -10f), agent.Corners[0]);
    }

    [Fact]
    public void Without_a_destination_the_agent_leaves_its_object_alone()
    {
        using var f = new NavFixture();
        f.Build();
        var agent = f.Agent(new Vector3(0f, 0f, 0f));
        // The height of 0.7 is off the ground on purpose: an idle agent must not pull its object
        // down.
        agent.Transform.Position = new Vector3(3f, 0.7f, 2f);
        f.Scene.Steps(20);
        Assert.Equal(new Vector3(3f, 0.7f, 2f), agent.Transform.Position);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Warp_snaps_to_walkable_ground_and_a_moving_destination_keeps_the_path()
    {
        using var f = new NavFixture();
        NavFixture.Block(-5f, 5f, 0f, 0.6f);
        f.Build();
        var agent = f.Agent(new Vector3(0f, 0f, -10f));
        // The point lies inside the block, 0.2 from its face at Z = 0.6. The agent must come out
        // on that side, at least 0.45 clear of the face.
        Assert.True(agent.Warp(new Vector3(0f, 0f, 0.4f)));
        var at = agent.Transform.Position;
        Assert.True(at.Z > 1.05f && at.Z < 1.5f, $"warped to {at}");
        Assert.InRange(at.Y, -0.01f, 0.05f);

        agent.SetDestination(new Vector3(0f, 0f, 15f));
        // Copied so that the corners from before the second call can be compared with those after
        // it. A goal that shifts by only 0.1 on each axis keeps the same corners.
        var first = agent.Corners.ToArray();
        agent.SetDestination(new Vector3(0.1f, 0f, 15.1f));
        Assert.Equal(first, agent.Corners.ToArray());
    }
}
