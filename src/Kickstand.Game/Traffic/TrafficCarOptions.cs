using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Scene options for the spawner's pooled cars, applied once the pool exists (before any car's first step).</summary>
public sealed class TrafficCarOptions : Behaviour
{
    public bool OptimizeForMobile = true;

    protected override void Start()
    {
        if (GetComponent<ESSpawnManager>() is not { } spawner)
        {
            return;
        }

        foreach (var car in spawner.SpawnedVeh)
        {
            if (car.GetComponent<ESCheckForCrashState>() is { } watchdog)
            {
                watchdog.OptimizeForMobile = OptimizeForMobile;
            }
        }
    }
}
