namespace Kickstand.Engine;

/// <summary>Size, build, colours and parts of a humanoid made by <see cref="HumanoidRig.Build"/>.</summary>
public sealed record HumanoidRigOptions
{
    public string Name { get; init; } = "Humanoid";

    /// <summary>Standing height, metres; every bone scales with it.</summary>
    public float Height { get; init; } = 1.75f;

    /// <summary>Width of the shoulders and hips relative to an average build (1).</summary>
    public float Build { get; init; } = 1f;

    /// <summary>Girth of limbs and torso relative to an average build (1).</summary>
    public float Bulk { get; init; } = 1f;

    /// <summary>Head size relative to an average head (1).</summary>
    public float HeadSize { get; init; } = 1f;

    /// <summary>
    /// Whether the root gets an <see cref="Animator"/>. Off for a second skeleton that only carries a ragdoll, or for a
    /// skeleton that an animator higher up drives through <see cref="Animator.SkeletonRoot"/>.
    /// </summary>
    public bool WithAnimator { get; init; } = true;

    /// <summary>The controller the animator plays; none leaves the rig in its rest pose (IK still works).</summary>
    public AnimatorController? Controller { get; init; }

    public bool ApplyRootMotion { get; init; }

    /// <summary>Whether primitive shapes are hung on the bones so the rig can be seen.</summary>
    public bool Visuals { get; init; } = true;

    /// <summary>Whether bone bodies, colliders and joints are added, with a <see cref="Ragdoll"/> on the root.</summary>
    public bool Ragdoll { get; init; } = true;

    /// <summary>Mass of the whole body, kilograms, shared out over the bone bodies.</summary>
    public float Mass { get; init; } = 70f;

    public bool Helmet { get; init; }

    public Color SkinColor { get; init; } = new(0.87f, 0.69f, 0.56f);

    public Color JacketColor { get; init; } = new(0.2f, 0.32f, 0.55f);

    public Color TrousersColor { get; init; } = new(0.18f, 0.18f, 0.22f);

    public Color GlovesColor { get; init; } = new(0.12f, 0.12f, 0.12f);

    public Color ShoesColor { get; init; } = new(0.25f, 0.16f, 0.1f);

    public Color HelmetColor { get; init; } = new(0.85f, 0.12f, 0.1f);

    public Color HairColor { get; init; } = new(0.25f, 0.17f, 0.1f);

    /// <summary>Gloves cover the hands (otherwise the hands show skin).</summary>
    public bool Gloves { get; init; }
}
