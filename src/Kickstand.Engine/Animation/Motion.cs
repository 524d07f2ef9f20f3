using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// What a state plays: a pose as a function of normalised time and the animator's parameters. Motions hold no
/// per-animator state, so one instance serves every animator whose controller uses it.
/// </summary>
public abstract class Motion
{
    /// <summary>Looping motions repeat; the others hold their last pose after normalised time 1.</summary>
    public virtual bool Loop => true;

    /// <summary>Seconds per normalised unit (one cycle of a loop) with the current parameters; must be positive.</summary>
    public virtual float GetDuration(AnimatorParameters parameters) => 1f;

    /// <summary>
    /// Writes the pose at normalised <paramref name="time"/>: the phase in [0, 1) for loops, clamped to [0, 1] otherwise.
    /// The pose holds the rest pose when this is called.
    /// </summary>
    public abstract void Evaluate(Pose pose, float time, AnimatorParameters parameters);

    /// <summary>Root velocity in the animator's local frame, metres per second (what root motion moves the object by).</summary>
    public virtual Vector3 GetRootVelocity(AnimatorParameters parameters, float time) => Vector3.Zero;

    /// <summary>Root turn rate about the up axis, degrees per second (positive turns right).</summary>
    public virtual float GetRootTurnRate(AnimatorParameters parameters, float time) => 0f;

    /// <summary>Called when a state with this motion is added to a controller: claim path slots here.</summary>
    protected internal virtual void OnAddedTo(AnimatorController controller)
    {
    }
}
