/*
 * Steps once through running, limp and getting up: stage only rises, by at most one per update, on
 * times counted from the scene load, and nothing advances while the Ragdoll or Animator is
 * missing.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>Runs, goes limp with a shove after a moment, lies still, then gets up with the get-up motion that fits.</summary>
internal sealed class ShowcaseFaller : Behaviour
{
    public float LimpAt = 0.6f;
    public float GetUpAt = 3.5f;
    private int stage;

    protected internal override void Update()
    {
        var now = GameTime.SinceSceneLoad;
        var ragdoll = GetComponent<Ragdoll>();
        var animator = GetComponent<Animator>();
        if (ragdoll is null || animator is null)
        {
            return;
        }

        if (stage == 0 && now >= LimpAt)
        {
            stage = 1;
            ragdoll.IsRagdoll = true;
            // Must follow the switch, which overwrites the bodies' velocities.
            ragdoll.AddImpulse((Transform.Forward * 150f) + new Vector3(0f, 120f, 0f));
        }
        else if (stage == 1 && now >= GetUpAt)
        {
            stage = 2;
            // Read while the body still lies as it fell, before the bones return to the animator.
            var onBack = ragdoll.LiesOnBack();
            ragdoll.IsRagdoll = false;
            animator.SetFloat("Forward", 0f);
            animator.Play(onBack ? "GetUpFromBehind" : "GetUpFromBelly", 0, 0f);
        }
    }
}
