using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Scene 10, the dense town quarter: the traffic lab's junction, ring road, houses, lights, pooled cars and motorbikes
/// and walkers, in the ride-scene frame. Twenty cars named "poista" (a parked row and a queue outside the ring) are
/// the heavy traffic that `autonpoistaja` removes, with the walkers, when the garage chose light traffic.
/// </summary>
public static class HeavyTrafficScene
{
    public const int BuildIndex = 10;
    public const string Name = "heavytraffic";
    public const int RowCars = 10;
    public const float RowX = TrafficLab.RingHalf + 13f;

    public static void Register(Runtime rt) => rt.SceneCatalog.Register(BuildIndex, Name, Build);

    public static void Build()
    {
        TrafficLab.BuildTown();
        TrafficLab.BuildTraffic();
        TrafficWorld.Add(carPool: 10, optimizeForMobile: true, motorbikes: true);
        TrafficLab.BuildPedestrians();
        HeavyTraffic();
        new SceneObject("autonpoistaja").AddComponent<autonpoistaja>();
        RideScene.Build(TrafficLab.SpawnPoint, [TrafficLab.SpawnPoint]);
    }

    // A parked row on the west, a queue nose to tail on the east; a skip named like them and a parked van stay.
    private static void HeavyTraffic()
    {
        Color[] paints = [new(0.7f, 0.1f, 0.1f), new(0.1f, 0.2f, 0.55f), new(0.8f, 0.8f, 0.78f), new(0.15f, 0.15f, 0.15f), new(0.2f, 0.5f, 0.3f)];
        for (var i = 0; i < RowCars; i++)
        {
            Parked(autonpoistaja.RemovedName, "car", new Vector3(-RowX, 0f, -40f + (i * 3.2f)), 0f, paints[i % paints.Length]);
            Parked(autonpoistaja.RemovedName, "car", new Vector3(RowX, 0f, -30f + (i * 6f)), 270f, paints[(i + 2) % paints.Length]);
        }

        var skip = AmbientShapes.Part(null, autonpoistaja.RemovedName, PrimitiveType.Cube, new Vector3(-RowX, 0.7f, 10f), new Vector3(3f, 1.4f, 2f), new Color(0.9f, 0.5f, 0.1f));
        skip.AddComponent<BoxCollider>();
        Parked("van", "car", new Vector3(-RowX, 0f, 20f), 0f, new Color(0.95f, 0.95f, 0.95f));
    }

    // A car whose front (its right axis) points along the yaw's right.
    private static void Parked(string name, string tag, Vector3 at, float yaw, Color paint)
    {
        var c = AmbientShapes.Car(name, paint, nested: false);
        c.Tag = tag;
        c.Transform.SetPositionAndRotation(at, Rot.Euler(0f, yaw, 0f));
    }
}
