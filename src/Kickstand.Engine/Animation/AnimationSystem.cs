namespace Kickstand.Engine;

/// <summary>
/// Runs in the animation pass, after Update and the routines: legacy clips are sampled, then each live animator
/// advances its states, poses its bones, moves its root, and runs its IK pass with OnAnimatorIK; last, ragdolls note
/// the animated bone poses they will start from.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly LiveList<Animator> animators = new();
    private readonly LiveList<LegacyAnimation> clipPlayers = new();
    private readonly LiveList<Ragdoll> ragdolls = new();

    public int AnimatorCount => animators.Count;

    public override void AnimationPass(float delta)
    {
        // Inline loops with their own guards: a delegate per call would allocate every frame.
        clipPlayers.Begin();
        for (var i = 0; i < clipPlayers.Count; i++)
        {
            var p = clipPlayers[i];
            try
            {
                p?.Sample(delta);
            }
            catch (Exception e)
            {
                Runtime.LogFailure(p!, "Animation", e);
            }
        }

        clipPlayers.End();

        animators.Begin();
        for (var i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            try
            {
                a?.Tick(delta);
            }
            catch (Exception e)
            {
                Runtime.LogFailure(a!, "Animator", e);
            }
        }

        animators.End();

        ragdolls.Begin();
        for (var i = 0; i < ragdolls.Count; i++)
        {
            var r = ragdolls[i];
            try
            {
                r?.AfterAnimation(delta);
            }
            catch (Exception e)
            {
                Runtime.LogFailure(r!, "Ragdoll", e);
            }
        }

        ragdolls.End();
    }

    public override void SceneUnloaded()
    {
        animators.Clear();
        clipPlayers.Clear();
        ragdolls.Clear();
    }

    internal void Register(Animator a) => animators.Add(a);

    internal void Unregister(Animator a) => animators.Remove(a);

    internal void Register(LegacyAnimation a) => clipPlayers.Add(a);

    internal void Unregister(LegacyAnimation a) => clipPlayers.Remove(a);

    internal void Register(Ragdoll r) => ragdolls.Add(r);

    internal void Unregister(Ragdoll r) => ragdolls.Remove(r);
}
