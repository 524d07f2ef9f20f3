using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>
/// Flat ground with one traffic motorbike of a real template at the origin facing +Z, resting on its springs, in AI
/// mode. The test's own additions (nodes, blockers, a player) are built with the scene, so everything wakes together.
/// </summary>
internal sealed class MotorBikeFixture : IDisposable
{
    public MotorBikeFixture(Action? extra = null, string template = "AIBike/moped", Vector3? at = null, Quaternion? rotation = null)
    {
        Host = new TrafficHost(() =>
        {
            Ground();
            var o = Runtime.Current.Templates.Instantiate(template, at ?? Vector3.Zero, rotation ?? Quaternion.Identity)!;
            Bike = o.GetComponent<UL_MotorCycleController>()!;
            extra?.Invoke();
        });
    }

    public TrafficHost Host { get; }

    public UL_MotorCycleController Bike { get; private set; } = null!;

    public RigidBody Body => Bike.MotorRb!;

    public static SceneObject Ground(float half = 300f)
    {
        var g = Primitives.Create(PrimitiveType.Cube, "ground");
        g.Transform.Position = new Vector3(0f, -0.5f, 0f);
        g.Transform.LocalScale = new Vector3(half * 2f, 1f, half * 2f);
        g.AddComponent<BoxCollider>();
        return g;
    }

    /// <summary>A road node at <paramref name="position"/>; links are set by the test.</summary>
    public static ESNodeManager Node(string name, Vector3 position)
    {
        var o = new SceneObject(name) { Tag = "Nodes" };
        o.Transform.Position = position;
        return o.AddComponent<ESNodeManager>();
    }

    /// <summary>A kinematic box of 1 m under a root named <paramref name="root"/> (or itself a root), tagged as given.</summary>
    public static SceneObject Blocker(string name, Vector3 position, string tag = "Untagged", string? root = null)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Tag = tag;
        if (root is not null)
        {
            var parent = SceneObject.Find(root) ?? new SceneObject(root);
            o.Transform.SetParent(parent.Transform, keepWorld: false);
        }

        o.Transform.Position = position;
        o.AddComponent<BoxCollider>();
        o.AddComponent<RigidBody>().IsKinematic = true;
        return o;
    }

    public void Steps(int n) => Host.Steps(n);

    public void Dispose() => Host.Dispose();
}
