using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The pedestrians, on the engine's humanoid rig. The root, tagged "Humans" on <see cref="WalkerLayer"/>, carries
/// <see cref="ESPedestrainCtrl"/>, an animator playing the pedestrian controller on "MainSkeleton", a light body
/// whose rotation is frozen (the batch update turns it), the live capsule and a trigger twin of the same size.
/// "RagdollSkeleton" holds the bone bodies and joints and waits inactive.
/// </summary>
public static class PedestrianTemplates
{
    /// <summary>Layer of the pedestrians, which the cars' and motorbikes' sensors do not meet.</summary>
    public const int WalkerLayer = 15;

    /// <summary>
    /// Mass of the live body: light, so a bike that runs into one is checked as by a bump and rides on (the ragdoll
    /// then takes over under it).
    /// </summary>
    public const float BodyMass = 15f;

    /// <summary>The ragdoll's mass: less than a grown person's, so the fallen body does not stop a bike either.</summary>
    public const float RagdollMass = 30f;

    public const float CapsuleRadius = 0.25f;

    /// <summary>
    /// Six people, varied in height, build and clothes: the tall man in the dark coat, the short stout man, the slim
    /// woman in red, the teenager in a hoodie, the stocky worker in orange, and the elderly man, who walks by body
    /// velocity (at 1 m/s) instead of by his gait's root motion.
    /// </summary>
    public static readonly WalkerKind[] Kinds =
    [
        new("Pedestrian/Tall", 1.88f, 1.05f, 1f, new(0.2f, 0.22f, 0.28f), new(0.15f, 0.15f, 0.18f), new(0.87f, 0.69f, 0.56f), new(0.12f, 0.1f, 0.08f), NavigateType.ByRootMotion),
        new("Pedestrian/Stout", 1.66f, 1.2f, 1.35f, new(0.45f, 0.35f, 0.22f), new(0.3f, 0.3f, 0.34f), new(0.78f, 0.58f, 0.45f), new(0.35f, 0.33f, 0.3f), NavigateType.ByRootMotion),
        new("Pedestrian/Slim", 1.7f, 0.85f, 0.8f, new(0.75f, 0.12f, 0.15f), new(0.1f, 0.12f, 0.25f), new(0.93f, 0.78f, 0.66f), new(0.55f, 0.35f, 0.15f), NavigateType.ByRootMotion),
        new("Pedestrian/Teen", 1.58f, 0.9f, 0.9f, new(0.25f, 0.55f, 0.3f), new(0.2f, 0.3f, 0.5f), new(0.55f, 0.38f, 0.26f), new(0.08f, 0.06f, 0.05f), NavigateType.ByRootMotion),
        new("Pedestrian/Worker", 1.78f, 1.15f, 1.2f, new(0.95f, 0.5f, 0.1f), new(0.2f, 0.25f, 0.35f), new(0.82f, 0.62f, 0.5f), new(0.3f, 0.2f, 0.1f), NavigateType.ByRootMotion),
        new("Pedestrian/Elder", 1.72f, 1f, 1.05f, new(0.55f, 0.55f, 0.5f), new(0.4f, 0.35f, 0.28f), new(0.9f, 0.74f, 0.64f), new(0.85f, 0.85f, 0.85f), NavigateType.ByRigidBodyVelocity),
    ];

    public static string[] Names => [.. Kinds.Select(k => k.Name)];

    public static void RegisterAll(Runtime runtime)
    {
        foreach (var kind in Kinds)
        {
            runtime.Templates.Register(kind.Name, () => Build(kind));
        }
    }

    public static SceneObject Build(WalkerKind kind)
    {
        // One controller per template, shared by its copies (never across runtimes, which run on threads of their own).
        var controller = HumanoidControllers.Pedestrian();
        var name = kind.Name[(kind.Name.IndexOf('/') + 1)..];
        var root = new SceneObject(name) { Tag = "Humans" };
        var options = new HumanoidRigOptions
        {
            Name = "MainSkeleton",
            Height = kind.Height,
            Build = kind.Build,
            Bulk = kind.Bulk,
            WithAnimator = false,
            Ragdoll = false,
            JacketColor = kind.Top,
            TrousersColor = kind.Trousers,
            SkinColor = kind.Skin,
            HairColor = kind.Hair,
            ShoesColor = new Color(0.12f, 0.1f, 0.09f),
        };
        var main = HumanoidRig.Build(options);
        main.Transform.SetParent(root.Transform, false);
        var ragdoll = HumanoidRig.Build(options with { Name = "RagdollSkeleton", Ragdoll = true, Mass = RagdollMass });
        ragdoll.Transform.SetParent(root.Transform, false);
        ragdoll.AddComponent<PedestrianRagdoll>().PoseSource = main.Transform;
        BlobShadow.Add(main.Transform, new Vector3(0f, 0.03f, 0f), 0.7f, 0.6f);

        var animator = root.AddComponent<Animator>();
        animator.SkeletonRoot = main.Transform;
        animator.Avatar = Avatar.Capture(main.Transform, name);
        animator.Controller = controller;
        animator.ApplyRootMotion = kind.Navigate == NavigateType.ByRootMotion;

        var body = root.AddComponent<RigidBody>();
        body.Mass = BodyMass;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        // The trigger twin has the live capsule's size: bodies pressing on the capsule sink into it (touching walkers
        // overlap), and no wider, so a fast bike's solid contact, which pays the hit, is not beaten by the trigger.
        foreach (var trigger in (bool[])[false, true])
        {
            var capsule = root.AddComponent<CapsuleCollider>();
            capsule.Height = kind.Height;
            capsule.Radius = CapsuleRadius * kind.Build;
            capsule.Center = new Vector3(0f, kind.Height * 0.5f, 0f);
            capsule.Friction = 0f;
            capsule.IsTrigger = trigger;
        }

        var walker = root.AddComponent<ESPedestrainCtrl>();
        walker.MainSkeleton = main.Transform;
        walker.RagdollSkeleton = ragdoll.Transform;
        walker.GetNavigateType = kind.Navigate;
        walker.WalkSpeed = kind.Navigate == NavigateType.ByRigidBodyVelocity ? 1f : 0.5f;

        SetLayer(root.Transform, WalkerLayer);
        ragdoll.SetActive(false);
        return root;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++)
        {
            SetLayer(t.GetChild(i), layer);
        }
    }
}

/// <summary>One pedestrian template: height, build (width), bulk (girth), clothes, skin and hair, and how it walks.</summary>
public sealed record WalkerKind(string Name, float Height, float Build, float Bulk, Color Top, Color Trousers, Color Skin, Color Hair, NavigateType Navigate);
