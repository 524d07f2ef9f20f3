using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// On a pedestrian's ragdoll skeleton: each time the skeleton is switched on it takes the walking skeleton's pose and
/// goes limp from rest, so every fall starts from the walk.
/// </summary>
public sealed class PedestrianRagdoll : Behaviour
{
    public Transform? PoseSource;

    private Ragdoll? ragdoll;

    protected override void OnEnable()
    {
        ragdoll ??= GetComponent<Ragdoll>();
        if (ragdoll is null)
        {
            return;
        }

        ragdoll.RealignRootOnRecover = false;
        ragdoll.IsRagdoll = false;
        Transform.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        if (PoseSource is not null)
        {
            Transform.LocalPosition = PoseSource.LocalPosition;
            ragdoll.CopyPoseFrom(PoseSource);
        }

        ragdoll.IsRagdoll = true;
    }
}
