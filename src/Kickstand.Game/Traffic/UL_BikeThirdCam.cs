/*
 * Moves the camera after its target once per physics step. Mouse input builds up a yaw offset and
 * a height, then yaw, height and position are each eased toward the target before the camera turns
 * to face it.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A chase camera the mouse swings round its target and tilts; follows an object given or found by name.</summary>
public sealed class UL_BikeThirdCam : Behaviour
{
    public Transform? Target;
    public float DistanceFromTarget = 7f;
    public float FollowSpeed = 50f;
    public float Sensitivity = 5f;
    public float RotationDamping = 2.5f;
    public float HeightDamping = 2.5f;
    public bool findbyname;
    public string Gameobjname = "";
    public float ClampValue = 2f;
    public float HeightFromTarget;
    public float rottarget;
    public float lowerbound;
    public float mouseX;
    public float mouseY;

    protected override void FixedUpdate()
    {
        var dt = GameTime.Delta;
        if ((Target is null || Target.SceneObject.IsDestroyed) && findbyname)
        {
            Target = SceneObject.Find(Gameobjname)?.Transform;
        }

        mouseX += Input.GetAxis("Mouse X") * Sensitivity * dt;
        mouseY += Input.GetAxis("Mouse Y") * Sensitivity * dt;
        // The upper bound is never below the lower one, since Math.Clamp throws when they cross.
        // The defaults allow -2 to 0, which becomes a height of 0 to 2 above the target.
        mouseY = Math.Clamp(mouseY, -ClampValue, MathF.Max(lowerbound, -ClampValue));
        rottarget = mouseX;
        if (Target is null || Target.SceneObject.IsDestroyed)
        {
            return;
        }

        HeightFromTarget = -mouseY;
        var targetPos = Target.Position;
        var yaw = Mathx.LerpAngle(Transform.EulerAngles.Y, Target.EulerAngles.Y + rottarget, RotationDamping * dt);
        var height = Mathx.Lerp(Transform.Position.Y, targetPos.Y + HeightFromTarget, HeightDamping * dt);
        var wanted = targetPos - Rot.Rotate(Rot.Euler(0f, yaw, 0f), Vector3.UnitZ) * DistanceFromTarget;
        var p = Vector3.Lerp(Transform.Position, wanted, Math.Clamp(FollowSpeed * dt, 0f, 1f));
        // Replaces the height from the position blend, so HeightDamping alone governs vertical
        // motion.
        p.Y = height;
        Transform.Position = p;
        Transform.LookAt(targetPos);
    }
}
