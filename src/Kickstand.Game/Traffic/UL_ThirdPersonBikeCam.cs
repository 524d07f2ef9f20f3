/*
 * Each frame yaw and height ease from the camera's own current pose towards the target's, and the
 * pose set here is where the next frame's easing starts.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A plain chase camera behind its target, following linearly or spherically each frame.</summary>
public sealed class UL_ThirdPersonBikeCam : Behaviour
{
    public Transform? Target;
    public float FollowSpeed = 50f;
    public float DistanceFromTarget = 4f;
    public float HeightFromTarget = 2f;
    public float RotationDamping = 1.5f;
    public float HeightDamping = 1.5f;
    public bool findbyname;
    public string Gameobjname = "";
    public LerpType _lerptype = LerpType.spherical;

    protected override void Update()
    {
        // While the target is missing or destroyed the name is searched again each frame; without
        // findbyname the camera stays put.
        if ((Target is null || Target.SceneObject.IsDestroyed) && findbyname)
        {
            Target = SceneObject.Find(Gameobjname)?.Transform;
        }

        if (Target is null || Target.SceneObject.IsDestroyed)
        {
            return;
        }

        var dt = GameTime.SmoothDelta;
        var targetPos = Target.Position;
        var yaw = Mathx.LerpAngle(Transform.EulerAngles.Y, Target.EulerAngles.Y, RotationDamping * dt);
        var height = Mathx.Lerp(Transform.Position.Y, targetPos.Y + HeightFromTarget, HeightDamping * dt);
        var wanted = targetPos - Rot.Rotate(Rot.Euler(0f, yaw, 0f), Vector3.UnitZ) * DistanceFromTarget;
        // At FollowSpeed 50, a frame of 0.02 s or longer gives 1 and lands on the wanted point;
        // the clamp prevents overshoot.
        var t = Math.Clamp(FollowSpeed * dt, 0f, 1f);
        var p = _lerptype == LerpType.Linear ? Vector3.Lerp(Transform.Position, wanted, t) : Vec.Slerp(Transform.Position, wanted, t);
        // The wanted point lies at the target's own height, so the separately damped height
        // replaces Y.
        p.Y = height;
        Transform.Position = p;
        Transform.LookAt(targetPos);
    }
}
