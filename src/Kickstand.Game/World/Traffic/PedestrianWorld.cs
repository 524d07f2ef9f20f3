using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// Adds the pedestrians of a scene whose paths the path builder laid: the templates (kept inactive under
/// "HumanTemplates"), the spawner "HumanSpawnManager" with its pool, the crossings' layer and the layer rules
/// (the vehicles' sensors never meet a pedestrian; their bodies, the bike and other pedestrians do).
/// </summary>
public static class PedestrianWorld
{
    public const string TemplatesName = "HumanTemplates";

    /// <summary>Layer of the crossings' triggers, which meet only pedestrians.</summary>
    public const int CrossingLayer = 16;

    public const int DefaultPool = 50;

    public static ESSpawnHuman Add(int spawncount = DefaultPool)
    {
        Physics.IgnoreLayerCollision(CarTemplates.SensorLayer, PedestrianTemplates.WalkerLayer);
        Physics.IgnoreLayerCollision(MotorBikeTemplates.SensorLayer, PedestrianTemplates.WalkerLayer);
        for (var layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(CrossingLayer, layer, layer != PedestrianTemplates.WalkerLayer);
        }

        foreach (var crossing in SceneObject.FindObjectsOfType<ESPedestrainCrossing>())
        {
            crossing.SceneObject.Layer = CrossingLayer;
        }

        var holder = new SceneObject(TemplatesName);
        var templates = new List<Transform>();
        foreach (var kind in PedestrianTemplates.Kinds)
        {
            var t = PedestrianTemplates.Build(kind);
            t.Transform.SetParent(holder.Transform, false);
            templates.Add(t.Transform);
        }

        holder.SetActive(false);
        var o = new SceneObject(ESSpawnHuman.ObjectName);
        var spawner = o.AddComponent<ESSpawnHuman>();
        spawner.humanprefab = [.. templates];
        spawner.spawncount = spawncount;
        return spawner;
    }
}
