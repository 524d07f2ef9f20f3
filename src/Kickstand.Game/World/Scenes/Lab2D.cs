/*
 * Builds a side-on physics scene in code when the scene catalogue runs Build. Bodies, colliders
 * and joints are the engine's 2D kind, while the drawn shapes are ordinary 3D cubes and spheres.
 * Build lays the ground, then makes the bike, whose frame it hands to the camera, then the sounds,
 * canvas and spawner. Slab and the bike's box-shaped parts go through Part, which keeps the object
 * that carries the physics unscaled and puts the drawn cube on a child. The bike's pieces are
 * placed as offsets from Start, so moving Start moves the bike, its rider and the camera together.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

/// <summary>
/// The 2D lab ("lab2d"), seen from the side: the 2D bike "mopo" (rear wheel "takarengas"; W drives, S brakes, A/D
/// lean) with the rider "katumies2" held on a spring and a hinge, a tail-light trigger at its tail (part of the bike's body until it lands), the ground "Bottom"
/// and two ramps under "Bottom2" (both tagged "maa"), the sound manager "sound3", the coin text "coins" on "Canvas",
/// and a spawner that builds no ride bike.
/// </summary>
public static class Lab2D
{
    public const string Name = "lab2d";
    /// <summary>
    /// Centre of the frame. The wheels hang 0.45 below it with a radius of 0.35, so they begin 1.2
    /// - 0.45 - 0.35 = 0.4 above the ground and the bike drops onto them.
    /// </summary>
    public static readonly Vector3 Start = new(0f, 1.2f, 0f);

    public static void Register(Runtime rt) => rt.SceneCatalog.Register(Name, Build);

    public static void Build()
    {
        var sun = new SceneObject("Directional Light").AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(40f, 20f, 0f);
        RenderSettings.Current.Fog = false;
        RenderSettings.Current.SkyTopColor = new Color(0.4f, 0.6f, 0.9f);

        // Height 1 centred at y -0.5 puts the top face at y 0; width 240 centred at x 60 reaches
        // from -60 to 180, so there is ground behind the start too.
        var bottom = Slab("Bottom", null, new Vector3(60f, -0.5f, 0f), new Vector2(240f, 1f), 0f, new Color(0.3f, 0.5f, 0.25f));
        var ramps = new SceneObject("Bottom2") { Tag = "maa" };
        // The tilt sinks the low end into the ground, so the wheels meet no step: half the length
        // is 4, and 4 x sin 15 is about 1.04, which takes that end from 0.6 to -0.44. A changed
        // length or angle needs a new height.
        Slab("ramp1", ramps.Transform, new Vector3(25f, 0.6f, 0f), new Vector2(8f, 0.4f), 15f, new Color(0.6f, 0.45f, 0.3f));
        Slab("ramp2", ramps.Transform, new Vector3(60f, 1.1f, 0f), new Vector2(10f, 0.4f), 22f, new Color(0.6f, 0.45f, 0.3f));
        _ = bottom;

        var bike = Bike();
        Camera(bike);
        Sounds();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        Text("coins", canvas.Transform, HudCorner.TopRight, new Vector2(1150f, 680f), new Vector2(220f, 40f), NumberFormat.Whole(Settings.GetInt(Keys.Coins)), 28);
        Text("lab2dhelp", canvas.Transform, HudCorner.TopLeft, new Vector2(260f, 680f), new Vector2(480f, 40f), "W drive  S brake  A/D lean", 20);
        var spawner = new SceneObject(bikespawn.ObjectName).AddComponent<bikespawn>();
        // The scene already has its own "mopo", so the spawner must not add a second; it still
        // carries the coin and message templates.
        spawner.spawnsbike = false;
        spawner.coinprefab = RideTemplates.Popup;
        spawner.coinprefab2 = RideTemplates.MessageBox;
    }

    private static SceneObject Bike()
    {
        var frame = Part("mopo", null, Start, new Vector2(1.6f, 0.35f), new Color(0.85f, 0.15f, 0.1f));
        var body = frame.AddComponent<Rigidbody2D>();
        body.Mass = 90f;
        frame.AddComponent<BoxCollider2D>().Size = new Vector2(1.6f, 0.35f);
        frame.AddComponent<SideBike>();

        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("takarengas", -0.7f), ("eturengas", 0.7f)])
        {
            var wheel = Primitives.Create(PrimitiveType.Sphere, name);
            wheel.Transform.Position = Start + new Vector3(x, -0.45f, 0f);
            wheel.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.2f);
            wheel.GetComponent<MeshRenderer>()!.Material = new Material(name) { Color = new Color(0.08f, 0.08f, 0.08f) };
            var wb = wheel.AddComponent<Rigidbody2D>();
            wb.Mass = 12f;
            // The radius is in the wheel's own units: 0.5 x the scale of 0.7 gives 0.35, the edge
            // of the drawn sphere.
            wheel.AddComponent<CircleCollider2D>().Radius = 0.5f;
            var axle = wheel.AddComponent<HingeJoint2D>();
            axle.ConnectedBody = body;
        }

        var rider = Part("katumies2", null, Start + new Vector3(-0.1f, 0.75f, 0f), new Vector2(0.35f, 0.9f), new Color(0.1f, 0.55f, 0.55f));
        var rb = rider.AddComponent<Rigidbody2D>();
        rb.Mass = 8f;
        rider.AddComponent<BoxCollider2D>().Size = new Vector2(0.35f, 0.9f);
        rider.AddComponent<kyytilainen>();
        var seat = frame.AddComponent<HingeJoint2D>();
        seat.ConnectedBody = rb;
        // In the frame's space this is the middle of the rider's lower edge: the rider's centre is
        // 0.75 up and half its height is 0.45, which leaves 0.3. Move the rider or change its
        // height and the anchor has to follow.
        seat.Anchor = new Vector2(-0.1f, 0.3f);
        var spring = frame.AddComponent<SpringJoint2D>();
        spring.ConnectedBody = rb;
        spring.Distance = 0.8f;
        spring.Frequency = 3f;

        // Parented to the frame and given no Rigidbody2D, so its trigger counts as part of the
        // bike's body.
        var piece = Part("taillightpiece", frame.Transform, Start + new Vector3(-1.0f, -0.15f, 0f), new Vector2(0.2f, 0.2f), new Color(1f, 0.1f, 0.1f));
        var box = piece.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.2f, 0.2f);
        box.IsTrigger = true;
        piece.AddComponent<taillight>();
        return frame;
    }

    private static void Camera(SceneObject bike)
    {
        var o = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // Under an orthographic lens the distance of 12 does not change the size of things; it has
        // to stay between the near and far clip planes.
        o.Transform.Position = bike.Transform.Position + new Vector3(0f, 1f, -12f);
        var lens = o.AddComponent<Camera>();
        lens.Orthographic = true;
        lens.OrthographicSize = 5f;
        lens.NearClip = 0.1f;
        lens.FarClip = 50f;
        o.AddComponent<AudioListener>();
        o.AddComponent<SideFollow>().target = bike.Transform;
    }

    private static void Sounds()
    {
        var manager = new SceneObject("sound3");
        manager.AddComponent<AudioSource>().PlayOnAwake = false;
        var sounds = manager.AddComponent<sound1>();
        sounds.tail = GameSounds.PartLanding;
        sounds.record = GameSounds.RecordTaDa;
        sounds.record2 = GameSounds.RecordArpeggio;
        sounds.record3 = GameSounds.RecordRun;
        sounds.record4 = GameSounds.RecordTriumph;
    }

    private static SceneObject Slab(string name, Transform? parent, Vector3 at, Vector2 size, float tilt, Color colour)
    {
        // Part leaves the object at scale 1, so the same size serves the drawn cube and the
        // collider, and the tilt turns both.
        var o = Part(name, parent, at, size, colour);
        o.Tag = "maa";
        o.Transform.EulerAngles = new Vector3(0f, 0f, tilt);
        o.AddComponent<BoxCollider2D>().Size = size;
        return o;
    }

    private static SceneObject Part(string name, Transform? parent, Vector3 at, Vector2 size, Color colour)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, keepWorld: false);
        // Set after parenting and as a world position, so callers pass world coordinates even for
        // a child such as the tail light.
        o.Transform.Position = at;
        var look = Primitives.Create(PrimitiveType.Cube, name + "look");
        look.Transform.SetParent(o.Transform, keepWorld: false);
        look.Transform.LocalScale = new Vector3(size, 0.3f);
        look.GetComponent<MeshRenderer>()!.Material = new Material(name) { Color = colour };
        return o;
    }
}
