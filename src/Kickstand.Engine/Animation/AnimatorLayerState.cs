/*
 * Holds what one layer is playing and, during a transition, what it is blending to. Start and
 * BeginTransition keep the fields consistent: Next is set only while a blend runs, and Start
 * clears it. The Animator advances the times and calls Start when the blend is complete.
 */
namespace Kickstand.Engine;

/// <summary>Play state of one layer of one animator.</summary>
internal sealed class AnimatorLayerState
{
    public AnimatorLayerState(AnimatorControllerLayer layer)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
        Current = layer.DefaultState;
        if (layer.Mask is { } bones)
        {
            // Expanded once into flags indexed by bone; later changes to the layer's Mask do not
            // reach this copy.
            Mask = new bool[HumanBones.Count];
            foreach (var b in bones)
            {
                Mask[(int)b] = true;
            }
        }
    }

    public AnimatorControllerLayer Layer { get; }

    public float Weight { get; set; }

    public bool[]? Mask { get; }

    public AnimatorState? Current { get; set; }

    public float Time { get; set; }

    public AnimatorState? Next { get; set; }

    public float NextTime { get; set; }

    public float TransitionDuration { get; set; }

    public float TransitionElapsed { get; set; }

    public bool InTransition => Next is not null;

    /// <summary>
    /// 0.1 elapsed of 0.4 seconds gives 0.25; a zero duration gives 1 instead of dividing.
    /// </summary>
    public float TransitionWeight => TransitionDuration <= 0f ? 1f : AnimMath.Clamp01(TransitionElapsed / TransitionDuration);

    public void Start(AnimatorState state, float normalizedTime)
    {
        Current = state;
        Time = normalizedTime;
        Next = null;
        TransitionElapsed = 0f;
        TransitionDuration = 0f;
    }

    public void BeginTransition(AnimatorState to, float duration, float offset)
    {
        if (duration <= 0f)
        {
            Start(to, offset);
            return;
        }

        Next = to;
        NextTime = offset;
        TransitionDuration = duration;
        TransitionElapsed = 0f;
    }
}
