/*
 * Gives each physics test its own runtime, makes it current so that static calls such as
 * Physics.Raycast and new SceneObject work against it, and advances it in whole fixed steps.
 * Create the scene before any object and dispose it last, which a using declaration at the top of
 * the test does.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.PhysicsLayer;

/// <summary>A quiet runtime with helpers to build physics objects and step exactly one fixed step per frame.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly Runtime.Scope scope;

    public PhysicsScene()
    {
        Runtime = new Runtime();
        // Only the output sink is removed; tests still read logged messages through the log
        // itself.
        Runtime.Log.Sink = null;
        scope = Runtime.MakeCurrent();
    }

    public Runtime Runtime { get; }

    public PhysicsWorld World => Runtime.Physics;

    /// <summary>
    /// y is the height of the top face, not the centre: with y = 0 and thickness 1 the centre goes
    /// to -0.5. A rotation turns the slab about that centre.
    /// </summary>
    public static SceneObject Ground(float y = 0f, float size = 40f, float thickness = 1f, Quaternion? rotation = null)
    {
        var o = new SceneObject("ground");
        o.Transform.SetPositionAndRotation(new Vector3(0f, y - (thickness / 2f), 0f), rotation ?? Quaternion.Identity);
        o.AddComponent<BoxCollider>().Size = new Vector3(size, thickness, size);
        return o;
    }

    public static RigidBody Box(Vector3 position, float mass = 1f, float size = 1f, string name = "box")
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = new Vector3(size);
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>Runs <paramref name="steps"/> fixed steps, checking every body stays finite; the failing step is reported.</summary>
    public void Steps(int steps, Action<int>? each = null)
    {
        for (var i = 0; i < steps; i++)
        {
            Runtime.Frame(TimeState.FixedStep);
            foreach (var rb in SceneObject.FindObjectsOfType<RigidBody>())
            {
                var p = rb.Transform.Position;
                var v = rb.Velocity;
                // One NaN or infinite component makes the whole sum non-finite, so a single test
                // covers all six values.
                Assert.True(float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z), $"{rb.Name} went non-finite at step {i}: {p} {v}");
            }

            // Called after the step and its check with a zero-based index, so forces added here
            // act in the next step.
            each?.Invoke(i);
        }
    }

    public void Dispose()
    {
        // The runtime stops being current before its physics world and then the runtime itself are
        // torn down.
        scope.Dispose();
        Runtime.Physics.Dispose();
        Runtime.Dispose();
    }
}
