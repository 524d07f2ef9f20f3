/*
 * Prepares a bike when its object wakes: finds sounds, particles and flame, builds two wheel
 * records with their colliders, and applies the stored gearbox choice. Awake drives the rest and
 * branches on the active scene index. In an online scene the sounds come from below this bike's
 * own body and the part visuals are fitted; in other scenes they are looked up by name across the
 * scene. BuildWheels must run before SetUpWheelColliders, since the second tunes whatever the
 * first left in the shared wheels array.
 */
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

public sealed partial class BikeControl
{
    /// <summary>
    /// Parallel to wheels: BuildWheels puts the front wheel mesh's collider at 0 and the rear one's
    /// at 1. An entry is null when that mesh has no collider.
    /// </summary>
    private readonly Collider?[] wheelMeshColliders = new Collider?[2];

    /// <summary>
    /// Build indices of the scenes where Awake requires the room view to be this player's own and
    /// searches below the bike instead of the whole scene.
    /// </summary>
    private static bool IsOnlineScene(int index) => index is 5 or 8 or 9 or 11 or 12;

    /// <summary>Builds the runtime record of one wheel, with a wheel collider on a new object under the bike root.</summary>
    public WheelComponent SetWheelComponent(Transform wheel, Transform axle, bool drive, float maxSteer, float pos_y)
    {
        var holder = new SceneObject(wheel.Name + "WheelCollider");
        // Parent first, then world position: the holder lands on the wheel mesh whatever the
        // bike's own pose. It takes the bike's rotation rather than the wheel's, so a mesh
        // modelled with a turn of its own does not tilt the collider.
        holder.Transform.SetParent(Transform, keepWorld: false);
        holder.Transform.Position = wheel.Position;
        holder.Transform.EulerAngles = Transform.EulerAngles;
        // Must be read after the world position is set; only then is it the wheel's height in the
        // bike root's space, which the record keeps as pos_y.
        var localHeight = holder.Transform.LocalPosition.Y;
        var collider = holder.AddComponent<WheelCollider>();

        // These curves last because SetUpWheelColliders leaves its friction part out while
        // isisopyora is 1. Moving one check without the other would overwrite them.
        if (isisopyora == 1)
        {
            Log.Info("vaihtaako");
            var forward = collider.ForwardFriction;
            forward.ExtremumSlip = 0.8f;
            forward.ExtremumValue = 2f;
            forward.AsymptoteSlip = 1.6f;
            forward.AsymptoteValue = 1f;
            collider.ForwardFriction = forward;
            var sideways = collider.SidewaysFriction;
            sideways.ExtremumSlip = 0.4f;
            sideways.ExtremumValue = 1f;
            sideways.AsymptoteSlip = 1f;
            sideways.AsymptoteValue = 1.5f;
            collider.SidewaysFriction = sideways;
        }

        return new WheelComponent
        {
            wheel = wheel,
            axle = axle,
            drive = drive,
            maxSteer = maxSteer,
            collider = collider,
            pos_y = localHeight,
            startPos = axle.LocalPosition,
        };
    }

    // Creation step: sounds, particles and part visuals, the wheel colliders and the stored gearbox choice.
    protected override void Awake()
    {
        TakeRoomView();
        var scene = Scenes.ActiveIndex;
        if (scene == 0)
        {
            // In scene 0 the objects tagged "varjo" stay active and only their sprites are turned
            // off; one without a SpriteRenderer is passed over.
            respawns = SceneObject.FindAllWithTag("varjo");
            foreach (var shadowObject in respawns)
            {
                var sprite = shadowObject.GetComponent<SpriteRenderer>();
                if (sprite is not null)
                {
                    sprite.Enabled = false;
                }
            }
        }

        if (IsOnlineScene(scene))
        {
            // A bike whose room view belongs to someone else stops here, so Awake gives it no
            // rigid body reference, wheels, sounds or gearbox. Code that also runs on such a copy
            // has to cope with that, as Stop does with its null check on myRigidbody.
            if (!roomViewIsMine)
            {
                return;
            }

            TakeOwnSoundsAndParticles();
            FitPartVisuals();
            tuli = bikeSetting.MainBody2?.Find("tuli")?.SceneObject;
        }
        else
        {
            TakeSceneSoundsAndParticles();
        }

        if (bikeSetting.automaticGear)
        {
            // An automatic bike has no neutral to leave by hand: AutomaticGearbox does not shift
            // up on revs while NeutralGear is set.
            NeutralGear = false;
        }

        myRigidbody = GetComponent<RigidBody>();
        if (bikeSetting.bikeSteer is not null)
        {
            // The handlebar's rotation is taken before any steering turns it, so it holds the rest
            // pose.
            SteerRotation = bikeSetting.bikeSteer.LocalRotation;
        }

        BuildWheels();
        mopo = Settings.GetInt(Keys.Mopo);
        SetUpWheelColliders();

        // Comes last because manualnow overwrites the power, speed limit and grip. Any stored
        // value other than 1 leaves the gearbox as bikeSetting has it.
        if (Settings.GetInt(Keys.Gearss) == 1)
        {
            ManualGearSetUp();
        }
    }

    /// <summary>
    /// Builds the wheels in a fixed order, front at 0 and rear at 1, which DriveForce relies on
    /// when it asks wheels[0] for ground contact. If one of the four meshes is missing, the array
    /// is left empty, and loops over it do nothing.
    /// </summary>
    private void BuildWheels()
    {
        var connect = bikeWheels.wheels;
        if (connect.wheelFront is null || connect.wheelBack is null || connect.AxleFront is null || connect.AxleBack is null)
        {
            Log.Error($"{Name}: the bike's wheel and axle meshes are not all set; no wheels built");
            wheels = [];
            return;
        }

        wheels =
        [
            SetWheelComponent(connect.wheelFront, connect.AxleFront, false, bikeSetting.maxSteerAngle, 0f),
            SetWheelComponent(connect.wheelBack, connect.AxleBack, true, 0f, 0f),
        ];

        for (var i = 0; i < wheels.Length; i++)
        {
            var t = wheels[i].collider.Transform;
            var p = t.LocalPosition;
            // Puts both colliders on the bike's centre plane so they run in one line: a wheel mesh
            // at local x 0.04 still gives a collider at x 0. Height and distance along the bike
            // stay.
            t.LocalPosition = new Vector3(0f, p.Y, p.Z);
            wheelMeshColliders[i] = wheels[i].wheel.SceneObject.GetComponent<Collider>();
        }
    }

    /// <summary>
    /// Tunes the suspension, size and grip of the colliders from BuildWheels. With isisopyora at 1
    /// the travel is 0.3 and the spring target 0.7 instead of the configured distance and 0.9;
    /// radius, mass and spring strength come from the settings either way.
    /// </summary>
    private void SetUpWheelColliders()
    {
        var setting = bikeWheels.setting;
        foreach (var w in wheels)
        {
            var c = w.collider;
            var big = isisopyora == 1;
            c.SuspensionDistance = big ? 0.3f : setting.Distance;
            c.SuspensionSpring = new WheelSpring { Spring = bikeSetting.springs, Damper = 5000f, TargetPosition = big ? 0.7f : 0.9f };
            c.Radius = setting.Radius;
            c.Mass = setting.Weight;
            if (big)
            {
                // The friction curves for this case were already set in SetWheelComponent and must
                // survive.
                continue;
            }

            var forward = c.ForwardFriction;
            forward.AsymptoteValue = 0.5f;
            forward.ExtremumSlip = 0.4f;
            forward.AsymptoteSlip = 0.8f;
            forward.Stiffness = bikeSetting.stiffness;
            c.ForwardFriction = forward;
            var sideways = c.SidewaysFriction;
            sideways.AsymptoteValue = 0.75f;
            sideways.ExtremumSlip = 0.2f;
            sideways.AsymptoteSlip = 0.5f;
            sideways.Stiffness = bikeSetting.stiffness;
            c.SidewaysFriction = sideways;
        }
    }

    /// <summary>The stored manual gearbox: first gear engaged and the first row's retuning.</summary>
    private void ManualGearSetUp() => manualnow();

    /// <summary>
    /// Walks the direct children of MainBody2, so a same-named object elsewhere in the scene is not
    /// picked up. A sound that is not found becomes null, without a warning.
    /// </summary>
    private void TakeOwnSoundsAndParticles()
    {
        var body = bikeSetting.MainBody2;
        if (body is null)
        {
            return;
        }

        for (var i = 0; i < body.ChildCount; i++)
        {
            var child = body.GetChild(i);
            if (child.Name == "Sounds")
            {
                bikeSounds.nitro = child.Find("NitroSound")?.GetComponent<AudioSource>();
                bikeSounds.IdleEngine = child.Find("Idle")?.GetComponent<AudioSource>();
                bikeSounds.LowEngine = child.Find("Low")?.GetComponent<AudioSource>();
                bikeSounds.HighEngine = child.Find("High")?.GetComponent<AudioSource>();
                bikeSounds.lowCrash = child.Find("LowCrashSound")?.GetComponent<AudioSource>();
                bikeSounds.switchGear = child.Find("SwitchhGear")?.GetComponent<AudioSource>();
            }
            else if (child.Name == "Components" && child.ChildCount > 2)
            {
                // Taken by position, the third child, so the order of children under "Components"
                // matters. The count check above keeps the index in range.
                bikeParticles.shiftParticle2 = child.GetChild(2).GetComponent<ParticleEmitter>();
            }
        }
    }

    /// <summary>
    /// The scene-wide counterpart of TakeOwnSoundsAndParticles: same sounds and same third child,
    /// but found by object name, with a warning for each sound or particle holder that is missing.
    /// </summary>
    private void TakeSceneSoundsAndParticles()
    {
        bikeSounds.nitro = FindSource("NitroSound");
        bikeSounds.IdleEngine = FindSource("Idle");
        bikeSounds.LowEngine = FindSource("Low");
        bikeSounds.HighEngine = FindSource("High");
        bikeSounds.lowCrash = FindSource("LowCrashSound");
        bikeSounds.switchGear = FindSource("SwitchhGear");
        var components = SceneObject.Find("Components");
        if (components is not null && components.Transform.ChildCount > 2)
        {
            bikeParticles.shiftParticle2 = components.Transform.GetChild(2).GetComponent<ParticleEmitter>();
        }
        else
        {
            Log.Warning($"{Name}: no \"Components\" with a third child; the nitro particles stay off");
        }

        tuli = SceneObject.Find("tuli");
    }

    /// <summary>
    /// Warns and returns null both when no object has the name and when the object has no
    /// AudioSource, so users of the sounds must accept null.
    /// </summary>
    private AudioSource? FindSource(string name)
    {
        var found = SceneObject.Find(name)?.GetComponent<AudioSource>();
        if (found is null)
        {
            Log.Warning($"{Name}: no sound object \"{name}\"");
        }

        return found;
    }

    /// <summary>Shows the fitted stage of every part holder under this bike's own body.</summary>
    private void FitPartVisuals()
    {
        // Awake reads the model only after this method has run, and ReadStages needs it here.
        mopo = Settings.GetInt(Keys.Mopo);
        // ReadStages fills this stack buffer with one fitted stage per part type. The fields below
        // copy entries 0 to 9 because the buffer is gone once the method returns, while NitroDrain
        // and others need stages later.
        Span<int> stages = stackalloc int[PartHolders.Types];
        PartHolders.ReadStages(mopo, stages);
        osakaytossa0 = stages[0];
        osakaytossa1 = stages[1];
        osakaytossa2 = stages[2];
        osakaytossa3 = stages[3];
        osakaytossa4 = stages[4];
        osakaytossa5 = stages[5];
        osakaytossa6 = stages[6];
        osakaytossa7 = stages[7];
        osakaytossa8 = stages[8];
        osakaytossa9 = stages[9];
        wheelbackkipaikka = bikeWheels.wheels.wheelBack?.SceneObject;
        PartHolders.Fit(Transform, stages);
        PartHolders.PlaceRearWheel(Transform);
    }
}
