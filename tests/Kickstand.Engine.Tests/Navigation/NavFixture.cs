/*
 * Builds the small physics world that the navigation tests search. The constructor opens the
 * scene, lays the ground and fixes the build settings. A test then places obstacles with the
 * static helpers, which take no scene argument, and calls Build to get a grid made from what
 * stands there. Disposing the fixture disposes the scene.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Engine.Tests.PhysicsLayer;

namespace Kickstand.Engine.Tests.Navigation;

/// <summary>A 40 m square of flat ground with helpers for walls, kerbs and ramps, and the grid built over it.</summary>
internal sealed class NavFixture : IDisposable
{
    public NavFixture()
    {
        Scene = new PhysicsScene();
        PhysicsScene.Ground(0f, 40f);
        // The bounds match the ground, giving 160 cells of 0.25 m a side. The tests lean on two of
        // the limits: their 0.15 m kerb is under StepHeight, and their 20° and 40° ramps lie
        // either side of MaxSlope.
        Settings = new NavBuildSettings { MinX = -20f, MinZ = -20f, MaxX = 20f, MaxZ = 20f, CellSize = 0.25f, MaxSlope = 35f, StepHeight = 0.3f };
    }

    public PhysicsScene Scene { get; }

    public NavBuildSettings Settings { get; }

    public NavigationWorld Navigation => Scene.Runtime.Navigation;

    /// <summary>An axis-aligned box from (x0, 0, z0) to (x1, top, z1).</summary>
    public static SceneObject Block(float x0, float x1, float z0, float z1, float top = 3f)
    {
        var o = new SceneObject("block");
        o.Transform.Position = new Vector3((x0 + x1) / 2f, top / 2f, (z0 + z1) / 2f);
        o.AddComponent<BoxCollider>().Size = new Vector3(x1 - x0, top, z1 - z0);
        return o;
    }

    /// <summary>A ramp of <paramref name="degrees"/> rising north from z0 to a 2 m platform spanning the width.</summary>
    public static void RampToPlatform(float z0, float degrees)
    {
        const float h = 2f;
        var a = degrees * MathF.PI / 180f;
        var length = h / MathF.Sin(a);
        var run = h / MathF.Tan(a);
        const float thick = 0.5f;
        var ramp = new SceneObject("ramp");
        // The negative turn about X lifts the +Z end, so the ramp climbs north.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        // The box centre sits half its thickness below the slope, along the slope's own normal.
        // Its top face therefore runs from height 0 at z0 to height 2 at z0 + run, flush with the
        // platform; at 20° the run is about 5.5 m.
        var mid = new Vector3(0f, h / 2f, z0 + (run / 2f)) - (up * thick / 2f);
        ramp.Transform.SetPositionAndRotation(mid, rotation);
        ramp.AddComponent<BoxCollider>().Size = new Vector3(40f, thick, length);
        Block(-20f, 20f, z0 + run, 20f, h);
    }

    public NavGrid Build()
    {
        Navigation.Configure(Settings);
        return Navigation.Grid!;
    }

    public NavAgent Agent(Vector3 at, float radius = 0.5f, float yaw = 0f)
    {
        var o = new SceneObject("agent");
        o.Transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        var agent = o.AddComponent<NavAgent>();
        agent.Radius = radius;
        agent.Speed = 6f;
        agent.Acceleration = 8f;
        agent.AngularSpeed = 180f;
        return agent;
    }

    public void Dispose() => Scene.Dispose();
}
