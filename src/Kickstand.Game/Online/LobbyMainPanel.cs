/*
 * Turns button clicks into requests on the room client and the client's callbacks into panel
 * changes. Awake registers the lobby with RoomConnection, then Start begins the login; from there
 * each reply picks the next panel by name through SetActivePanel. Room updates are merged into
 * cachedRoomList, and the visible rows are rebuilt from it each time. The key "multitrackis" links
 * the parts: it selects the room-name prefix when creating and the scene when starting. Client can
 * be null, so requests are skipped without one.
 */
using System.Numerics;
using Kickstand.Engine;
using Kickstand.Services.Rooms;

namespace Kickstand.Game;

/// <summary>
/// The lobby on its panel root: logs in with the saved name, lists the open rooms with their track pictures, creates
/// and joins rooms, shows the joined room's players with their ready state, and lets the master start the track.
/// </summary>
public sealed partial class LobbyMainPanel : RoomCallbacks
{
    public const string StatusName = "statustext";

    public SceneObject? LoginPanel;
    public SceneObject? SelectionPanel;
    public SceneObject? CreateRoomPanel;
    public InputField? RoomNameInputField;
    public InputField? MaxPlayersInputField;
    public SceneObject? JoinRandomRoomPanel;
    public SceneObject? RoomListPanel;
    public SceneObject? RoomListContent;
    public string RoomListEntryTemplate = LobbyScene.RoomRowTemplate;
    public SceneObject? InsideRoomPanel;
    public Button? StartGameButton;
    public string PlayerListEntryTemplate = LobbyScene.PlayerRowTemplate;
    /// <summary>
    /// Known open rooms by name, kept between updates because each update is merged into it rather
    /// than replacing it.
    /// </summary>
    public Dictionary<string, RoomInfo> cachedRoomList = new();
    /// <summary>
    /// The row objects on screen by room name; thrown away and rebuilt on each room list update.
    /// </summary>
    public Dictionary<string, SceneObject> roomListEntries = new();
    /// <summary>
    /// Rows of the joined room by actor number; null until the first join.
    /// </summary>
    public Dictionary<int, SceneObject>? playerListEntries;
    public SceneObject? huoneennimi;
    public Sprite? rata2;
    public Sprite? rata3;
    public Sprite? rata4;
    public Sprite? rata5;

    private Text? status;

    /// <summary>The track scene of each "multitrackis" (0 to 4), and its room-name prefix.</summary>
    public static string? TrackScene(int track) => track switch
    {
        0 => "touchonline",
        1 => "touchonline2",
        2 => "touchonline3",
        3 => "touchonline4",
        4 => "touchonline5",
        _ => null,
    };

    /// <summary>
    /// Track 2 gives "x2t-"; track 0 and numbers outside 1 to 4 give no prefix. OnRoomListUpdate
    /// looks for the same four strings to choose a picture, so both places must change together.
    /// </summary>
    public static string Prefix(int track) => track is >= 1 and <= 4 ? "x" + track.ToString(System.Globalization.CultureInfo.InvariantCulture) + "t-" : "";

    /// <summary>
    /// Done in Awake because Start already begins a login, and the connection should know its lobby
    /// by then.
    /// </summary>
    protected override void Awake() => RoomConnection.Of(Runtime.Current).Lobby = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var c = RoomConnection.Of(Runtime.Current);
        // Clears the registration only if it is still this lobby's; another one may have
        // registered before this object was destroyed.
        if (c.Lobby == this)
        {
            c.Lobby = null;
        }
    }

    protected override void Start()
    {
        cachedRoomList = new();
        roomListEntries = new();
        if (huoneennimi?.GetComponent<InputField>() is { } field)
        {
            field.Text = Settings.GetString("myname") + "'s room";
        }

        status = SceneObject.Find(StatusName)?.GetComponent<Text>();
        // Logs in without a click; if no address is known, this only shows the login panel.
        OnLoginButtonClicked();
    }

    protected override void Update()
    {
        if (status is not null)
        {
            // Polled every frame, so no callback has to keep the text current; without a client it
            // reads Disconnected.
            status.Value = "    Connection Status: " + (Client?.State ?? RoomClientState.Disconnected);
        }
    }

    /// <summary>
    /// Shows the panel whose object name matches and hides the others. Callers pass "" when their
    /// panel is missing, which hides every panel that has a name.
    /// </summary>
    public void SetActivePanel(string activePanel)
    {
        LoginPanel?.SetActive(LoginPanel.Name == activePanel);
        SelectionPanel?.SetActive(SelectionPanel.Name == activePanel);
        CreateRoomPanel?.SetActive(CreateRoomPanel.Name == activePanel);
        JoinRandomRoomPanel?.SetActive(JoinRandomRoomPanel.Name == activePanel);
        RoomListPanel?.SetActive(RoomListPanel.Name == activePanel);
        InsideRoomPanel?.SetActive(InsideRoomPanel.Name == activePanel);
    }

    public void OnBackButtonClicked()
    {
        if (Client is { InLobby: true } client)
        {
            client.LeaveLobby();
        }

        SetActivePanel(SelectionPanel?.Name ?? "");
    }

    public void OnRoomListButtonClicked()
    {
        // Joins the lobby only when not already in it; OnBackButtonClicked is the counterpart that
        // leaves it.
        if (Client is { InLobby: false } client)
        {
            client.JoinLobby();
        }

        SetActivePanel(RoomListPanel?.Name ?? "");
    }

    public void OnCreateRoomButtonClicked()
    {
        var typed = RoomNameInputField?.Text ?? "";
        // With "multitrackis" at 2, typing "Night" creates "x2t-Night"; the prefix tells other
        // players' lists which track picture to show. An empty field gets "Room " and a random
        // number instead.
        var name = typed.Length == 0 ? "Room " + Rng.Range(1000, 10000).ToString(System.Globalization.CultureInfo.InvariantCulture) : Prefix(Settings.GetInt("multitrackis")) + typed;
        Client?.CreateRoom(name, PlayerLimit(MaxPlayersInputField?.Text ?? ""), 10000);
    }

    /// <summary>The typed player limit as a byte (0 when it is not one), clamped to 2..8.</summary>
    public static byte PlayerLimit(string text) =>
        (byte)Math.Clamp(byte.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var b) ? b : 0, 2, 8);

    public void OnJoinRandomRoomButtonClicked()
    {
        // The panel stays up while the request runs. If no room can be joined, OnJoinRandomFailed
        // creates one, so the player still ends up in a room or back at the selection.
        SetActivePanel(JoinRandomRoomPanel?.Name ?? "");
        Client?.JoinRandomRoom();
    }

    public void OnLeaveGameButtonClicked() => Client?.LeaveRoom(becomeInactive: true);

    public void OnStartGameButtonClicked()
    {
        var client = Client;
        // Tests mastership at the click, since it can change while the button is visible.
        // Readiness was tested when the button was shown.
        if (client is not { IsMasterClient: true })
        {
            return;
        }

        client.SetRoomFlags(open: true, visible: true);
        // A "multitrackis" outside 0 to 4 has no scene, and then nothing is loaded.
        if (TrackScene(Settings.GetInt("multitrackis")) is { } scene)
        {
            client.LoadSceneForAll(scene);
        }
    }

    public void LocalPlayerPropertiesUpdated() => ShowStartButton();

    public override void OnConnectedToMaster()
    {
        // Reaching the master shows that the address works, so a typed one is stored here and not
        // when it was entered.
        SaveAddress();
        SetActivePanel(SelectionPanel?.Name ?? "");
    }

    public override void OnCreateRoomFailed(string reason) => SetActivePanel(SelectionPanel?.Name ?? "");

    public override void OnJoinRoomFailed(string reason) => SetActivePanel(SelectionPanel?.Name ?? "");

    public override void OnJoinRandomFailed(string reason) =>
        Client?.CreateRoom("Room " + Rng.Range(1000, 10000).ToString(System.Globalization.CultureInfo.InvariantCulture), 8, 0);

    public override void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
    {
        // Only the rows go; the cache stays and takes in the update. With A and B cached, an
        // update that removes B and adds an open C leaves A and C, since rooms the update does not
        // mention are kept.
        ClearRoomRows();
        foreach (var info in rooms)
        {
            if (!info.Open || !info.Visible || info.Removed)
            {
                cachedRoomList.Remove(info.Name);
            }
            else
            {
                cachedRoomList[info.Name] = info;
            }
        }

        foreach (var info in cachedRoomList.Values)
        {
            var row = Templates.Instantiate(RoomListEntryTemplate);
            if (row is null)
            {
                continue;
            }

            var picture = row.Transform.ChildCount > 0 ? row.Transform.GetChild(0).GetComponent<Image>() : null;
            string[] prefixes = ["x1t-", "x2t-", "x3t-", "x4t-"];
            Sprite?[] pictures = [rata2, rata3, rata4, rata5];
            for (var i = 0; i < prefixes.Length; i++)
            {
                // The match at index i picks pictures[i], so "x2t-Night" gets rata3. A name
                // without a prefix keeps the template's own sprite. The picture is looked for on
                // the row's first child only.
                if (picture is not null && info.Name.Contains(prefixes[i], StringComparison.Ordinal))
                {
                    picture.Sprite = pictures[i];
                }
            }

            row.Transform.SetParent(RoomListContent?.Transform, keepWorld: false);
            row.Transform.LocalScale = Vector3.One;
            row.GetComponent<RoomListEntry>()?.Initialize(info.Name, info.PlayerCount, info.MaxPlayers);
            roomListEntries[info.Name] = row;
        }

        LayOutRows(RoomListContent, roomListEntries.Values);
    }

    public override void OnDisconnected(string reason)
    {
        // Without this, rooms of the lost connection would come back as rows at the next update,
        // because updates merge into the cache.
        cachedRoomList.Clear();
        ClearRoomRows();
        ShowLogin(reason);
    }

    /// <summary>
    /// Empties the screen list but not cachedRoomList. Rows are unparented as well as destroyed, so
    /// old ones are no longer children of the list when new ones are added and laid out.
    /// </summary>
    private void ClearRoomRows()
    {
        foreach (var row in roomListEntries.Values)
        {
            SceneObject.Destroy(row);
            row.Transform.SetParent(null, keepWorld: false);
        }

        roomListEntries.Clear();
    }
}
