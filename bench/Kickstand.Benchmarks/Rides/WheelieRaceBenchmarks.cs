using BenchmarkDotNet.Attributes;
using Kickstand.Engine;
using Kickstand.Game;

namespace Kickstand.Benchmarks.Rides;

/// <summary>
/// A physics step of the wheelie race, both bikes riding from "Wheelie!", against one of the bike lab with the bike on
/// the throttle. Each iteration starts from a fresh scene, so 400 steps (8 s) stay inside the race.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(400)]
public class WheelieRaceBenchmarks
{
    private Runtime? lab;
    private Runtime? race;

    [IterationSetup(Target = nameof(BikeLabStep))]
    public void SetUpLab()
    {
        lab?.Dispose();
        lab = Load("bikelab", null);
        using (lab.MakeCurrent())
        {
            lab.Input.SetKey(Key.W, true);
            Steps(lab, 100);
        }
    }

    [IterationSetup(Target = nameof(RaceStep))]
    public void SetUpRace()
    {
        race?.Dispose();
        race = Load("13", () =>
        {
            Settings.SetInt(Keys.Maa, 13);
            Settings.SetInt("iswheeliechallenge", 1);
            Settings.SetInt(Keys.Gearss, 1);
        });
        using (race.MakeCurrent())
        {
            // Countdown to "Wheelie!" at 6 s; the player lifts the front and rides on the throttle.
            Steps(race, 301);
            race.Input.SetKey(Key.W, true);
            race.Input.SetKey(Key.Space, true);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        lab?.Dispose();
        race?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BikeLabStep() => Step(lab!);

    [Benchmark]
    public void RaceStep() => Step(race!);

    private static void Step(Runtime rt)
    {
        using (rt.MakeCurrent())
        {
            rt.Frame(0.02f);
        }
    }

    private static void Steps(Runtime rt, int n)
    {
        for (var i = 0; i < n; i++)
        {
            rt.Frame(0.02f);
        }
    }

    private static Runtime Load(string scene, Action? preset)
    {
        var rt = new Runtime();
        rt.Log.Sink = null;
        using (rt.MakeCurrent())
        {
            GameSetup.Register(rt);
            preset?.Invoke();
            rt.LoadSceneNow(scene);
            rt.Frame(0f);
        }

        return rt;
    }
}
