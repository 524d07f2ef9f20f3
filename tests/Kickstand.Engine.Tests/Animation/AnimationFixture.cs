/*
 * Supplies the pieces animator tests are built from. AnimationFixture keeps a silent Runtime
 * current from construction to Dispose, so objects made through Plain or Rig are created in it,
 * and Frames steps it. During those frames an animator can evaluate MarkMotion, whose hip turn
 * shows which state is playing, and call IKSetter, which hands the goals a test stored in its
 * fields to the animator.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Engine.Tests.Animation;

/// <summary>A runtime made current for one test, with helpers to build animated objects.</summary>
internal sealed class AnimationFixture : IDisposable
{
    private readonly Runtime.Scope scope;

    public AnimationFixture()
    {
        Runtime = new Runtime();
        // No sink means no output, while messages can still be found through Logged.
        Runtime.Log.Sink = null;
        scope = Runtime.MakeCurrent();
    }

    public Runtime Runtime { get; }

    public void Frames(int n, float dt = 1f / 60f) => Runtime.Frames(n, dt);

    /// <summary>An object with an animator playing <paramref name="controller"/>; no bones needed for state logic.</summary>
    public Animator Plain(AnimatorController controller)
    {
        var o = new SceneObject("Animated");
        var a = o.AddComponent<Animator>();
        a.Controller = controller;
        return a;
    }

    public SceneObject Rig(AnimatorController? controller = null, float height = 1.75f) =>
        HumanoidRig.Build(new HumanoidRigOptions { Controller = controller, Height = height, Visuals = false, Ragdoll = false });

    public bool Logged(string fragment) => Runtime.Log.Contains(fragment);

    public void Dispose()
    {
        // Undoes the constructor in reverse: the runtime stops being current before it is
        // disposed.
        scope.Dispose();
        Runtime.Dispose();
    }
}

/// <summary>A motion that lasts a set time and marks the hips with a turn about Y, so tests can tell states apart.</summary>
internal sealed class MarkMotion : Motion
{
    private readonly float duration;
    private readonly bool loop;

    public MarkMotion(float yawDegrees, float duration = 1f, bool loop = true, float speed = 0f)
    {
        Yaw = yawDegrees;
        this.duration = duration;
        this.loop = loop;
        RootSpeed = speed;
    }

    public float Yaw { get; }

    public float RootSpeed { get; }

    public override bool Loop => loop;

    public override float GetDuration(AnimatorParameters parameters) => duration;

    /// <summary>
    /// Ignores time, so a state gives the same hip turn at any moment: a yaw of 90 is always π/2
    /// about Y, and an angle in between points to a blend.
    /// </summary>
    public override void Evaluate(Pose pose, float time, AnimatorParameters parameters) =>
        pose.SetLocalRotation(HumanBone.Hips, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f));

    /// <summary>
    /// Constant speed along +Z whatever the time; the default of 0 keeps the object in place.
    /// </summary>
    public override Vector3 GetRootVelocity(AnimatorParameters parameters, float time) => new(0f, 0f, RootSpeed);
}

/// <summary>Sets IK goals from fields in OnAnimatorIK and counts the calls.</summary>
internal sealed class IKSetter : Behaviour
{
    /// <summary>
    /// Cached because Enum.GetValues builds a new array on each call, and this is needed in every
    /// IK pass.
    /// </summary>
    private static readonly AvatarIKGoal[] AllGoals = Enum.GetValues<AvatarIKGoal>();
    /// <summary>
    /// Only goals with an entry are set; for the others the animator is left alone.
    /// </summary>
    public readonly Dictionary<AvatarIKGoal, (Vector3 Position, float Weight)> Positions = new();
    public readonly Dictionary<AvatarIKGoal, (Quaternion Rotation, float Weight)> Rotations = new();
    /// <summary>
    /// Null means look-at is not touched, and the Look weights below are then unused.
    /// </summary>
    public Vector3? LookAt;
    public float LookWeight = 1f;
    public float LookBody;
    public float LookHead = 1f;
    public float LookClamp;
    public Vector3? Body;
    public readonly List<int> Layers = new();
    /// <summary>
    /// Goal positions as the animator reported them at the start of the latest call.
    /// </summary>
    public readonly Dictionary<AvatarIKGoal, Vector3> SeenAnimated = new();

    protected internal override void OnAnimatorIK(int layer)
    {
        Layers.Add(layer);
        var a = GetComponent<Animator>()!;
        foreach (var goal in AllGoals)
        {
            // Read before any goal is set below, so the values are not the ones this call is about
            // to write.
            SeenAnimated[goal] = a.GetIKPosition(goal);
        }

        foreach (var (goal, (p, w)) in Positions)
        {
            a.SetIKPositionWeight(goal, w);
            a.SetIKPosition(goal, p);
        }

        foreach (var (goal, (r, w)) in Rotations)
        {
            a.SetIKRotationWeight(goal, w);
            a.SetIKRotation(goal, r);
        }

        if (LookAt is { } target)
        {
            a.SetLookAtPosition(target);
            a.SetLookAtWeight(LookWeight, LookBody, LookHead, 0f, LookClamp);
        }

        // As with LookAt, null leaves the body position to the animator.
        if (Body is { } b)
        {
            a.BodyPosition = b;
        }
    }
}
