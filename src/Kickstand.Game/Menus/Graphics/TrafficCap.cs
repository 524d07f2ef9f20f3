using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The city traffic's car cap from the graphics level: 50 cars at Ultra, 30 at High, 20 otherwise (also when no level is
/// stored). It sits on the spawner's object ahead of <see cref="ESSpawnManager"/>, so its creation step sets the car
/// pool size before the spawner's builds the pool; the key is read once, so a change applies at the next scene load.
/// The motorbike pool keeps its scene value.
/// </summary>
public sealed class TrafficCap : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<ESSpawnManager>() is { } spawner)
        {
            spawner.MaxAllowedVehicles = GraphicsOptions.TrafficCap(Settings.GetInt(GraphicsOptions.Key));
        }
        else
        {
            Log.Warning($"{Name} (TrafficCap): no ESSpawnManager on this object; the car pool keeps its size");
        }
    }
}
