using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Bike;

/// <summary>
/// One frame of exactly one physics step in "bikelab" while the bike circles at part throttle: plain riding (the
/// baseline), and riding in a wheelie that is being measured with trick 5 posing the rider (the trick with the most
/// bones and the hand rule). <see cref="WheelieAndTrick"/> keeps the measured metres fixed so the shown text does not
/// change; <see cref="WheelieAndTrickCounting"/> lets them grow, so the text is rewritten whenever its number changes;
/// <see cref="InsideAZone"/> rides inside a near-wall zone, so the zone rules run every step.
/// </summary>
[MemoryDiagnoser]
public class StuntStepBenchmark
{
    private Runtime plain = null!;
    private Runtime stunt = null!;
    private Runtime counting = null!;
    private Runtime zone = null!;
    private Runtime farZone = null!;
    private BikeControl stuntBike = null!;
    private BikeControl countingBike = null!;

    [GlobalSetup]
    public void Setup()
    {
        plain = Ride(out _, trick: false);
        stunt = Ride(out stuntBike, trick: true);
        counting = Ride(out countingBike, trick: true);
        zone = WithZone(System.Numerics.Vector3.Zero);
        farZone = WithZone(new System.Numerics.Vector3(0f, 0f, 1000f));
    }

    // A near-wall zone over the whole circle (the zone rules run every step), or the same zone out of reach.
    private static Runtime WithZone(System.Numerics.Vector3 offset)
    {
        var runtime = Ride(out var bike, trick: false);
        using var scope = runtime.MakeCurrent();
        var wall = new SceneObject("nearwall") { Tag = "nearwall" };
        wall.Transform.Position = bike.Transform.Position + offset;
        wall.Transform.LocalScale = new System.Numerics.Vector3(400f, 20f, 400f);
        wall.AddComponent<BoxCollider>().IsTrigger = true;
        runtime.Frames(30, TimeState.FixedStep);
        return runtime;
    }

    private static Runtime Ride(out BikeControl bike, bool trick)
    {
        var runtime = new Runtime();
        runtime.Log.Sink = null;
        GameSetup.Register(runtime);
        runtime.Settings.SetInt(Keys.Mopo, 0);
        runtime.LoadSceneNow(BikeLab.Name);
        runtime.Frames(60, TimeState.FixedStep);
        using var scope = runtime.MakeCurrent();
        var tilt = SceneObject.Find("Main Camera")!.GetComponent<gyro>()!;
        tilt.vaihtaa(1);
        tilt.kaantaa(0.3f);
        bike = SceneObject.Find("mopo")!.GetComponent<BikeControl>()!;
        bike.accelFwd = 0.4f;
        runtime.Frames(300, TimeState.FixedStep);
        if (trick)
        {
            bike.createstuntnew(5);
            bike.Wheelie = 40f;
            runtime.Frames(30, TimeState.FixedStep);
        }

        return runtime;
    }

    [Benchmark(Baseline = true)]
    public void RidingStep() => plain.Frame(TimeState.FixedStep);

    [Benchmark]
    public void WheelieAndTrick()
    {
        stuntBike.Wheelie = 40f;
        stuntBike.mytime = 12.3f;
        stunt.Frame(TimeState.FixedStep);
    }

    [Benchmark]
    public void WheelieAndTrickCounting()
    {
        countingBike.Wheelie = 40f;
        counting.Frame(TimeState.FixedStep);
    }

    [Benchmark]
    public void InsideAZone() => zone.Frame(TimeState.FixedStep);

    [Benchmark]
    public void ZoneOutOfReach() => farZone.Frame(TimeState.FixedStep);

    [GlobalCleanup]
    public void Cleanup()
    {
        plain.Dispose();
        stunt.Dispose();
        counting.Dispose();
        zone.Dispose();
        farZone.Dispose();
    }
}
