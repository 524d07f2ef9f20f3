using System.Numerics;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Game.Tests.Traffic;

/// <summary>The suspension, the gearbox, the sound and the templates.</summary>
public class MotorBikePartsTests
{
    public static TheoryData<float, float> SpringRows => new()
    {
        // ray distance → spring force (defaults: 20 000 × (0.3 − (d − 0.25)))
        { 0.4f, 3000f },
        { 0.55f, 0f },
        { 0.25f, 6000f },
        { 0.3f, 5000f },
    };

    /// <summary>Spring from the compression below rest, damper from its rate over the step, pushed along the wheel's up axis.</summary>
    [Theory]
    [MemberData(nameof(SpringRows))]
    public void SpringForceByDistance(float distance, float spring)
    {
        using var f = new MotorBikeFixture();
        var s = f.Bike.FrontWheel!;
        s.CurrentLenght = 0.1f;
        s.WheelRaduis = 0.25f;
        s.SuspensionForce(new RaycastHit { Distance = distance });
        Assert.Equal(spring, s.SpringForce, 1);
        Assert.Equal(2000f * ((0.3f - (distance - 0.25f)) - 0.1f) / 0.02f, s.Damperforce, 0);
        Assert.Equal(s.Transform.Up * (s.SpringForce + s.Damperforce), s.totalforce);
    }

    /// <summary>The defaults give a 0.55 m ray; a wheel off the ground pushes nothing up but still steers.</summary>
    [Fact]
    public void AnAirborneWheelStillSteers()
    {
        using var f = new MotorBikeFixture(at: new Vector3(0f, 30f, 0f));
        var rb = f.Body;
        f.Steps(1);
        var s = f.Bike.FrontWheel!;
        Assert.False(s.m_isgrounded);
        rb.UseGravity = false;
        f.Bike.Enabled = false;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        s.RollTorque = 100f;
        s.MotorTorque = 5000f;
        f.Steps(1);
        Assert.True(rb.AngularVelocity.Y > 0.01f, $"yaw {rb.AngularVelocity}");
        Assert.Equal(0f, rb.Velocity.Z, 3);
        Assert.Equal(0f, rb.Velocity.Y, 3);
    }

    /// <summary>The ray sees the ground, never the bike's own body or its rider, nor a trigger around the wheel.</summary>
    [Fact]
    public void TheRayIgnoresTheBikeItselfAndTriggers()
    {
        using var f = new MotorBikeFixture(() =>
        {
            var t = new SceneObject("trigger");
            t.Transform.Position = new Vector3(0f, 0.3f, 0f);
            var c = t.AddComponent<BoxCollider>();
            c.Size = new Vector3(10f, 0.5f, 10f);
            c.IsTrigger = true;
        });
        var front = f.Bike.FrontWheel!;
        var plate = new SceneObject("own plate");
        plate.Transform.SetParent(front.Transform, keepWorld: false);
        plate.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        plate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.05f, 0.5f);
        f.Steps(20);
        Assert.True(front.m_isgrounded);
        Assert.Equal("ground", front.wheelhit.Collider.SceneObject.Name);
    }

    /// <summary>A wheel object whose parent and grandparent carry no body takes the root's.</summary>
    [Fact]
    public void TheBodyIsFoundUpToTheRoot()
    {
        Ul_Suspension wheel = null!;
        RigidBody body = null!;
        using var host = new TrafficHost(() =>
        {
            var root = new SceneObject("root");
            body = root.AddComponent<RigidBody>();
            var a = new SceneObject("a");
            a.Transform.SetParent(root.Transform, false);
            var b = new SceneObject("b");
            b.Transform.SetParent(a.Transform, false);
            var w = new SceneObject("wheel");
            w.Transform.SetParent(b.Transform, false);
            wheel = w.AddComponent<Ul_Suspension>();
        });
        Assert.Same(body, wheel.MotorRb);
    }

    /// <summary>Wheel spin kept modulo 360: the same rotation as the running sum, without its growing error.</summary>
    [Fact]
    public void WheelSpinStaysWithinOneTurn()
    {
        using var f = new MotorBikeFixture();
        var s = f.Bike.RearWheel!;
        var model = f.Bike.RearWheelMesh!;
        s.MotorTorque = 1234f;
        double sum = 0;
        for (var i = 0; i < 10000; i++)
        {
            s.GetWorldPos(model, 0f, 1f);
            sum += 1234.0 / s.WheelRaduis / 10.0;
        }

        Assert.InRange(s.TotalDownWardForce, -360f, 360f);
        var expected = (float)(sum % 360.0);
        Assert.True(Rot.Angle(Rot.Euler(expected, 0f, 0f), model.LocalRotation) < 1f, $"{s.TotalDownWardForce} vs {expected}");
    }

    public static TheoryData<float, int, float, float> GearRows => new()
    {
        // speed held → gear, cap (TopSpeed), engine speed; MaxGear 4, MaxSpeed 100, first ratio 0.25
        { 0f, 1, 25f, 0f },
        { 23f, 1, 25f, 23f },
        { 24f, 2, 50f, 18f },
        { 49f, 3, 75f, 24.5f },
        { 99f, 4, 100f, 24.75f },
    };

    /// <summary>Evenly spaced ratios 0.25…1; the first upshift above 23 sets the cap to 50; the engine speed is the speed × the inverse gear's ratio.</summary>
    [Theory]
    [MemberData(nameof(GearRows))]
    public void GearboxBySpeed(float speed, int gear, float cap, float rpm)
    {
        using var f = new MotorBikeFixture();
        var bike = f.Bike;
        bike.GetControllerType = ControllerType.PlayerCotrol;
        bike.Enabled = false;
        var g = bike.GetComponent<Ul_MotorCycleGearShift>()!;
        g.Enabled = false;
        g.MaxSpeed = 100f;
        g.MaxGear = 4;
        g.gearRatios = [0.25f];
        g.CurrentMaxGear = 0;
        g.Enabled = true;
        Restart(g);
        Assert.Equal(25f, bike.TopSpeed);
        for (var i = 0; i < 10; i++)
        {
            bike.CurrentSpeed = speed;
            f.Steps(1);
        }

        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], g.gearRatios);
        Assert.Equal(gear, g.CurrentGear);
        Assert.Equal(cap, bike.TopSpeed);
        bike.CurrentSpeed = speed;
        f.Steps(1);
        Assert.Equal(rpm, g.EngineRpm, 2);
    }

    /// <summary>Falling back below the lower gear's limit less 2 shifts down; a gearbox switched off leaves the cap at its top speed.</summary>
    [Fact]
    public void DownshiftAndSwitchingOff()
    {
        using var f = new MotorBikeFixture();
        var bike = f.Bike;
        var g = bike.GetComponent<Ul_MotorCycleGearShift>()!;
        bike.CurrentSpeed = g.MaxSpeed * 0.5f;
        f.Steps(3);
        Assert.Equal(3, g.CurrentGear);
        bike.CurrentSpeed = 1f;
        f.Steps(3);
        Assert.Equal(1, g.CurrentGear);
        g.Enabled = false;
        Assert.Equal(g.MaxSpeed, bike.TopSpeed);
    }

    /// <summary>AI mode writes no speed: a traffic bike stays in gear 1 at the start pitch 0.5, and its engine plays again each time it is placed.</summary>
    [Fact]
    public void TrafficBikeIdlesInFirstAndIsHeardAgainWhenReused()
    {
        using var f = new MotorBikeFixture(() => MotorBikeFixture.Node("far", new Vector3(0f, 0f, 300f)));
        f.Bike.TargetNode = SceneObject.Find("far")!.Transform;
        f.Bike.distanceapartplayer = 1000f;
        f.Steps(100);
        var g = f.Bike.GetComponent<Ul_MotorCycleGearShift>()!;
        var source = f.Bike.GetComponent<AudioSource>()!;
        Assert.True(f.Bike.currentspeed > 30f, $"cruising at {f.Bike.currentspeed}");
        Assert.Equal(1, g.CurrentGear);
        Assert.Equal(0.5f, source.Pitch, 4);
        Assert.True(source.IsPlaying && source.Loop && source.SpatialBlend == 1f);
        f.Bike.SceneObject.SetActive(false);
        source.Stop();
        f.Bike.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    /// <summary>Without a gearbox the sound keeps its starting pitch.</summary>
    [Fact]
    public void WithoutAGearboxThePitchStays()
    {
        using var f = new MotorBikeFixture();
        SceneObject.Destroy(f.Bike.GetComponent<Ul_MotorCycleGearShift>()!);
        f.Steps(1);
        var audio = f.Bike.GetComponent<Ul_BikeAudioSystem>()!;
        audio.gearShift = null;
        var source = f.Bike.GetComponent<AudioSource>()!;
        source.Pitch = 0.8f;
        f.Steps(5);
        Assert.Equal(0.8f, source.Pitch);
    }

    /// <summary>Every template builds: tagged root with body and collider, AI mode, both suspensions on the body, sensing wheels, models, bars, rider without ragdoll, sound and sensor.</summary>
    [Fact]
    public void EveryTemplateIsComplete()
    {
        using var host = new TrafficHost(() => { });
        var looks = new HashSet<string>();
        foreach (var name in MotorBikeTemplates.Names)
        {
            var o = Runtime.Current.Templates.Instantiate(name, Vector3.Zero, Quaternion.Identity)!;
            var c = o.GetComponent<UL_MotorCycleController>()!;
            Assert.Equal("AIVehicle", o.Tag);
            Assert.NotNull(o.GetComponent<RigidBody>());
            Assert.NotNull(o.GetComponent<BoxCollider>());
            Assert.Equal(ControllerType.AI, c.GetControllerType);
            Assert.Same(o.GetComponent<RigidBody>(), c.FrontWheel!.MotorRb);
            Assert.Same(o.GetComponent<RigidBody>(), c.RearWheel!.MotorRb);
            Assert.True(c.FrontWheelCol!.SensesOnly && c.RearWheelCol!.SensesOnly);
            Assert.NotNull(c.FrontWheelMesh);
            Assert.NotNull(c.RearWheelMesh);
            Assert.NotNull(c.BikeHead);
            Assert.NotNull(c.surfaceDetector);
            Assert.Contains(c.surfaceDetector!.SurfacePresets, p => p.SurfaceTagName == "Untagged");
            Assert.NotNull(o.GetComponent<Ul_MotorCycleGearShift>());
            Assert.NotNull(o.GetComponent<AudioSource>()!.Clip);
            Assert.DoesNotContain(o.GetComponentsInChildren<Collider>(), x => x.SceneObject.Name != o.Name && !x.IsTrigger);
            var sensor = o.Transform.Find("Sensor")!;
            Assert.Equal(MotorBikeTemplates.SensorLayer, sensor.SceneObject.Layer);
            Assert.NotNull(o.GetComponentInChildren<Animator>());
            looks.Add(string.Join(",", o.GetComponentsInChildren<MeshRenderer>().Select(r => r.SceneObject.Name + r.Material!.Color).Take(40)));
        }

        Assert.Equal(MotorBikeTemplates.Names.Length, looks.Count);
        Assert.True(MotorBikeTemplates.Names.Length >= 4);
    }

    /// <summary>A template without a ratio is refused where it is built, naming it; met at creation anyway, the gearbox logs once and switches off.</summary>
    [Fact]
    public void ATemplateWithoutRatios()
    {
        SceneObject o = null!;
        using var host = new TrafficHost(() =>
        {
            o = MotorBikeTemplates.Build(MotorBikeTemplates.Kinds[0]);
            o.GetComponent<Ul_MotorCycleGearShift>()!.gearRatios = [];
        });
        host.Steps(3);
        var g = o.GetComponent<Ul_MotorCycleGearShift>()!;
        Assert.False(g.Enabled);
        Assert.Equal(g.MaxSpeed, o.GetComponent<UL_MotorCycleController>()!.TopSpeed);
        Assert.Single(host.Runtime.Log.Recent, l => l.Contains("no gear ratio"));

        var kind = MotorBikeTemplates.Kinds[0] with { Name = "AIBike/broken", GearRatios = [] };
        var error = Assert.Throws<InvalidOperationException>(() => MotorBikeTemplates.Build(kind));
        Assert.Contains("AIBike/broken", error.Message);
    }

    private static void Restart(Ul_MotorCycleGearShift g)
    {
        g.CurrentGearRatio = g.gearRatios[0];
        g.ShiftDownSpeed = 0f;
        g.PreviousGearRatio = 1f;
        g.CurrentGear = 1;
        g.ShiftUpSpeed = g.gearRatios[0] * g.MaxSpeed;
        g.InverseGear = g.MaxGear;
        g.motorCycleController!.TopSpeed = g.ShiftUpSpeed;
    }
}
