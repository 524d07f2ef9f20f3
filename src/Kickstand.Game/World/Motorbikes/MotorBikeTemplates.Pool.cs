using Kickstand.Engine;

namespace Kickstand.Game;

public static partial class MotorBikeTemplates
{
    public const int PoolSize = 10;

    /// <summary>Metres from the player beyond which a traffic motorbike leaves play.</summary>
    public const float LeaveDistance = 500f;

    /// <summary>
    /// The spawner's motorbike pool of these templates, and the sensors' layer: it meets vehicle bodies, the player's
    /// bike and the lights' triggers, not the road nodes, the gates' cages, the cars' or other motorbikes' sensors or the houses.
    /// </summary>
    public static void AddPool(ESSpawnManager spawner)
    {
        spawner.motorBikeTemplates = Names;
        spawner.MaxNumberOfSpwanedBikes = PoolSize;
        spawner.BikeDistPoolDistance = LeaveDistance;
        SetLayers();
    }

    /// <summary>The sensors' layer ignores the road nodes, the gates' cages, the houses, the cars' sensors and itself.</summary>
    public static void SetLayers()
    {
        foreach (var layer in (int[])[TrafficWorld.NodeLayer, ESSpawnManager.GateLayer, RidingHud.SightBlockingLayer, SensorLayer, CarTemplates.SensorLayer])
        {
            Physics.IgnoreLayerCollision(SensorLayer, layer);
        }
    }
}
