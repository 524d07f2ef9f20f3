using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>Scene loads of the ride's menus, checked against the scene catalogue first.</summary>
public static class SceneLoads
{
    /// <summary>Whether scene <paramref name="index"/> exists; when it does not, one log line says who asked for it.</summary>
    public static bool Exists(int index, string who)
    {
        if (Runtime.Current.SceneCatalog.Get(index) is not null)
        {
            return true;
        }

        Log.Warning($"{who}: scene {index} is not part of this build; staying in the ride");
        return false;
    }

    /// <summary>Loads scene <paramref name="index"/> at the end of the frame when it exists.</summary>
    public static bool Load(int index, string who = "ride")
    {
        if (!Exists(index, who))
        {
            return false;
        }

        Scenes.Load(index);
        return true;
    }
}
