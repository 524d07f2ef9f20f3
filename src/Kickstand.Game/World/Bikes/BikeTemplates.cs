/*
 * Assembles a complete bike object from one row of model data. RegisterAll stores a factory per
 * model, and Build runs when that factory is called: it lays out the pivots, adds wheels,
 * steering, sounds and rider, then tags the paintable parts, adds the physics and hands the
 * finished transforms to BikeControl. Later steps find earlier parts by name, tag or child index,
 * so both the order of calls and the object names matter. The small helpers below each build one
 * group of parts and return what Build has to wire up.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.BikeMeshes;

namespace Kickstand.Game;

/// <summary>
/// Builds the bike templates "mopo0".."mopo44" from the bike table. Root: rigid body, body collider and
/// <see cref="BikeControl"/>; child 0 "MainBody" pivots on the rear contact (wheelie), its child "MainBody2" on the
/// front contact (endo) and carries the rider, sounds, components, steering and part holders.
/// </summary>
public static class BikeTemplates
{
    public const float WheelRadius = 0.3f;

    /// <summary>Height of the root above the ground at rest; the wheel centres sit 0.32 m above it.</summary>
    public const float RideHeight = 0.92f;

    /// <summary>
    /// Top wheelie angle: past the balance point of 90 degrees, but far enough under the wheelie bar's 110 that only a
    /// long frame's overshoot reaches it.
    /// </summary>
    public const float MaxWheelie = 100f;

    /// <summary>
    /// Serves as both the registered name and the root object's name. BikePaintPieces joins the
    /// same prefix and number for its texture keys, so a change of format here has to be made there
    /// too.
    /// </summary>
    public static string NameOf(int model) => Keys.Join("mopo", model);

    /// <summary>
    /// Registers factories only; no bike is built in this loop.
    /// </summary>
    public static void RegisterAll(Runtime runtime)
    {
        for (var i = 0; i < BikeModels.Count; i++)
        {
            // The local is declared inside the loop so that each lambda keeps its own model;
            // capturing i instead would leave them all reading the final count.
            var model = BikeModels.Get(i);
            runtime.Templates.Register(NameOf(i), () => Build(model));
        }

        runtime.Templates.Register(BikeAnimation.CrashPointName, CrashPoint);
    }

    /// <summary>
    /// Makes a new, independent object tree on every call from a model that is shared between
    /// calls, so nothing here may write to m.
    /// </summary>
    public static SceneObject Build(BikeModel m)
    {
        // Lengths along the bike follow from this: a Length of 1 gives a wheelbase of 1.25 and
        // puts the contacts at z -0.625 and 0.625 from the root.
        var wheelbase = 1.25f * m.Length;
        var half = wheelbase * 0.5f;
        var r = WheelRadius;
        var root = new SceneObject(NameOf(m.Number)) { Tag = m.Tag };
        root.AddComponent<RoomView>();

        // Dropped by the ride height, so y 0 inside it is the ground. It has to stay the root's
        // first child.
        var mainBody = Empty(root.Transform, "MainBody", new Vector3(0f, -RideHeight, -half));
        // The shift forward by the wheelbase puts this origin on the front contact, which is why
        // rear parts below use z -wheelbase.
        var mainBody2 = Empty(mainBody.Transform, "MainBody2", new Vector3(0f, 0f, wheelbase));
        // Steps back again to the rear contact, from which the body panels are laid out.
        var frame = Empty(mainBody2.Transform, "Frame", new Vector3(0f, 0f, -wheelbase));
        Body(frame.Transform, m, wheelbase, r);

        var axleBack = Part(mainBody2.Transform, PrimitiveType.Cube, "AxleBack", new Vector3(0f, r, -wheelbase + 0.2f), new Vector3(0.08f, 0.06f, 0.45f), new Color(0.2f, 0.2f, 0.22f));
        var wheelBack = Wheel(mainBody2.Transform, "WheelBack", new Vector3(0f, r, -wheelbase), r, m, rear: true);
        var steer = Steering(mainBody2.Transform, m, r, out var axleFront, out var wheelFront);
        Fender(mainBody2.Transform, m, wheelbase, r);

        // Comes before the rider, whose crash sound goes into the "Sounds" object it finds; in the
        // other order there would be two. The rider likewise needs "Steer" to be there already, or
        // its hands get no grips.
        Sounds(mainBody2.Transform);
        var rider = BikeRider.Build(mainBody2.Transform, m, wheelbase, r);
        BikeComponents.Build(mainBody2.Transform, m, wheelbase, r);
        BikePartHolders.Build(mainBody2.Transform, m, wheelbase, r);
        BikeLookHolders.Build(mainBody2.Transform, m, wheelbase, r);
        Empty(mainBody2.Transform, "kyytilaisenpaikka", new Vector3(0f, r + 0.6f * m.Height, -wheelbase * 0.85f));

        // Looks up the axle, frame panels, fender and wheel parts by path, so it must follow the
        // calls that create them.
        BikePaintTags.Apply(root, m);
        BikeColourTags.Apply(root, m, wheelbase, r);
        var effects = WheelEffects(root.Transform);
        var body = root.AddComponent<RigidBody>();
        BikePhysique.Apply(body, m, wheelbase);
        var box = root.AddComponent<BoxCollider>();
        // The box spans y -0.63 to -0.13, leaving its underside 0.29 above the ground at rest, and
        // reaches 0.15 past both wheel contacts.
        box.Center = new Vector3(0f, -0.38f, 0f);
        box.Size = new Vector3(0.45f, 0.5f, wheelbase + 0.3f);
        root.AddComponent<AudioSource>().PlayOnAwake = false;

        Describe(root.AddComponent<rendertiedot>(), m);
        var bike = root.AddComponent<BikeControl>();
        bike.isisopyora = m.Big ? 1 : 0;
        bike.bikeSetting.MainBody = mainBody.Transform;
        bike.bikeSetting.MainBody2 = mainBody2.Transform;
        bike.bikeSetting.bikeSteer = steer.Transform;
        bike.bikeSetting.bikerMan = rider.Transform;
        bike.bikeSetting.cameraSwitchView = [Empty(root.Transform, "view0", new Vector3(0f, 1.2f, -4f)).Transform, Empty(root.Transform, "view1", new Vector3(0f, 0.6f, 0.3f)).Transform];
        // Cloned so that a bike whose gears are changed does not change the model, which later
        // builds read again.
        bike.bikeSetting.gears = (float[])m.Gears.Clone();
        bike.bikeSetting.maxWheelie = MaxWheelie;
        bike.bikeSetting.springs = BikePhysique.Springs;
        // The same constant BikePhysique.Apply gave the rigid body, so the two agree from the
        // start.
        bike.bikeSetting.shiftCentre = BikePhysique.CentreOfMass;
        bike.bikeSetting.hitGround = BikeSurfaces.Table();
        bike.bikeSetting.LimitForwardSpeed = m.Speed;
        bike.bikeWheels.wheels.wheelFront = wheelFront.Transform;
        bike.bikeWheels.wheels.AxleFront = axleFront.Transform;
        bike.bikeWheels.wheels.wheelBack = wheelBack.Transform;
        bike.bikeWheels.wheels.AxleBack = axleBack.Transform;
        bike.bikeParticles.brakeParticlePrefab = effects;
        bike.bikeParticles.shiftParticle1 = mainBody2.Transform.Find("Components/exhaustsmoke")?.GetComponent<ParticleEmitter>();
        // Relies on the second child of "Components" carrying a Light; reordering those children
        // breaks the build here, whereas a missing exhaust smoke above only leaves null.
        bike.bikeLights.brakeLights = [mainBody2.Transform.Find("Components")!.GetChild(1).GetComponent<Light>()!];
        if (m.Big)
        {
            bike.bikeSetting.maxSteerAngle = 25f;
        }

        // Selects parts by tag, so it has to run after the tagging. Its keys count equal tags in
        // tree order, the second rim being "rim/1", so inserting or moving a tagged part changes
        // which texture key belongs to which piece.
        BikePaintPieces.Add(root, m.Number);

        // The blob shadow lies on the ground under the wheels, last among the root's children.
        BlobShadow.Add(root.Transform, new Vector3(0f, -RideHeight + 0.03f, 0f), wheelbase + 0.7f, 0.8f, keepFlat: true);
        BikeNameTag.Add(root.Transform);
        return root;
    }

    // The garage descriptor: name, price, base stats and the shop columns of the model.
    private static void Describe(rendertiedot d, BikeModel m)
    {
        // Riding stats come from the model itself, price and motor data from its shop record,
        // where the four tuning amounts are 1 unless the record sets them.
        var shop = m.Shop;
        d.namee = m.Name;
        d.mopo = m.Number;
        d.prize = shop.Price;
        d.speed = m.Speed;
        d.acc = m.Acc;
        d.wheelie = m.Wheelie;
        d.grip = m.Grip;
        d.durability = m.Durability;
        d.maxwheeliespeed = m.MaxWheelieSpeed;
        d.horsepower = shop.Horsepower;
        d.weight = shop.Weight;
        d.motortypetext = shop.Motor;
        d.classtype = shop.Class;
        d.nitroamount = shop.NitroAmount;
        d.camshaftamount = shop.CamshaftAmount;
        d.wheelamount = shop.WheelAmount;
        d.airamount = shop.AirAmount;
    }

    /// <summary>
    /// BikePaintTags finds "rim0", "hub", "spokes" and "sprocket" under "stages" by name and
    /// silently skips a missing one, so a rename here would leave that part untagged without an
    /// error.
    /// </summary>
    private static SceneObject Wheel(Transform parent, string name, Vector3 position, float r, BikeModel m, bool rear)
    {
        var wheel = Empty(parent, name, position);
        var stages = Empty(wheel.Transform, "stages");
        var rim = new Color(0.75f, 0.75f, 0.78f);
        Disc(stages.Transform, "hub", 0.06f, 0.16f, rim);
        Part(stages.Transform, PrimitiveType.Cube, "spokes", Vector3.Zero, new Vector3(0.02f, r * 1.5f, 0.04f), rim);
        if (rear)
        {
            Disc(stages.Transform, "sprocket", 0.1f, 0.02f, new Color(0.3f, 0.3f, 0.3f), new Vector3(0.07f, 0f, 0f));
        }

        for (var s = 0; s < 5; s++)
        {
            // Stage widths run from 0.10 to 0.18, or 0.12 to 0.20 on a Cross bike; only stage 0
            // starts active.
            var tyre = Disc(stages.Transform, $"tyre{s}", r, 0.1f + 0.02f * s + (m.Style == BikeStyle.Cross ? 0.02f : 0f), new Color(0.06f + 0.02f * s, 0.06f, 0.06f));
            tyre.SetActive(s == 0);
        }

        for (var s = 0; s < 5; s++)
        {
            var rimStage = Disc(stages.Transform, $"rim{s}", r * 0.7f, 0.128f, s == 0 ? rim : Color.FromHsv(s * 0.2f, 0.7f, 0.9f));
            rimStage.SetActive(s == 0);
        }

        // The outer tyres hang on the wheel rather than under "stages", so switching tyre stages
        // does not touch them.
        if (rear && m.TwinRear)
        {
            Disc(wheel.Transform, "takarengas1", r, 0.12f, new Color(0.06f, 0.06f, 0.06f), new Vector3(-0.4f, 0f, 0f));
            Disc(wheel.Transform, "takarengas2", r, 0.12f, new Color(0.06f, 0.06f, 0.06f), new Vector3(0.4f, 0f, 0f));
        }

        // Covers the wheel's full diameter, 0.6 at the standard radius, but starts disabled and so
        // takes no part in collisions on a new bike.
        var crashCollider = wheel.AddComponent<BoxCollider>();
        crashCollider.Size = new Vector3(0.14f, r * 2f, r * 2f);
        crashCollider.Enabled = false;
        return wheel;
    }

    /// <summary>
    /// The steer object sits at the front wheel's centre, so heights in here are measured from
    /// there and not from the ground. The axle and wheel go out as parameters because BikeControl
    /// needs all three transforms.
    /// </summary>
    private static SceneObject Steering(Transform body, BikeModel m, float r, out SceneObject axle, out SceneObject wheel)
    {
        var steer = Empty(body, "Steer", new Vector3(0f, r, 0f));
        var fork = new Color(0.55f, 0.55f, 0.58f);
        axle = Empty(steer.Transform, "AxleFront");
        wheel = Wheel(axle.Transform, "WheelFront", Vector3.Zero, r, m, rear: false);
        var barHeight = 0.75f * m.Height;
        Rod(steer.Transform, "forkL", new Vector3(-0.09f, 0f, 0f), new Vector3(-0.09f, barHeight, -0.2f), 0.045f, fork);
        Rod(steer.Transform, "forkR", new Vector3(0.09f, 0f, 0f), new Vector3(0.09f, barHeight, -0.2f), 0.045f, fork);
        Rod(steer.Transform, "handlebar", new Vector3(-0.34f, barHeight + 0.05f, -0.25f), new Vector3(0.34f, barHeight + 0.05f, -0.25f), 0.035f, new Color(0.1f, 0.1f, 0.1f));
        Part(steer.Transform, PrimitiveType.Cube, "mudguard", new Vector3(0f, r + 0.05f, 0f), new Vector3(0.14f, 0.03f, 0.45f), m.Body);
        // BikeRider finds both grips by name, then moves them to the wrist position and turns
        // them. It works out the same bar height, 0.75 × Height + 0.05, on its own, so the two
        // formulas must change together.
        Empty(steer.Transform, "lefthand", new Vector3(-0.3f, barHeight + 0.05f, -0.25f));
        Empty(steer.Transform, "righthand", new Vector3(0.3f, barHeight + 0.05f, -0.25f));
        return steer;
    }

    // The rear fender "lokari" over the back wheel; its box only takes part once a crash throws it off.
    private static void Fender(Transform body, BikeModel m, float wheelbase, float r)
    {
        // Must be a direct child of the body under this name, since the paint tagging looks there
        // before falling back to a frame panel. At 0.68 it clears the tyre's top at 0.6.
        var fender = Part(body, PrimitiveType.Cube, "lokari", new Vector3(0f, (r * 2f) + 0.08f, -wheelbase - 0.05f), new Vector3(0.16f, 0.03f, 0.5f), m.Body, new Vector3(-12f, 0f, 0f));
        fender.Tag = "lokari";
        var box = fender.AddComponent<BoxCollider>();
        box.Enabled = false;
    }

    /// <summary>The crash marker: an empty object whose place the fly distance is measured from.</summary>
    public static SceneObject CrashPoint() => new(BikeAnimation.CrashPointName);

    /// <summary>
    /// The three engine loops start playing at once and together, while the nitro and one-shot
    /// sources wait to be started.
    /// </summary>
    private static void Sounds(Transform body)
    {
        var sounds = Empty(body, "Sounds");
        Source(sounds.Transform, "NitroSound", GameSounds.Nitro, loop: true, playing: false);
        Source(sounds.Transform, "Idle", GameSounds.EngineIdle, loop: true, playing: true);
        Source(sounds.Transform, "Low", GameSounds.EngineLow, loop: true, playing: true);
        Source(sounds.Transform, "High", GameSounds.EngineHigh, loop: true, playing: true);
        Source(sounds.Transform, "LowCrashSound", GameSounds.Crash, loop: false, playing: false);
        Source(sounds.Transform, "SwitchhGear", GameSounds.GearChange, loop: false, playing: false);
    }

    private static void Source(Transform parent, string name, AudioClip clip, bool loop, bool playing)
    {
        var source = Empty(parent, name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = playing;
        // Silent at first, so the running engine loops are not heard until their volume is raised.
        source.Volume = 0f;
    }

    // The wheel effect object the bike copies per wheel on first contact; kept inactive here.
    private static SceneObject WheelEffects(Transform root)
    {
        // Placed at ground level under the root. At 40 particles a second living 1.2 seconds, a
        // steadily running emitter holds about 48 of them.
        var effects = Empty(root, "WheelParticleTemplate", new Vector3(0f, -RideHeight, 0f));
        var smoke = effects.AddComponent<ParticleEmitter>();
        smoke.PlayOnAwake = false;
        smoke.Rate = 40f;
        smoke.Lifetime = 1.2f;
        smoke.StartSize = 0.3f;
        smoke.EndSize = 1.4f;
        smoke.StartSpeed = 0.8f;
        var sound = effects.AddComponent<AudioSource>();
        sound.Loop = true;
        sound.PlayOnAwake = false;
        effects.SetActive(false);
        return effects;
    }
}
