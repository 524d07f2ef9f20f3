using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>A template copied at "Canvas", moved to a place object and renamed: the spawn of the tunnel and the farm.</summary>
internal static class OneShotSpawn
{
    public static SceneObject? Spawn(string template, string place, string name, string owner)
    {
        if (string.IsNullOrEmpty(template) || !Templates.Has(template))
        {
            Log.Warning($"{owner}: no template \"{template}\"; nothing spawned");
            return null;
        }

        var canvas = SceneObject.Find("Canvas")?.Transform;
        var copy = Templates.Instantiate(template, canvas?.Position ?? default, canvas?.Rotation ?? System.Numerics.Quaternion.Identity);
        if (copy is null)
        {
            return null;
        }

        if (SceneObject.Find(place) is { } at)
        {
            copy.Transform.Position = at.Transform.Position;
        }
        else
        {
            Log.Warning($"{owner}: no \"{place}\"; \"{name}\" stays at the canvas");
        }

        copy.Name = name;
        return copy;
    }
}
