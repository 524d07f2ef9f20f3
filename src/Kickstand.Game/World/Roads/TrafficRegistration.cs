using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Registers the traffic world's assets ("Node/Trans", the node markers' see-through material) the car and motorbike templates, the scenes "trafficlab" and "trafficlab50" and the traffic world's execution order.</summary>
public static class TrafficRegistration
{
    public static readonly Color NodeMarkerColor = new(0.2f, 0.85f, 1f, 0.25f);

    public const int SpawnHumanOrder = 10;
    public const int BatchOrder = 20;
    public const int ServedOrder = 30;

    public static void Register(Runtime rt)
    {
        rt.Assets.RegisterMaterial(ESNodeSystem.NodeMaterialPath, () => new Material("Node/Trans", "Transparent") { Color = NodeMarkerColor });
        rt.SceneCatalog.Register(TrafficLab.Name, TrafficLab.Build);
        rt.SceneCatalog.Register(TrafficLab.Name50, TrafficLab.Build50);
        CarTemplates.RegisterAll(rt);
        MotorBikeTemplates.RegisterAll(rt);

        // A level's pool size, written at creation or in a default-order start step, comes before the pedestrian
        // spawner makes its pool; the batch update takes the pools after it, and its frame step runs before the
        // steps of the cars and pedestrians that read its results.
        rt.SetExecutionOrder(typeof(ESSpawnHuman), SpawnHumanOrder);
        rt.SetExecutionOrder(typeof(ES_AI_Multi_thread), BatchOrder);
        rt.SetExecutionOrder(typeof(ESVehicleAI), ServedOrder);
        rt.SetExecutionOrder(typeof(ESPedestrainCtrl), ServedOrder);
        PedestrianTemplates.RegisterAll(rt);
        WalkLab.Register(rt);
    }
}
