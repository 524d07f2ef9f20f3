using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// The rider anchor "Player" with a bone tree the tricks pose by child index:
/// Player/Rig/Hips/{0 LegL, 1 LegR, 2 Spine/Chest/UpperChest/{0 Neck, 1 ShoulderL/ArmL/ForearmL/HandL, 2 ShoulderR/ArmR/ForearmR/HandR}}.
/// Bones are unscaled; each carries its mesh as a last child so posing a bone never stretches the ones below it.
/// </summary>
internal static class BikeRider
{
    public static SceneObject Build(Transform body, Vector3 seat, BikeModel m)
    {
        var suit = m.Police ? new Color(0.1f, 0.15f, 0.45f) : new Color(0.15f, 0.15f, 0.18f);
        var skin = new Color(0.85f, 0.7f, 0.55f);
        var player = Empty(body, "Player", seat);
        var rig = Empty(player.Transform, "Rig");
        var hips = Empty(rig.Transform, "Hips", new Vector3(0f, 0.08f, 0f));
        Leg(hips.Transform, "L", -1f, suit);
        Leg(hips.Transform, "R", 1f, suit);
        var spine = Empty(hips.Transform, "Spine", new Vector3(0f, 0.08f, 0f));
        spine.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
        var chest = Empty(spine.Transform, "Chest", new Vector3(0f, 0.18f, 0f));
        var upper = Empty(chest.Transform, "UpperChest", new Vector3(0f, 0.16f, 0f));
        var neck = Empty(upper.Transform, "Neck", new Vector3(0f, 0.1f, 0f));
        Arm(upper.Transform, "L", -1f, suit, skin);
        Arm(upper.Transform, "R", 1f, suit, skin);
        Part(hips.Transform, PrimitiveType.Cube, "hipsmesh", Vector3.Zero, new Vector3(0.3f, 0.14f, 0.22f), suit);
        Part(spine.Transform, PrimitiveType.Cube, "torso", new Vector3(0f, 0.2f, 0f), new Vector3(0.34f, 0.42f, 0.2f), m.Body);
        Part(neck.Transform, PrimitiveType.Sphere, "helmet", new Vector3(0f, 0.14f, 0f), new Vector3(0.26f, 0.28f, 0.28f), m.Trim);
        return player;
    }

    private static void Leg(Transform hips, string side, float sign, Color suit)
    {
        var thigh = Empty(hips, "Leg" + side, new Vector3(0.11f * sign, 0f, 0f));
        thigh.Transform.LocalEulerAngles = new Vector3(80f, 0f, 0f);
        var knee = Empty(thigh.Transform, "Knee" + side, new Vector3(0f, 0.42f, 0f));
        knee.Transform.LocalEulerAngles = new Vector3(100f, 0f, 0f);
        Part(thigh.Transform, PrimitiveType.Capsule, "thighmesh", new Vector3(0f, 0.21f, 0f), new Vector3(0.13f, 0.22f, 0.13f), suit);
        Part(knee.Transform, PrimitiveType.Capsule, "shinmesh", new Vector3(0f, 0.2f, 0f), new Vector3(0.11f, 0.21f, 0.11f), suit);
    }

    private static void Arm(Transform upper, string side, float sign, Color suit, Color skin)
    {
        var shoulder = Empty(upper, "Shoulder" + side, new Vector3(0.2f * sign, 0f, 0f));
        var arm = Empty(shoulder.Transform, "Arm" + side);
        arm.Transform.LocalEulerAngles = new Vector3(110f, 0f, 0f);
        var forearm = Empty(arm.Transform, "Forearm" + side, new Vector3(0f, 0.28f, 0f));
        forearm.Transform.LocalEulerAngles = new Vector3(-40f, 0f, 0f);
        var hand = Empty(forearm.Transform, "Hand" + side, new Vector3(0f, 0.26f, 0f));
        Part(arm.Transform, PrimitiveType.Capsule, "armmesh", new Vector3(0f, 0.14f, 0f), new Vector3(0.09f, 0.15f, 0.09f), suit);
        Part(forearm.Transform, PrimitiveType.Capsule, "forearmmesh", new Vector3(0f, 0.13f, 0f), new Vector3(0.08f, 0.14f, 0.08f), suit);
        Part(hand.Transform, PrimitiveType.Sphere, "handmesh", Vector3.Zero, new Vector3(0.09f, 0.09f, 0.09f), skin);
    }
}
