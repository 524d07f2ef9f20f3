using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The walking character: root tagged "Player" with a capsule character controller, the walker animator and two rigs,
/// `FirstPersonRagdollCollection` (headless, `FirstCam` at the eyes) and `ThirdPersonRagdollCollection`.
/// </summary>
public static class WalkerTemplates
{
    public const string Name = "Walker";
    public const float Height = 1.8f;
    public const float Radius = 0.3f;

    /// <summary>Eye height of the first-person view above the feet.</summary>
    public const float EyeHeight = 1.65f;

    /// <summary>Layer of the walker and its rigs, outside the feet's ground mask.</summary>
    public const int WalkerLayer = 17;

    /// <summary>What the feet stand on: all but the walker, the pedestrians and the path nodes.</summary>
    public const int GroundMask = Physics.AllLayers & ~(1 << WalkerLayer) & ~(1 << PedestrianTemplates.WalkerLayer) & ~(1 << 2);

    public static void Register(Runtime rt)
    {
        rt.Templates.Register(Name, () => Build(CharacterType.ThirdPerson));
    }

    /// <summary>A walker of the given view; the scene gives it its `ThirdCam`.</summary>
    public static SceneObject Build(CharacterType type)
    {
        var root = new SceneObject(Name) { Tag = "Player" };
        var cc = root.AddComponent<CharacterController>();
        cc.Height = Height;
        cc.Radius = Radius;
        cc.Center = new Vector3(0f, Height * 0.5f, 0f);
        cc.StepOffset = 0.3f;
        cc.SlopeLimit = 45f;

        var options = new HumanoidRigOptions
        {
            Height = 1.75f,
            WithAnimator = false,
            Ragdoll = false,
            JacketColor = new Color(0.15f, 0.45f, 0.7f),
            TrousersColor = new Color(0.2f, 0.2f, 0.25f),
        };
        var third = HumanoidRig.Build(options with { Name = "ThirdPersonRagdollCollection" });
        third.Transform.SetParent(root.Transform, false);
        var first = HumanoidRig.Build(options with { Name = "FirstPersonRagdollCollection", HeadSize = 0.01f });
        first.Transform.SetParent(root.Transform, false);
        BlobShadow.Add(root.Transform, new Vector3(0f, 0.03f, 0f), 0.7f, 0.6f);

        var eyes = new SceneObject("FirstCam") { Tag = "MainCamera" };
        eyes.Transform.SetParent(root.Transform, false);
        eyes.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0.1f);
        var lens = eyes.AddComponent<Camera>();
        lens.NearClip = 0.05f;
        eyes.AddComponent<AudioListener>();

        var animator = root.AddComponent<Animator>();
        animator.Controller = HumanoidControllers.Walker();
        var firstAvatar = Avatar.Capture(first.Transform, "FirstPerson");
        var thirdAvatar = Avatar.Capture(third.Transform, "ThirdPerson");

        var walker = root.AddComponent<ES_UniversalCharacterController>();
        walker.GetCharacterType = type;
        walker.FirstCam = eyes.Transform;
        walker.FirstPersonRagdollCollection = first.Transform;
        walker.ThirdPersonRagdollCollection = third.Transform;
        walker.FirstPersonAvatar = firstAvatar;
        walker.ThirdPersonAvatar = thirdAvatar;
        walker.LerpBobAnimCurve = AnimationCurve.Smooth((0f, EyeHeight - 0.12f), (0.5f, EyeHeight - 0.05f), (1f, EyeHeight));
        animator.SkeletonRoot = type == CharacterType.FirstMan ? first.Transform : third.Transform;
        root.AddComponent<ESIKSystem>().EnvironmentMask = GroundMask;
        SetLayer(root.Transform, WalkerLayer);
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
