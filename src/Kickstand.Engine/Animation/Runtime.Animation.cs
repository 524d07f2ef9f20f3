namespace Kickstand.Engine;

public sealed partial class Runtime
{
    private AnimationSystem? animation;

    /// <summary>Animators, legacy clip players and ragdoll trackers of this runtime, run in the animation pass.</summary>
    public AnimationSystem Animation => animation ??= AddSystem(new AnimationSystem());
}
