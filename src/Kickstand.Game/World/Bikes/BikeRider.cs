using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// The rider "Player" on a bike body ("MainBody2"): the engine's humanoid rig with its animator, ragdoll and
/// <see cref="BikeAnimation"/>, sitting on the seat of the bike's style, plus what the rider holds on to: the grips
/// "lefthand" and "righthand" of "Steer", the footrests "leftleg" and "rightleg", and the crash sound
/// "Sounds/CrashSound". The tricks pose the bones by child index, so the tree is arranged to:
/// Player/Armature/Hips/{0 LeftUpperLeg/LeftLowerLeg, 1 RightUpperLeg/RightLowerLeg,
/// 2 Spine/Chest/UpperChest/{0 Neck, 1 LeftShoulder/LeftUpperArm/LeftLowerArm/LeftHand, 2 RightShoulder/…/RightHand}}.
/// The body's renderers follow "Skin_Mesh" (the chest) and the head's follow "helmet", whose child 0 is the visor.
/// </summary>
internal static class BikeRider
{
    public const float RiderHeight = 1.75f;

    /// <summary>The hip joint sits this far above the seat's top, where the pelvis rests on it.</summary>
    public const float HipsAboveSeat = 0.09f;

    /// <summary>Hips are kept no further than this behind the grips, so the arms reach the bars on long bikes.</summary>
    public const float MaxReach = 0.62f;

    /// <summary>From the wrist (the hand bone, which the goal places) back from the palm that holds the grip.</summary>
    public static readonly Vector3 WristFromGrip = new(0f, 0.026f, -0.065f);

    /// <summary>From the footrest up and back to the ankle (the foot bone), so the ball of the foot is on the rest.</summary>
    public static readonly Vector3 AnkleFromPeg = new(0f, 0.07f, -0.1f);

    // Fingers run forward and down around the grip, the palm faces down and the thumbs point in.
    private static readonly Vector3 FingersDown = Vector3.Normalize(new Vector3(0f, -0.4f, 1f));

    public static SceneObject Build(Transform body, BikeModel m, float wheelbase, float r)
    {
        var steer = body.Find("Steer");
        var grip = Grips(steer, m, r);
        var (seat, peg, pegs) = Places(m, wheelbase, r);
        var hipsZ = MathF.Max(seat.Z, grip.Z - MaxReach);

        var options = RiderLook.Dress(new HumanoidRigOptions { Name = "Player", Height = RiderHeight, Controller = RiderController.Build() }, m);
        var player = HumanoidRig.Build(options);
        Arrange(player.Transform);
        player.Transform.SetParent(body, false);
        player.Transform.LocalPosition = new Vector3(0f, seat.Y + HipsAboveSeat - HumanoidMotions.MopedSeatHeight, hipsZ);
        Dress(player.Transform);

        var rider = player.AddComponent<BikeAnimation>();
        rider.player = player.Transform;
        rider.ikActive = true;
        rider.rewardcoins = AdsRewardedButton.CoinReward;

        Footrest(body, "leftleg", new Vector3(-peg.X, peg.Y, peg.Z), pegs);
        Footrest(body, "rightleg", peg, pegs);
        CrashSound(body);
        return player;
    }

    /// <summary>Seat top, right footrest, and whether the style has pegs (or a floor the feet stand on), in body space.</summary>
    private static (Vector3 Seat, Vector3 Peg, bool Pegs) Places(BikeModel m, float wheelbase, float r)
    {
        var h = m.Height;
        var mid = wheelbase * 0.5f;
        var (seat, peg, pegs) = m.Style switch
        {
            BikeStyle.Scooter or BikeStyle.Electric => (new Vector3(0f, r + (0.45f * h) + 0.05f, mid - (0.25f * wheelbase)), new Vector3(0.12f, r + 0.09f, mid + 0.05f), false),
            BikeStyle.Moped => (new Vector3(0f, r + (0.5f * h) + 0.035f, mid - 0.25f), new Vector3(0.22f, r + 0.02f, mid), true),
            BikeStyle.Cross => (new Vector3(0f, r + (0.62f * h) + 0.03f, mid - 0.15f), new Vector3(0.17f, r + 0.08f, mid - 0.05f), true),
            BikeStyle.Sport => (new Vector3(0f, r + (0.55f * h) + 0.03f, mid - 0.15f), new Vector3(0.16f, r + 0.12f, mid - 0.15f), true),
            BikeStyle.Chopper => (new Vector3(0f, r + (0.35f * h) + 0.04f, mid - 0.25f), new Vector3(0.2f, r + 0.1f, mid + 0.35f), true),
            BikeStyle.Trike => (new Vector3(0f, r + (0.6f * h) + 0.04f, mid - 0.05f), new Vector3(0.14f, r + 0.1f, mid + 0.2f), false),
            _ => (new Vector3(0f, r + (0.55f * h) + 0.035f, mid - 0.2f), new Vector3(0.17f, r + 0.08f, mid - 0.1f), true),
        };

        // The body panels are laid out from the rear contact; the body's own origin is the front contact.
        var back = new Vector3(0f, 0f, -wheelbase);
        return (seat + back, peg + back, pegs);
    }

    // Turns the grips so a hand placed on one closes around the bar; returns the right grip in body space.
    private static Vector3 Grips(Transform? steer, BikeModel m, float r)
    {
        var barHeight = (0.75f * m.Height) + 0.05f;
        if (steer is null)
        {
            Log.Warning("rider: the bike has no \"Steer\"; the hands hold nothing");
            return new Vector3(0.3f, r + barHeight, -0.25f);
        }

        Grip(steer, "lefthand", new Vector3(-0.3f, barHeight, -0.25f), Vector3.UnitX);
        var right = Grip(steer, "righthand", new Vector3(0.3f, barHeight, -0.25f), -Vector3.UnitX);
        return steer.LocalPosition + right.LocalPosition;
    }

    private static Transform Grip(Transform steer, string name, Vector3 bar, Vector3 thumbs)
    {
        var grip = steer.Find(name) ?? Empty(steer, name).Transform;
        grip.LocalPosition = bar + WristFromGrip;
        grip.LocalRotation = Rot.LookRotation(thumbs, -FingersDown);
        return grip;
    }

    private static void Footrest(Transform body, string name, Vector3 peg, bool withPeg)
    {
        var rest = Empty(body, name, peg + AnkleFromPeg);
        if (withPeg)
        {
            var side = MathF.Sign(peg.X);
            Part(rest.Transform, PrimitiveType.Cylinder, "footpeg", -AnkleFromPeg + new Vector3(side * 0.03f, 0f, 0f), new Vector3(0.025f, 0.05f, 0.025f), new Color(0.15f, 0.15f, 0.16f), new Vector3(0f, 0f, 90f));
        }
    }

    private static void CrashSound(Transform body)
    {
        var sounds = body.Find("Sounds") ?? Empty(body, "Sounds").Transform;
        var source = Empty(sounds, "CrashSound").AddComponent<AudioSource>();
        source.Clip = GameSounds.Crash;
        source.PlayOnAwake = false;
    }

    // Puts the rig's bones in the child order the tricks address them by; the added nodes keep every bone's pose.
    private static void Arrange(Transform root)
    {
        var hips = root.FindDeep(HumanBones.NameOf(HumanBone.Hips))!;
        var armature = new SceneObject("Armature").Transform;
        armature.SetParent(root, false);
        armature.SetAsFirstSibling();
        hips.SetParent(armature, false);

        hips.FindDeep(HumanBones.NameOf(HumanBone.Spine))!.SetSiblingIndex(2);

        var chest = hips.FindDeep(HumanBones.NameOf(HumanBone.Chest))!;
        var upper = new SceneObject("UpperChest").Transform;
        upper.SetParent(chest, false);
        upper.SetAsFirstSibling();
        foreach (var bone in (HumanBone[])[HumanBone.Neck, HumanBone.LeftShoulder, HumanBone.RightShoulder])
        {
            chest.Find(HumanBones.NameOf(bone))!.SetParent(upper, false);
        }
    }

    // The chest carries "Skin_Mesh", the renderer the camera switches for the body; the helmet carries the head's.
    private static void Dress(Transform root)
    {
        var skin = root.FindDeep("ChestMesh")!;
        skin.SceneObject.Name = "Skin_Mesh";
        var helmet = root.FindDeep("HelmetMesh")!;
        helmet.SceneObject.Name = "helmet";
        var visor = root.FindDeep("VisorMesh")!;
        visor.SceneObject.Name = "visor";
        visor.SetParent(helmet, true);
        visor.SetAsFirstSibling();

        var head = new List<Renderer> { visor.GetComponent<Renderer>()! };
        foreach (var name in (string[])["HeadMesh", "NoseMesh", "NeckMesh"])
        {
            if (root.FindDeep(name)?.GetComponent<Renderer>() is { } r)
            {
                head.Add(r);
            }
        }

        var body = new List<Renderer>();
        foreach (var r in root.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (r.SceneObject != skin.SceneObject && r.SceneObject != helmet.SceneObject && !head.Contains(r))
            {
                body.Add(r);
            }
        }

        skin.SceneObject.AddComponent<RendererGroup>().followers = body;
        helmet.SceneObject.AddComponent<RendererGroup>().followers = head;
    }
}
