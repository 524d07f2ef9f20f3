using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Registers the traffic world's assets ("Node/Trans", the node markers' see-through material) the car and motorbike templates, the scenes "trafficlab" and "trafficlab50" and the traffic world's execution order.</summary>
public static class TrafficRegistration
{
    public static readonly Color NodeMarkerColor = new(0.2f, 0.85f, 1f, 0.25f);

    public static void Register(Runtime rt)
    {
        rt.Assets.RegisterMaterial(ESNodeSystem.NodeMaterialPath, () => new Material("Node/Trans", "Transparent") { Color = NodeMarkerColor });
        rt.SceneCatalog.Register(TrafficLab.Name, TrafficLab.Build);
        rt.SceneCatalog.Register(TrafficLab.Name50, TrafficLab.Build50);
        CarTemplates.RegisterAll(rt);
        MotorBikeTemplates.RegisterAll(rt);

        // The pedestrian spawner's start step makes its pool before the batch update takes it; the batch update's
        // frame step runs before the cars'.
        rt.SetExecutionOrder(typeof(ESSpawnHuman), -20);
        rt.SetExecutionOrder(typeof(ES_AI_Multi_thread), -10);
    }
}
