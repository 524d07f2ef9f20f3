/*
 * Checks the rider's hierarchy in each bike template and how it fits the bike once a ride runs.
 * TrickBones is shared by two tests: one walks its index paths through the bare template with
 * ByPath, the other compares the bones a live bike has taken with the same humanoid bones. The
 * template test makes its own Runtime current and registers the bikes before it instantiates one,
 * while the ride tests leave that to RiderHost. The clothing test needs no runtime, as it only
 * compares colours.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game.Tests.Rider;

/// <summary>The rider every bike template carries: the names other code finds it by, and the bones the tricks pose by index.</summary>
public class RiderTemplateTests
{
    /// <summary>
    /// Yields the indexes 0 to Count - 1, so a model added to BikeModels is covered by the theories
    /// without a change here.
    /// </summary>
    public static TheoryData<int> Models()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < BikeModels.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    // The bone index paths below "Player" that the trick poses read, and the bone each must reach.
    private static readonly (string Field, int[] Path, HumanBone Bone)[] TrickBones =
    [
        ("stuntosa8", [0, 0], HumanBone.Hips),
        ("stuntosa1", [0, 0, 1], HumanBone.RightUpperLeg),
        ("stuntosa3", [0, 0, 0], HumanBone.LeftUpperLeg),
        ("stuntosa2", [0, 0, 1, 0], HumanBone.RightLowerLeg),
        ("stuntosa4", [0, 0, 0, 0], HumanBone.LeftLowerLeg),
        ("stuntosa5", [0, 0, 2, 0, 0, 1, 0], HumanBone.LeftUpperArm),
        ("stuntosa6", [0, 0, 2, 0, 0, 1, 0, 0], HumanBone.LeftLowerArm),
        ("stuntosa7", [0, 0, 2, 0, 0, 1, 0, 0, 0], HumanBone.LeftHand),
        ("stuntosa10kasi2", [0, 0, 2, 0, 0, 2, 0, 0, 0], HumanBone.RightHand),
    ];

    [Theory]
    [MemberData(nameof(Models))]
    public void EveryTemplateCarriesTheRiderPartsAndTheTrickBonePaths(int model)
    {
        var rt = new Runtime();
        rt.Log.Sink = null;
        // Templates.Instantiate takes no runtime argument, so this one is made current first, and
        // the bikes are registered before a template is asked for.
        using var scope = rt.MakeCurrent();
        BikeRegistration.Register(rt);
        var bike = Templates.Instantiate(BikeTemplates.NameOf(model))!;
        var body = bike.Transform.Find("MainBody/MainBody2")!;
        var player = body.Find("Player")!;
        // Failures are gathered in a list and reported together, so one run names each broken part
        // of a model instead of only the first.
        var problems = new List<string>();
        void Check(bool ok, string what)
        {
            if (!ok)
            {
                problems.Add(what);
            }
        }

        var rider = player.GetComponent<BikeAnimation>();
        Check(rider is not null && rider.player == player && rider.ikActive, "BikeAnimation on Player with player = itself and IK on");
        // The chain is Player, MainBody2, MainBody, bike root; an extra level in between would
        // break code that climbs by parent.
        Check(player.Parent?.Parent?.Parent == bike.Transform, "Player three levels under the bike root");
        Check(player.GetComponent<Animator>() is { IsHuman: true }, "a humanoid animator on Player");
        Check(bike.Transform.FindDeep("Skin_Mesh")?.GetComponent<Renderer>() is not null, "Skin_Mesh with a renderer");
        var helmet = bike.Transform.FindDeep("helmet");
        // Child 0 of the helmet counts as part of the head: the view that hides just the head has
        // to hide it together with the helmet.
        Check(helmet?.GetComponent<Renderer>() is not null && helmet.ChildCount > 0 && helmet.GetChild(0).GetComponent<Renderer>() is not null, "helmet with a renderer and a child 0 with one");
        Check(body.Find("Steer/righthand") is not null && body.Find("Steer/lefthand") is not null, "grips under Steer");
        Check(body.Find("rightleg") is not null && body.Find("leftleg") is not null, "footrests beside the rider");
        Check(body.Find("Sounds/CrashSound")?.GetComponent<AudioSource>() is not null, "Sounds/CrashSound with a source");
        Check(ByPath(player, 0, 0)?.GetComponent<RigidBody>() is not null, "a body on child 0 of child 0 (the crash stops it)");
        var animator = player.GetComponent<Animator>()!;
        foreach (var (field, path, bone) in TrickBones)
        {
            // Each step of a path picks a child by index. From Player, [0, 0, 1, 0] goes to child
            // 0, then its child 0 (the hips), then child 1 (right upper leg), then child 0 (right
            // lower leg). Adding or reordering siblings in the rig shifts these indexes and would
            // make a trick bend the wrong bone.
            Check(ByPath(player, path) == animator.GetBoneTransform(bone), $"{field} at {string.Join('/', path)} is {bone}");
        }

        Assert.True(problems.Count == 0, $"model {model}: " + string.Join("; ", problems));
    }

    [Fact]
    public void TheBikeTakesItsTrickBonesAndGripsFromTheRider()
    {
        using var host = new RiderHost();
        host.UntilRiding();
        var bike = host.Bike;
        Assert.Same(host.Rider.Transform, bike.playerr);
        // TrickBones holds the field names only as text, so this map ties each name to the live
        // field. A row added to the table needs an entry here too, or the lookup below throws.
        var found = new Dictionary<string, Transform?>
        {
            ["stuntosa1"] = bike.stuntosa1,
            ["stuntosa2"] = bike.stuntosa2,
            ["stuntosa3"] = bike.stuntosa3,
            ["stuntosa4"] = bike.stuntosa4,
            ["stuntosa5"] = bike.stuntosa5,
            ["stuntosa6"] = bike.stuntosa6,
            ["stuntosa7"] = bike.stuntosa7,
            ["stuntosa8"] = bike.stuntosa8,
            ["stuntosa10kasi2"] = bike.stuntosa10kasi2,
        };
        foreach (var (field, _, bone) in TrickBones)
        {
            Assert.True(found[field] == host.Bone(bone), $"{field} is {bone}");
        }

        // The bike and the rider must share the same grip transforms, not merely equal positions,
        // so that moving a grip affects both.
        Assert.Same(host.Rider.IKPoints.leftHand, bike.lefthandle);
        Assert.Same(host.Rider.IKPoints.rightHand, bike.righthandle);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void SeatedOnEveryBikeTheHandsHoldTheGripsAndTheRightFootItsRest(int model)
    {
        using var host = new RiderHost(model);
        host.UntilRiding();
        host.Steps(5);
        var rider = host.Rider;
        // The left foot is pinned only above speed 30, so it is not measured at a stop. No
        // throttle is given either, so the right hand is not twisted and can be held to the same 1
        // cm as the left.
        Assert.True(host.Bike.speed < 30f, "the left foot is free at a stop");
        Assert.InRange(Vector3.Distance(host.Bone(HumanBone.LeftHand).Position, rider.IKPoints.leftHand!.Position), 0f, 0.01f);
        Assert.InRange(Vector3.Distance(host.Bone(HumanBone.RightHand).Position, rider.IKPoints.rightHand!.Position), 0f, 0.01f);
        Assert.InRange(Vector3.Distance(host.Bone(HumanBone.RightFoot).Position, rider.IKPoints.rightFoot!.Position), 0f, 0.01f);

        // The hips sit on the bike, not in it or above it: within a hand's width over the seat line.
        var hips = host.Bone(HumanBone.Hips).Position;
        // Subtracting the body's actual height and adding the nominal ride height cancels any sag
        // of the suspension. Hips 0.5 m above the body give RideHeight + 0.5, whether the bike has
        // settled by 0 or by 3 cm. The street's top is at Y 0, so the result reads as a height
        // above the road.
        var seatHeight = hips.Y - host.Body.Transform.Position.Y + BikeTemplates.RideHeight;
        Assert.InRange(seatHeight, 0.6f, 1.3f);
    }

    [Fact]
    public void TheHelmetViewsHideTheWholeBodyOrJustTheHead()
    {
        using var host = new RiderHost(preset: () => Settings.SetInt("Switch", 1));
        host.UntilRiding();
        var renderers = host.Rider.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        // These five renderers form the head: helmet, its child 0, head, nose and neck. A new mesh
        // on the head has to be added here, or the check for view 6 will expect it to stay
        // visible.
        var head = new HashSet<Renderer>();
        var helmet = host.Rider.Transform.FindDeep("helmet")!;
        head.Add(helmet.GetComponent<Renderer>()!);
        head.Add(helmet.GetChild(0).GetComponent<Renderer>()!);
        foreach (var name in (string[])["HeadMesh", "NoseMesh", "NeckMesh"])
        {
            head.Add(host.Rider.Transform.FindDeep(name)!.GetComponent<Renderer>()!);
        }

        // The preset starts the camera at view 1, so one switch leads to view 2, where the whole
        // rider is hidden. A frame is run after the switch before the renderers are read.
        host.Camera.CameraSwitch();
        Assert.Equal(2, host.Camera.Switch);
        host.Steps(1);
        Assert.All(renderers, r => Assert.False(r.Enabled, $"{r.Name} hidden in the helmet view"));

        // The loop has no step limit, so it relies on CameraSwitch passing through view 6.
        while (host.Camera.Switch != 6)
        {
            host.Camera.CameraSwitch();
        }

        host.Steps(1);
        // In view 6 a renderer is enabled exactly when it is not in the head set, which checks
        // both the hidden head and the visible body.
        Assert.All(renderers, r => Assert.Equal(!head.Contains(r), r.Enabled));

        host.Camera.CameraSwitch();
        host.Steps(1);
        Assert.All(renderers, r => Assert.True(r.Enabled, $"{r.Name} shown again"));
    }

    /// <summary>
    /// Three pairs must differ by more than 0.1 on each bike: jacket and bike body, helmet and
    /// jacket, gloves and the near-black grips. Changing one colour in RiderLook can therefore
    /// break a neighbouring pair.
    /// </summary>
    [Fact]
    public void ClothesReadAgainstEveryBike()
    {
        foreach (var m in BikeModels.Models)
        {
            var o = RiderLook.Dress(new HumanoidRigOptions(), m);
            Assert.True(RiderLook.Contrast(o.JacketColor, m.Body) > 0.1f, $"model {m.Number}: jacket against the body");
            Assert.True(RiderLook.Contrast(o.HelmetColor, o.JacketColor) > 0.1f, $"model {m.Number}: helmet against the jacket");
            Assert.True(RiderLook.Contrast(o.GlovesColor, new Color(0.1f, 0.1f, 0.1f)) > 0.1f, $"model {m.Number}: gloves against the black grips");
            Assert.True(o.Helmet && o.Gloves, $"model {m.Number}: helmet and gloves on");
        }
    }

    /// <summary>
    /// Returns null as soon as an index is past the last child, so a rig that is too short is
    /// reported as a failed check and not as an exception. An empty path returns the starting
    /// transform.
    /// </summary>
    private static Transform? ByPath(Transform from, params int[] path)
    {
        var t = from;
        foreach (var i in path)
        {
            if (i >= t.ChildCount)
            {
                return null;
            }

            t = t.GetChild(i);
        }

        return t;
    }
}
