/*
 * Measures the ground-plane gap to the target once in Start, then eases the object back to that
 * gap each frame. With no target, or a destroyed one, the object is left where it is.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Keeps its offset to the target on the ground plane, easing towards it; its own height stays.</summary>
public sealed class CameraFollow : Behaviour
{
    public Transform? target;
    public float XOffset;
    public float ZOffset;
    public Quaternion rot = Quaternion.Identity;

    protected override void Start()
    {
        if (target is null)
        {
            Log.Warning($"{SceneObject.Name} (CameraFollow): no target");
            return;
        }

        XOffset = Transform.Position.X - target.Position.X;
        ZOffset = Transform.Position.Z - target.Position.Z;
    }

    protected override void Update()
    {
        if (target is null || target.SceneObject.IsDestroyed)
        {
            return;
        }

        var at = Transform.Position;
        var goal = new Vector3(target.Position.X + XOffset, at.Y, target.Position.Z + ZOffset);
        // The share of the gap closed is 20 × delta: 0.01 s closes 20%, and from 0.05 s the cap
        // prevents overshoot.
        Transform.Position = Vector3.Lerp(at, goal, MathF.Min(GameTime.Delta * 20f, 1f));
    }
}
