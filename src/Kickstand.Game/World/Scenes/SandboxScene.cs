using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A small scene for smoke runs: ground, a few objects and one that moves.</summary>
public static class SandboxScene
{
    public static void Build()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);

        for (var i = 0; i < 5; i++)
        {
            var box = new SceneObject("Box" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            box.Transform.Position = new Vector3((i - 2) * 3f, 0.5f, 6f);
        }

        var mover = new SceneObject("Mover");
        mover.Transform.Position = new Vector3(0f, 1f, 3f);
        mover.AddComponent<SandboxMover>();
    }
}

/// <summary>Moves its object on a circle so a smoke run can see time pass.</summary>
public sealed class SandboxMover : Behaviour
{
    public float radius = 3f;
    public float degreesPerSecond = 45f;
    public float angle;

    protected override void Update()
    {
        angle = (angle + (degreesPerSecond * GameTime.Delta)) % 360f;
        var a = angle * MathF.PI / 180f;
        Transform.LocalPosition = new Vector3(MathF.Sin(a) * radius, 1f, 3f + (MathF.Cos(a) * radius));
        Transform.LocalRotation = Rot.AngleAxis(angle, Vector3.UnitY);
    }
}
