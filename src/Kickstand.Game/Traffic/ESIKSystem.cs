/*
 * Physics steps and the animator's IK pass share the per-foot fields here: FixedUpdate casts the
 * rays and stores a ground point and rotation for each foot, and OnAnimatorIK reads them. The IK
 * pass moves the pelvis before the feet. Smoothing carries over between passes in the Last fields,
 * and a ray that misses leaves the foot's previous ground point in force.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Puts a walking humanoid's feet on the ground: a ray down under each foot every physics step, then in the IK pass
/// the pelvis follows the lower foot and each foot goes to its ground point with the ground's slope.
/// </summary>
public sealed class ESIKSystem : Behaviour
{
    private static readonly Color RayColor = new(1f, 0.92f, 0.016f);

    public Animator? animator;
    public Vector3 RightFootPosition;
    public Vector3 LeftFootPosition;
    /// <summary>
    /// World-space ground points; exactly zero means that no ray has hit yet, and the IK pass then
    /// skips the adjustment.
    /// </summary>
    public Vector3 RightFootIKPosition;
    public Vector3 LeftFootIKPosition;
    public Quaternion LeftFootIKRotation;
    public Quaternion RightFootIKRotation;
    /// <summary>
    /// Smoothed ground height in the character's local space, unlike LastPelvisPosY, which is a
    /// world height.
    /// </summary>
    public float LastRightFootPos;
    public float LastLeftFootPos;
    public float LastPelvisPosY;
    public float HeightFromGroundRaycast = 1.14f;
    public float RaycastDownDistance = 1.5f;
    public int EnvironmentMask = Physics.AllLayers;
    /// <summary>
    /// Added to both ground points, so it raises the feet and, through the lower foot, the pelvis
    /// too.
    /// </summary>
    public float PelvisOffset;
    public float PelvisUpDownSPeed = 0.28f;
    public float FeetIKPositionSPeed = 0.5f;
    public string LeftAnimVariableName = "LeftFootCurve";
    public string RightAnimVariableName = "RightFootCurve";
    public bool EnableProIK;
    public bool ShowDebug = true;
    public bool EnableFootIK = true;
    public CharacterController? controller;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
    }

    protected override void FixedUpdate()
    {
        if (!EnableFootIK || animator is null)
        {
            return;
        }

        // Ray origins must be refreshed before the solver runs, or the rays would start from the
        // last step's foot positions.
        AdjustFeetTarget(ref RightFootPosition, HumanBone.RightFoot);
        AdjustFeetTarget(ref LeftFootPosition, HumanBone.LeftFoot);
        FeetPositionSolver(RightFootPosition, ref RightFootIKPosition, ref RightFootIKRotation);
        FeetPositionSolver(LeftFootPosition, ref LeftFootIKPosition, ref LeftFootIKRotation);
    }

    protected override void OnAnimatorIK(int layer)
    {
        if (!EnableFootIK || animator is null)
        {
            return;
        }

        MovePelvisHeight();
        animator.SetIKPositionWeight(AvatarIKGoal.RightFoot, 1f);
        // Only the rotation weight depends on this switch; MoveFeetToIkPoint sets the rotation
        // itself either way.
        if (EnableProIK)
        {
            animator.SetIKRotationWeight(AvatarIKGoal.RightFoot, animator.GetFloat(RightAnimVariableName));
        }

        MoveFeetToIkPoint(AvatarIKGoal.RightFoot, RightFootIKPosition, RightFootIKRotation, ref LastRightFootPos);
        animator.SetIKPositionWeight(AvatarIKGoal.LeftFoot, 1f);
        if (EnableProIK)
        {
            animator.SetIKRotationWeight(AvatarIKGoal.LeftFoot, animator.GetFloat(LeftAnimVariableName));
        }

        MoveFeetToIkPoint(AvatarIKGoal.LeftFoot, LeftFootIKPosition, LeftFootIKRotation, ref LastLeftFootPos);
    }

    private void AdjustFeetTarget(ref Vector3 feetPosition, HumanBone foot)
    {
        if (animator!.GetBoneTransform(foot) is not { } bone)
        {
            return;
        }

        feetPosition = bone.Position;
        // Starting at a fixed height above the root, not at the animated foot, keeps a lifted foot
        // from changing the ray's reach.
        feetPosition.Y = Transform.Position.Y + HeightFromGroundRaycast;
    }

    private void FeetPositionSolver(Vector3 fromSkyPosition, ref Vector3 feetIKPositions, ref Quaternion feetIKRotations)
    {
        // With the defaults, 1.14 + 1.5 = 2.64 m, so the ray ends 1.5 m below the root.
        var length = RaycastDownDistance + HeightFromGroundRaycast;
        if (ShowDebug && Runtime.Current.Render.ShowDebugLines)
        {
            Runtime.Current.Render.DebugLines.Add(fromSkyPosition, fromSkyPosition - Vector3.UnitY * length, RayColor);
        }

        if (Physics.Raycast(fromSkyPosition, -Vector3.UnitY, out var hit, length, EnvironmentMask))
        {
            feetIKPositions = fromSkyPosition;
            feetIKPositions.Y = hit.Point.Y + PelvisOffset;
            // The root's rotation applies first, then the tilt from up to the ground normal, so
            // the foot keeps the character's heading.
            feetIKRotations = Rot.FromToRotation(Vector3.UnitY, hit.Normal) * Transform.Rotation;
        }
    }

    private void MovePelvisHeight()
    {
        // Airborne, the pelvis keeps its animated height; without a controller the character
        // counts as grounded.
        if (controller is { IsGrounded: false })
        {
            return;
        }

        var a = animator!;
        // The first pass has no earlier height to blend from, so it only records one below.
        if (RightFootIKPosition != Vector3.Zero && LeftFootIKPosition != Vector3.Zero && LastPelvisPosY != 0f)
        {
            var y = Transform.Position.Y;
            // The lower foot decides, so that both can reach: with the root at 0 and feet at 0.1
            // and -0.2, the offset is -0.2. A body at 1.0 then aims for 0.8 and, blended from 1.0
            // by 0.28, lands at 0.944.
            var offset = MathF.Min(LeftFootIKPosition.Y - y, RightFootIKPosition.Y - y);
            var body = a.BodyPosition + Transform.Up * offset;
            body.Y = Mathx.Lerp(LastPelvisPosY, body.Y, PelvisUpDownSPeed);
            a.BodyPosition = body;
        }

        LastPelvisPosY = a.BodyPosition.Y;
    }

    private void MoveFeetToIkPoint(AvatarIKGoal foot, Vector3 positionIkHolder, Quaternion rotationIkHolder, ref float lastFootPositionY)
    {
        var a = animator!;
        var target = a.GetIKPosition(foot);
        if (positionIkHolder != Vector3.Zero)
        {
            var local = Transform.InverseTransformPoint(target);
            var variable = Transform.InverseTransformPoint(positionIkHolder);
            lastFootPositionY = Mathx.Lerp(lastFootPositionY, variable.Y, FeetIKPositionSPeed);
            // The ground height is added to the animated height, so the step's lift survives.
            // Rising from 0 to 0.2 at speed 0.5, the addition is 0.1, then 0.15.
            local.Y += lastFootPositionY;
            target = Transform.TransformPoint(local);
            a.SetIKRotation(foot, rotationIkHolder);
        }

        a.SetIKPosition(foot, target);
    }
}
