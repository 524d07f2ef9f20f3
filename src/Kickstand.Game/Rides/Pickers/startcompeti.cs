using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>The Ride button: starts the main world with whatever keys the pickers wrote.</summary>
#pragma warning disable CS8981
public sealed class startcompeti : Behaviour
#pragma warning restore CS8981
{
    public void pressnow()
    {
        if (!SceneLoads.Exists(TownScene.BuildIndex, $"{Name} (startcompeti)"))
        {
            return;
        }

        if (PickerFind.Object($"{Name} (startcompeti)", bikespawn.ObjectName)?.GetComponent<bikespawn>() is { } spawner)
        {
            spawner.makeloading();
        }

        Scenes.Load(TownScene.BuildIndex);
    }
}
