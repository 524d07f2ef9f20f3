using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The restart button "restart" of the in-ride menu. Online the bike goes back to the start; scenes 2, 3 and 6 (and the
/// lab scenes) remove the wreck and build a new bike in place 0.2 s later; every other ride scene loads again.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class restart : Behaviour
#pragma warning restore CS8981
{
    public const string ObjectName = "restart";
    public const float NewBikeDelay = 0.2f;

    /// <summary>Read by the rewarded video: 0 refills ten tries, anything else five.</summary>
    public int isoldnow;

    /// <summary>The scenes that reload themselves on a restart.</summary>
    public static bool Reloads(int scene) => scene is 1 or 7 or 10 or 13 or 14 or 15 or 16 or 17 or 18;

    /// <summary>`restartnew`: starts the ride over.</summary>
    public void restartnew()
    {
        var camera = SceneObject.Find("Main Camera")?.GetComponent<BikeCamera>();
        camera?.target?.GetComponent<BikeControl>()?.savetaodo();
        var scene = Scenes.ActiveIndex;
        if (RidePause.IsOnlineTrack(scene))
        {
            BackToStart(scene);
            BikeAnimation.StopEveryRiderDown();
            return;
        }

        if (Reloads(scene))
        {
            if (SceneLoads.Load(scene, $"{Name} (restart)"))
            {
                BikeAnimation.StopEveryRiderDown();
            }

            return;
        }

        InPlace();
    }

    private static void BackToStart(int scene)
    {
        var bike = SceneObject.Find(RidePause.BikeName);
        var start = SceneObject.Find("spawnplace");
        if (bike is null || start is null)
        {
            Log.Warning($"restart: online restart needs \"{RidePause.BikeName}\" and \"spawnplace\"");
            return;
        }

        bike.Transform.Position = start.Transform.Position;
        bike.Transform.EulerAngles = new Vector3(0f, scene is 9 or 12 ? 0f : 90f, 0f);
        bike.SendMessage("nollaa");
    }

    // The wreck goes, a new bike comes 0.2 s later at the spawn point nearest the crash.
    private void InPlace()
    {
        Audio.MasterVolume = Settings.GetInt(mutesound.MutedKey) == 1 ? 0f : 1f;
        BikeAnimation.StopEveryRiderDown();
        var menu = SceneObject.Find(RidePause.MenuName);
        if (menu is not null)
        {
            menu.Transform.LocalPosition = RidePause.HiddenPosition;
        }

        Remove(RidePause.BikeName);
        Remove("Player");
        foreach (var name in CrashParts.DetachedNames)
        {
            Remove(name);
        }

        Remove(BikeAnimation.CrashPointName);
        SceneObject.SendMessage("lataauusmopo");
        if (menu is not null)
        {
            if (menu.Transform.ChildCount > 0)
            {
                menu.Transform.GetChild(0).SceneObject.SetActive(true);
            }

            // The sounds the crash or a pause took, and the whistle, come back with the new bike.
            menu.GetComponent<PausedSounds>()?.Restore();
        }

        SceneObject.Find("sound4")?.GetComponent<turbosound>()?.resettt();
        if (SceneObject.Find("current wheelie")?.GetComponent<Text>() is { } wheelie)
        {
            wheelie.Value = "";
        }

        var maa = Settings.GetInt(Keys.Maa);
        if ((maa == 2 || maa == 3) && SceneObject.Find("driftmaali")?.GetComponent<driftmaali>() is { } lap)
        {
            lap.running = 0;
            lap.checkpoint = 0;
        }

        DropPassenger();
    }

    // Every part of the wreck by name; a crash made the rider and the parts objects of their own.
    private static void Remove(string name)
    {
        foreach (var o in SceneObject.FindAll(name))
        {
            SceneObject.Destroy(o);
        }
    }

    private static void DropPassenger()
    {
        if (SceneObject.Find("taxiplace")?.GetComponent<taxiplace>() is not { } taxi)
        {
            return;
        }

        taxi.kyydissa = 0;
        var camera = SceneObject.Find("Main Camera");
        if (camera is null || camera.Transform.ChildCount < 3)
        {
            return;
        }

        camera.Transform.GetChild(2).SceneObject.SetActive(false);
        if (SceneObject.Find("taxigoal") is not { } goal || goal.Transform.ChildCount == 0)
        {
            return;
        }

        goal.Transform.GetChild(0).SceneObject.SetActive(false);
        if (SceneObject.Find("kyytilainen") is { } passenger)
        {
            SceneObject.Destroy(passenger);
        }
    }

    /// <summary>Message "lataauusmopo": the new bike, 0.2 s of game time from now.</summary>
    public void lataauusmopo() => StartRoutine(NewBike());

    private IEnumerator NewBike()
    {
        yield return Wait.Seconds(NewBikeDelay);
        if (SceneObject.Find(bikespawn.ObjectName)?.GetComponent<bikespawn>() is { } spawner)
        {
            spawner.restarttianow();
        }
        else
        {
            Log.Warning($"{Name} (restart): no spawner \"{bikespawn.ObjectName}\"; no new bike");
        }
    }

    /// <summary>`removeall`: wipes the whole settings store. Bound only in the test tools.</summary>
    public void removeall() => Settings.DeleteAll();
}
