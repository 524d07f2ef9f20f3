using System.Numerics;

namespace Kickstand.Engine;

public static partial class HumanoidRig
{
    /// <summary>
    /// Bone bodies: share of the body mass, the bone it hangs from, and its joint's swing cone and twist range (degrees,
    /// about the bone's length, from the pose the joint is built in). Knees and elbows get wide cones so that the
    /// animated poses (a running knee, a seated rider) already fit when the body goes limp.
    /// </summary>
    private static readonly (HumanBone Bone, float Mass, HumanBone? Parent, float Swing, float TwistMin, float TwistMax)[] Bodies =
    {
        (HumanBone.Hips, 0.16f, null, 0f, 0f, 0f),
        (HumanBone.Chest, 0.30f, HumanBone.Hips, 30f, -20f, 20f),
        (HumanBone.Head, 0.08f, HumanBone.Chest, 40f, -45f, 45f),
        (HumanBone.LeftUpperArm, 0.035f, HumanBone.Chest, 100f, -60f, 60f),
        (HumanBone.LeftLowerArm, 0.025f, HumanBone.LeftUpperArm, 130f, -30f, 30f),
        (HumanBone.RightUpperArm, 0.035f, HumanBone.Chest, 100f, -60f, 60f),
        (HumanBone.RightLowerArm, 0.025f, HumanBone.RightUpperArm, 130f, -30f, 30f),
        (HumanBone.LeftUpperLeg, 0.10f, HumanBone.Hips, 100f, -25f, 25f),
        (HumanBone.LeftLowerLeg, 0.06f, HumanBone.LeftUpperLeg, 135f, -10f, 10f),
        (HumanBone.RightUpperLeg, 0.10f, HumanBone.Hips, 100f, -25f, 25f),
        (HumanBone.RightLowerLeg, 0.06f, HumanBone.RightUpperLeg, 135f, -10f, 10f),
    };

    static partial void AddRagdoll(SceneObject root, Transform[] bones, HumanoidRigOptions o, float h)
    {
        var mass = float.IsFinite(o.Mass) && o.Mass > 1f ? o.Mass : 70f;
        var g = o.Bulk;
        var ragdoll = root.AddComponent<Ragdoll>();
        var shares = 0f;
        foreach (var b in Bodies)
        {
            shares += b.Mass;
        }

        var bodies = new RigidBody[HumanBones.Count];
        foreach (var (bone, share, parent, swing, twistMin, twistMax) in Bodies)
        {
            var t = bones[(int)bone];
            var centre = AddCollider(t.SceneObject, bone, h, g, o.Build);
            var body = t.SceneObject.AddComponent<RigidBody>();

            // Fixed, so that the centre of mass does not jump when the colliders are switched on with the ragdoll:
            // the joints hold their anchors relative to it.
            body.CenterOfMass = centre;
            body.Mass = mass * share / shares;
            body.IsKinematic = true;
            body.Drag = 0.05f;
            body.AngularDrag = 0.5f;
            bodies[(int)bone] = body;
            if (parent is { } p)
            {
                var joint = t.SceneObject.AddComponent<BallJoint>();
                joint.ConnectedBody = bodies[(int)p];
                joint.Anchor = JointAnchor(bone, bones, t);
                joint.Axis = AxisOf(bone);
                joint.SwingLimit = swing;
                joint.TwistMin = twistMin;
                joint.TwistMax = twistMax;
            }

            ragdoll.AddBone(t);
        }
    }

    private static Vector3 AddCollider(SceneObject o, HumanBone bone, float h, float g, float w)
    {
        switch (bone)
        {
            case HumanBone.Hips:
                {
                    var c = o.AddComponent<BoxCollider>();
                    c.Size = new Vector3(0.18f * w * g, 0.1f, 0.12f * g) * h;
                    c.Center = new Vector3(0f, 0.01f, 0f) * h;
                    return c.Center;
                }

            case HumanBone.Chest:
                {
                    var c = o.AddComponent<BoxCollider>();
                    c.Size = new Vector3(0.2f * w * g, 0.2f, 0.12f * g) * h;
                    c.Center = new Vector3(0f, 0.01f, 0f) * h;
                    return c.Center;
                }

            case HumanBone.Head:
                {
                    var c = o.AddComponent<SphereCollider>();
                    c.Radius = 0.068f * h;
                    c.Center = new Vector3(0f, 0.06f, 0f) * h;
                    return c.Center;
                }

            default:
                {
                    var (length, radius) = bone switch
                    {
                        HumanBone.LeftUpperArm or HumanBone.RightUpperArm => (0.186f, 0.03f),
                        HumanBone.LeftLowerArm or HumanBone.RightLowerArm => (0.2f, 0.026f),
                        HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg => (0.245f, 0.042f),
                        _ => (0.27f, 0.034f),
                    };
                    var c = o.AddComponent<CapsuleCollider>();
                    c.Direction = 1;
                    c.Radius = radius * g * h;
                    c.Height = length * h;
                    c.Center = new Vector3(0f, -length * 0.5f, 0f) * h;
                    return c.Center;
                }
        }
    }

    // Joints sit where the bone meets its body parent: the chest turns about the base of the spine, the head about
    // the base of the neck, limbs about their own root.
    private static Vector3 JointAnchor(HumanBone bone, Transform[] bones, Transform t) => bone switch
    {
        HumanBone.Chest => t.InverseTransformPoint(bones[(int)HumanBone.Spine].Position),
        HumanBone.Head => t.InverseTransformPoint(bones[(int)HumanBone.Neck].Position),
        _ => Vector3.Zero,
    };

    private static Vector3 AxisOf(HumanBone bone) => bone is HumanBone.Chest or HumanBone.Head ? Vector3.UnitY : -Vector3.UnitY;
}
