/*
 * Sets up a demo scene in one call to Build: light, camera and ground first, then five figures
 * made by HumanoidRig.Build. Each figure is built before it is posed, because the Animator whose
 * parameter selects the motion is fetched from the finished rig. Rider also assembles a moped from
 * boxes and hangs the figure and four marker transforms under it; ShowcasePins receives those
 * markers as the places for hands and feet.
 */
using System.Numerics;

namespace Kickstand.Engine;

/// <summary>
/// A small scene that shows the humanoid rig at work: a rider seated on a moped with hands and feet pinned by IK, a
/// walker, a runner, a crouching figure, and one who goes limp as a ragdoll, lands and gets up again. For screenshots
/// and for looking at motions by eye.
/// </summary>
public static class AnimationShowcase
{
    public const string SceneName = "anim-showcase";

    public static void Build()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = Rot.AngleAxis(-35f, Vector3.UnitY) * Rot.AngleAxis(50f, Vector3.UnitX);
        sun.Shadows = true;
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1.2f, 1.6f, 6.2f);
        // The right-hand factor acts first: a tilt of 8 degrees about X, then a half turn about Y.
        // From z = 6.2 this points +Z back at the figures and slightly down, reaching a height of
        // about 0.73 at z = 0.
        camera.Transform.Rotation = Rot.AngleAxis(180f, Vector3.UnitY) * Rot.AngleAxis(8f, Vector3.UnitX);

        var ground = Primitives.Create(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        ground.GetComponent<MeshRenderer>()!.Material!.Color = new Color(0.42f, 0.62f, 0.3f);
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(10f, 0.1f, 10f);
        // Lowering the box by half its thickness puts its top face at -0.05 + 0.05 = 0, the height
        // at which the figures are placed.
        floor.Center = new Vector3(0f, -0.05f, 0f);

        Rider(new Vector3(-2.2f, 0f, 0f));

        var walker = HumanoidRig.Build(new HumanoidRigOptions { Name = "Walker", Controller = HumanoidControllers.Pedestrian() });
        walker.Transform.SetPositionAndRotation(new Vector3(-0.4f, 0f, 0f), Rot.AngleAxis(-80f, Vector3.UnitY));
        walker.GetComponent<Animator>()!.SetFloat("Forward", 0.5f);

        var runner = HumanoidRig.Build(new HumanoidRigOptions { Name = "Runner", Controller = HumanoidControllers.Pedestrian(), Height = 1.65f, JacketColor = new Color(0.85f, 0.62f, 0.12f) });
        runner.Transform.SetPositionAndRotation(new Vector3(0.9f, 0f, 0.4f), Rot.AngleAxis(-100f, Vector3.UnitY));
        // Walker and runner use the same kind of controller; this value, 1 against 0.5, is what
        // sets their motions apart.
        runner.GetComponent<Animator>()!.SetFloat("Forward", 1f);

        var faller = HumanoidRig.Build(new HumanoidRigOptions { Name = "Faller", Controller = HumanoidControllers.Walker(), JacketColor = new Color(0.6f, 0.2f, 0.6f) });
        faller.Transform.SetPositionAndRotation(new Vector3(2.4f, 0f, 0.4f), Rot.AngleAxis(-120f, Vector3.UnitY));
        faller.GetComponent<Animator>()!.SetFloat("Forward", 1f);
        faller.AddComponent<ShowcaseFaller>();

        var croucher = HumanoidRig.Build(new HumanoidRigOptions { Name = "Croucher", Controller = HumanoidControllers.Walker(), JacketColor = new Color(0.3f, 0.3f, 0.32f) });
        croucher.Transform.SetPositionAndRotation(new Vector3(4f, 0f, 1.8f), Rot.AngleAxis(-150f, Vector3.UnitY));
        croucher.GetComponent<Animator>()!.SetBool("Crouch", true);
    }

    /// <summary>
    /// The positions below are local to the moped, so its place and its turn of -40 degrees carry
    /// over to the boxes, the rider and the markers. A scale on the moped would stretch all of
    /// these offsets too.
    /// </summary>
    private static void Rider(Vector3 position)
    {
        var moped = new SceneObject("Moped");
        moped.Transform.SetPositionAndRotation(position, Rot.AngleAxis(-40f, Vector3.UnitY));
        Box(moped, "Body", new(0f, 0.45f, 0.1f), new(0.3f, 0.35f, 1.3f), new Color(0.8f, 0.1f, 0.1f));
        Box(moped, "Seat", new(0f, 0.7f, -0.15f), new(0.3f, 0.1f, 0.6f), new Color(0.1f, 0.1f, 0.1f));
        Box(moped, "Bars", new(0f, 1.05f, 0.62f), new(0.7f, 0.04f, 0.04f), new Color(0.2f, 0.2f, 0.2f));
        // A centre height of 0.28 with a size of 0.56 lets the wheel just touch the ground at 0.
        Box(moped, "WheelFront", new(0f, 0.28f, 0.7f), new(0.1f, 0.56f, 0.56f), new Color(0.05f, 0.05f, 0.05f));
        Box(moped, "WheelBack", new(0f, 0.28f, -0.6f), new(0.1f, 0.56f, 0.56f), new Color(0.05f, 0.05f, 0.05f));

        var rider = HumanoidRig.Build(new HumanoidRigOptions { Name = "Player", Controller = HumanoidControllers.Rider(), Helmet = true, Gloves = true, JacketColor = new Color(0.1f, 0.4f, 0.2f) });
        rider.Transform.SetParent(moped.Transform, false);
        rider.Transform.LocalPosition = new Vector3(0f, 0f, -0.15f);
        rider.GetComponent<Animator>()!.SetFloat("right", 0.5f);
        var pins = rider.AddComponent<ShowcasePins>();
        // The hand markers lie within the bar, which spans x from -0.35 to 0.35, and on its rear
        // face at 0.62 - 0.02 = 0.6. If the bars move, these must move with them.
        pins.LeftHand = Marker(moped, "lefthand", new(-0.3f, 1.05f, 0.6f));
        pins.RightHand = Marker(moped, "righthand", new(0.3f, 1.05f, 0.6f));
        pins.LeftFoot = Marker(moped, "leftleg", new(-0.2f, 0.35f, 0.05f));
        pins.RightFoot = Marker(moped, "rightleg", new(0.2f, 0.35f, 0.05f));
    }

    private static Transform Marker(SceneObject parent, string name, Vector3 local)
    {
        var t = new SceneObject(name).Transform;
        t.SetParent(parent.Transform, false);
        // Set after parenting, so the value is read in the parent's frame and the marker follows
        // the parent from then on.
        t.LocalPosition = local;
        return t;
    }

    private static void Box(SceneObject parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var b = Primitives.Create(PrimitiveType.Cube, name);
        b.Transform.SetParent(parent.Transform, false);
        b.Transform.LocalPosition = position;
        b.Transform.LocalScale = size;
        b.GetComponent<MeshRenderer>()!.Material!.Color = color;
    }
}
