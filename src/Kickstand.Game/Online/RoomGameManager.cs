using System.Collections;
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>
/// The room's game manager on "GameManager" in the online tracks: marks the track loaded, spawns the local bike as a
/// networked object beside "spawnplace", places the track's room objects on the master, broadcasts chat and ride
/// lines as the nickname, and ends in the lobby when the room is left or the connection drops.
/// </summary>
// The component keeps the name the scenes and the other game code look it up by.
#pragma warning disable CS8981
public sealed class RoomGameManager : RoomCallbacks
#pragma warning restore CS8981
{
    public const string ObjectName = "GameManager";

    /// <summary>Room property of the countdown start (milliseconds of the Unix epoch, low 31 bits).</summary>
    public const string StartTimeKey = "StartTime";

    public int moponumero;

    /// <summary>The chat line to send; the bike writes it before the message "laitaviesti".</summary>
    public string mymessage = "ee";

    /// <summary>One placement of a room object: template, place object, yaw, the master's name for it, police only.</summary>
    public readonly record struct Placement(string Template, string Place, float Yaw, string Name, bool Police);

    /// <summary>The manager of the current runtime's track, or null outside one.</summary>
    public static RoomGameManager? Current => RoomConnection.Of(Runtime.Current).GameManager;

    public static IReadOnlyList<Placement> PlacementsOf(int scene) => scene switch
    {
        5 =>
        [
            new("multikohde", "taxigoalplace1", 90f, "multikohde", false),
            new(multivalot.TemplateName, "multivalopaikka", -90f, multivalot.CloneName, false),
            new("policecarmulti", "policeplace1", 90f, "policecarmulti", true),
            new("policecarmulti", "policeplace2", 90f, "policecarmulti", true),
        ],
        8 =>
        [
            new("raktorimultiin1", "raktoripaikka1", 0f, "raktori1", false),
            new("raktorimultiin2", "raktoripaikka2", 90f, "raktori2", false),
            new(multivalot.TemplateName, "multivalopaikka", 0f, multivalot.CloneName, false),
        ],
        9 =>
        [
            new("policecarmulti", "policeplace1", 90f, "policecarmulti", true),
            new("policecarmulti", "policeplace2", 90f, "policecarmulti", true),
        ],
        11 =>
        [
            new("multikohde", "taxigoalplace1", 90f, "multikohde", false),
            new("policecarmulti", "policeplace1", 90f, "policecarmulti", true),
            new("policecarmulti", "policeplace2", 90f, "policecarmulti", true),
        ],
        _ => [],
    };

    protected override void Awake() => RoomConnection.Of(Runtime.Current).GameManager = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var c = RoomConnection.Of(Runtime.Current);
        if (c.GameManager == this)
        {
            c.GameManager = null;
        }
    }

    protected override void Start()
    {
        Client?.SetLocalProperty("PlayerLoadedLevel", RoomValue.Of(true));
        PlaceStartButton();
        StartGame();
    }

    public void StartGame()
    {
        moponumero = Settings.GetInt(Keys.Mopo);
        Log.Info("StartGame!");
        var client = Client;
        if (client is null || !client.InRoom)
        {
            Log.Warning($"{Name}: not in a room; no bike spawned");
            return;
        }

        var spawn = SceneObject.Find("spawnplace");
        if (spawn is null)
        {
            Log.Warning($"{Name}: no \"spawnplace\"; no bike and no room objects");
            return;
        }

        var scene = Scenes.ActiveIndex;
        var yaw = scene is 9 or 12 ? 0f : 90f;
        var model = BikeModels.Exists(moponumero) ? moponumero : 0;
        var position = spawn.Transform.Position + new Vector3(0f, 0f, 2f * client.PlayerList.Count);
        client.Instantiate(BikeTemplates.NameOf(model), position, Yaw(yaw));
        if (!client.IsMasterClient)
        {
            return;
        }

        var police = Settings.GetInt("policecarison") == 1;
        foreach (var p in PlacementsOf(scene))
        {
            if (p.Police && !police)
            {
                continue;
            }

            var place = SceneObject.Find(p.Place);
            if (place is null)
            {
                Log.Warning($"{Name}: no \"{p.Place}\"; the remaining room objects are not placed");
                return;
            }

            client.Instantiate(p.Template, place.Transform.Position, Yaw(p.Yaw), roomObject: true, localName: p.Name);
        }
    }

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>Sets the local nickname to the saved name, the line and an asterisk: the others see it in the list and the tag.</summary>
    public void laitaviesti() => Client?.SetNickName(Settings.GetString("myname") + ": " + mymessage + "*");

    public override void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, RoomValue> changed)
    {
        if (changed.ContainsKey("PlayerLives"))
        {
            EndCheck();
            return;
        }

        var client = Client;
        if (client is not { IsMasterClient: true } || !changed.ContainsKey("PlayerLoadedLevel"))
        {
            return;
        }

        foreach (var p in client.PlayerList)
        {
            if (!p.Properties.TryGetValue("PlayerLoadedLevel", out var loaded) || !loaded.Bool)
            {
                return;
            }
        }

        if (!client.RoomProperties.ContainsKey(StartTimeKey))
        {
            client.SetRoomProperty(StartTimeKey, RoomValue.Of((int)(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() & int.MaxValue)));
        }
    }

    public override void OnPlayerLeftRoom(RoomPlayer player) => EndCheck();

    private void EndCheck()
    {
        var client = Client;
        if (client is null)
        {
            return;
        }

        foreach (var p in client.PlayerList)
        {
            if (p.Properties.TryGetValue("PlayerLives", out var lives) && lives.Int > 0)
            {
                return;
            }
        }

        if (client.IsMasterClient)
        {
            CancelInvoke();
        }

        StartRoutine(EndOfGame());
    }

    private IEnumerator EndOfGame()
    {
        var left = 5f;
        while (left > 0f)
        {
            yield return Wait.EndOfFrame;
            left -= GameTime.Delta;
        }

        Client?.LeaveRoom(becomeInactive: true);
    }

    public override void OnLeftRoom() => Client?.Disconnect();

    public override void OnDisconnected(string reason) => Scenes.Load(LobbyScene.Name);

    public override void OnMasterClientSwitched(RoomPlayer master) => PlaceStartButton();

    /// <summary>Only the master sees the race-start button, in its place; everyone else has it parked off screen.</summary>
    private static void PlaceStartButton()
    {
        var button = SceneObject.Find("startbutton");
        if (button is null)
        {
            return;
        }

        var master = Client is { IsMasterClient: true };
        var place = SceneObject.Find("startbuttonplace");
        button.Transform.Position = master && place is not null ? place.Transform.Position : new Vector3(9999f, 9999f, 0f);
    }
}
