using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Registers the traffic world's assets ("Node/Trans", the node markers' see-through material) and the scene "trafficlab".</summary>
public static class TrafficRegistration
{
    public static readonly Color NodeMarkerColor = new(0.2f, 0.85f, 1f, 0.25f);

    public static void Register(Runtime rt)
    {
        rt.Assets.RegisterMaterial(ESNodeSystem.NodeMaterialPath, () => new Material("Node/Trans", "Transparent") { Color = NodeMarkerColor });
        rt.SceneCatalog.Register(TrafficLab.Name, TrafficLab.Build);
    }
}
