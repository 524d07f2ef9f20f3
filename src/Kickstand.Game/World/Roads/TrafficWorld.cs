using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Adds the traffic of a scene whose roads the road builders laid: the spawner with its car pool of the car templates,
/// the batch update and the layers (road nodes on <see cref="NodeLayer"/>, which the cars ignore, gates on
/// <see cref="ESSpawnManager.GateLayer"/>, stop lines on <see cref="LightLayer"/>, which the cars' sensors ignore). Call it after the roads, gates and lights are built.
/// </summary>
public static class TrafficWorld
{
    public const string ObjectName = "TrafficSpawner";

    public const int NodeLayer = 2;

    /// <summary>Layer of the stop-line triggers, which the cars' sensors ignore.</summary>
    public const int LightLayer = 12;

    /// <param name="cityCap">City traffic: the graphics level sets the car pool size (see <see cref="TrafficCap"/>).</param>
    /// <param name="motorbikes">With the traffic motorbikes' pool.</param>
    public static ESSpawnManager Add(int carPool = 10, bool optimizeForMobile = true, bool cityCap = false, bool motorbikes = true)
    {
        foreach (var node in SceneObject.FindObjectsOfType<ESNodeManager>())
        {
            node.SceneObject.Layer = node.GetComponent<ESGateWaySpawnSetup>() is null ? NodeLayer : ESSpawnManager.GateLayer;
        }

        foreach (var trigger in SceneObject.FindAllWithTag(ESTrafficLghtCtrl.TriggerTag))
        {
            trigger.Layer = LightLayer;
        }

        Physics.IgnoreLayerCollision(CarTemplates.TrafficLayer, NodeLayer);
        Physics.IgnoreLayerCollision(CarTemplates.SensorLayer, NodeLayer);
        Physics.IgnoreLayerCollision(CarTemplates.SensorLayer, LightLayer);
        var o = new SceneObject(ObjectName);

        // Added first, so its creation step runs before the spawner's builds the pool.
        if (cityCap)
        {
            o.AddComponent<TrafficCap>();
        }

        var spawner = o.AddComponent<ESSpawnManager>();
        spawner.vehicleTemplates = CarTemplates.Names;
        spawner.MaxAllowedVehicles = carPool;
        if (motorbikes)
        {
            MotorBikeTemplates.AddPool(spawner);
        }
        o.AddComponent<TrafficCarOptions>().OptimizeForMobile = optimizeForMobile;
        o.AddComponent<ES_AI_Multi_thread>().spawnmanager = spawner;
        return spawner;
    }
}
