using System.Collections;
using System.Numerics;
using Kickstand.Engine;

namespace Kickstand.Game;

/// <summary>
/// The in-ride menu "gamemenu": back to the garage (online: out of the room to the lobby), out of the network, the
/// steering and gearbox switches (each reloads the main riding world), and the mini-map's size.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class gamemenu : Behaviour
#pragma warning restore CS8981
{
    public const string MapPanelName = "Panel";
    public const string MapCameraName = "mapcamera";
    public const float MapSize = 333f;
    public const float BigMapSize = 999f;
    public const float LobbyDelay = 4f;

    /// <summary>The steering the controls button switches away from: 1 on-screen buttons.</summary>
    public int buttons;

    /// <summary>The gearbox the gear button switches away from: 1 manual.</summary>
    public int gears;

    /// <summary>1 while the map is enlarged.</summary>
    public int karttaisona;

    public Vector3 panelplace;
    public float sizee;

    private RectTransform? panel;

    protected override void Start()
    {
        if (Scenes.ActiveIndex == 4)
        {
            return;
        }

        panel = SceneObject.Find(MapPanelName)?.GetComponent<RectTransform>();
        if (panel is null)
        {
            Log.Warning($"{Name} (gamemenu): no map panel \"{MapPanelName}\"; the map keeps its size");
            return;
        }

        panelplace = panel.Transform.LocalPosition;
        sizee = panel.SizeDelta.X;
    }

    /// <summary>`togaragee`: leaves the ride for the garage, or online for the lobby.</summary>
    public void togaragee()
    {
        var scene = Scenes.ActiveIndex;
        if (RidePause.IsOnlineTrack(scene))
        {
            if (!SceneLoads.Exists(4, $"{Name} (gamemenu)"))
            {
                return;
            }

            Overlay();
            OnlineLeave.LeaveRoom();
            SceneObject.SendMessage("poisnyt");
            BikeAnimation.StopEveryRiderDown();
            return;
        }

        if (!SceneLoads.Exists(0, $"{Name} (gamemenu)"))
        {
            return;
        }

        SceneObject.Find(RidePause.BikeName)?.GetComponent<BikeControl>()?.savetaodo();
        Overlay();
        BikeAnimation.StopEveryRiderDown();
        Scenes.Load(0);
    }

    /// <summary>Message "poisnyt": the lobby, four seconds of game time from now.</summary>
    public void poisnyt() => StartRoutine(ToLobby());

    private static IEnumerator ToLobby()
    {
        yield return Wait.Seconds(LobbyDelay);
        SceneLoads.Load(4, "gamemenu");
    }

    /// <summary>`lobbystapois`: out of the room service, back to the garage.</summary>
    public void lobbystapois()
    {
        if (!SceneLoads.Exists(0, $"{Name} (gamemenu)"))
        {
            return;
        }

        OnlineLeave.Disconnect();
        BikeAnimation.StopEveryRiderDown();
        Scenes.Load(0);
    }

    /// <summary>`changecontrols`: switches tilt and button steering and rides the main world again.</summary>
    public void changecontrols()
    {
        if (!SceneLoads.Exists(1, $"{Name} (gamemenu)"))
        {
            return;
        }

        SaveTrip();
        Overlay();
        Settings.SetInt("isbuttonson", buttons == 1 ? 0 : 1);
        BikeAnimation.StopEveryRiderDown();
        Scenes.Load(1);
    }

    /// <summary>`changegears`: switches the manual and automatic gearbox and rides the main world again.</summary>
    public void changegears()
    {
        if (!SceneLoads.Exists(1, $"{Name} (gamemenu)"))
        {
            return;
        }

        SaveTrip();
        if (gears == 1)
        {
            gears = 0;
            Settings.SetInt("gearss", 0);
        }
        else
        {
            Settings.SetInt("gearss", 1);
        }

        BikeAnimation.StopEveryRiderDown();
        Scenes.Load(1);
    }

    /// <summary>`karttaisoksi`: the map fills the screen's height, or goes back to its corner.</summary>
    public void karttaisoksi()
    {
        if (panel is null)
        {
            return;
        }

        var mapCamera = SceneObject.Find(MapCameraName)?.GetComponent<Camera>();
        if (karttaisona != 0)
        {
            panel.Transform.LocalPosition = panelplace;
            panel.SizeDelta = new Vector2(sizee, sizee);
            if (mapCamera is not null)
            {
                mapCamera.OrthographicSize = MapSize;
            }

            karttaisona = 0;
            return;
        }

        karttaisona = 1;
        panel.Transform.LocalPosition = Vector3.Zero;
        var height = SceneObject.Find("Canvas")?.GetComponent<RectTransform>()?.Rect.Height ?? Canvas.ReferenceHeight;
        panel.SizeDelta = new Vector2(height, height);
        if (mapCamera is not null)
        {
            mapCamera.OrthographicSize = BigMapSize;
        }
    }

    // The trip so far goes into the odometer and the km task before the scene is left.
    private static void SaveTrip() => SceneObject.Find(RidePause.BikeName)?.GetComponent<BikeControl>()?.savetaodo();

    private static void Overlay()
    {
        if (SceneObject.Find(bikespawn.ObjectName)?.GetComponent<bikespawn>() is { } spawner)
        {
            spawner.makeloading();
        }
    }
}
