using System.Collections;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class ESPedestrainCtrl
{
    /// <summary>Seconds from death to leaving play.</summary>
    public const float RemoveDelay = 5f;

    /// <summary>Hit by the player's bike: ragdoll now, gone 5 s later. A dead pedestrian ignores it.</summary>
    public void kuoleenyt() => Kill();

    /// <summary>Death: the animated skeleton gives way to the ragdoll, the own body stops.</summary>
    public void EnableRagdollz()
    {
        if (anim is not null)
        {
            anim.Enabled = false;
        }

        MainSkeleton?.SceneObject.SetActive(false);
        RagdollSkeleton?.SceneObject.SetActive(true);
        Terminated = true;
        if (_rigidbody is not null)
        {
            _rigidbody.IsKinematic = true;
        }

        foreach (var body in BoneRigids)
        {
            body.IsKinematic = false;
        }

        foreach (var collider in BoneColliders)
        {
            collider.IsTrigger = false;
            collider.Enabled = true;
        }

        // After this step's contact callbacks: a bike whose trigger entry killed the walker still gets its solid
        // contact of the same step, which pays the hit.
        StartRoutine(DropCapsule());
    }

    /// <summary>Revival (and the end of the set-up): animated skeleton, own body and capsule back.</summary>
    public void DisableRagdsaollz()
    {
        if (anim is not null)
        {
            anim.Enabled = true;
        }

        MainSkeleton?.SceneObject.SetActive(true);
        RagdollSkeleton?.SceneObject.SetActive(false);
        if (_rigidbody is not null)
        {
            _rigidbody.IsKinematic = false;
        }

        if (Capsule is { } c)
        {
            c.Enabled = true;
        }

        foreach (var body in BoneRigids)
        {
            body.IsKinematic = true;
        }

        foreach (var collider in BoneColliders)
        {
            collider.IsTrigger = true;
            collider.Enabled = false;
        }

        Terminated = false;
    }

    private IEnumerator DropCapsule()
    {
        yield return Wait.FixedStep;
        if (Terminated && Capsule is { } c)
        {
            c.Enabled = false;
        }
    }

    public IEnumerator Die()
    {
        yield return Wait.Seconds(RemoveDelay);
        DisableRagdsaollz();
        StopBody = false;
        SceneObject.SetActive(false);
    }

    private void Kill()
    {
        if (Terminated)
        {
            return;
        }

        EnableRagdollz();
        StartRoutine(nameof(Die));
    }
}
