/*
 * Fills the lobby's panels with widgets, connects their buttons and makes the two row templates.
 * Build calls the panel builders in turn with the same root; each creates a stretched panel, adds
 * its widgets at fixed layout positions and returns the panel's SceneObject, which Build stores on
 * LobbyMainPanel. Wire must run after them, because it finds its buttons by object name, so those
 * names tie the builders and Wire together. RoomRow and PlayerRow stand outside that path:
 * Register hands them over as template factories, and each returns a parentless row whose
 * component fields are already filled.
 */
using System.Numerics;
using Kickstand.Engine;
using static Kickstand.Game.HudWidgets;

namespace Kickstand.Game;

public static partial class LobbyScene
{
    /// <summary>
    /// The three buttons get no listener here; Wire attaches them by object name, so a rename has
    /// to be made in both places. The address field, the host line and the reason line take their
    /// names from LobbyMainPanel constants, which keeps one spelling for both classes. Both lines
    /// start empty.
    /// </summary>
    private static SceneObject Login(Transform parent)
    {
        var panel = Panel(parent, "LoginPanel");
        var t = panel.Transform;
        Text("logintitle", t, HudCorner.Top, new Vector2(640f, 540f), new Vector2(800f, 40f), "Room host address (HOST:PORT)", 26);
        Field(LobbyMainPanel.AddressFieldName, t, new Vector2(560f, 470f), new Vector2(460f, 60f), "127.0.0.1:7778");
        Wide("JoinAddressButton", t, new Vector2(900f, 470f), "Join", Accent, 180f);
        Wide("HostHereButton", t, new Vector2(640f, 370f), "Host on this machine", Plain, 380f);
        var hosting = Text(LobbyMainPanel.HostAddressesName, t, HudCorner.Top, new Vector2(640f, 310f), new Vector2(860f, 30f), "", 20);
        hosting.Font = Font.Default;
        var reason = Text(LobbyMainPanel.ReasonName, t, HudCorner.Top, new Vector2(640f, 250f), new Vector2(860f, 30f), "", 20);
        reason.Color = new Color(1f, 0.75f, 0.4f);
        reason.Font = Font.Default;
        Wide("LoginGarageButton", t, new Vector2(640f, 160f), "Garage", Plain, 220f);
        return panel;
    }

    /// <summary>
    /// Takes the menu because the garage button is connected here directly, while the three room
    /// buttons wait for Wire.
    /// </summary>
    private static SceneObject Selection(Transform parent, gamemenu menu)
    {
        var panel = Panel(parent, "SelectionPanel");
        var t = panel.Transform;
        Wide("CreateRoomButton", t, new Vector2(370f, 530f), "Create Room", Accent);
        Wide("JoinRandomRoomButton", t, new Vector2(640f, 530f), "Join Random Room", Accent);
        Wide("RoomListButton", t, new Vector2(910f, 530f), "Room List", Accent);

        Text("tracktitle", t, HudCorner.Top, new Vector2(640f, 450f), new Vector2(600f, 36f), "Track", 24);
        var picker = panel.AddComponent<trackselectia>();
        for (var i = 0; i < 5; i++)
        {
            // A for loop has a single i for all its rounds, so a listener that captured it would
            // see 5 after the loop. The copy gives each button its own index.
            var track = i;
            // Gives 320, 480, 640, 800 and 960: with buttons 150 wide, 10 units stay free between
            // neighbours.
            var x = 320f + (i * 160f);
            // Object names and printed numbers count from 1 ("track1" to "track5"), while
            // TrackPictures.Of and selectrack receive the index from 0.
            var b = Button("track" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), t, HudCorner.BottomLeft, new Vector2(x, 370f), new Vector2(150f, 100f), "", Plain);
            Icon(b.Transform, "picture", TrackPictures.Of(i), 130f).Transform.GetComponent<RectTransform>()!.SizeDelta = new Vector2(136f, 76f);
            Label(b.Transform, "number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 26);
            b.OnClick.AddListener(() => picker.selectrack(track));
        }

        var toggleButton = Button("Toggle", t, HudCorner.BottomLeft, new Vector2(500f, 260f), new Vector2(260f, 56f), "", Plain, 22);
        // Only the Button component is destroyed. Its object and background stay in use, and the
        // Toggle is added to that same object next.
        SceneObject.Destroy(toggleButton);
        var toggle = toggleButton.SceneObject.AddComponent<Toggle>();
        var check = Icon(toggle.Transform, "Checkmark", HudArt.Disc(64), 26f, new Color(0.3f, 0.9f, 0.4f));
        check.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-100f, 0f);
        toggle.Graphic = check;
        // Set before the listener is added below, so this starting value does not call toglettaa.
        // The listener drops the new state, as toglettaa takes no argument.
        toggle.IsOn = true;
        Label(toggle.Transform, "Label", "   Police cars", 22);
        var police = toggle.SceneObject.AddComponent<policetoggle>();
        toggle.OnValueChanged.AddListener(_ => police.toglettaa());

        var garage = Wide("GarageButton", t, new Vector2(800f, 260f), "Garage", Plain, 220f);
        garage.OnClick.AddListener(menu.lobbystapois);
        return panel;
    }

    /// <summary>
    /// Stores the two input fields on the lobby component as well as showing them, so the caller
    /// needs to keep only the returned panel.
    /// </summary>
    private static SceneObject Create(Transform parent, LobbyMainPanel lobby)
    {
        var panel = Panel(parent, "CreateRoomPanel");
        var t = panel.Transform;
        Text("roomnamelabel", t, HudCorner.Top, new Vector2(640f, 540f), new Vector2(600f, 36f), "Room name", 24);
        var name = Field("RoomNameInputField", t, new Vector2(640f, 480f), new Vector2(520f, 60f), "Room name");
        Text("maxplayerslabel", t, HudCorner.Top, new Vector2(640f, 410f), new Vector2(600f, 36f), "Players (2 to 8)", 24);
        var max = Field("MaxPlayersInputField", t, new Vector2(640f, 350f), new Vector2(200f, 60f), "8");
        // The hint passed to Field is only a placeholder; this puts a real "8" in the field, so a
        // player who leaves it alone still submits a number.
        max.Text = "8";
        lobby.RoomNameInputField = name;
        lobby.MaxPlayersInputField = max;
        // Holds the field's SceneObject, whereas RoomNameInputField above holds its InputField
        // component.
        lobby.huoneennimi = name.SceneObject;
        Wide("CreateButton", t, new Vector2(520f, 240f), "Create", Accent, 220f);
        Wide("CreateBackButton", t, new Vector2(760f, 240f), "Back", Plain, 220f);
        return panel;
    }

    private static SceneObject RoomList(Transform parent, LobbyMainPanel lobby)
    {
        var panel = Panel(parent, "RoomListPanel");
        var t = panel.Transform;
        // Build looks this container up by name and stores it as RoomListContent. The pivot (0.5,
        // 1) is the middle of the top edge, so extra height extends downwards from y 560.
        var content = Place("RoomListContent", t, HudCorner.Top, new Vector2(640f, 560f), new Vector2(820f, 10f), new Vector2(0.5f, 1f));
        _ = content;
        Wide("RoomListBackButton", t, new Vector2(640f, 140f), "Back", Plain, 220f);
        return panel;
    }

    private static SceneObject Inside(Transform parent, LobbyMainPanel lobby)
    {
        var panel = Panel(parent, "InsideRoomPanel");
        var t = panel.Transform;
        // Uses the shared PlayerRowsName constant, so code that looks for the rows' container need
        // not repeat the text. It is pinned at its top edge like the room list's container.
        Place(PlayerRowsName, t, HudCorner.Top, new Vector2(640f, 570f), new Vector2(700f, 10f), new Vector2(0.5f, 1f));
        Wide("StartGameButton", t, new Vector2(520f, 140f), "Start Game", Accent, 240f);
        Wide("LeaveGameButton", t, new Vector2(780f, 140f), "Leave", Plain, 220f);
        return panel;
    }

    /// <summary>
    /// Needs every panel it touches to exist already. GarageButton, the track buttons and the
    /// toggle are absent here because Selection connects them itself.
    /// </summary>
    private static void Wire(LobbyMainPanel lobby)
    {
        // The null-forgiving marks do no check: a name without an object, or an object without a
        // Button, throws here while the scene is being built, not later at a click.
        void On(string name, Action act) => SceneObject.Find(name)!.GetComponent<Button>()!.OnClick.AddListener(act);
        On("JoinAddressButton", lobby.OnJoinAddressClicked);
        On("HostHereButton", lobby.OnHostHereClicked);
        // The menu is looked up at each click, and the null-conditional calls turn a missing
        // object or component into a click that does nothing.
        On("LoginGarageButton", () => SceneObject.Find("gamemenu")?.GetComponent<gamemenu>()?.lobbystapois());
        On("CreateRoomButton", () => lobby.SetActivePanel("CreateRoomPanel"));
        On("JoinRandomRoomButton", lobby.OnJoinRandomRoomButtonClicked);
        On("RoomListButton", lobby.OnRoomListButtonClicked);
        On("CreateButton", lobby.OnCreateRoomButtonClicked);
        On("CreateBackButton", () => lobby.SetActivePanel("SelectionPanel"));
        On("RoomListBackButton", lobby.OnBackButtonClicked);
        On("StartGameButton", lobby.OnStartGameButtonClicked);
        On("LeaveGameButton", lobby.OnLeaveGameButtonClicked);
    }

    /// <summary>A room row: the track picture (child 0), the name, "2 / 8" and Join.</summary>
    private static SceneObject RoomRow()
    {
        var row = RectTransform.Create("RoomListEntry", null, Vector2.Zero, new Vector2(800f, 80f));
        // Anchors and pivot both lie at the top centre, so a row's anchored position runs from the
        // parent's top edge to the row's own: y -80 puts it exactly one row height down.
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        row.Pivot = new Vector2(0.5f, 1f);
        // Created before the texts and the button to remain child 0. The background below is a
        // component on the row itself, so it takes no child index.
        var picture = RectTransform.Create("picture", row.Transform, new Vector2(-330f, 0f), new Vector2(128f, 72f)).SceneObject.AddComponent<Image>();
        picture.Sprite = TrackPictures.Of(0);
        picture.RaycastTarget = false;
        var bg = row.SceneObject.AddComponent<Image>();
        bg.Sprite = HudArt.Panel(800, 80, 14f);
        bg.Color = new Color(0.15f, 0.17f, 0.22f, 0.9f);
        var entry = row.SceneObject.AddComponent<RoomListEntry>();
        entry.RoomNameText = Text("RoomNameText", row.Transform, HudCorner.BottomLeft, new Vector2(390f, 40f), new Vector2(330f, 40f), "", 24, TextAnchor.MiddleLeft);
        entry.RoomPlayersText = Text("RoomPlayersText", row.Transform, HudCorner.BottomLeft, new Vector2(600f, 40f), new Vector2(110f, 40f), "", 24);
        entry.JoinRoomButton = Button("JoinRoomButton", row.Transform, HudCorner.BottomLeft, new Vector2(720f, 40f), new Vector2(130f, 56f), "Join", Accent, 22);
        return row.SceneObject;
    }

    /// <summary>A player row: colour, name and the ready toggle.</summary>
    private static SceneObject PlayerRow()
    {
        var row = RectTransform.Create("PlayerListEntry", null, Vector2.Zero, new Vector2(680f, 60f));
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        row.Pivot = new Vector2(0.5f, 1f);
        var bg = row.SceneObject.AddComponent<Image>();
        bg.Sprite = HudArt.Panel(680, 60, 12f);
        bg.Color = new Color(0.15f, 0.17f, 0.22f, 0.9f);
        var entry = row.SceneObject.AddComponent<PlayerListEntry>();
        entry.PlayerColorImage = Icon(row.Transform, "PlayerColorImage", HudArt.Disc(64), 36f);
        entry.PlayerColorImage.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-300f, 0f);
        entry.PlayerNameText = Text("PlayerNameText", row.Transform, HudCorner.BottomLeft, new Vector2(280f, 30f), new Vector2(380f, 40f), "", 24, TextAnchor.MiddleLeft);
        // The built-in label is left empty because the next line adds a named one, whose Text the
        // entry keeps so that the wording can change later.
        entry.PlayerReadyButton = Button("PlayerReadyButton", row.Transform, HudCorner.BottomLeft, new Vector2(590f, 30f), new Vector2(150f, 48f), "", Accent, 22);
        entry.PlayerReadyText = Label(entry.PlayerReadyButton.Transform, "PlayerReadyText", "Ready?", 22);
        entry.PlayerReadyImage = Icon(row.Transform, "PlayerReadyImage", HudArt.Disc(64), 24f, new Color(0.3f, 0.9f, 0.4f));
        entry.PlayerReadyImage.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(160f, 0f);
        // A new row starts as not ready: the mark is hidden while the button reads "Ready?".
        entry.PlayerReadyImage.SceneObject.SetActive(false);
        return row.SceneObject;
    }
}
