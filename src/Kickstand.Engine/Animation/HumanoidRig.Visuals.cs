/*
 * Dresses the bone tree in coloured primitives, with sizes given as shares of the standing height
 * so that one set of numbers fits a rig of any size. Build calls AddVisuals when the options ask
 * for visuals, after the bones are placed and before any ragdoll is added. Each shape goes through
 * Part, which hangs it on its bone and scales it to metres; Limb first turns a length and a width
 * into a capsule hanging from the joint. The shapes are children of the bones, so they follow
 * whatever pose the bones take.
 */
using System.Numerics;

namespace Kickstand.Engine;

public static partial class HumanoidRig
{
    // Shape, bone, parent-relative centre and size of each visual part, in shares of the height; sizes are the extents
    // of the finished shape (capsules and cylinders are built 2 m tall, so their Y scale is half the length).
    static partial void AddVisuals(SceneObject root, Transform[] bones, HumanoidRigOptions o, float h)
    {
        var skin = new Material("Skin") { Color = o.SkinColor };
        var jacket = new Material("Jacket") { Color = o.JacketColor };
        var trousers = new Material("Trousers") { Color = o.TrousersColor };
        var shoes = new Material("Shoes") { Color = o.ShoesColor };
        // Bare hands share the skin material object itself, so changing that material later
        // recolours head, neck and hands together.
        var hands = o.Gloves ? new Material("Gloves") { Color = o.GlovesColor } : skin;
        var hair = new Material("Hair") { Color = o.HairColor };
        var w = o.Build;
        var g = o.Bulk;
        var head = o.HeadSize;

        Part(bones, HumanBone.Hips, "PelvisMesh", PrimitiveType.Cube, new(0f, -0.005f, 0f), new(0.18f * w * g, 0.09f, 0.11f * g), trousers, h);
        Part(bones, HumanBone.Spine, "BellyMesh", PrimitiveType.Cube, new(0f, 0.06f, 0f), new(0.165f * w * g, 0.13f, 0.105f * g), jacket, h);
        Part(bones, HumanBone.Chest, "ChestMesh", PrimitiveType.Cube, new(0f, 0.05f, 0.003f), new(0.2f * w * g, 0.12f, 0.12f * g), jacket, h);
        Part(bones, HumanBone.Neck, "NeckMesh", PrimitiveType.Cylinder, new(0f, 0.03f, 0f), new(0.05f * g, 0.03f, 0.05f * g), skin, h);
        // With the rest offsets in Layout the head bone sits at 0.87 of the height; at head size 1
        // the sphere reaches 0.06 + 0.0675 above it, so the crown ends at about 0.9975, close to
        // the full height.
        Part(bones, HumanBone.Head, "HeadMesh", PrimitiveType.Sphere, new(0f, 0.06f, 0.005f), new Vector3(0.115f, 0.135f, 0.125f) * head, skin, h);
        Part(bones, HumanBone.Head, "NoseMesh", PrimitiveType.Cube, new Vector3(0f, 0.055f, 0.065f) * head, new Vector3(0.018f, 0.03f, 0.02f) * head, skin, h);
        if (o.Helmet)
        {
            var helmet = new Material("Helmet") { Color = o.HelmetColor };
            var visor = new Material("Visor") { Color = new Color(0.08f, 0.08f, 0.1f) };
            Part(bones, HumanBone.Head, "HelmetMesh", PrimitiveType.Sphere, new Vector3(0f, 0.07f, 0f) * head, new Vector3(0.15f, 0.155f, 0.165f) * head, helmet, h);
            Part(bones, HumanBone.Head, "VisorMesh", PrimitiveType.Cube, new Vector3(0f, 0.07f, 0.068f) * head, new Vector3(0.11f, 0.045f, 0.03f) * head, visor, h);
        }
        else
        {
            // Shifted up and back so that the face stays clear: at head size 1 the hair ends at z
            // 0.053, while the head reaches 0.0675.
            Part(bones, HumanBone.Head, "HairMesh", PrimitiveType.Sphere, new Vector3(0f, 0.078f, -0.012f) * head, new Vector3(0.122f, 0.115f, 0.13f) * head, hair, h);
        }

        // Both sides share the same numbers because the parts are centred at x = 0 on their bones;
        // the bones carry the left and right offsets.
        foreach (var side in new[] { (HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, "Left"),
                                     (HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, "Right") })
        {
            var (upperArm, lowerArm, hand, upperLeg, lowerLeg, foot, name) = side;
            Part(bones, upperArm, name + "ShoulderMesh", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.065f, 0.065f, 0.065f) * g, jacket, h);
            // Limb lengths repeat the offsets in Layout (0.186 from shoulder to elbow), so each
            // capsule ends at the next joint; change both together or gaps appear.
            Limb(bones, upperArm, name + "UpperArmMesh", 0.186f, 0.055f * g, jacket, h);
            Limb(bones, lowerArm, name + "LowerArmMesh", 0.146f, 0.046f * g, jacket, h);
            Part(bones, hand, name + "HandMesh", PrimitiveType.Cube, new(0f, -0.04f, 0.004f), new(0.028f, 0.075f, 0.05f), hands, h);
            Limb(bones, upperLeg, name + "UpperLegMesh", 0.245f, 0.078f * g, trousers, h);
            Limb(bones, lowerLeg, name + "LowerLegMesh", 0.246f, 0.062f * g, trousers, h);
            // The ankle rests 0.039 of the height above the ground and the shoe reaches 0.038
            // below it, so the sole just clears the floor.
            Part(bones, foot, name + "FootMesh", PrimitiveType.Cube, new(0f, -0.018f, 0.035f), new(0.055f, 0.04f, 0.15f), shoes, h);
        }
    }

    private static void Limb(Transform[] bones, HumanBone bone, string name, float length, float width, Material material, float h) =>
        Part(bones, bone, name, PrimitiveType.Capsule, new(0f, -length * 0.5f, 0f), new(width, length * 0.5f, width), material, h);

    private static void Part(Transform[] bones, HumanBone bone, string name, PrimitiveType type, Vector3 centre, Vector3 size, Material material, float h)
    {
        var part = Primitives.Create(type, name);
        part.Transform.SetParent(bones[(int)bone], false);
        part.Transform.LocalPosition = centre * h;
        part.Transform.LocalScale = size * h;
        part.GetComponent<MeshRenderer>()!.Material = material;
    }
}
