/*
 * Builds a test ride in code and sets out props that each carry one behaviour to try. Register
 * must run before Build, because Build makes the cyclist dummy through the template name
 * registered there. Build lays the ground, lets RideScene add what a ride needs, then hangs its
 * own camera, button and props on that. Block makes each visible cube without adding a collider or
 * a body, so the callers add those where a prop needs them. The dummy is a tree whose child order
 * matters, put together by Dummy with Body and Empty.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The props lab ("propslab"): a ride on a plain square with a speed trap and the props no other scene carries: a
/// marker on `CameraFollow`, a picture-in-picture camera on `kameraseuraa` with the "Wipe save" button, a spinning sign
/// (`pyorii`), a bone stand on `testbones`, a cyclist dummy on `polkijarigidbody` (R: another), a police light bar on
/// `PoliceLights` (L switches it) and a sign on `tuhouslaskuri` that goes after 500 steps.
/// </summary>
public static class PropsLab
{
    public const string Name = "propslab";
    public const string WipeButton = "wipesave";
    public const string DummyTemplate = "polkija";
    /// <summary>
    /// The ground's top is at y 0, so the bike starts 0.02 above its ride height and settles
    /// instead of starting inside the ground.
    /// </summary>
    public static readonly Vector3 Start = new(0f, BikeTemplates.RideHeight + 0.02f, -60f);
    /// <summary>
    /// The dummy's wheels reach 0.55 + 0.3 = 0.85 below its root, so at 1.2 they start 0.35 clear
    /// of the ground.
    /// </summary>
    public static readonly Vector3 DummyAt = new(6f, 1.2f, -40f);

    public static void Register(Runtime rt)
    {
        rt.SceneCatalog.Register(Name, Build);
        rt.Templates.Register(DummyTemplate, Dummy);
        // Lower orders run first, so the key handling comes before the behaviours left at the
        // default order in the same step.
        rt.SetExecutionOrder(typeof(PropsLabKeys), -50);
    }

    public static void Build()
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 40f, 0f);
        sun.Shadows = true;
        RideFog.Apply(RenderSettings.Current, new Color(0.76f, 0.84f, 0.9f));
        var ground = Block("square", new Vector3(0f, -0.5f, 0f), new Vector3(300f, 1f, 300f), new Color(0.32f, 0.33f, 0.35f));
        ground.Tag = "street";
        ground.AddComponent<BoxCollider>();

        var spawner = RideScene.Build(Start, [Start, Start + new Vector3(4f, 0f, 0f), Start + new Vector3(-4f, 0f, 0f)]);
        _ = spawner;
        SpeedTraps.Place(new Vector3(0f, 0f, 20f), 90f, 14f);

        var chase = new SceneObject("chasecamera");
        var lens = chase.AddComponent<Camera>();
        // Fractions of the screen: the picture covers 0.02 to 0.24 across and 0.3 to 0.52 up. The
        // depth below ranks it against the ride's camera, so that it is drawn on top.
        lens.ViewportRect = new Rect(0.02f, 0.3f, 0.22f, 0.22f);
        lens.Depth = 5f;
        lens.ClearFlags = CameraClearFlags.SolidColor;
        var follower = chase.AddComponent<kameraseuraa>();
        // Looked up after RideScene.Build, as nothing in this class makes a canvas. Without one
        // the wipe button is left out and the rest of the lab still builds.
        if (SceneObject.Find("Canvas") is { } canvas)
        {
            var wipe = Button(WipeButton, canvas.Transform, HudCorner.TopLeft, new Vector2(180f, 520f), new Vector2(160f, 48f), "Wipe save", new Color(0.8f, 0.2f, 0.2f), 20);
            wipe.OnClick.AddListener(follower.removeall);
        }

        Block("spinsign", new Vector3(-8f, 3f, -30f), new Vector3(2f, 2f, 0.2f), new Color(1f, 0.8f, 0.2f)).AddComponent<pyorii>();
        Block("tempsign", new Vector3(8f, 2f, -30f), new Vector3(2f, 1f, 0.2f), new Color(0.9f, 0.9f, 0.95f)).AddComponent<tuhouslaskuri>();
        BoneStand();
        LightBar();
        Templates.Instantiate(DummyTemplate, DummyAt, Quaternion.Identity);
        // Added last, when the dummy and the light bar that its keys concern are already in the
        // scene.
        new SceneObject("propslabkeys").AddComponent<PropsLabKeys>();
    }

    /// <summary>The marker that rides beside the bike on `CameraFollow`; made once the bike exists.</summary>
    public static CameraFollow FollowMarker(Transform bike)
    {
        // The offset is added along the world's axes, so the marker starts at the same side in the
        // world whichever way the bike faces. It is not a child of the bike; from here on its
        // motion is left to CameraFollow.
        var marker = Block("followmarker", bike.Position + new Vector3(3f, 2.5f, 0f), new Vector3(0.4f), new Color(0.2f, 0.8f, 1f));
        var follow = marker.AddComponent<CameraFollow>();
        follow.target = bike;
        return follow;
    }

    private static void BoneStand()
    {
        var stand = Block("bonestand", new Vector3(-8f, 0.5f, -45f), new Vector3(0.4f, 1f, 0.4f), new Color(0.6f, 0.6f, 0.6f));
        var upper = Block("bone1", new Vector3(-8f, 1.5f, -45f), new Vector3(0.3f, 0.8f, 0.3f), new Color(0.8f, 0.75f, 0.7f));
        // Keeping the world pose matters because Block sizes by scale: under the stand's 0.4 x 1 x
        // 0.4 the bone would otherwise shrink. Its local x scale becomes 0.3 / 0.4 = 0.75 and it
        // stays 0.3 wide.
        upper.Transform.SetParent(stand.Transform, keepWorld: true);
        // Kinematic, so gravity does not pull the bones off the stand.
        upper.AddComponent<RigidBody>().IsKinematic = true;
        var lower = Block("bone2", new Vector3(-8f, 2.3f, -45f), new Vector3(0.25f, 0.6f, 0.25f), new Color(0.8f, 0.75f, 0.7f));
        lower.Transform.SetParent(upper.Transform, keepWorld: true);
        lower.AddComponent<RigidBody>().IsKinematic = true;
        // Added once both bones hang under the stand, so the whole chain is there for it to find.
        stand.AddComponent<testbones>();
    }

    private static void LightBar()
    {
        var bar = Block("policelights", new Vector3(-4f, 1.2f, -50f), new Vector3(1.6f, 0.2f, 0.4f), new Color(0.1f, 0.1f, 0.12f));
        var lights = bar.AddComponent<PoliceLights>();
        var siren = bar.AddComponent<AudioSource>();
        siren.PlayOnAwake = false;
        siren.Loop = true;
        siren.Volume = 0.4f;
        lights.policeAudioSource = siren;
        lights.policeAudioClips = [GameSounds.Horn, GameSounds.TurboWhistle];
        // Lamp positions are in the bar's scaled space: -0.6 x the bar's width of 1.6 is 0.96 from
        // its centre, while the bar itself ends at 0.8.
        lights.RedLights = [Lamp(bar.Transform, "red", new Vector3(-0.6f, 0.2f, 0f), new Color(1f, 0.1f, 0.1f))];
        lights.BlueLights = [Lamp(bar.Transform, "blue", new Vector3(0.6f, 0.2f, 0f), new Color(0.15f, 0.3f, 1f))];
    }

    private static Light Lamp(Transform bar, string name, Vector3 local, Color colour)
    {
        var o = Primitives.Create(PrimitiveType.Sphere, name);
        o.Transform.SetParent(bar, keepWorld: false);
        o.Transform.LocalPosition = local;
        // Uneven to offset the bar's own scale: 0.3 x 1.6, 1.5 x 0.2 and 0.8 x 0.4 give a lamp of
        // 0.48 by 0.3 by 0.32. Resizing the bar reshapes the lamps.
        o.Transform.LocalScale = new Vector3(0.3f, 1.5f, 0.8f);
        o.GetComponent<MeshRenderer>()!.Material = new Material(name, "Unlit") { Color = colour };
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Range = 8f;
        light.Intensity = 2f;
        // Starts dark until PoliceLights switches it. The unlit sphere keeps its colour either
        // way, since this turns off the light and not the mesh.
        light.Enabled = false;
        return light;
    }

    /// <summary>
    /// The cyclist dummy: child 0 the rider (its child 0 the frame, child 1 the hips with spine and head, two legs and a
    /// foot, each a body without gravity until the prop lets them fall), children 2 to 4 the wheels and a bag.
    /// </summary>
    public static SceneObject Dummy()
    {
        var root = new SceneObject(DummyTemplate);
        var rider = Empty(root.Transform, "cyclist", Vector3.Zero);
        // An empty object that holds index 1, so the wheels and the bag made further down land on
        // 2, 3 and 4. Removing it or making it later shifts them.
        Empty(root.Transform, "saddle", new Vector3(0f, -0.1f, 0f));
        // Made before the hips so that it is the rider's child 0 and the hips are child 1.
        Block("frame", Vector3.Zero, new Vector3(0.1f, 0.5f, 1.1f), new Color(0.1f, 0.5f, 0.9f)).Transform.SetParent(rider, keepWorld: false);
        var hips = Body(rider, "hips", new Vector3(0f, 0.4f, 0f), new Vector3(0.4f, 0.25f, 0.3f));
        var spine = Body(hips, "spine", new Vector3(0f, 0.4f, 0f), new Vector3(0.35f, 0.5f, 0.25f));
        Body(spine, "head", new Vector3(0f, 0.45f, 0f), new Vector3(0.25f));
        var left = Body(hips, "leftleg", new Vector3(-0.15f, -0.4f, 0.1f), new Vector3(0.14f, 0.5f, 0.14f));
        Body(left, "leftfoot", new Vector3(0f, -0.3f, 0.1f), new Vector3(0.12f, 0.1f, 0.25f));
        Body(hips, "rightleg", new Vector3(0.15f, -0.4f, 0.1f), new Vector3(0.14f, 0.5f, 0.14f));
        foreach (var (name, at) in (ReadOnlySpan<(string, Vector3)>)[("frontwheel", new Vector3(0f, -0.55f, 0.55f)), ("rearwheel", new Vector3(0f, -0.55f, -0.55f)), ("bag", new Vector3(0f, 0f, -0.7f))])
        {
            // The wheels and the bag share one box shape. They are bodies of their own with a mass
            // of 3, and unlike the rider's parts their gravity setting is left alone.
            var part = Block(name, Vector3.Zero, new Vector3(0.1f, 0.6f, 0.6f), new Color(0.1f, 0.1f, 0.1f));
            part.Transform.SetParent(root.Transform, keepWorld: false);
            part.Transform.LocalPosition = at;
            part.AddComponent<BoxCollider>();
            part.AddComponent<RigidBody>().Mass = 3f;
        }

        // Comes after the whole tree is built, so the children are in place whenever the behaviour
        // looks for them.
        root.AddComponent<polkijarigidbody>();
        return root;
    }

    private static Transform Body(Transform parent, string name, Vector3 local, Vector3 size)
    {
        var o = Block(name, Vector3.Zero, size, new Color(0.85f, 0.6f, 0.45f));
        o.Transform.SetParent(parent, keepWorld: false);
        // Set after parenting, so the offset is read in the parent's space; the returned transform
        // lets the next limb hang from this one.
        o.Transform.LocalPosition = local;
        o.AddComponent<BoxCollider>();
        var body = o.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Mass = 5f;
        return o.Transform;
    }

    private static Transform Empty(Transform parent, string name, Vector3 local)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, keepWorld: false);
        o.Transform.LocalPosition = local;
        return o.Transform;
    }

    private static SceneObject Block(string name, Vector3 at, Vector3 size, Color colour)
    {
        var o = Primitives.Create(PrimitiveType.Cube, name);
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        // A new material for each block, so recolouring one prop leaves the others as they are.
        o.GetComponent<MeshRenderer>()!.Material = new Material(name) { Color = colour };
        return o;
    }
}
